using Minigames.Numerals.Scripts;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes game's sound table and the names its parts play by: the table's own names, not the app's sound ids
/// (those are <see cref="ShapesSounds"/>). The table is made from the app's sounds when the scene is built: effects
/// from the sounds of no language, voice lines from the current language's, each under the game's own name
/// ("set_path_English" is the clip "shapes_set_path" of the English voices); "this_is_a" and "this_is_an" are
/// looked up as they are.
/// </summary>
public static class ShapesSoundTable
{
    /// <summary>Before the game's clip names in the app's sound tables.</summary>
    public const string ClipPrefix = "shapes_";

    /// <summary>Scissors snipping round a cut form, started again every <see cref="CuttingPeriod"/> seconds.</summary>
    public const string Cutting = "cutting";

    public const double CuttingPeriod = 1.4;

    /// <summary>One stitch of the needle.</summary>
    public const string Suturing = "suturing";

    /// <summary>A piece lifted from the tray.</summary>
    public const string Pick = "pick";

    /// <summary>A piece drops into its hole.</summary>
    public const string Snap = "snap";

    public const string ChooseForm = "choose_form";
    public const string LetsGoFix = "lets_go_fix";
    public const string CuttingPath = "cutting_path";
    public const string SetPath = "set_path";
    public const string TryAgain = "try_again";
    public const string This = "this";
    public const string ThisIsA = "this_is_a";
    public const string ThisIsAn = "this_is_an";

    /// <summary>The app's voices the game plays by number: dismay ("oops") at the start and at a miss, and the start of the story.</summary>
    public const string Dismay = "00169";
    public const string Story = "00651";

    /// <summary>The app's "well done" at a round's end, and how loud.</summary>
    public const string Congratulation = "46";
    public const float CongratulationVolume = 0.5f;

    /// <summary>The voice ids of the nine shapes' names, in the menu's order.</summary>
    public static readonly string[] Names = ["circle", "ellipse", "pentagon", "rectangle", "rhombus", "semicircle", "square", "star", "triangle"];

    internal static readonly string[] Effects = [Cutting, Suturing, Pick, Snap];

    internal static readonly string[] Localized = [ChooseForm, LetsGoFix, CuttingPath, SetPath, TryAgain, This];

    internal static readonly string[] AsTheyAre = [ThisIsA, ThisIsAn];

    /// <summary>The table of the current language's lines and the effects, as far as the app's sounds hold them.</summary>
    public static SoundsContainer Table() => new SoundTableBuilder(ClipPrefix).Effects(Effects).Localized(Localized).Localized(Names).AsTheyAre(AsTheyAre).Build();
}
