namespace Halvenor;

/// <summary>
/// A hunt about the house: the player keeps walking and taps furniture to search it, while a list shows what is still to
/// be found and a clock counts down. The server hides the items and judges each search.
/// </summary>
public sealed partial class TreasureHunt : IGame
{
    const string SpeechChannel = "Halvenor";
    const float FoundPunch = 0.1f;
    const float FoundPunchTime = 1.5f;
    const int AnnouncementLength = 2;

    public List<Sprite> itemSprites = [];
    public Template? itemPrefab;
    public SceneObject? itemsParent;
    public Label? countdownText;
    public CanvasGroup? textUI;

    /// <summary>Where announcements show while the item list is hidden; it stands in for the house's reveal monitor.</summary>
    public Label? announcementText;
    public CanvasGroup? announcementUI;

    public List<FurnitureItem> possibleHidingSpots = [];
    Routine? showMessageRoutine;
    string lastMessage = "";
    bool isOver;

    static PlayerController? Me => PlayerController.s_mainPlayer.OrNull();
    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onFoundItem += OnFoundItem;
    }

    public override void UnSubscribe()
    {
        _thisGame.onFoundItem -= OnFoundItem;
        base.UnSubscribe();
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        var hunters = game
            .forHousemates.Select(id => HouseManager.instance.CurrentHouse?.getHousemate(id))
            .OfType<Housemate>()
            .ToList();
        base.OnStartGame(game, hunters);
        foreach (var item in game.config.items ?? [])
            AddEntry(item);
        if (_localPlayerInGame)
            MakeHidingPlacesSearchable(game);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        if (_localPlayerInGame)
        {
            Me?.movementController?.ResetDetectionMask();
            // A search that was under way when the hunt ended dies with its hiding place, so walking comes back here.
            Me?.movementController?.Enabled = true;
            foreach (var spot in possibleHidingSpots.Where(spot => spot.Exists()))
            {
                spot.Owner.Get<FurnitureInteractable>()?.Enabled = true;
                spot.Owner.Get<SearchInteractable>()?.Destroy();
            }
            possibleHidingSpots.Clear();
        }
        var wasPlaying = _localPlayerInGame;
        base.OnCompletedGame(housemates);
        isOver = true;
        if (!wasPlaying)
            return;
        // The hunt may end early, when someone finds everything: the card stays to say who won and how the player did.
        announcementText?.Text = ResultFor(lastMessage, FoundCount, itemsParent?.Children.Count ?? 0);
        textUI?.Alpha = 0;
        ShowNews();
        KeepTheResultOnScreen();
    }

    /// <summary>What the player reads as the hunt ends: the show's verdict, then their own tally.</summary>
    public static string ResultFor(string verdict, int found, int hidden)
    {
        var tally = hidden == 0 ? "" : $"You found {found} of {hidden}.";
        return verdict.Length == 0 ? tally : $"{verdict} {tally}".TrimEnd();
    }

    int FoundCount => itemsParent?.Children.Count(entry => entry.Find("Found")?.ActiveSelf == true) ?? 0;

    protected override void OnResultPutAway() => announcementUI?.Off();

    /// <summary>News told while the hunt goes on lets taps through to the house behind it, where the hunting is.</summary>
    void ShowNews()
    {
        if (announcementUI is { } news)
            (news.Alpha, news.BlocksPointer, news.Interactable) = (1, false, false);
    }

    public override void OnShowMessage(GameMessage message)
    {
        if (message.housemateId is { Length: > 0 } addressee && addressee != PlayerController.mainPlayerId)
            return;
        showMessageRoutine?.Stop();
        showMessageRoutine = StartRoutine(
            message.messages.Length > AnnouncementLength ? Announce(message) : Speak(message)
        );
    }

    void OnFoundItem(string treasureName)
    {
        if (itemsParent?.DepthFirst(treasureName) is not { } entry)
            return;
        entry.Find("Found")?.SetActive(true);
        Tween.PunchScale(entry, Vector3.One * FoundPunch, FoundPunchTime);
    }

    void AddEntry(string item)
    {
        if (itemPrefab is null || itemsParent is null)
            return;
        var entry = itemPrefab.Instantiate(itemsParent);
        entry.Name = item;
        entry.Find("Image")?.Get<Image>()?.Sprite = itemSprites.Find(sprite => sprite.Name == item);
        entry.Find("Name")?.Get<Label>()?.Text = item;
        entry.Find("Found")?.SetActive(false);
    }

    void MakeHidingPlacesSearchable(Game game)
    {
        Me?.movementController?.DetectionMask = ~Layers.Mask(
            Layers.IgnoreRaycast,
            GameLayers.TriggerCollider,
            GameLayers.Water,
            GameLayers.Player
        );
        var places = game.config.gameConfigData["existingFurniture"]["possibleHidingPlaces"].ToTexts();
        foreach (var id in places)
        {
            if (
                HouseManager.instance.CurrentHouse?.furnitures.ContainsKey(id) != true
                || FurnitureController.instance.GetFurnitureItem(id).OrNull() is not { } item
                || item.Owner.Get<FurnitureInteractable>() is not { } usual
            )
                continue;
            usual.Enabled = false;
            item.Owner.Add(new SearchInteractable());
            possibleHidingSpots.Add(item);
        }
    }

    protected override void OnUpdate()
    {
        if (_localPlayerInGame && textUI is { Alpha: > 0 } && Input.WasAnythingPressed())
            textUI.Alpha = 0;
        if (countdownText is null || _thisGame is null)
            return;
        var left = _thisGame.endTime - TrueTime.Instance.ServerUtcNow;
        countdownText.Text =
            left > TimeSpan.Zero && !isOver ? string.Format("{0:00}:{1:00}", left.Minutes, left.Seconds) : "00:00";
    }

    IEnumerator<Wait> Announce(GameMessage message)
    {
        HouseCamera.ZoomIntoRevealArea(true);
        gameUI?.Off();
        announcementUI?.On();
        for (var i = 0; i < message.messages.Length; i++)
        {
            announcementText?.Text = message.messages[i];
            // The reveal screen's monitor shows it and the announcer speaks it; without one, the speech alone.
            if (RevealScreen.instance.OrNull() is { } screen)
                screen.ShowOnceOffMessage(message.messages[i], message.SecondsFor(i));
            else
                PollyRequests.Instance.RequestSentence(message.messages[i], SpeechChannel);
            yield return Wait.Seconds(message.SecondsFor(i));
        }
        RevealScreen.instance.OrNull()?.TurnOffMonitor();
        announcementUI?.Off();
        if (HouseCamera.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode)
            HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        if (_localPlayerInGame)
            gameUI?.On();
    }

    /// <summary>A finding, or the verdict: spoken, and written on the banner under the card, which stays.</summary>
    IEnumerator<Wait> Speak(GameMessage message)
    {
        ShowNews();
        for (var i = 0; i < message.messages.Length; i++)
        {
            lastMessage = message.messages[i];
            if (!IsShowingTheResult)
                announcementText?.Text = message.messages[i];
            PollyRequests.Instance.RequestSentence(message.messages[i], SpeechChannel);
            yield return Wait.Seconds(message.SecondsFor(i));
        }
        if (!IsShowingTheResult)
            announcementUI?.Off();
    }
}
