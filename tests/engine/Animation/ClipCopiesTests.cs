/*
 * Copies a clip holding a curve track, an active track and a sprite track under a new name, and
 * checks that tracks, length and wrap mode come across, while a clip with an event refuses to be
 * copied.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ClipCopiesTests
{
    private sealed class Listener : Component
    {
        public void Ping()
        {
        }
    }

    [Fact]
    public void ACopyKeepsEveryTrackItsLengthAndWrapUnderItsNewNameAndAClipWithEventsIsRefused()
    {
        var sprite = new Sprite(new Texture(2, 2, "copy"), 2, new Vec2(0.5, 0.5));
        // The length of 2.5 s outlasts the last key at 1 s, so a copy that worked it out from its
        // keys would fail.
        var clip = new AnimationClip("walk") { Length = 2.5, WrapMode = WrapMode.Loop }
            .Animate("arm", ClipProperty.Turn, Curve.Linear(0, 0, 1, 30))
            .AnimateActive("glow", (0, false), (1, true))
            .AnimateSprite("hand", (0, sprite), (0.5, null));
        var copy = clip.CopyAs("stroll");
        Assert.Equal("stroll", copy.Name);
        Assert.Equal(2.5, copy.Length);
        Assert.Equal(WrapMode.Loop, copy.WrapMode);
        Assert.Equal(3, copy.Tracks.Count);
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            Assert.Equal(clip.Tracks[i].Path, copy.Tracks[i].Path);
            Assert.Equal(clip.Tracks[i].Property, copy.Tracks[i].Property);
            // The same curve object is shared between the two clips, not cloned.
            Assert.Same(clip.Tracks[i].Curve, copy.Tracks[i].Curve);
            Assert.Equal(clip.Tracks[i].SpriteKeys, copy.Tracks[i].SpriteKeys);
        }

        var calling = new AnimationClip("wave").AddEvent<Listener>(0.2, static l => l.Ping());
        Assert.Throws<ArgumentException>(() => calling.CopyAs("hello"));
    }
}
