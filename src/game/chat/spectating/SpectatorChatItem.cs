namespace Halvenor;

/// <summary>One line of the spectators' chat: the sender's name in bold, then what they said, both as typed.</summary>
public sealed class SpectatorChatItem : Component
{
    public const string NameColor = "#27E0C3ff";

    public DateTime TimeSentAt;

    /// <summary>The line's id: a later line of the same id takes this one's place.</summary>
    public string chatId = "";
    public Label? chatMessageDisplay;

    public float PreferredHeight
    {
        get => Owner.GetOrAdd<LayoutElement>().PreferredHeight;
        set => Owner.GetOrAdd<LayoutElement>().PreferredHeight = value;
    }

    /// <summary>
    /// Once its words are laid out at the width the panel gives it, the line is as tall as they are, and never less than
    /// a row: a wide panel fits many more than a row's guess of characters on one line, and a short message must not
    /// stand in a bubble twice its height.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (chatMessageDisplay is not { } display || display.Owner.Rect.Width <= 0 || display.PlainText.Length == 0)
            return;
        var padding = Owner.Get<LayoutGroup>()?.Padding.Total.Y ?? 0;
        var words = display.PreferredHeightAt(display.Owner.Rect.Width);
        var height = MathF.Max(SpectatorChatViewController.LineUnit, words + padding);
        if (MathF.Abs(PreferredHeight - height) > 0.5f)
            PreferredHeight = height;
    }

    public void Initialize(DateTime timeSentAt)
    {
        TimeSentAt = timeSentAt;
        chatMessageDisplay = Owner.GetInChildren<Label>();
    }

    public void SetText(string playerName, string chatMessge)
    {
        if (chatMessageDisplay is { } display)
            ShowOffEmoji.Write(display, LineText(playerName, chatMessge), landscape: true);
    }

    /// <summary>Whatever a spectator types is shown as it stands, never read as markup.</summary>
    public static string LineText(string playerName, string text) =>
        $"<b><color={NameColor}>{Markup.Literal(playerName)}</color></b> : {Markup.Literal(text)}";
}

/// <summary>Shows its object only in spectator mode, or only outside it.</summary>
public sealed class SpectateActivation : Component
{
    public bool showInSpectatorMode;

    // Starting on the watch tab counts as spectator mode, so that an object that starts there isn't hidden until the
    // player has been away from it and back.
    protected override void OnFirstFrame()
    {
        BottomBarUI.instance.OnSpectatorModeOnOff += OnSpectatorModeOnOff;
        OnSpectatorModeOnOff(BottomBarUI.instance.SelectedButton == BottomBarUI.WatchTab);
    }

    public void OnSpectatorModeOnOff(bool spectatorModeOn) => Owner.SetActive(spectatorModeOn == showInSpectatorMode);

    protected override void OnDestroy() => BottomBarUI.instance.OrNull()?.OnSpectatorModeOnOff -= OnSpectatorModeOnOff;
}
