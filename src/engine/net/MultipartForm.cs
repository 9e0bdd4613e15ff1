/*
 * Collects fields and files as encoded bytes in one list: AddPart writes a boundary line, the
 * headers, a blank line, the content and a line end, and ToBytes puts the closing boundary on a
 * copy, so parts can still be added after it.
 */
using System.Text;

namespace Halvenor.Engine;

/// <summary>A multipart/form-data body, whose parts keep the order in which they were added.</summary>
public sealed class MultipartForm
{
    readonly string boundary = Guid.NewGuid().ToString("N");
    readonly List<byte> parts = [];

    public string ContentType => $"multipart/form-data; boundary={boundary}";

    public void AddField(string name, string value) => AddPart($"name={Quoted(name)}", Utf8(value));

    public void AddFile(string name, string fileName, string type, byte[] content) =>
        AddPart($"name={Quoted(name)}; filename={Quoted(fileName)}\r\nContent-Type: {type}", content);

    public byte[] ToBytes() => [.. parts, .. Utf8($"--{boundary}--\r\n")];

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// A bare quote or line break would cut the header short, so 5" goes out as "5%22".
    /// </summary>
    static string Quoted(string text) => $"\"{text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    void AddPart(string description, byte[] content)
    {
        parts.AddRange(Utf8($"--{boundary}\r\nContent-Disposition: form-data; {description}\r\n\r\n"));
        parts.AddRange(content);
        parts.AddRange("\r\n"u8);
    }
}
