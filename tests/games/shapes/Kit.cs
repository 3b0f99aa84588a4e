using System.Collections.Generic;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Tolvo;

namespace Minigames.Forms.Tests;

/// <summary>What the shapes game's tests need of the app: a data folder, the content, the camera, the finger's input and a sound table.</summary>
internal static class Kit
{
    public static void Start(EngineFixture f) => SceneSession.UseContent(f, "shapes");

    /// <summary>A camera over the 1366 x 768 world, one unit a screen unit, and the game's finger.</summary>
    public static void Stage(Scene s)
    {
        s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = Screen.Height / 2 } } });
        s.Add(new SceneObject("Input") { Components = { new InputManager() } });
    }

    /// <summary>A table in which every line and effect of the game is a short silence, each voice in English.</summary>
    public static SoundsContainer SilentTable()
    {
        var voices = new List<SoundInfo>();
        var localized = new List<string>(ShapesSoundTable.Names) { ShapesSoundTable.ChooseForm, ShapesSoundTable.LetsGoFix, ShapesSoundTable.CuttingPath, ShapesSoundTable.SetPath, ShapesSoundTable.TryAgain, ShapesSoundTable.This };
        foreach (var id in localized)
        {
            voices.Add(new SoundInfo(Silence(id), id + SoundController.LocalizedPrefix + nameof(Languages.Language.English)));
        }
        voices.Add(new SoundInfo(Silence(ShapesSoundTable.ThisIsA), ShapesSoundTable.ThisIsA));
        voices.Add(new SoundInfo(Silence(ShapesSoundTable.ThisIsAn), ShapesSoundTable.ThisIsAn));
        var effects = new List<SoundInfo>();
        foreach (var id in new[] { ShapesSoundTable.Cutting, ShapesSoundTable.Suturing, ShapesSoundTable.Pick, ShapesSoundTable.Snap })
        {
            effects.Add(new SoundInfo(Silence(id), id));
        }
        return new SoundsContainer { _sounds = [.. effects], _voices = [.. voices] };
    }

    /// <summary>The clip <paramref name="clip"/> sounds now.</summary>
    public static bool Sounding(string clip)
    {
        foreach (var voice in AudioSystem.Of().CollectVoices())
        {
            if (voice.Playing && voice.Clip.Name == clip)
            {
                return true;
            }
        }
        return false;
    }

    private static AudioClip Silence(string name) => AudioClip.FromSamples(name, new float[2205], 1, 44100);
}
