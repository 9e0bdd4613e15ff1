namespace Halvenor;

/// <summary>Keeps the label on its object showing the signed-in player's name.</summary>
public sealed class PlayerName : Component
{
    Label text = null!;

    protected override void OnFirstFrame()
    {
        text = Require<Label>();
        SettingsManager.instance.playerNameChanged += Show;
        Show(SettingsManager.instance.GetPlayerName());
    }

    protected override void OnDestroy() => SettingsManager.instance.OrNull()?.playerNameChanged -= Show;

    void Show(string? name) => text.Text = name ?? "";
}
