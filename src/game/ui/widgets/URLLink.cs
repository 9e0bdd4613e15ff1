namespace Halvenor;

public sealed class URLLink : Component
{
    /// <summary>The site, without its scheme.</summary>
    public string urlPrefix = "";

    public void OpenURL(string url) => Browser.Open(url);

    /// <summary>The label holds another player's words, which may name a page of the site and nothing else.</summary>
    public void OpenURLAttachedText()
    {
        var page = Require<Label>().Text;
        if (page is not ("." or ".."))
            OpenURL($"https://{urlPrefix}/{Uri.EscapeDataString(page).Replace("%40", "@")}");
    }
}
