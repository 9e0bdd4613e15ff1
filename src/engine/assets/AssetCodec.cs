using System.Text;

namespace Halvenor.Engine;

/// <summary>
/// How one kind of asset is baked into a bundle and read back. Other kinds, and any asset that the codec encodes as
/// none, travel as their names only.
/// </summary>
public sealed record AssetCodec(Type Type, Func<object, byte[]?> Encode, Func<string, byte[], object?> Decode)
{
    static readonly List<AssetCodec> All =
    [
        new(typeof(Bitmap), picture => ((Bitmap)picture).EncodePng(), DecodePicture),
        new(typeof(AudioClip), clip => Wav.Encode((AudioClip)clip), (name, data) => Wav.Decode(data, name)),
        new(typeof(string), text => Encoding.UTF8.GetBytes((string)text), (_, data) => Encoding.UTF8.GetString(data)),
    ];

    public static AssetCodec? For(string typeName)
    {
        lock (All)
            return All.Find(codec => codec.Type.FullName == typeName);
    }

    /// <summary>Lets a kind of asset that the engine doesn't know travel as data. A later codec for a type replaces one.</summary>
    public static void Add(AssetCodec codec)
    {
        lock (All)
        {
            All.RemoveAll(other => other.Type == codec.Type);
            All.Add(codec);
        }
    }

    static Bitmap? DecodePicture(string name, byte[] data)
    {
        var picture = Bitmap.Decode(data);
        picture?.Name = name;
        return picture;
    }
}
