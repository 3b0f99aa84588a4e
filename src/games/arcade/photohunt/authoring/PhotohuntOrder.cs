namespace Zarn.Rook;

/// <summary>
/// The drawing orders of the play field's pieces on the play layer, back to front: the animals of the bush and the
/// stump behind their covers, the oak's animal behind the oak, the log's and the thicket's animals behind theirs,
/// then the squirrel. Each animal draws one below the cover it peeks from.
/// </summary>
internal static class PhotohuntOrder
{
    public const int BackCover = 2;
    public const int OakCover = 4;
    public const int FrontCover = 6;
    public const int SquirrelGlow = 7;
    public const int Squirrel = 8;
    public const int SquirrelItem = 9;

    /// <summary>On the default layer with Pello, the card's pieces draw behind her.</summary>
    public const int CardBoard = -3;
    public const int CardPicture = -2;
    public const int CardPictureBlur = -1;

    /// <summary>The shutter above the viewfinder on the effects layer; the flash under the tutorial on the popups layer.</summary>
    public const int Viewfinder = 0;
    public const int Shutter = 10;
    public const int Flash = -10;
}
