namespace Halvenor.Engine;

/// <summary>What an installation remembers between runs: plain values, and secrets that are encrypted at rest.</summary>
public sealed class Stored(ValueStore values, ValueStore secrets)
{
    static (string Folder, Stored Stores)? opened;

    static Stored() => GameLoop.Resetting += () => opened = null;

    /// <summary>The stores in <see cref="App.DataFolder"/>.</summary>
    public static Stored OnDevice
    {
        get
        {
            if (opened?.Folder != App.DataFolder)
                opened = (App.DataFolder, Open(App.DataFolder));
            return opened.Value.Stores;
        }
    }

    /// <summary>This device's plain values. Call <see cref="ValueStore.Save"/> after writing.</summary>
    public static ValueStore Values => OnDevice.Plain;

    public ValueStore Plain => values;

    public static Stored InMemory() => new(new(), new());

    /// <summary>A value that an older version left among the plain ones is moved over first.</summary>
    public string? GetSecret(string key)
    {
        if (values.Has(key))
            SetSecret(key, secrets.GetString(key, values.GetString(key)));
        return secrets.GetString(key, null);
    }

    /// <summary>Saves at once. Storing none removes the secret.</summary>
    public void SetSecret(string key, string? secret)
    {
        secrets.SetString(key, secret);
        values.Remove(key);
        Save();
    }

    /// <summary>Saves several secrets in one write, so that a crash leaves all of them old or all of them new.</summary>
    public void SetSecrets(params (string Key, string? Secret)[] changes)
    {
        foreach (var (key, secret) in changes)
        {
            secrets.SetString(key, secret);
            values.Remove(key);
        }
        Save();
    }

    /// <summary>Forgets every value and secret, but for the plain text under one key.</summary>
    public void ClearExcept(string key)
    {
        var kept = values.GetString(key, null);
        secrets.Clear();
        values.Clear();
        values.SetString(key, kept);
        Save();
    }

    static Stored Open(string folder) =>
        new(
            new(Path.Combine(folder, "values.json")),
            new(Path.Combine(folder, "credentials.bin"), new(Path.Combine(folder, "credentials.key")))
        );

    void Save()
    {
        secrets.Save();
        values.Save();
    }
}
