using Minigames.Numerals.Scripts;

namespace Minigames.Forms.Scripts;

/// <summary>A tile of the shapes menu; every tile, the mix tile too, is playable.</summary>
public sealed class MiniGamesFormView : MiniGamesObjectView
{
    public override void UpdateLockState() => base.UpdateLockState();
}
