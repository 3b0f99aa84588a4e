using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Tolvo;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>
/// The numbers scene on a session made as the menu makes one, without the rest of the app: the shipped content and
/// sounds, the kitchen's menu up, and the finger and the clock stepped by hand.
/// </summary>
internal sealed class NumbersTable
{
    public const int Second = 60;

    private readonly EngineFixture _f;

    private NumbersTable(EngineFixture f) => _f = f;

    public NumeralsGameController Controller => SceneObject.FindFirst<NumeralsGameController>()!;

    public static DrawingController Round => NumbersBot.Round;

    /// <summary>Loads the scene in <paramref name="language"/> on a fresh data folder (or <paramref name="dataFolder"/>).</summary>
    public static NumbersTable Start(EngineFixture f, string language = "English", string? dataFolder = null)
    {
        var folders = new AppFolders(dataFolder ?? Directory.CreateTempSubdirectory("pello-numbers-").FullName, Path.Combine(AppContext.BaseDirectory, "content"));
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Enum.Parse<Languages.Language>(language));
        SceneSession.RegisterMenu();
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(NumbersCatalogue.Id)!;
        Gameplay.Init(new GameplayContext(game));
        f.LoadScene(NumbersScene.Name, NumbersScene.Build);
        f.Step();
        return new NumbersTable(f);
    }

    /// <summary>Starts the number <paramref name="number"/> as its tile's tap does.</summary>
    public void Play(int number) => Controller.ClickOnObject(Controller._objects!.Objects[number - 1]);

    public void Step(int frames = 1) => _f.Step(frames);

    public void StepUntil(Func<bool> condition, string what, int frames = 60 * Second) => _f.StepUntil(condition, what, frames);

    /// <summary>A tap at a screen point: down in one frame, up in the next.</summary>
    public void Tap(Vec2 screen) => _f.Tap(screen);

    public void Tap(SceneObject obj) => _f.Tap(obj);

    public EngineFixture Fixture => _f;

    /// <summary>The clips started since <paramref name="frame"/>, oldest first.</summary>
    public static List<string> Heard(int frame = 0)
    {
        var heard = new List<string>();
        foreach (var sound in AudioSystem.Of().Played)
        {
            if (sound.Frame >= frame)
            {
                heard.Add(sound.Clip);
            }
        }
        return heard;
    }

    /// <summary>The game's own clips started since <paramref name="frame"/>, without their prefix.</summary>
    public static List<string> Said(int frame = 0) =>
        Heard(frame).Where(static c => c.StartsWith(NumbersSoundTable.ClipPrefix, StringComparison.Ordinal)).Select(static c => c[NumbersSoundTable.ClipPrefix.Length..]).ToList();
}
