namespace Halvenor;

/// <summary>Replaces its label's text with the terms that the server publishes, if it has any.</summary>
public sealed class TermsAndConditionsText : Component
{
    protected override void OnFirstFrame()
    {
        if (ConfigManager.instance.IsReady() && ConfigManager.instance.TermsAndConditions is { Length: > 0 } terms)
            Require<Label>().Text = terms;
    }
}
