using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>The mix tile's object: its type marks it, and its <see cref="Forms"/> (form templates) are the shapes of a mix round before any shape is completed.</summary>
public sealed class MiniGameMixFormsModel : MiniGameObjectModel
{
    public List<Template> Forms = [];
}
