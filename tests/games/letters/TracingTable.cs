using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;

namespace Letters.Tests;

/// <summary>A letter to trace alone in a scene: the camera of the letters scene, the touch input, and the finger stepped by hand.</summary>
internal sealed class TracingTable
{
    /// <summary>World units the finger moves a frame: a quick child's hand.</summary>
    public const double Step = 0.2;

    private readonly EngineFixture _f;

    private TracingTable(EngineFixture f, DrawingLetter letter)
    {
        _f = f;
        Letter = letter;
    }

    public DrawingLetter Letter { get; }

    public DrawingController Surface => Letter.Surface!;

    /// <summary>A scene with <paramref name="symbol"/>'s letter at the middle, drawing.</summary>
    public static TracingTable Start(EngineFixture f, char symbol)
    {
        LettersLayers.Define();
        DrawingLetter letter = null!;
        f.LoadScene("Letters", scene =>
        {
            scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 5 } } });
            scene.Add(new SceneObject("Input") { Components = { new InputManager() } });
            letter = LetterTemplates.Of(symbol).Instantiate().GetComponent<DrawingLetter>()!;
        });
        letter.SetMode(LetterViewMode.Draw);
        letter.StartDrawing();
        f.Step();
        return new TracingTable(f, letter);
    }

    /// <summary>The hint path in writing order: its points are listed backwards.</summary>
    public List<Vec2> WritingOrder()
    {
        var way = new List<Vec2>();
        var path = Letter.HintPath!;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            way.Add(path[i].XY);
        }
        return way;
    }

    /// <summary>
    /// One touch along <paramref name="way"/> (world points), at most <see cref="Step"/> a frame, then up;
    /// <paramref name="afterFrame"/> hears the number of each frame stepped, from 1.
    /// </summary>
    public void Trace(IReadOnlyList<Vec2> way, Action<int>? afterFrame = null)
    {
        var frame = 0;
        void Next()
        {
            _f.Step();
            afterFrame?.Invoke(++frame);
        }
        _f.Press(Camera.Main!.WorldToScreen(way[0]));
        Next();
        var here = way[0];
        foreach (var point in way)
        {
            while ((point - here).Length > 1e-9)
            {
                here = Vec2.MoveTowards(here, point, Step);
                _f.MoveTo(Camera.Main!.WorldToScreen(here));
                Next();
            }
        }
        _f.Release(Camera.Main!.WorldToScreen(here));
        Next();
    }
}
