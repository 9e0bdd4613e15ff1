using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Halvenor.Engine;

/// <summary>Small values by key. A value read as another type than it was stored as gives the fallback.</summary>
public sealed class ValueStore
{
    readonly string? path;
    readonly Cipher? cipher;
    Json values = new();
    bool hasChanges;

    /// <summary>A store that lives in memory only.</summary>
    public ValueStore() { }

    public ValueStore(string path, Cipher? cipher = null)
    {
        (this.path, this.cipher) = (path, cipher);
        if (!File.Exists(path))
            return;
        var content = File.ReadAllBytes(path);
        var plain = cipher is null ? content : cipher.Decrypt(content) ?? [];
        if (Json.TryParse(Encoding.UTF8.GetString(plain), out var stored) && stored.IsObject)
            values = stored;
        else
            SafeFile.SetAside(path);
    }

    public bool Has(string key) => values.Has(key);

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetString(string key, string? fallback = "") => values[key].IsString ? values[key].Text : fallback;

    public int GetInt(string key, int fallback = 0) => values[key].IsNumber ? values[key].Int : fallback;

    public float GetFloat(string key, float fallback = 0) => values[key].IsNumber ? values[key].Float : fallback;

    /// <summary>Storing none removes the key.</summary>
    public void SetString(string key, string? value) => Set(key, value is null ? Json.Absent : (Json)value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void Remove(string key) => Set(key, Json.Absent);

    public void Clear() => (values, hasChanges) = (new(), true);

    /// <summary>Writes the file if anything has changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (path is null || !hasChanges)
            return;
        try
        {
            var plain = Encoding.UTF8.GetBytes(values.ToString());
            SafeFile.Write(path, cipher?.Encrypt(plain) ?? plain);
            hasChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logbook.Error($"{path} could not be saved: {exception.Message}");
        }
    }

    void Set(string key, Json value)
    {
        hasChanges |= values[key].Kind != value.Kind || values[key].Text != value.Text;
        values[key] = value;
    }
}
