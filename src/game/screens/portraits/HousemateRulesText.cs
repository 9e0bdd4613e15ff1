namespace Halvenor;

/// <summary>Replaces its label's text with the configured house rules, where there are any.</summary>
public sealed class HousemateRulesText : Component
{
    protected override void OnFirstFrame()
    {
        if (ConfigManager.instance.IsReady() && ConfigManager.instance.HouseRules is { Length: > 0 } rules)
            Require<Label>().Text = rules;
    }
}
