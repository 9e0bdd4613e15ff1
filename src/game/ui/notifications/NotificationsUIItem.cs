/*
 * Fills a drawer with gift rows and message rows and opens or hides it on request. AddGiftMessage
 * puts a row first and remembers it in giftTabs, which AddMessageTop then uses to keep new
 * messages below the gifts. A tap on a gift goes through OpenGifts, which needs the gifting stage
 * that OnCreate loads when none exists yet. Whatever removes gift rows must empty giftTabs as
 * well, since the list is used later to move and destroy them.
 */
namespace Halvenor;

/// <summary>The drawer that lists every gift and notification, gifts first.</summary>
public sealed class NotificationsUIItem : UIItem
{
    public static NotificationsUIItem instance = null!;

    public required Sprite IconBadgeSprite;
    public required Sprite IconCompetitionSprite;
    public required Sprite IconEvictionSprite;
    public required Sprite IconNominationSprite;
    public required Sprite IconChoreSprite;
    public required Sprite IconVetoSprite;
    public required Sprite IconNormalSprite;

    /// <summary>A row with "Title", "Title/Icon", "Text" and "Time".</summary>
    public required Template NotificationPrefab;

    /// <summary>A row with "Title", "Text" and a button.</summary>
    public required Template GiftPrefab;
    public required SceneObject NotificationsParent;
    public required ScrollView scrollRect;

    /// <summary>
    /// Holds the gift rows now in the drawer, in the order they were added, and no message rows.
    /// </summary>
    readonly List<SceneObject> giftTabs = [];

    /// <summary>
    /// True in a running game or in an activity; a manager or player that is missing counts as not
    /// taking part.
    /// </summary>
    static bool IsPlayerTakingPart =>
        GameManager.instance.OrNull()?.IsLocalPlayerInGame == true
        || (
            PlayerController.s_mainPlayer.OrNull() is { } player
            && ActivityManager.instance.OrNull()?.IsPlayerInActivity(player.playerID) == true
        );

    public void OpenNotifications()
    {
        if (IsPlayerTakingPart)
            return;
        NotificationsManager.instance.ResetNotificationsNewCount();
        Analytics.Record("NotificationsUIItem_Opened");
        DoShow();
        scrollRect.VerticalPosition = 1;
    }

    public void CloseNotifications() => DoHide();

    /// <summary>
    /// An alpha of exactly 0 also switches the drawer's object off, and any other value switches it
    /// on.
    /// </summary>
    public void UpdateCanvasGroupAlpha(float alpha)
    {
        Owner.SetActive(alpha != 0);
        group.Alpha = alpha;
    }

    public void MoveGuiElement(float x, float y) => Owner.Rect.AnchoredPosition = new(x, y);

    public void ClearNotifications()
    {
        NotificationsParent.ClearChildren();
        giftTabs.Clear();
    }

    /// <summary>
    /// Adds the row after those already there and returns it, so that AddMessageTop can move it.
    /// The text is lowered for IconFor, whose words are matched in lower case.
    /// </summary>
    public SceneObject AddMessage(string text, string title, DateTime time, int type)
    {
        var row = NotificationPrefab.Instantiate(NotificationsParent);
        Write(row, title, text);
        // ToUniversalTime leaves a UTC time as it is but reads one of unspecified kind as local,
        // so callers should set the kind.
        row.Find("Time")!.Add(new TimeSinceTextUpdater { timeItHapppened = time.ToUniversalTime() });
        row.Find("Title/Icon")!.Require<Image>().Sprite = IconFor(text.ToLowerInvariant(), type);
        return row;
    }

    public void AddMessageTop(string text, string title, DateTime time, int type)
    {
        // The message goes first, then each gift takes its index in giftTabs. With two gifts, they
        // end at 0 and 1 and the message at 2.
        AddMessage(text, title, time, type).SetAsFirstSibling();
        foreach (var (index, gift) in giftTabs.Index())
            gift.SiblingIndex = index;
    }

    /// <summary>
    /// An empty fromId names the game itself as the sender. Otherwise the text is written when the
    /// player's details arrive.
    /// </summary>
    public void AddGiftMessage(Gift gift)
    {
        var row = GiftPrefab.Instantiate(NotificationsParent);
        if (gift.fromId == "")
            WriteSender(row, "Halvenor");
        else
            Client.instance.HR.GetPlayerById(gift.fromId, sender => WriteSender(row, sender.name));
        row.GetInChildren<Button>(includeInactive: true)!.Clicked += () => OpenGifts(gift);
        row.SetAsFirstSibling();
        giftTabs.Add(row);
    }

    protected override void OnCreate()
    {
        instance = this;
        if (!GiftingController.Instance.Exists())
            Routine.Start(_LoadGifting());
        Owner.SetActive(false);
        base.OnCreate();
    }

    static void Write(SceneObject row, string title, string text)
    {
        row.Find("Title")!.Require<Label>().Text = title;
        row.Find("Text")!.Require<Label>().Text = text;
    }

    static void WriteSender(SceneObject row, string name)
    {
        // The answer to GetPlayerById may come after the row was cleared or its gift opened.
        if (row.Exists())
            Write(row, "You received a Gift", "from " + name);
    }

    IEnumerator<Wait> _LoadGifting()
    {
        // Without the bundle no stage is made here, and OpenGifts does nothing while none exists.
        if (ContentLibrary.Current.FindBundle("gifting") is null)
            yield break;
        var load = AssetBundleManager.LoadAssetAsync("gifting", "Gifting", typeof(Template), 1);
        yield return Wait.Until(load.IsDone);
        // The active scene may be a house's, and those come and go.
        if (this.Exists() && load.GetAsset<Template>() is { } stage)
            stage.Instantiate().KeepAcrossLoads();
    }

    /// <summary>
    /// The first match wins, so the order matters: badge words beat the type, and types 2 to 5 beat
    /// the remaining words. Type 3 with "veto" in its text gets the eviction icon, while type 0
    /// with the same text gets the veto icon.
    /// </summary>
    Sprite IconFor(string text, int type) =>
        type switch
        {
            _ when text.Contains("badge") || text.Contains("achievement") => IconBadgeSprite,
            2 => IconNominationSprite,
            3 => IconEvictionSprite,
            4 or 5 => IconCompetitionSprite,
            _ when text.Contains("veto") => IconVetoSprite,
            _ when text.Contains("chore") => IconChoreSprite,
            _ when text.Contains("nomin") => IconNominationSprite,
            _ => IconNormalSprite,
        };

    /// <summary>
    /// One tap removes all the gift rows, not just the tapped one. Without a stage it returns
    /// first, so the rows stay and can be tapped again.
    /// </summary>
    void OpenGifts(Gift tapped)
    {
        if (!GiftingController.Instance.Exists())
            return;
        GiftingController.Instance.Open(tapped);
        giftTabs.ForEach(row => row.Destroy());
        giftTabs.Clear();
        // The drawer would cover the stage.
        CloseNotifications();
    }
}
