using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>
/// The rhythm game's drawings and where their pieces go. The world is the screen in logical pixels, 768 high, y up,
/// origin in the middle. The notes live under a holder at an eighth of that scale, so their speeds, which are in
/// its units, carry them down the road at a child's pace.
/// </summary>
internal static class MusicArt
{
    public const string Stage = "art/games/music/stage.svg";
    public const string Lanes = "art/games/music/lanes.svg";
    public const string Notes = "art/games/music/notes.svg";
    public const string Hand = "art/games/fruit_rain/fruit.svg";

    public const double HalfHeight = 384;

    /// <summary>File units of the 900-high stage to one world unit.</summary>
    public const double StagePixelsPerUnit = 900 / (2 * HalfHeight);

    /// <summary>The notes' holder: one of its units is an eighth of a pixel.</summary>
    public const double NoteScale = 0.125;

    /// <summary>Where each lane's notes come out of the arch, and where the middle of its drum is, in world units.</summary>
    public static readonly Vec2[] Spawns = [new(-60, 170), new(-20, 170), new(20, 170), new(60, 170)];

    public static readonly Vec2[] Drums = [new(-330, -270), new(-110, -270), new(110, -270), new(330, -270)];

    /// <summary>Where the middle of each lane's light lies, in world units: its drawing is the lane's own box.</summary>
    public static readonly Vec2[] GlowPlaces = [new(-293.4, -114.5), new(-136.3, -114.5), new(136.3, -114.5), new(293.4, -114.5)];

    /// <summary>How far past its drum a note runs (out of sight below the screen) before it stops.</summary>
    public const double TargetY = -470;

    /// <summary>A hit zone's size in world units: a drum's width and a little more than a note's height.</summary>
    public static readonly Vec2 ZoneSize = new(180, 130);

    /// <summary>A drum's box on the screen.</summary>
    public const double DrumSize = 190;

    /// <summary>A note's drawing is 240 units square; its round head counts within this radius.</summary>
    public const double NoteRadius = 100;

    /// <summary>Texture pixels per file unit of a note's rasters: its size on a 768-high screen at scale 6.4, more than it reaches on its drum.</summary>
    public const double NoteRasterScale = 0.8;

    /// <summary>How much of its size a note grows a second as it comes, before the mode's multiplier.</summary>
    public const float NoteGrowth = 0.3f;

    /// <summary>Seconds a note may stay once it is in its zone: longer than it takes to cross it.</summary>
    public const float ZoneSeconds = 1.5f;

    /// <summary>Each lane's lead (seconds from the arch to its drum at the speed of multiplier 1); the charts allow for each mode's own speed.</summary>
    public static readonly float[] TimePath = [1.9167f, 1.75f, 1.75f, 1.9167f];

    /// <summary>Where Pello's feet stand on the grass left of the road, and how many world units one of hers is.</summary>
    public static readonly Vec3 PelloPlace = new(-545, -165, 0);

    public const double PelloScale = 62;

    public static readonly Vec2 ScorePlace = new(560, 40);

    public static readonly Vec2 ComboPlace = new(0, 40);

    /// <summary>The beat of each mode's tunes, in seconds: 90, 100 and 120 a minute.</summary>
    public static double BeatSeconds(Project.DifficultyMode mode) => mode switch
    {
        Project.DifficultyMode.Easy => 60.0 / 90,
        Project.DifficultyMode.Normal => 60.0 / 100,
        _ => 60.0 / 120,
    };

    public static Vec3 Target(int lane)
    {
        var from = Spawns[lane];
        var to = Drums[lane];
        var share = (from.Y - TargetY) / (from.Y - to.Y);
        return new Vec3(from.X + ((to.X - from.X) * share), TargetY, 0);
    }

    public static ArtPart? Piece(string id) => VectorArt.Load(Notes)?.Part(id);

    public static SceneObject Picture(string name, ArtPart? art, double pixelsPerUnit, int order = 0) => new(name)
    {
        Components = { new ArtRenderer { Art = art, PixelsPerUnit = pixelsPerUnit, Order = order } },
    };
}
