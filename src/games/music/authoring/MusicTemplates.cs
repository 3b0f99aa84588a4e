using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>The falling notes: one plain and one gold note a lane, and the clock note; each with its glow, hidden until it is in its zone.</summary>
internal static class MusicTemplates
{
    private const int GlowOrder = 9;
    private const int NoteOrder = 10;

    public static Template Note(int lane) => new($"Note {lane + 1}", () => Build($"note_{lane + 1}", ObjType.NOTE));

    public static Template Gold(int lane) => new($"Gold Note {lane + 1}", () => Build("note_gold", ObjType.GOLD_NOTE));

    public static Template Clock(int lane) => new($"Clock Note {lane + 1}", () => Build("note_clock", ObjType.ALARM));

    private static SceneObject Build(string piece, ObjType type)
    {
        var glow = Grown(MusicArt.Picture("Glow", MusicArt.Piece("note_glow"), 1, GlowOrder));
        glow.SetActive(false);
        return new SceneObject("Note")
        {
            Tag = GameManager.NoteTag,
            Components =
            {
                new Rigidbody { Type = RigidbodyType.Kinematic },
                new CircleCollider { Radius = MusicArt.NoteRadius, IsTrigger = true, Pickable = false },
                new NoteController { type = type, scaleSpeed = MusicArt.NoteGrowth, activate_glow = glow },
            },
            Children = { glow, Grown(MusicArt.Picture("Picture", MusicArt.Piece(piece), 1, NoteOrder)) },
        };
    }

    /// <summary>A note's picture rasterised once at the size it grows to, so that growing asks for no new raster.</summary>
    private static SceneObject Grown(SceneObject picture)
    {
        picture.GetComponent<ArtRenderer>()!.MinRasterScale = MusicArt.NoteRasterScale;
        return picture;
    }
}
