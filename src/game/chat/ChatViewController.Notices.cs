/*
 * Keeps the header's faces in step with the residents, announces arrivals and offers ready-made
 * messages. UpdatePlayerIcons refreshes the faces and, where there is an online notice, passes the
 * residents to WatchForArrivals, whose handlers lead to PlayerCameOnline or, on an eviction, back
 * to UpdatePlayerIcons. Controller_OnPlayersInRoomChange refreshes the faces too, then shows who
 * entered. ShowChatSuggestions fetches suggestions, and they go when one is sent or
 * HideChatSuggestions is called.
 */
namespace Halvenor;

// Who is in the house, who has just arrived, and what the player might say to them.
public sealed partial class ChatViewController
{
    const int SuggestionsOffered = 2;

    static readonly TimeSpan QuietSpell = TimeSpan.FromMinutes(2);

    public UIItem? PlayerCameOnlineItem;
    public ProfileImageIcon? PlayerCameOnlinePlayerImageIcon;
    public Label? PlayerCameOnlineText;
    public SceneObject? playersInRoomParent;
    public Template? housemateIconPrefab;
    public SceneObject? newPlayerInRoomObject;
    public Image? newPlayerInRoomImage;
    public Label? newPlayerInRoomName;
    public SceneObject? chatSuggestionParent;
    public Template? chatSuggestionPrefab;

    readonly List<ProfileImageIcon> allHousemateIcons = [];
    /// <summary>
    /// Keeps each housemate's own handler, because a lambda can be unsubscribed only through the
    /// same delegate.
    /// </summary>
    readonly Dictionary<Housemate, Action> onlineWatches = [];
    Routine? newPlayerNotice;
    DateTime lastTimeChatted;
    bool ChatSuggestionsShown;

    public void UpdatePlayerIcons()
    {
        if (Runtime.currentHouse is null)
            return;
        // Evicted players, and those with no houseMate, get no face.
        var residents = Runtime.GetPlayers().Where(player => player.houseMate is { evicted: false }).ToList();
        while (housemateIconPrefab is not null && allHousemateIcons.Count < residents.Count)
            allHousemateIcons.Add(
                housemateIconPrefab.Instantiate(playersInRoomParent).GetInChildren<ProfileImageIcon>()!
            );

        // Faces beyond those left go rather than hide: the header's layout follows how many faces it holds.
        while (allHousemateIcons.Count > residents.Count)
        {
            allHousemateIcons[^1].Owner.DestroyNow();
            allHousemateIcons.RemoveAt(allHousemateIcons.Count - 1);
        }
        foreach (var (index, icon) in allHousemateIcons.Index())
        {
            // Icons are reused by position, so each may now stand for someone else and is cleared
            // before it is set up.
            icon.ClearUp();
            icon.Setup(residents[index], PortraitSource);
        }
        if (PlayerCameOnlineItem is not null)
            WatchForArrivals(residents.Select(player => player.houseMate));
    }

    public void PlayerCameOnline(Housemate housemate)
    {
        // While a notice is up, further arrivals are dropped, not queued.
        if (PlayerCameOnlineItem is { Owner.ActiveSelf: false } notice)
            Runtime.StartRoutine(Announce(notice, housemate));
    }

    public void Controller_OnPlayersInRoomChange(string[] players, string[] playersOnline, string? newPlayer)
    {
        UpdatePlayerIcons();
        if (
            playersInRoomParent is null
            || newPlayerInRoomObject is not { } notice
            || Runtime.GetPlayerForID(newPlayer) is not { } player
        )
            return;
        // Shown only if this panel is itself active; the two-second timer below hides it again.
        notice.SetActive(IsActiveAndEnabled);
        newPlayerInRoomImage?.Sprite = player.playerProfilePict ?? newPlayerInRoomImage.Sprite;
        newPlayerInRoomName?.Text = player.playerName;
        // An earlier notice's timer would otherwise hide this one too soon.
        newPlayerNotice?.Stop();
        newPlayerNotice = After(2, () => notice.SetActive(false));
    }

    /// <summary>Asks at most once in the panel's life.</summary>
    public void ShowChatSuggestions()
    {
        if (ChatSuggestionsShown || chatSuggestionParent is null)
            return;
        // Set before the reply comes, so calls made meanwhile do not ask again.
        ChatSuggestionsShown = true;
        Client.instance.HR.ListChatSuggestions(null, Offer);
    }

    public void HideChatSuggestions() => chatSuggestionParent?.ClearChildren();

    void SuggestWhenQuiet()
    {
        // An unset lastTimeChatted lies in the year 1, so it counts as a long quiet.
        if (
            !isSpectatorView
            && Runtime.currentHouse is not (WatchingHouse or ClipHouse)
            && Time.UtcNow - lastTimeChatted > QuietSpell
        )
            ShowChatSuggestions();
    }

    void Offer(List<string> suggestions)
    {
        // Clears the last offers first, so they do not pile up.
        HideChatSuggestions();
        foreach (var suggestion in suggestions.Take(SuggestionsOffered))
        {
            var offer = chatSuggestionPrefab!.Instantiate(chatSuggestionParent);
            offer.GetInChildren<Label>()!.Text = suggestion;
            offer.Require<Button>().Clicked += () =>
            {
                Runtime.SendChat(suggestion);
                HideChatSuggestions();
                audioController.PlaySFX(maleSend, false, 1, false);
            };
        }
    }

    IEnumerator<Wait> Announce(UIItem notice, Housemate housemate)
    {
        notice.DoShow();
        PlayerCameOnlineText?.Text = housemate.name + " is online";
        // A housemate with no player object still gets the text, but the portrait stays as it was.
        if (Runtime.GetPlayerForID(housemate.id) is { } player)
            PlayerCameOnlinePlayerImageIcon?.Setup(player, PortraitSource);
        yield return Wait.Seconds(4);
        notice.DoHide();
    }

    void WatchForArrivals(IEnumerable<Housemate> housemates)
    {
        // Old handlers go first: UpdatePlayerIcons can run many times, and a housemate subscribed
        // twice would trigger everything twice.
        StopWatchingForArrivals();
        foreach (var housemate in housemates)
        {
            housemate.onIsOnline += onlineWatches[housemate] = () => PlayerCameOnline(housemate);
            // One who leaves mid-season is told of by eviction alone; their face goes from the header at once.
            housemate.onEvicted += UpdatePlayerIcons;
        }
    }

    void StopWatchingForArrivals()
    {
        foreach (var (housemate, watch) in onlineWatches)
        {
            housemate.onIsOnline -= watch;
            housemate.onEvicted -= UpdatePlayerIcons;
        }
        onlineWatches.Clear();
    }

    /// <summary>
    /// Detaches the panel from housemate events, so they stop calling into it; the private chat
    /// handler is held apart from onlineWatches.
    /// </summary>
    void LeaveHousemates()
    {
        StopWatchingForArrivals();
        listeningTo?.onPrivateChat -= AddPrivateMessage;
    }
}
