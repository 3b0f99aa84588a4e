/*
 * Hands out the regular or bold typeface, each read at its first request and then kept in a static
 * field. Load answers from that field or, under one lock shared by both faces, asks Find for a
 * path and fills it.
 */
using System;
using System.IO;
using SkiaSharp;

namespace Pello.Engine.Ui;

/// <summary>
/// The interface's typefaces: OpenSans regular and bold from the content folder's fonts, loaded once. A missing
/// file is logged by name and the platform's default face stands in.
/// </summary>
internal static class Fonts
{
    public const string RegularFile = "OpenSans-Regular.ttf";
    public const string BoldFile = "OpenSans-Bold.ttf";

    private static readonly object Gate = new();
    private static SKTypeface? _regular;
    private static SKTypeface? _bold;

    public static SKTypeface Regular => Load(ref _regular, RegularFile);

    public static SKTypeface Bold => Load(ref _bold, BoldFile);

    public static SKTypeface Of(bool bold) => bold ? Bold : Regular;

    private static SKTypeface Load(ref SKTypeface? slot, string file)
    {
        if (slot is not null)
        {
            return slot;
        }
        lock (Gate)
        {
            // Another thread may have filled the slot while this one waited for the lock.
            if (slot is not null)
            {
                return slot;
            }
            var path = Find(file);
            var face = path is null ? null : SKTypeface.FromFile(path);
            if (face is null)
            {
                Log.Error($"Font {file} was not found in the content folder's fonts.");
                face = SKTypeface.Default;
            }
            slot = face;
            return face;
        }
    }

    private static string? Find(string file)
    {
        if (Runtime.Exists && Runtime.Current.Folders is { } folders)
        {
            var path = Path.Combine(folders.Content, "fonts", file);
            if (File.Exists(path))
            {
                return path;
            }
        }
        // Reached with no runtime, no folders, or no such file there; null makes Load fall back.
        var beside = Path.Combine(AppContext.BaseDirectory, "content", "fonts", file);
        return File.Exists(beside) ? beside : null;
    }
}
