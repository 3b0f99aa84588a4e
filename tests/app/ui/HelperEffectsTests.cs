/*
 * Checks the particle effects that HelperEffects makes from templates: where a copy is placed, its
 * size and speed, its layers and its end. Field loads a scene with a camera and a parent object,
 * GetEffect places a copy there, and Systems lists the particle systems under it for the
 * assertions. The last test renders several moments of each effect to PNG files and then checks
 * which effects are still playing.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Xunit;
using Zarn;

namespace Project.Tests.UI;

[Collection(SharedStatics.Name)]
public sealed class HelperEffectsTests
{
    private static SceneObject Field(EngineFixture f)
    {
        AppContent.Use(f);
        var field = new SceneObject("Field");
        // A parent scale other than 1 lets the tests tell local positions from world ones and
        // shows that the copy keeps its own scale.
        field.Transform.LocalScale = new Vec3(2, 2, 1);
        f.LoadScene("PelloDumplings", s =>
        {
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 2, BackgroundColor = Color.Hex("#7FCDF2") } } });
            s.Add(field);
        });
        return field;
    }

    private static List<ParticleSystem> Systems(SceneObject o) => o.GetComponentsInChildren<ParticleSystem>();

    [Fact]
    public void AnEffectIsACopyOfItsTemplateUnderTheParentWithItsOwnScaleItsSizesMultipliedAndItsTypesSpeed()
    {
        using var f = new EngineFixture();
        var field = Field(f);
        EffectTemplates.Register();
        // The sizes are read from a separate build of the template, so the expected values are the
        // authored ones before the factor of 150 is applied.
        var authored = Systems(Resources.Load<Template>(EffectTemplates.TapGolden)!.Build()).ConvertAll(static s => s.StartSize);

        var tap = HelperEffects.GetEffect(HelperEffects.EffectType.TAP_GOLDEN, field, new Vec3(1, 2, 0), 150)!;
        Assert.Same(field, tap.Object.Parent);
        Assert.Equal("TapGolden(Clone)", tap.Object.Name);
        Assert.Equal((new Vec3(1, 2, 0), Vec3.One), (tap.Transform.LocalPosition, tap.Transform.LocalScale));
        var systems = Systems(tap.Object);
        Assert.Equal(authored.Count, systems.Count);
        for (var i = 0; i < systems.Count; i++)
        {
            Assert.Equal((authored[i].Min * 150, authored[i].Max * 150), (systems[i].StartSize.Min, systems[i].StartSize.Max));
        }
        Assert.All(systems, static s => Assert.Equal(0.6, s.Speed, 6));

        var glow = HelperEffects.GetEffect(HelperEffects.EffectType.GOLDEN_GLOW, field, new Vec3(3, 1, 0), 2, isLocalPosition: false)!;
        // Given as a world position, (3, 1) stays as it is; taken as local it would land at (6, 2)
        // under the parent's scale of 2.
        Assert.Equal(new Vec2(3, 1), glow.Transform.Position.XY);
        Assert.All(Systems(glow.Object), static s => Assert.Equal(1, s.Speed));
        // A null parent is accepted, and this tap effect runs at 0.6 like the golden one, while
        // the glow above keeps a speed of 1.
        Assert.All(Systems(HelperEffects.GetEffect(HelperEffects.EffectType.TAP_CLOCK, null, Vec3.Zero, 1)!.Object), static s => Assert.Equal(0.6, s.Speed, 6));
    }

    [Fact]
    public void TheSettersChainOnOneEffectAndLeaveSystemsAddedAfterTheFirstAlone()
    {
        using var f = new EngineFixture();
        var field = Field(f);
        var glow = HelperEffects.GetEffect(HelperEffects.EffectType.CLOCK_GLOW, field, Vec3.Zero, 2)!;
        // Added after GetEffect but before the first setter. It keeps its defaults below, so the
        // setters work on the systems found when the effect was made.
        var late = glow.Object.Add(new SceneObject("Late") { Components = { new ParticleSystem() } }).GetComponent<ParticleSystem>()!;

        glow.SetLayer("UI").SetSortingLayer("Effects").SetOrderInLayer(3).Destroy(1.5f);
        var ui = ObjectLayers.NameToLayer("UI");
        Assert.All(Systems(glow.Object).FindAll(s => s != late), s => Assert.Equal((ui, "Effects", 3), (s.Object.Layer, s.SortingLayer, s.Order)));
        Assert.Equal((0, "Default", 0), (late.Object.Layer, late.SortingLayer, late.Order));

        // A delay of 1.5 s is 90 frames: the effect still lives after 84 and is gone after 96.
        f.Step(84);
        Assert.True(glow.Object.IsAlive());
        f.Step(12);
        Assert.False(glow.Object.IsAlive());
    }

    [Fact]
    public void WithoutATemplateThereIsNoCopyAndAWarning()
    {
        using var f = new EngineFixture();
        var field = Field(f);
        Assert.Null(HelperEffects.Instantiate(null, field, Vec3.Zero));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Warning && e.Message == "target Не должен быть равен null.");
        // A failed call must leave nothing behind under the parent.
        Assert.Empty(field.Children);
    }

    public static readonly TheoryData<HelperEffects.EffectType> Types = new()
    {
        HelperEffects.EffectType.GOLDEN_GLOW,
        HelperEffects.EffectType.CLOCK_GLOW,
        HelperEffects.EffectType.BULK_PELMEN,
        HelperEffects.EffectType.TAP_CLOCK,
        HelperEffects.EffectType.TAP_GOLDEN,
    };

    /// <summary>Renders moments of each effect into effects/*.png beside the test binaries, for a person to look at.</summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void EveryEffectDrawsItsPicturesAndTheOneShotsEndByThemselves(HelperEffects.EffectType type)
    {
        using var f = new EngineFixture();
        var field = Field(f);
        // Undoes the doubled scale from Field, so the pictures show the effect at its own size.
        field.Transform.LocalScale = Vec3.One;
        var effect = HelperEffects.GetEffect(type, field, Vec3.Zero, 1)!;
        var systems = Systems(effect.Object);
        Assert.All(systems, static s => Assert.NotNull(s.Sprite));
        var folder = Path.Combine(System.AppContext.BaseDirectory, "effects");
        Directory.CreateDirectory(folder);
        foreach (var frame in new[] { 6, 18, 36 })
        {
            // Steps up to a frame count instead of by a fixed number: from a count of 7, the
            // moment 18 takes 18 - 7 + 1 = 12 steps and leaves 19. The moments must therefore be
            // listed in rising order.
            f.Step(frame - Time.FrameCount + 1);
            Assert.Contains(systems, static s => s.ParticleCount > 0);
            TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, 480, 270), Path.Combine(folder, $"{type}-{frame}.png"));
        }
        // Four more seconds are enough for the one-shot effects to run out, so that only the two
        // glows are still playing.
        f.Step(240);
        var looping = type is HelperEffects.EffectType.GOLDEN_GLOW or HelperEffects.EffectType.CLOCK_GLOW;
        Assert.Equal(looping, systems.Exists(static s => s.IsPlaying));
    }
}
