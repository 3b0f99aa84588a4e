using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.DevMenu;

namespace Tolvo;

/// <summary>The developer menu's tap target for a scene: an invisible patch that counts taps and draws nothing.</summary>
public static class HiddenMenuTarget
{
    public const string Name = "HiddenTarget";

    /// <summary>Small enough to be missed by a child's play, large enough for a grown-up's finger.</summary>
    private const double Width = 150;
    private const double Height = 90;

    public static SceneObject Build() => UiTree.Node(Name).Attach(new Image { Color = Color.Clear }, new HiddenInformation()).Size(Width, Height);
}
