namespace Halvenor;

/// <summary>A strip of up to five live houses, filled once a player has signed in.</summary>
public sealed class HouseListingPreview : Component
{
    const int MostTiles = 5;

    public required Template houseViewPrefab;
    public required SceneObject listParent;

    protected override void OnFirstFrame() => HouseManager.instance.StartRoutine(Fill());

    IEnumerator<Wait> Fill()
    {
        yield return Wait.Until(() => Client.instance.OrNull()?.isUser == true);
        Client.instance.RE.ListLiveHouses(null, Show);
    }

    void Show(Page<HouseSummary> houses)
    {
        if (!this.Exists())
            return;
        var me = DataManager.instance.GetPlayerID();
        var shown = 0;
        foreach (var house in houses)
        {
            if (shown == MostTiles)
                break;
            if (house.housemates.Exists(housemate => housemate.id == me))
                continue;
            houseViewPrefab.Instantiate(listParent).Require<HouseLinkUIItem>().Setup(house, 0, null);
            shown++;
        }
    }
}

/// <summary>The seven tiers as a ladder: the player's own marked, those below in colour, those above greyed.</summary>
public sealed class TierListing : Component
{
    public const int Tiers = 7;

    /// <summary>One a tier; each has the current mark, a text and the locked mark as its first three children.</summary>
    public required Image[] tierImages;
    public Material? BWSpriteMaterial;
    public int lastTier;

    protected override void OnUpdate()
    {
        var settings = SettingsManager.instance;
        if (!ConfigManager.instance.IsReady() || settings.myPlayer is null)
            return;
        var tier = settings.getTier();
        if (tier == lastTier)
            return;
        lastTier = tier;
        for (var number = 1; number <= Tiers && number <= tierImages.Length; number++)
            Draw(tierImages[number - 1], number, tier);
    }

    void Draw(Image image, int number, int tier)
    {
        var (current, text, locked) = (image.Owner.Children[0], image.Owner.Children[1], image.Owner.Children[2]);
        var isAbove = number > tier;
        var isOpen = isAbove && ConfigManager.instance.IsEntryOpen(number);
        image.Material = isAbove ? BWSpriteMaterial : null;
        current.SetActive(number == tier);
        text.SetActive(!isAbove || isOpen);
        text.GetInChildren<Label>(includeInactive: true)?.Material = isAbove ? BWSpriteMaterial : null;
        locked.SetActive(isAbove && !isOpen);
    }
}

/// <summary>Buttons of sections that this build doesn't offer.</summary>
public sealed class TierPreviews : Component
{
    public void ShowUnavailable() =>
        Dialogs.Show("Not Available in DEMO", "This section is not available in this demo", new DialogButton("OK"));
}
