using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Letters;

/// <summary>The pen panel of a drawing page: round paint pots in a column at the right edge, the chosen one larger.</summary>
internal static class PenTemplates
{
    /// <summary>A pot is as wide as a small finger needs, and the column of seven still fits the height.</summary>
    private const double PotSize = Project.FingerTarget.LeastSide;
    private const double PotGap = 0;
    private const double EdgeMargin = 28;

    /// <summary>The column sits this much below the middle, clear of the back button above it.</summary>
    private const double ClearOfBack = 72;

    /// <summary>A round pot of paint in greys, tinted by its colour: a darker rim, the paint, a light spot top left.</summary>
    private static readonly Lazy<ArtPart> PotArt = new(static () => VectorArt.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="52" r="46" fill="#B8B8B8"/><circle cx="47" cy="48" r="41" fill="#FFFFFF"/><ellipse cx="34" cy="32" rx="11" ry="7" fill="#FFFFFF" opacity="0.7"/></svg>""",
        "letters/pot")!.Whole);

    /// <summary>The panel on a canvas of its own, over the page.</summary>
    public static SceneObject Panel()
    {
        var column = UiTree.Node("Pens").Anchor(1, 0.5).Pivot(1, 0.5).At(-EdgeMargin, -ClearOfBack).Size(PotSize * 1.3, 7 * (PotSize + PotGap))
            .Attach(new VerticalLayout { Spacing = PotGap, ChildAlignment = TextAnchor.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false }, new ColorPanelInventory { _colorButtonPrefab = Pot });
        return UiTree.Canvas("Pen Panel", sortingOrder: 3).With(column);
    }

    private static Template Pot { get; } = new("Pen", static () =>
    {
        var icon = UiTree.Picture("Paint", PotArt.Value, hitsPointer: true, preserveAspect: true).Stretch();
        var pen = UiTree.Node("Pen").Size(PotSize, PotSize).With(icon).Attach(new Button { Transition = Transition.None }, new Tolvo.Audio.ButtonClickSound());
        return pen.Attach(new ColorButtonView { _icon = icon.GetComponent<ArtPicture>() });
    });
}
