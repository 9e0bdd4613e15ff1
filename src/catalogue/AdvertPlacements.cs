namespace Halvenor.Catalogue;

/// <summary>The channel names and placement keys that the backend's configuration switches on.</summary>
public static class AdvertPlacements
{
    public const string Billboard = "Billboard";
    public const string Poster = "Poster";
    public const string Television = "Television";
    public const string Listing = "Listing";
    public const string LoadingScreen = "LoadingScreen";
    public const string RewardedVideo = "RewardedVideo";

    public static IReadOnlyList<string> All { get; } =
    [Billboard, Poster, Television, Listing, LoadingScreen, RewardedVideo];
}
