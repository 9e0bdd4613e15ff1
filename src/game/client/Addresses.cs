namespace Halvenor;

/// <summary>
/// Where the game's servers are. Each is a setting in the data folder's <see cref="FileName"/>, under its name with a
/// small first letter; one that isn't set points at the local backend.
/// </summary>
public sealed class Addresses
{
    public const string FileName = "addresses.json";

    readonly Json settings;
    readonly HashSet<string> known = [];

    Addresses(Json settings, Uri local)
    {
        this.settings = settings;
        Auth = Read("auth", $"{local}auth");
        Directory = Read("directory", $"{local}directory");
        HumanResources = Read("humanResources", $"{local}hr");
        RealEstate = Read("realEstate", $"{local}realestate");
        Speech = Read("speech", $"{local}speech");
        Storage = Read("storage", $"{local}storage") + "/";
        Content = Read("content", $"{local}content") + "/";
        ContentCdn = Read("contentCdn", Content) + "/";
        ContentLiveStorage = Read("contentLiveStorage", Content) + "/";
        Website = Read("website", $"{local}");
        ShortLinks = Read("shortLinks", $"{local}link");
        StorePage = Read("storePage", $"{local}store");
        PartnerStorePage = Read("partnerStorePage", $"{local}partner");
        AdvertTestDevices = Setting("advertTestDevices").ToTexts();
        if (settings.Members.FirstOrDefault(member => !known.Contains(member.Key)).Key is { } unknown)
            throw new InvalidDataException($"there is no setting named \"{unknown}\"");
    }

    public static Addresses Current { get; set; } = new(new(), new("http://127.0.0.1/"));

    public string Auth { get; }
    public string Directory { get; }
    public string HumanResources { get; }
    public string RealEstate { get; }
    public string Speech { get; }

    /// <summary>The bucket. This and the three bundle hosts end with a slash.</summary>
    public string Storage { get; }
    public string Content { get; }
    public string ContentCdn { get; }
    public string ContentLiveStorage { get; }

    /// <summary>What shared links begin with, in their long and short forms.</summary>
    public string Website { get; }
    public string ShortLinks { get; }

    /// <summary>Where the player is sent to rate the game.</summary>
    public string StorePage { get; }

    /// <summary>The store page of the streaming application that the watch tab recommends.</summary>
    public string PartnerStorePage { get; }
    public IReadOnlyList<string> AdvertTestDevices { get; }

    /// <exception cref="InvalidDataException">The file can't be used; the message is one line for the player.</exception>
    public static Addresses Load(string dataFolder, Uri localBackend)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new(Path.Exists(path) ? Parse(File.ReadAllText(path)) : new(), localBackend);
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The settings in {path} can't be read: {fault.Message.TrimEnd('.')}.");
        }
    }

    static Json Parse(string text) =>
        Json.TryParse(text, out var json) && json.IsObject
            ? json
            : throw new InvalidDataException("it is not a JSON object");

    Json Setting(string name)
    {
        known.Add(name);
        return settings[name];
    }

    string Read(string name, string fallback)
    {
        var address = Setting(name).Or(fallback).Text;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? address.TrimEnd('/')
            : throw new InvalidDataException($"\"{name}\" is not an http or https address");
    }
}
