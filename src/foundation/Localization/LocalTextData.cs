using System.Xml.Serialization;

namespace Tolvo;

/// <summary>One entry of a text table: a key and its text.</summary>
public sealed class LocalTextData
{
    [XmlAttribute]
    public string? key;

    [XmlAttribute]
    public string? text;
}
