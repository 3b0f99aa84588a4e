using System.Text.Json.Serialization;

namespace Tolvo;

/// <summary>The form of the text tables; <see cref="none"/> means the app has no text tables.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TextFormat>))]
public enum TextFormat : byte
{
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
