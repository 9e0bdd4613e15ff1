namespace Halvenor;

/// <summary>An image that shows only outside the mask above it.</summary>
public sealed class InvertedMaskImage : Image
{
    protected override void OnCreate()
    {
        Material = (Material ?? Material.Painted).Copy();
        Material.SetFloat(MaskTest, OutsideMask);
    }
}

/// <summary>Lets an animation sweep a band of light across its image.</summary>
public sealed class ShineEffectSetter : Component
{
    public float shineEffectValue;

    Material mat = null!;

    protected override void OnFirstFrame() => mat = Require<Image>().Material ??= Material.Painted.Copy();

    protected override void OnUpdate() => mat.SetFloat(Graphic.ShineLocation, shineEffectValue);
}

/// <summary>A larger area that acts for the button above it.</summary>
public sealed class ButtonAreaExpander : Component
{
    protected override void OnFirstFrame()
    {
        var button = Owner.Parent?.Get<Button>() ?? Owner.Parent?.Parent?.Get<Button>();
        Get<Button>()?.Clicked = () => button?.Clicked?.Invoke();
    }
}

/// <summary>Moves the first label of its branch up a level, where it is drawn over its former neighbours.</summary>
public sealed class RemoveText : Component
{
    protected override void OnCreate()
    {
        var label = Owner.GetInChildren<Label>(includeInactive: true)?.Owner;
        if (label?.Parent?.Parent is { } grandparent)
        {
            label.SetParent(grandparent);
            label.SetAsLastSibling();
        }
        Destroy();
    }
}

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

/// <summary>Replaces its label's text with the terms that the server publishes, if it has any.</summary>
public sealed class TermsAndConditionsText : Component
{
    protected override void OnFirstFrame()
    {
        if (ConfigManager.instance.IsReady() && ConfigManager.instance.TermsAndConditions is { Length: > 0 } terms)
            Require<Label>().Text = terms;
    }
}
