/*
 * Stores each entry as an item element holding a key and a value element, whose contents
 * XmlSerializer writes and reads. ReadXml consumes the surrounding element, start and end tag
 * included, while WriteXml leaves writing that element to its caller. A subclass may rename the
 * tags, but the key and value names must be the same for reading as they were for writing.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Halvenor;

/// <summary>A dictionary that writes and reads itself as a list of XML items.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    static readonly XmlSerializer KeySerializer = new(typeof(TKey));
    static readonly XmlSerializer ValueSerializer = new(typeof(TValue));

    protected virtual string ItemTagName => "item";
    protected virtual string KeyTagName => "key";
    protected virtual string ValueTagName => "value";

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        reader.MoveToContent();
        // Asked before the start tag is consumed, because the reader then stands on the next node;
        // a self-closing element has no end tag left to read.
        var isEmpty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (isEmpty)
            return;
        while (reader.MoveToContent() is not (XmlNodeType.EndElement or XmlNodeType.None))
            ReadItem(reader);
        reader.ReadEndElement();
    }

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement(ItemTagName);
            WriteWrapped(writer, KeyTagName, KeySerializer, key);
            WriteWrapped(writer, ValueTagName, ValueSerializer, value);
            writer.WriteEndElement();
        }
    }

    static T ReadWrapped<T>(XmlReader reader, string tag, XmlSerializer serializer)
    {
        reader.ReadStartElement(tag);
        var content = (T)serializer.Deserialize(reader)!;
        reader.ReadEndElement();
        return content;
    }

    static void WriteWrapped(XmlWriter writer, string tag, XmlSerializer serializer, object? content)
    {
        writer.WriteStartElement(tag);
        serializer.Serialize(writer, content);
        writer.WriteEndElement();
    }

    void ReadItem(XmlReader reader)
    {
        // The item tag is optional: a key and value pair lying directly in the list is read as
        // well.
        var hasItemTag = reader.IsStartElement(ItemTagName);
        if (hasItemTag)
            reader.ReadStartElement();
        // Arguments are evaluated left to right, so the key is read before the value, as written.
        // A key that occurs twice makes Add throw an ArgumentException.
        Add(
            ReadWrapped<TKey>(reader, KeyTagName, KeySerializer),
            ReadWrapped<TValue>(reader, ValueTagName, ValueSerializer)
        );
        if (hasItemTag)
            reader.ReadEndElement();
    }
}
