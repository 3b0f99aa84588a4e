using System.Collections.Generic;
using Games.Care;
using Games.FruitRain;
using Games.PelloBerries;
using Games.PelloDumplings;
using Games.PelloHockey;
using Games.PelloMusic;
using Letters;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts;
using Project;
using Zarn.Rook;

namespace Pello.Games;

/// <summary>
/// The games this build carries, in the menu's order of their scenes: the one list the app registers at boot and
/// the tests, the tour and the benchmark read. A game joins the menu by its line here; its entry in the content's
/// catalogue data is then shown, the others stay hidden.
/// </summary>
public static class InstalledGames
{
    public static IReadOnlyList<GameDescriptor> All { get; } =
    [
        BeesCatalogue.Game,
        ButterfliesCatalogue.Game,
        LogsCatalogue.Game,
        RiverCatalogue.Game,
        PhotohuntCatalogue.Game,
        PlaneCatalogue.Game,
        NumbersCatalogue.Game,
        PuzzlesCatalogue.Gallery,
        PuzzlesCatalogue.Jigsaw,
        ShapesCatalogue.Game,
        BerriesCatalogue.Game,
        DumplingsCatalogue.Game,
        FruitRainCatalogue.Game,
        HockeyCatalogue.Game,
        LettersCatalogue.Game,
        LettersCatalogue.English,
        CareCatalogue.Hearth,
        CareCatalogue.Toys,
        CareCatalogue.Kitchen,
        MusicCatalogue.Game,
    ];
}
