using System.Collections.Generic;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_photohunt": the glade, the five hiding spots with their covers, the squirrel's two seats, the
/// rules with the animal kinds and the squirrel, Pello at the bottom left holding up her card, the viewfinder, the
/// shutter in the bottom right corner, the flash, the wordless tutorial card, the music, and the shell's game
/// furniture.
/// </summary>
public static class PhotohuntScene
{
    public const string Name = "game_photohunt";

    public const string Music = "game_tiptoe";

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#7FCDF2"),
        Background = PhotohuntArt.Background,
        BackgroundPixelsPerUnit = PhotohuntArt.PixelsPerUnit,
        Tutorial = PhotohuntArt.Tutorial,
        TutorialPixelsPerUnit = PhotohuntArt.TutorialPixelsPerUnit,
        Pello = new(PhotohuntArt.PelloPlace, PhotohuntArt.PelloScale, Shadow),
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        var arcade = ArcadeSceneBuilder.Open(scene, PhotohuntCatalogue.Game, Art);
        var spots = new vq_hidingSpot[PhotohuntArt.HidingSpots.Length];
        var seats = new vq_squirrelSpot[PhotohuntArt.SquirrelSeats.Length];
        var flash = PhotoProps.Flash();
        for (var i = 0; i < spots.Length; i++)
        {
            spots[i] = arcade.Add(PhotoProps.Spot(PhotohuntArt.HidingSpots[i])).GetComponent<vq_hidingSpot>()!;
        }
        for (var i = 0; i < seats.Length; i++)
        {
            seats[i] = arcade.Add(PhotoProps.SquirrelSeat(PhotohuntArt.SquirrelSeats[i], i)).GetComponent<vq_squirrelSpot>()!;
        }
        arcade.Add(Rules(arcade.Tutorial, spots, seats, flash.GetComponent<vq_photoFlash>()));
        arcade.AddPello();
        arcade.Add(PhotoProps.Card());
        arcade.Add(PhotoProps.Viewfinder());
        arcade.Add(PhotoProps.Shutter(flash.GetComponent<vq_photoFlash>()));
        arcade.Add(flash);
        arcade.Close(Music);
    }

    private static SceneObject Rules(SceneObject tutorial, vq_hidingSpot[] spots, vq_squirrelSpot[] seats, vq_photoFlash? flash)
    {
        var kinds = new Template[AnimalTemplates.Kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = AnimalTemplates.Of(AnimalTemplates.Kinds[i]);
        }
        return new SceneObject("Rules")
        {
            Components =
            {
                new vq_PhotohuntGameRules
                {
                    flash = flash,
                    animals = kinds,
                    animalsSpots = spots,
                    squirrel = AnimalTemplates.Squirrel,
                    squirrelSpots = seats,
                    tutorialObject = tutorial,
                },
                new AudioSource(),
                new ArtWarmUp { PixelsPerUnit = PhotohuntArt.PixelsPerUnit, Parts = SwappedLooks() },
            },
        };
    }

    /// <summary>Every look a renderer of the game swaps to during play.</summary>
    private static ArtPart?[] SwappedLooks()
    {
        var looks = new List<ArtPart?>();
        foreach (var kind in AnimalTemplates.Kinds)
        {
            looks.Add(AnimalTemplates.Piece(kind.Look));
            looks.Add(AnimalTemplates.Piece(kind.Look + "_blur"));
        }
        foreach (var picture in PhotoProps.CardPictureIds)
        {
            looks.Add(AnimalTemplates.Piece(picture));
        }
        var props = VectorArt.Load(PhotohuntArt.Props);
        foreach (var prop in PhotoProps.SwappedProps)
        {
            looks.Add(props?.Part(prop));
        }
        return [.. looks];
    }

    private static SceneObject Shadow() =>
        PhotoProps.Picture("Shadow", PhotohuntArt.Props, "shadow", ArcadeLayers.Background, PhotohuntOrder.CardBoard - 1, pixelsPerUnit: 1 / PhotohuntArt.ShadowScale);
}
