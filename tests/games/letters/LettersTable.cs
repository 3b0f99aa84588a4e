using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Pello.Engine;
using Project;
using Tolvo;

namespace Letters.Tests;

/// <summary>
/// The letters scene on a session made as the menu makes one, without the rest of the app: the shipped content
/// and voices, and the finger and the clock stepped by hand.
/// </summary>
internal sealed class LettersTable
{
    public const int Second = 60;

    private readonly EngineFixture _f;

    private LettersTable(EngineFixture f) => _f = f;

    public EngineFixture Fixture => _f;

    public static LetterSelectUIContextView Root => SceneObject.FindFirst<LetterSelectUIContextView>()!;

    public static LetterSelectView? Grid => SceneObject.FindFirst<LetterSelectView>();

    public static LettersScenarioController? Controller => SceneObject.FindFirst<LettersScenarioController>();

    /// <summary>
    /// Loads the scene for the catalogue entry <paramref name="id"/> with the app in <paramref name="language"/>;
    /// <paramref name="stored"/>, when given, writes stored settings first, as an earlier run left them.
    /// </summary>
    public static LettersTable Start(EngineFixture f, string id = LettersCatalogue.Id, string language = "Russian", string? dataFolder = null, Action? stored = null)
    {
        var folders = new AppFolders(dataFolder ?? Directory.CreateTempSubdirectory("pello-letters-").FullName, Path.Combine(AppContext.BaseDirectory, "content"));
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        stored?.Invoke();
        LocalizationManager.Initialize(new LocalizationResources(), Enum.Parse<Languages.Language>(language));
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(id)!;
        Gameplay.Init(new GameplayContext(game));
        f.LoadScene(LettersScene.Name, LettersScene.Build);
        var table = new LettersTable(f);
        table.StepUntil(() => Grid is { Buttons.Count: > 0 } grid && grid.Object.ActiveInHierarchy, "the grid");
        return table;
    }

    public void Step(int frames = 1) => _f.Step(frames);

    public void StepUntil(Func<bool> condition, string what, int frames = 60 * Second) => _f.StepUntil(condition, what, frames);

    /// <summary>Taps the tile of <paramref name="symbol"/> and waits for its session's first page.</summary>
    public void Open(char symbol)
    {
        var tile = Grid!.Buttons.First(b => b.Letter!.Symbol == symbol);
        _f.Tap(tile.Object);
        StepUntil(() => Controller?.CurrentMechanic is LetterPainterMechanics { Letter: not null }, "the writing page of " + symbol);
    }

    /// <summary>One touch along <paramref name="way"/> (world points), at most 0.2 a frame, then up.</summary>
    public void Trace(IReadOnlyList<Vec2> way)
    {
        _f.Press(Camera.Main!.WorldToScreen(way[0]));
        _f.Step();
        var here = way[0];
        foreach (var point in way)
        {
            while ((point - here).Length > 1e-9)
            {
                here = Vec2.MoveTowards(here, point, TracingTable.Step);
                _f.MoveTo(Camera.Main!.WorldToScreen(here));
                _f.Step();
            }
        }
        _f.Release(Camera.Main!.WorldToScreen(here));
        _f.Step();
    }

    /// <summary>Traces <paramref name="letter"/> along its hint path in writing order, where the letter stands now (a word's letter was made elsewhere).</summary>
    public void Write(DrawingLetter letter)
    {
        var path = letter._tutorialWaypoints!.Object.Children;
        var way = new List<Vec2>(path.Count);
        for (var i = path.Count - 1; i >= 0; i--)
        {
            way.Add(path[i].Transform.Position.XY);
        }
        Trace(way);
    }

    /// <summary>Waits for the bubbles page and pops the current letter's bubbles as they come, one each time, until the page is done.</summary>
    public void CatchBubbles()
    {
        StepUntil(() => Controller?.CurrentMechanic is BubblesMechanics, "the bubbles page");
        var page = (BubblesMechanics)Controller!.CurrentMechanic!;
        var symbol = LetterGameplayModel.LetterItemInfo!.Symbol;
        StepUntil(() =>
        {
            if (page.Bubble)
            {
                return true;
            }
            if (SceneObject.FindAll<LetterBubbleController>().FirstOrDefault(b => b.Letter == symbol && !b.IsBursting && b.Transform.Position.Y > -4) is { } bubble)
            {
                _f.Tap(Camera.Main!.WorldToScreen(bubble.Transform.Position.XY));
            }
            return false;
        }, "the bubbles caught");
    }

    /// <summary>Colours every part of the picture page's picture in turn, back and forth across each part's box.</summary>
    public void ColourPicture()
    {
        StepUntil(() => Controller?.CurrentMechanic is DrawingMechanics { Picture.Current: not null }, "the picture page");
        var picture = ((DrawingMechanics)Controller!.CurrentMechanic!).Picture!;
        foreach (var part in picture._drawingControllers)
        {
            StepUntil(() => picture.Current == part && part.IsDrawing, "the part " + part.Object.Name);
            Trace(Zigzag(part));
            StepUntil(() => part.IsCompleted, "the part " + part.Object.Name + " coloured");
        }
    }

    /// <summary>Back and forth across the part's box, half a unit apart.</summary>
    public static List<Vec2> Zigzag(DrawingController part)
    {
        var box = part._drawingRenderer!.Bounds;
        var way = new List<Vec2>();
        var left = true;
        for (var y = box.Y; y <= box.YMax; y += 0.5)
        {
            way.Add(new Vec2(left ? box.X : box.XMax, y));
            way.Add(new Vec2(left ? box.XMax : box.X, y));
            left = !left;
        }
        return way;
    }

    /// <summary>Drags <paramref name="letter"/> from where it waits to <paramref name="to"/> and lets go.</summary>
    public void DragLetter(DrawingLetter letter, Vec3 to) =>
        _f.Drag(Camera.Main!.WorldToScreen(letter.Transform.Position.XY), Camera.Main!.WorldToScreen(to.XY), 20);
}
