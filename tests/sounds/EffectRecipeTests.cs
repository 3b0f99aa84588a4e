/*
 * Checks how a line of effect text is parsed into notes, each with a start, a gain and its sox
 * arguments, plus master steps for the whole mix. Layers are joined by "+" and the steps after "|"
 * apply to all of them together. Most tests join a note's arguments into one string with Chain and
 * compare parts of it. The second argument of Parse names the place of the text and is what error
 * messages begin with.
 */
using System;
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

public class EffectRecipeTests
{
    private static string Chain(EffectNote note) => string.Join(' ', note.Sox);

    [Fact]
    public void AChordWithAnArpeggioBecomesOneStaggeredNoteAPitch()
    {
        // The arpeggio delays each pitch by another 100 ms after the layer's own 50 ms start,
        // giving 0.05, 0.15 and 0.25 s. Each note keeps the full 150 ms and the same gain, and the
        // 140 ms decay becomes the last number of the fade.
        var recipe = EffectRecipe.Parse("triangle C5,E5,G5 150ms arp 100ms at 50ms decay 140ms vol -6", "e:1");

        Assert.Equal([0.05, 0.15, 0.25], recipe.Notes.Select(n => Math.Round(n.StartSeconds, 6)));
        Assert.All(recipe.Notes, n => Assert.Equal(-6, n.GainDb));
        Assert.StartsWith("synth 0.15 triangle 523.251131 ", Chain(recipe.Notes[0]), StringComparison.Ordinal);
        Assert.EndsWith("fade h 0.002 fade l 0 0.15 0.14", Chain(recipe.Notes[0]), StringComparison.Ordinal);
    }

    /// <summary>Sines sweep exponentially; the other waves linearly, since sox's exponential sweep of them is broken.</summary>
    [Theory]
    [InlineData("sine 400>800 50ms", "synth 0.05 sine 400/800 ")]
    [InlineData("triangle 400>800 50ms", "synth 0.05 triangle 400:800 ")]
    [InlineData("sine A4 50ms detune 1200", "synth 0.05 sine 440 synth 0.05 sine mix 880 ")]
    public void SweepsAndDetuneBecomeSoxFrequencies(string text, string start) =>
        Assert.StartsWith(start, Chain(EffectRecipe.Parse(text, "e:1").Notes.Single()), StringComparison.Ordinal);

    /// <summary>
    /// A square wave gets a low-pass at 2500 by default, a layer's own low-pass replaces it, and a
    /// sine gets none.
    /// </summary>
    [Fact]
    public void HarshWavesAreSoftenedUnlessTheLayerSetsItsOwnLowPass()
    {
        Assert.Contains("lowpass 2500", Chain(EffectRecipe.Parse("square A4 100ms", "e:1").Notes.Single()), StringComparison.Ordinal);
        Assert.DoesNotContain("lowpass 2500", Chain(EffectRecipe.Parse("square A4 100ms lowpass 900", "e:1").Notes.Single()), StringComparison.Ordinal);
        Assert.DoesNotContain("lowpass", Chain(EffectRecipe.Parse("sine A4 100ms", "e:1").Notes.Single()), StringComparison.Ordinal);
    }

    [Fact]
    public void StepsOverTheMixPadForTheirTailAndSetTheLevel()
    {
        var recipe = EffectRecipe.Parse("noise 20ms band 2000 500 + pluck C6 200ms at 10ms | reverb 30 lowpass 5000 level -4", "e:1");

        Assert.Equal(2, recipe.Notes.Count);
        // The padding comes before the reverb, so that its tail has room to ring after the last
        // note. The level is not a sox step here: it is kept apart in LevelDb.
        Assert.Equal("pad 0 0.8 reverb 30 50 60 lowpass 5000", string.Join(' ', recipe.Master));
        Assert.Equal(-4, recipe.LevelDb);
        Assert.DoesNotContain("whitenoise 0", Chain(recipe.Notes[0]), StringComparison.Ordinal);
    }

