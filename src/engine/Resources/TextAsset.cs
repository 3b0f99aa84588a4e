using System;
using System.Text;

namespace Pello.Engine;

/// <summary>A text file of the content folder, or text registered in code: its name, its bytes and its text.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The file name without its extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => _text ??= Decode(Bytes);

    public override string ToString() => Name;

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var bom = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(span.StartsWith(bom) ? span[bom.Length..] : span);
    }
}
