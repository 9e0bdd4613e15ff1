using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>A permit to store one object: the client posts these fields and then its file to the address.</summary>
sealed record UploadForm(string Url, Dictionary<string, string> Fields);

/// <summary>Pictures and voice messages, as files in a folder. Anyone may read one; storing one takes a permit.</summary>
sealed class Bucket(World world)
{
    public const int LongestAddress = 400;
    public const int LargestObject = 8 << 20;

    const string Purpose = "upload";
    const int LongestKind = 40;
    static readonly TimeSpan PermitLife = TimeSpan.FromMinutes(10);

    string Folder => Path.Combine(world.Options.DataFolder, "bucket");
    string Address => $"{world.Address}storage";

    public static string PlayerImages(string playerId) => $"player-images/{playerId}";

    public static string HouseImages(string houseId) => $"house-images/{houseId}";

    public static string VoiceMessages(string houseId, string playerId) => $"audio-messages/{houseId}/{playerId}";

    public UploadForm ImageForm(string playerId, string folder, string kind) =>
        kind.Length <= LongestKind && Folders.IsPlainName(kind)
            ? Form(playerId, $"{folder}/{kind}/{NewImageId(kind)}.png")
            : throw Refusal.Malformed("That is not a kind of image.");

    /// <summary>The client reads a house picture's age from its id, which is milliseconds since 1970.</summary>
    string NewImageId(string kind) => kind == "houseScreenshot" ? $"{world.Now.ToUnixTimeMilliseconds()}" : Ids.New();

    public UploadForm VoiceForm(string houseId, string playerId) =>
        Form(playerId, $"{VoiceMessages(houseId, playerId)}/{Ids.New()}.wav");

    /// <summary>Refuses an address that isn't that of an image stored in the folder.</summary>
    public (string Kind, string ImageId) UploadedImage(string folder, string address) =>
        Uploaded(folder, address) is [var kind, var file]
            ? (kind, Path.GetFileNameWithoutExtension(file))
            : throw Refusal.NotFound("upload of yours");

    /// <summary>The message id for the address of a voice message that this player stored, or else null.</summary>
    public string? UploadedVoice(string houseId, string playerId, string address) =>
        Uploaded(VoiceMessages(houseId, playerId), address) is [var file]
            ? Path.GetFileNameWithoutExtension(file)
            : null;

    public bool Holds(string key) => File.Exists(Folders.Inside(Folder, key));

    public void Store(string key, byte[] bytes)
    {
        string path = Folders.Inside(Folder, key) ?? throw Refusal.Malformed("That is not an object key.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written beside it and then put in its place, so that a backend killed halfway leaves no half a picture.
        string draft = $"{path}.{Ids.New()}.part";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>A permit is good for its own key, once.</summary>
    public void StoreByPermit(string permit, string key, byte[] bytes) =>
        world.Db.Transact(() =>
        {
            if (world.Grants.Check(Purpose, permit) is not { } grant || grant.Subject != key)
                throw Refusal.Forbidden("The upload form has expired or is for another key.");
            world.Grants.Revoke(grant);
            Store(key, bytes);
        });

    /// <summary>The file behind a key, which may ask for the "latest" image of a kind or for a stock picture.</summary>
    public string? PathOf(string key)
    {
        if (key.Split('/') is not [var area, var ownerId, var kind, var file] || !file.EndsWith(".png"))
            return Folders.Inside(Folder, key);

        string imageId = Path.GetFileNameWithoutExtension(file);
        if (imageId == "latest")
            imageId = ImagesOf(area, ownerId)?.GetValueOrDefault(kind) ?? imageId;
        return StockPictures.FileOf(imageId) is { } stock
            ? Folders.Inside(world.Options.ContentFolder, stock)
            : Folders.Inside(Folder, $"{area}/{ownerId}/{kind}/{imageId}.png");
    }

    Dictionary<string, string>? ImagesOf(string area, string ownerId) =>
        area == "house-images" ? world.Houses.Rows.Find(ownerId)?.Images : world.Players.Rows.Find(ownerId)?.Images;

    UploadForm Form(string playerId, string key) =>
        new(Address, new() { ["key"] = key, ["permit"] = world.Grants.Issue(Purpose, PermitLife, playerId, key) });

    string[]? Uploaded(string folder, string address)
    {
        string prefix = $"{Address}/{folder}/";
        return address.StartsWith(prefix, StringComparison.Ordinal) && Holds($"{folder}/{address[prefix.Length..]}")
            ? address[prefix.Length..].Split('/')
            : null;
    }
}
