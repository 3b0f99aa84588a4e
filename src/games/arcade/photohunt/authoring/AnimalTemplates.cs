using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The animals and the squirrel as templates. An animal is its rules on the root, with a touch box over its face
/// and a tap gesture, and a child showing its look (sharp or blurred) about its face. The squirrel is its rules on
/// its feet, its look, the clock and the candy it may carry over it, and a holder for its glow behind.
/// </summary>
internal static class AnimalTemplates
{
    /// <summary>Points a photo of the wanted animal pays.</summary>
    public const int Points = 10;

    public const string LookName = "Look";

    /// <summary>The box a finger may land in: the face and the ears, a little wider than the head.</summary>
    private static readonly Vec2 AnimalTouchSize = new(160, 160);

    /// <summary>The squirrel's box, from its feet to its ears.</summary>
    private static readonly Vec2 SquirrelTouchSize = new(150, 160);
    private static readonly Vec2 SquirrelTouchOffset = new(0, 78);

    private static readonly string[] SquirrelLooks = ["squirrel_a", "squirrel_b"];

    /// <summary>
    /// The kinds in the order they take turns. Each photo pays points only: the clock bear is the plain bear's
    /// look-alike, told apart on the card by his clock, and the seconds come from the clock squirrel, which keeps a
    /// round near a minute however quick the child.
    /// </summary>
    public static readonly AnimalKind[] Kinds =
    [
        new("Bear", "bear", vq_photoAnimal.eAnimal.bear),
        new("Hare", "hare", vq_photoAnimal.eAnimal.hare),
        new("Wolf", "wolf", vq_photoAnimal.eAnimal.wolf),
        new("ClockBear", "clock_bear", vq_photoAnimal.eAnimal.clockBear),
        new("Penguin", "penguin", vq_photoAnimal.eAnimal.penguin),
        new("Goat", "goat", vq_photoAnimal.eAnimal.goat),
        new("Tiger", "tiger", vq_photoAnimal.eAnimal.tiger),
        new("Pig", "pig", vq_photoAnimal.eAnimal.pig),
    ];

    public static Template Of(AnimalKind kind) => new(kind.Name, () => BuildAnimal(kind));

    public static Template Squirrel { get; } = new("Squirrel", BuildSquirrel);

    /// <summary>A piece of the animals' drawing, as the renderer shows it.</summary>
    public static ArtPart? Piece(string id) => VectorArt.Load(PhotohuntArt.Animals)?.Part(id);

    private static SceneObject BuildAnimal(AnimalKind kind)
    {
        var look = Look(LookName, kind.Look, PhotohuntArt.AnimalFace, PhotohuntOrder.BackCover - 1);
        return new SceneObject(kind.Name)
        {
            Components =
            {
                new vq_photoAnimal
                {
                    animalType = kind.Type,
                    scoreReward = kind.Points,
                    timeReward = kind.Seconds,
                    animal = Piece(kind.Look),
                    animalBlur = Piece(kind.Look + "_blur"),
                },
                new BoxCollider { Size = AnimalTouchSize },
                new TapGesture(),
            },
            Children = { look },
        };
    }

    private static SceneObject BuildSquirrel()
    {
        var looks = new ArtPart[SquirrelLooks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = Piece(SquirrelLooks[i])!;
        }
        var look = Look(LookName, SquirrelLooks[0], PhotohuntArt.SquirrelFeet, PhotohuntOrder.Squirrel);
        var clock = Look("Clock", "squirrel_clock", PhotohuntArt.SquirrelFeet, PhotohuntOrder.SquirrelItem);
        var candy = Look("Candy", "squirrel_candy", PhotohuntArt.SquirrelFeet, PhotohuntOrder.SquirrelItem);
        var glow = new SceneObject("Glow");
        glow.Transform.LocalPosition = new Vec3(SquirrelTouchOffset, 0);
        return new SceneObject("Squirrel")
        {
            Components =
            {
                new vq_photoHuntSquirrel
                {
                    sprite = look.GetComponent<ArtRenderer>(),
                    sprites = looks,
                    clockObj = clock,
                    candyObj = candy,
                    effectHolder = glow,
                },
                new BoxCollider { Size = SquirrelTouchSize, Offset = SquirrelTouchOffset },
                new TapGesture(),
            },
            Children = { glow, look, clock, candy },
        };
    }

    private static SceneObject Look(string name, string piece, Vec2 pivot, int order) => new(name)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = Piece(piece),
                PixelsPerUnit = PhotohuntArt.PixelsPerUnit,
                Pivot = pivot,
                SortingLayer = ArcadeLayers.Play,
                Order = order,
            },
        },
    };
}
