namespace Halvenor.Engine;

/// <summary>The player's web browser.</summary>
public static class Browser
{
    /// <summary>Addresses can come from the network, and other schemes start other programs, so only web pages open.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Logbook.Warning($"\"{address}\" is not a web address, and was not opened.");
            return false;
        }
        Platform.Current.OpenAddress(uri);
        return true;
    }
}
