/*
 * Keeps typed values as text in a dictionary and saves it as an XML file. Each key takes two
 * entries, its text and, under the key plus "_type", the name of its type, which Read and Write
 * check for the getters and setters. InitDefaultData must run before defaultData is used. Setters
 * mark the store dirty, and WriteSaveDataIfDirty later saves it to the default file.
 */
using System.Globalization;
using System.Text;
using System.Xml;

namespace Halvenor;

/// <summary>The developer tools' small typed store. A key keeps the type that it was first stored with.</summary>
public sealed class UserSaveData
{
    const string DefaultFileName = "userdata.dat";
    const string TypeSuffix = "_type";

    static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    public static UserSaveData? defaultData;

    SerializableDictionary<string, string> dictionary = [];
    bool dirty;

    public static void InitDefaultData()
    {
        HVLogger.Debug(nameof(InitDefaultData));
        if (defaultData is not null)
            return;
        HVLogger.Debug("defaultData was null");
        defaultData = new();
        HVLogger.Debug("defaultData created");
        defaultData.LoadSaveDataDefault();
        HVLogger.Debug("defaultData loaded");
    }

    public void LoadSaveDataDefault() => LoadSaveData(DefaultFileName);

    public void LoadSaveData(string fileName) => LoadSaveDataFullPath(PathOf(fileName));

    /// <summary>A missing or damaged file gives an empty store.</summary>
    public void LoadSaveDataFullPath(string path)
    {
        dictionary = [];
        if (!File.Exists(path))
            return;
        // The file is read whole and closed first, so this method doesn't hold it open when the
        // catch block sets it aside.
        using var reader = XmlReader.Create(new StringReader(File.ReadAllText(path)));
        try
        {
            dictionary.ReadXml(reader);
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException or ArgumentException)
        {
            // Items read before the damage are dropped as well. A repeated key counts as damage,
            // through the ArgumentException from Add.
            dictionary.Clear();
            SafeFile.SetAside(path);
        }
    }

    public void WriteSaveDataDefault() => WriteSaveData(DefaultFileName);

    public void WriteSaveData(string fileName) => WriteSaveDataFullPath(PathOf(fileName));

    public void WriteSaveDataFullPath(string path)
    {
        using var document = new MemoryStream();
        // The writer must be disposed, which flushes it, before the bytes are taken. Entitize
        // preserves carriage returns in the values, which an XML reader would otherwise turn into
        // line feeds.
        using (
            var writer = XmlWriter.Create(
                document,
                new() { Encoding = new UTF8Encoding(false), NewLineHandling = NewLineHandling.Entitize }
            )
        )
        {
            writer.WriteStartDocument();
            writer.WriteStartElement("items");
            dictionary.WriteXml(writer);
            writer.WriteEndDocument();
        }
        SafeFile.Write(path, document.ToArray());
    }

    public void WriteSaveDataIfDirty()
    {
        if (dirty)
            WriteSaveDataDefault();
        // Reached only when the write didn't throw, so a failed save stays dirty for the next
        // call.
        dirty = false;
    }

    /// <summary>
    /// The fallback serves a missing key, a key of another type and text that doesn't parse.
    /// </summary>
    public long GetLong(string key, long fallback = 0) =>
        long.TryParse(Read(key, "long"), Plain, out var value) ? value : fallback;

    public void SetLong(string key, long value) => Write(key, "long", value.ToString(Plain));

    public int GetInt(string key, int fallback = 0) => ParseInt(Read(key, "int")) ?? fallback;

    /// <summary>Unlike the other setters, this writes the file at once.</summary>
    public void SetInt(string key, int value)
    {
        Write(key, "int", value.ToString(Plain));
        WriteSaveDataDefault();
    }

    /// <summary>Pieces that aren't whole numbers are left out.</summary>
    public int[] GetIntArray(string key) => [.. ReadPieces(key, "int[]").Select(ParseInt).OfType<int>()];

    public void SetIntArray(string key, int[] values) =>
        Write(key, "int[]", string.Join(',', values.Select(value => value.ToString(Plain))));

    public string[] GetStringArray(string key) => ReadPieces(key, "string[]");

    /// <summary>
    /// Commas separate the pieces and empty ones are dropped on reading, so "a", "", "b" comes back
    /// as "a", "b".
    /// </summary>
    public void SetStringArray(string key, string[] values) => Write(key, "string[]", string.Join(',', values));

    public string GetString(string key, string fallback = "") => Read(key, "string") ?? fallback;

    public void SetString(string key, string value) => Write(key, "string", value);

    /// <summary>
    /// With an empty data folder, Combine would give a bare name that depends on the working
    /// directory, so the program's own folder is used.
    /// </summary>
    static string PathOf(string fileName) =>
        Path.Combine(App.DataFolder == "" ? AppContext.BaseDirectory : App.DataFolder, fileName);

    static int? ParseInt(string? text) => int.TryParse(text, Plain, out var value) ? value : null;

    string? Read(string key, string type) =>
        dictionary.GetValueOrDefault(key + TypeSuffix) == type ? dictionary.GetValueOrDefault(key) : null;

    string[] ReadPieces(string key, string type) =>
        Read(key, type)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    void Write(string key, string type, string text)
    {
        dirty = true;
        // A new key takes the type asked for. After SetInt("level", 3), SetString("level", "x")
        // stops here: the 3 stays, and GetString returns its fallback.
        if (dictionary.GetValueOrDefault(key + TypeSuffix, type) != type)
            return;
        dictionary[key] = text;
        dictionary[key + TypeSuffix] = type;
    }
}
