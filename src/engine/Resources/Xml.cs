using System;
using System.Collections.Concurrent;
using System.IO;
using System.Xml;
using System.Xml.Serialization;

namespace Pello.Engine;

/// <summary>
/// Reads XML into a public type through the standard mapping attributes (<see cref="XmlRootAttribute"/>,
/// <see cref="XmlAttributeAttribute"/>, <see cref="XmlArrayAttribute"/>, <see cref="XmlArrayItemAttribute"/>, ...).
/// Document type definitions and external entities are refused, so a text can neither expand without bound nor
/// reach a file or the network. Reading never throws: an empty text reads as none and a failure gives its reason.
/// </summary>
public static class Xml
{
    private static readonly ConcurrentDictionary<Type, XmlSerializer> Serializers = new();

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        CloseInput = true,
    };

    public static bool TryRead<T>(string? text, out T? value, out string error) where T : class
    {
        value = null;
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }
        try
        {
            var serializer = Serializers.GetOrAdd(typeof(T), static t => new XmlSerializer(t));
            using var reader = XmlReader.Create(new StringReader(text), Settings);
            value = serializer.Deserialize(reader) as T;
            return true;
        }
        catch (InvalidOperationException e)
        {
            // The serializer wraps the reader's complaint; its inner message says what was wrong.
            error = e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;
            return false;
        }
        catch (XmlException e)
        {
            error = e.Message;
            return false;
        }
    }
}
