using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Project;
using Tolvo;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>The small pieces on their own: a note's speed and growth, the sound bank's clips by language, and the charts on the music's beat.</summary>
public sealed class MusicPartsTests
{
    /// <summary>A note of multiplier m starts at 1000 m units a second and gains 1200 every second; it grows by its rate while it comes down, up to scale 8.</summary>
    [Theory]
    [InlineData(1.0, 0.018, 1.0, 1.0181)]
    [InlineData(1.3, 0.018, 1.0, 1.0237)]
    [InlineData(1.0, 0.5, 7.9, 8.032)]
    public void ANoteSpeedsUpAndGrowsAsItComes(double multiplier, double growth, double scale, double grown) => Isolated.Run(static row =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, "l 1 t 90\n");
        MusicSession.Play(f, game);
        var note = MusicTemplates.Note(0).Instantiate(game.parrent);
        note.Transform.LocalScale = new Vec3(row.scale, row.scale, row.scale);
        note.Transform.LocalPosition = new Vec3(0, 8000, 0);
        var controller = note.GetComponent<NoteController>()!;
        controller.SetScaleSpeed((float)row.growth);
        controller.SetSpeedWithMultiplier((float)row.multiplier);
        controller.SetTarget(new Vec3(0, -80000, 0));
        Assert.Equal(1000 * row.multiplier, controller.moveSpeed, 3);
        f.Step(60);
        Assert.Equal((1000 * row.multiplier) + 1200, controller.moveSpeed, 1);
        Assert.InRange(note.Transform.LocalScale.X, row.grown - 0.001, row.grown + 0.002);
        f.Step(60);
        Assert.Equal((1000 * row.multiplier) + 2400, controller.moveSpeed, 1);
    }, (multiplier, growth, scale, grown));

    /// <summary>The bank gives the clip of the current language, falling back to the other; names are exact.</summary>
    [Theory]
    [InlineData("English", true, true, "en")]
    [InlineData("Russian", true, true, "ru")]
    [InlineData("Russian", true, false, "en")]
    [InlineData("English", false, true, "ru")]
    public void TheSoundBankSpeaksTheLanguageItCan(string language, bool english, bool russian, string heard) => Isolated.Run(static row =>
    {
        using var f = new EngineFixture();
        LocalizationManager.Initialize(new LocalizationResources(), Enum.Parse<Languages.Language>(row.language));
        var en = AudioClip.FromSamples("en", new float[80], 1, 8000);
        var ru = AudioClip.FromSamples("ru", new float[80], 1, 8000);
        var bank = new SoundsController
        {
            eventsWithSounds = [new EventsWithSounds { eventName = "GoldNote", audioClip = row.english ? en : null, ruAudioClip = row.russian ? ru : null }],
        };
        Assert.Equal(row.heard, bank.GetAudioClip("GoldNote")?.Name);
        Assert.Null(bank.GetAudioClip("goldnote"));
        Assert.Null(bank.GetAudioClip("AlarmNote"));
        bank.SoundPlay(null, "GoldNote");
        bank.SoundPause(null, true);
    }, (language, english, russian, heard));

    /// <summary>
    /// Played from the built-in chart, every note comes down to the middle of its drum on a note of the melody, as
    /// the melody's source writes it, to a frame (each chart's figures are those of its own mode's speed). Nobody
    /// taps, so every note comes all the way down.
    /// </summary>
    [Theory]
    [InlineData((int)DifficultyMode.Easy)]
    [InlineData((int)DifficultyMode.Normal)]
    [InlineData((int)DifficultyMode.Hard)]
    public void EveryNoteLandsOnANoteOfTheMelody(int mode) => Isolated.Run(static mode =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.Load(f, (DifficultyMode)mode);
        var onsets = MelodyOnsets(Path.Combine(SceneSession.Content, "sounds", "music", MusicSounds.Tracks[(2 * mode) + 1] + ".txt"));
        var bot = new MusicBot(0.01);
        f.StepUntil(() =>
        {
            bot.Frame(f);
            return game.stateGame == StateGame.GAME;
        }, "the round", MusicSession.StartFrames);
        var start = Time.FrameCount;
        var landed = new HashSet<SceneObject>();
        var worst = 0;
        var offsets = new List<int>();
        var notes = 0;
        while (!Gameplay.Finished && Time.FrameCount - start < 60 * 120)
        {
            f.Step();
            for (var lane = 0; lane < 4; lane++)
            {
                var zone = game.colliders[lane]!;
                if (zone.GetObject() is { } note && note.Transform.Position.Y <= zone.Transform.Position.Y && landed.Add(note))
                {
                    var frames = Time.FrameCount - start;
                    var nearest = onsets.BinarySearch(frames);
                    var miss = nearest >= 0 ? 0 : Math.Min(Distance(onsets, ~nearest, frames), Distance(onsets, ~nearest - 1, frames));
                    var after = nearest >= 0 ? 0 : (~nearest - 1 >= 0 && Distance(onsets, ~nearest - 1, frames) == miss ? miss : -miss);
                    offsets.Add(after);
                    worst = Math.Max(worst, miss);
                    notes++;
                }
            }
        }
        Assert.True(notes > 30, $"{notes} notes landed");
        Assert.True(worst <= 1, $"a note landed {worst} frames off the melody: {string.Join(' ', offsets)}");
    }, mode);

    private static int Distance(List<int> onsets, int index, int frames) => index >= 0 && index < onsets.Count ? Math.Abs(onsets[index] - frames) : int.MaxValue;

    /// <summary>The frames (60 a second) at which the melody track of a tune source strikes its notes.</summary>
    private static List<int> MelodyOnsets(string file)
    {
        var tempo = 0.0;
        var beats = 0.0;
        var onsets = new List<int>();
        var inMelody = false;
        var length = "4";
        foreach (var raw in File.ReadAllLines(file))
        {
            var line = raw.Trim();
            if (line.StartsWith("tempo ", StringComparison.Ordinal))
            {
                tempo = double.Parse(line[6..].Split(' ')[0], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("track ", StringComparison.Ordinal))
            {
                inMelody = line.StartsWith("track melody", StringComparison.Ordinal);
            }
            else if (inMelody && line.StartsWith('|'))
            {
                foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (word == "|")
                    {
                        continue;
                    }
                    var slash = word.IndexOf('/');
                    var pitch = slash < 0 ? word : word[..slash];
                    length = slash < 0 ? length : word[(slash + 1)..];
                    if (pitch != "r")
                    {
                        onsets.Add((int)Math.Round(beats * 60 / tempo * 60));
                    }
                    var dotted = length.EndsWith('.');
                    var quarter = 4.0 / int.Parse(length.TrimEnd('.'), CultureInfo.InvariantCulture);
                    beats += dotted ? quarter * 1.5 : quarter;
                }
            }
        }
        return onsets;
    }
}
