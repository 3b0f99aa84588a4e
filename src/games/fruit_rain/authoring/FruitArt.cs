using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The fruit slicing game's drawings and where their pieces go on its world: ten units top to bottom, y up, origin in the middle.</summary>
internal static class FruitArt
{
    public const string Background = "art/games/fruit_rain/background.svg";
    public const string Fruit = "art/games/fruit_rain/fruit.svg";
    public const string Kitchen = "art/games/fruit_rain/kitchen.svg";

    /// <summary>The camera's half height in world units.</summary>
    public const double HalfHeight = 5;

    /// <summary>File units of the 900-high background to one world unit.</summary>
    public const double BackgroundPixelsPerUnit = 900 / (2 * HalfHeight);

    /// <summary>A piece's 200-unit box is 1.5 world units (about 115 screen pixels).</summary>
    public const double PiecePixelsPerUnit = 200 / 1.5;

    /// <summary>The pot, ladle and glass at this many file units a world unit.</summary>
    public const double KitchenPixelsPerUnit = 100;

    /// <summary>A thrown object is cut within this radius of its middle.</summary>
    public const double TouchRadius = 0.62;

    /// <summary>The blade's radius: generous, since it jumps from frame to frame rather than sweeping.</summary>
    public const double BladeRadius = 0.4;

    /// <summary>Each half is this far from the middle of the whole.</summary>
    public const double HalfOffset = 0.35;

    public static readonly Vec3 PotPlace = new(0, -3.1, 0);
    public static readonly Vec3 GlassPlace = new(4.6, -2.9, 0);
    public static readonly Vec3 ApplePlace = new(6.3, -3.4, 0);
    public static readonly Vec3 ScorePlace = new(0, 3.05, 0);

    /// <summary>The ladle dips into the pot, rises and pours over the glass: its path, last point first.</summary>
    public static readonly Vec3[] LadlePath = [new(3.6, -0.6, 0), new(2.2, 0.4, 0), new(0.4, -1.4, 0), new(-0.6, -1.0, 0)];

    /// <summary>The hint hand taps the glass over and over: its path, last point first.</summary>
    public static readonly Vec3[] HandPath = [new(4.6, -2.6, 0), new(4.8, -1.6, 0), new(4.6, -2.6, 0)];

    /// <summary>From the hand's fingertip to the middle of its 200-unit box, in file units with y up.</summary>
    public static readonly Vec2 HandFingertip = new(17, -88);

    /// <summary>World units the fingertip sits above the hand's place.</summary>
    public const double FingertipLift = 0.45;

    public static ArtPart? Piece(string id) => VectorArt.Load(Fruit)?.Part(id);

    public static ArtPart? KitchenPiece(string id) => VectorArt.Load(Kitchen)?.Part(id);

    public static SceneObject Picture(string name, ArtPart? art, double pixelsPerUnit, string layer, int order = 0) => new(name)
    {
        Components = { new ArtRenderer { Art = art, PixelsPerUnit = pixelsPerUnit, SortingLayer = layer, Order = order } },
    };
}
