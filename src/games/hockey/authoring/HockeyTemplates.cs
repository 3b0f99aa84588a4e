/*
 * Builds the five things the round puts on the ice, each as a named template around a factory that
 * assembles a new object with its own components and picture. HockeyScene.Build hands the
 * templates to the round's settings. The art is looked up inside the factories, while the boxes
 * are read when the static fields initialise.
 */
using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>
/// What the conveyor makes, as templates: pucks, gold pucks and snowballs are bodies moved by their place, with a
/// box and a drawing; the star and clock bonuses are round triggers with their drawings.
/// </summary>
internal static class HockeyTemplates
{
    /// <summary>
    /// Above the penguin (10), Pello (12) and her stick (13) in the Play layer, so a puck is drawn
    /// over them.
    /// </summary>
    private const int PuckOrder = 20;
    /// <summary>
    /// Over the shadows (1) but under the penguin and the pucks.
    /// </summary>
    private const int BonusOrder = 4;

    public static readonly Template Puck = Conveyed("Puck", PuckController.TypeObject.PUCK, "puck", HockeyArt.PuckBox);
    public static readonly Template GoldPuck = Conveyed("GoldPuck", PuckController.TypeObject.GOLD_PUCK, "gold_puck", HockeyArt.PuckBox);
    public static readonly Template SnowBall = Conveyed("SnowBall", PuckController.TypeObject.SNOWBALL, "snowball", HockeyArt.SnowballBox);
    public static readonly Template StarBonus = Bonus("StarBonus", BonusType.STAR, HockeyArt.Ui, "star_full");
    public static readonly Template ClockBonus = Bonus("ClockBonus", BonusType.CLOCK, HockeyArt.Props, "clock");

    /// <summary>
    /// Kinematic keeps forces and collisions from moving the body; its trigger box only reports
    /// overlaps.
    /// </summary>
    private static Template Conveyed(string name, PuckController.TypeObject type, string piece, Vec2 box) => new(name, () => new SceneObject(name)
    {
        Components =
        {
            new PuckController { typeObject = type },
            new Rigidbody { Type = RigidbodyType.Kinematic },
            new BoxCollider { Size = box, IsTrigger = true, Pickable = false },
        },
        Children = { HockeyArt.Picture("Picture", HockeyArt.Piece(piece), HockeyArt.PuckPixelsPerUnit, HockeyLayers.Play, PuckOrder) },
    });

    /// <summary>
    /// Has no Rigidbody, unlike the conveyed pieces. A drawing that fails to load gives the picture
    /// null art.
    /// </summary>
    private static Template Bonus(string name, BonusType type, string drawing, string part) => new(name, () => new SceneObject(name)
    {
        Components =
        {
            new Bonus { type = type },
            new CircleCollider { Radius = HockeyArt.BonusRadius, IsTrigger = true, Pickable = false },
        },
        Children = { HockeyArt.Picture("Picture", VectorArt.Load(drawing)?.Part(part), HockeyArt.BonusPixelsPerUnit, HockeyLayers.Play, BonusOrder) },
    });
}
