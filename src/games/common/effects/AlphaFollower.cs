using Pello.Engine;

namespace Minigames.Common;

/// <summary>Gives its object's picture the alpha of <see cref="Source"/> each frame, so a plate fades with the text on it.</summary>
public sealed class AlphaFollower : Component
{
    public IColored? Source;

    protected override void OnLateFrame()
    {
        if (Source is not null && GetComponent<IColored>() is { } own && own.Color.A != Source.Color.A)
        {
            own.Color = own.Color.WithAlpha(Source.Color.A);
        }
    }
}