    /// <summary>A scattered layer is many quieter, slightly re-pitched copies in its span, drawn the same way every time.</summary>
    [Fact]
    public void AScatteredLayerBecomesItsCopiesOverItsSpanTheSameEveryTime()
    {
        const string Text = "sine 3000 60ms decay 50ms vol -6 at 1s scatter 12 over 4s + noise 5ms band 2000 1000 scatter 3 over 1s";
        var recipe = EffectRecipe.Parse(Text, "e:1");
        var birds = recipe.Notes.Take(12).ToList();

        // Twelve copies of the sine and three of the noise, the sine's first.
        Assert.Equal(15, recipe.Notes.Count);
        // The span begins at the layer's start: 1 s plus up to 4 s gives 1 to 5 s.
        Assert.All(birds, n => Assert.InRange(n.StartSeconds, 1, 5));
        // Copies are only ever made quieter, so the layer's -6 dB is the upper bound.
        Assert.All(birds, n => Assert.InRange(n.GainDb, -6 - Scatter.GainRangeDb, -6));
        // The arguments begin "synth", length, wave, frequency, so index 3 is the pitch; it must
        // lie between 2730 and 3300 Hz.
        Assert.All(birds, n => Assert.InRange(double.Parse(n.Sox[3], System.Globalization.CultureInfo.InvariantCulture), 3000 * 0.91, 3000 * 1.1));
        Assert.True(birds.Select(n => Chain(n)).Distinct().Count() > 1, "the copies are re-pitched");
        // The place differs between the two parses while the text is the same, so the variation
        // must not depend on where the line stands.
        Assert.Equal(recipe.Notes.Select(Chain), EffectRecipe.Parse(Text, "e:2").Notes.Select(Chain));
        Assert.Equal(recipe.Notes.Select(n => n.StartSeconds), EffectRecipe.Parse(Text, "e:2").Notes.Select(n => n.StartSeconds));
    }

    [Fact]
    public void ARepeatStepMakesAnAmbienceThatKeepsItsPeriod()
    {
        // The period is shorter than the 6 s sound, and without a repeat step it is null, which
        // marks an effect that plays once.
        Assert.Equal(5.7, EffectRecipe.Parse("pink 6s | reverb 20 repeat 5.7s", "e:1").RepeatSeconds);
        Assert.Null(EffectRecipe.Parse("pink 6s | reverb 20", "e:1").RepeatSeconds);
    }

    /// <summary>
    /// Each row breaks one rule, such as a time without its unit, a decay of 200 ms in a layer of
    /// 100 ms, or a fractional count.
    /// </summary>
    [Theory]
    [InlineData("buzz A4 100ms", "\"buzz\" is no wave")]
    [InlineData("sine A4 100", "\"100\" is no time")]
    [InlineData("sine Q9 100ms", "\"Q9\" is no pitch")]
    [InlineData("sine A4 100ms wobble", "\"wobble\" is no layer option")]
    [InlineData("sine A4 100ms decay 200ms", "longer than its layer")]
    [InlineData("noise 0ms", "lasts longer than 0 ms")]
    [InlineData("sine A4 100ms | shout", "\"shout\" is no step")]
    [InlineData("sine A4", "a length is missing")]
    [InlineData("sine A4 100ms scatter 2.5 over 1s", "\"2.5\" is no count")]
    [InlineData("sine A4 100ms scatter 4 in 1s", "not \"in\"")]
    [InlineData("pink 1s | repeat 400ms", "a period of at least 600 ms")]
    public void MistakesNameTheWordThatIsWrong(string text, string message)
    {
        var error = Assert.Throws<SourceError>(() => EffectRecipe.Parse(text, "effects.txt:7"));

        // The place leads the message, so that the faulty line can be found from the error alone.
        Assert.StartsWith("effects.txt:7: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
