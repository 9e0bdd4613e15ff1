/*
 * Fills a tile from one house record and keeps its marks up to date. Setup writes the texts and
 * starts DownloadPicture, while OnUpdate redraws the live mark and the popularity badge from the
 * stored record. The download runs on HouseManager rather than on the tile, so it can outlive the
 * tile, and a static lock shared by the tiles makes the requests take turns. OpenInfoPopup hands
 * the picture on with the house, and OpenClipScreen hands over the tile itself and hides the
 * listing.
 */
namespace Halvenor;

/// <summary>
/// The tile that stands for one house wherever houses are listed: name, picture, tier, live mark, a popularity badge
/// and the winners. A tap opens the house's information; a second control opens the house for watching.
/// </summary>
public sealed class HouseLinkUIItem : Component
{
    public const string Screenshot = "houseScreenshot";
    const float PixelsPerUnit = 160;
    const float LockSeconds = 5;
    const float FadeSeconds = 0.3f;

    // Only one house picture is in flight at a time, across every tile.
    static bool downloadLock;
    /// <summary>
    /// Shared like the lock: a tile that begins to wait and a tile that takes the lock both reset
    /// it, so the time-out counts from the latest of these.
    /// </summary>
    static float timeStartedWaiting;

    public Button? button;
    public required Label nameText;
    public Label? desciptionText;
    public Label? viewerCountText;
    public required RawImage image;
    public Image? imageFire;
    public Color[] fireColors = [];
    public Image? TierImage;
    public Sprite[] TierSprites = [];
    public Label? TierText;
    public required SceneObject liveSymbol;
    public required SceneObject fireSymbol;
    public required Image fireSymbolImage;
    public required Label winnerText;
    public CanvasGroup? canvasGroup;

    /// <summary>The control that opens the house for watching, which a finished house doesn't offer.</summary>
    public SceneObject? watchControl;
    public string? houseImageType;
    public string lastImageId = "";

    HouseSummary? houseData;

    /// <summary>The picture the tile shows, once one has come.</summary>
    public Sprite? Picture { get; private set; }

    public HouseSummary? HouseData => houseData;

    public static readonly Color Hottest = new(1, 0, 0, 1);
    public static readonly Color Hotter = new(1, 0.6f, 0.2f, 1);
    public static readonly Color Hot = new(0.5f, 0.5f, 0.5f, 1);

    public void Setup(HouseSummary houseData, int viewerCount, string? houseImageType)
    {
        this.houseImageType = houseImageType;
        if (imageFire is { } fire && fireColors.Length > 0)
            fire.Color = fireColors[Rng.Range(0, fireColors.Length)];
        this.houseData = houseData;
        nameText.Text = houseData.name;
        desciptionText?.Text = "";
        viewerCountText?.Text = viewerCount + " viewers";
        HouseManager.instance.StartRoutine(DownloadPicture());
        ShowWinners(houseData);
        watchControl?.SetActive(!houseData.status.Equals("finished", StringComparison.OrdinalIgnoreCase));
        // The tier is used directly as an index, so eight sprites serve tiers 0 to 7; a tier
        // outside the array keeps the sprite already there.
        if (TierImage is { } tier && houseData.tier >= 0 && houseData.tier < TierSprites.Length)
            tier.Sprite = TierSprites[houseData.tier];
        TierText?.Text = houseData.tier.ToString();
    }

    /// <returns>Whether the tile changed.</returns>
    public bool UpdateWithNewInfo(HouseSummary newhouseSummary)
    {
        // The same house without a new picture id leaves the tile and its stored record as they
        // are; anything else goes through a full Setup.
        if (newhouseSummary.id == houseData?.id && !IsThereAnUpdatedImage(newhouseSummary))
            return false;
        Setup(newhouseSummary, 0, houseImageType);
        return true;
    }

    public bool IsThereAnUpdatedImage(HouseSummary newHouse)
    {
        var kind = KindFor(newHouse);
        if (!newHouse.images.TryGetValue(kind, out var newId))
            return false;
        // A kind that the current record lacks gives null here, so a first picture of that kind
        // counts as updated.
        return houseData?.images.GetValueOrDefault(kind) != newId;
    }

    public void RemoveAndDestroy() => Owner.Destroy();

    public void OpenInfoPopup()
    {
        if (houseData is { } house)
            HouseInfoUIItem.instance.OpenHouseInfoUIItem(house, null, Picture);
    }

    public void OpenClipScreen()
    {
        if (houseData is not { } house)
            return;
        Tween.Value(Owner, 1, 0, FadeSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        OtherHouseScreen.instance.OpenOtherHouseScreen(house.id, this);
        HouseListing.instance.DoHide();
    }

    public void UnhideItem()
    {
        Owner.SetActive(true);
        Tween.Value(Owner, 0, 1, FadeSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic);
    }

    public void UpdateCanvasGroupAlpha(float alpha) => canvasGroup?.Alpha = alpha;

    protected override void OnCreate()
    {
        button ??= Owner.Get<Button>();
        button?.Clicked += OpenInfoPopup;
    }

    protected override void OnUpdate()
    {
        if (houseData is not { } house)
            return;
        // Two housemates online light the mark; one alone doesn't.
        liveSymbol.SetActive(house.housematesOnline > 1);
        ShowPopularity(house);
    }

    // The record changes only in a new set-up, so the line is written then rather than every frame.
    void ShowWinners(HouseSummary house)
    {
        var winners = house.housemates.Where(housemate => housemate.won).Select(housemate => housemate.name).ToList();
        if (winners.Count == 0)
            return;
        winnerText.Owner.SetActive(true);
        winnerText.Text = "Your house winners are: " + string.Join(",", winners);
    }

    void ShowPopularity(HouseSummary house)
    {
        var listing = HouseListing.instance.OrNull();
        // The strictest threshold comes first, since a house in the top 10 percent also passes 20
        // and 30. Of 20 listed houses the two most watched get Hottest, the next two Hotter and
        // the next two Hot.
        Color? badge =
            listing is null ? null
            : listing.CheckSpectatorPercentile(house, 10) ? Hottest
            : listing.CheckSpectatorPercentile(house, 20) ? Hotter
            : listing.CheckSpectatorPercentile(house, 30) ? Hot
            : null;
        fireSymbol.SetActive(badge is not null);
        if (badge is { } color)
            fireSymbolImage.Color = color;
    }

    string KindFor(HouseSummary house) =>
        !string.IsNullOrEmpty(houseImageType) && house.images.ContainsKey(houseImageType) ? houseImageType : Screenshot;

    IEnumerator<Wait> DownloadPicture()
    {
        if (houseData is not { } house)
            yield break;
        var kind = KindFor(house);
        if (!house.images.TryGetValue(kind, out var imageId) || imageId == lastImageId)
            yield break;

        timeStartedWaiting = Time.Elapsed;
        // A picture that never arrives would hold the lock for good, so after LockSeconds a waiter
        // goes ahead regardless. Taking the lock restarts the count: if two tiles wait from second
        // 0 and one breaks through at second 5, the other waits for that download or until second
        // 10.
        yield return Wait.Until(() => !downloadLock || Time.Elapsed - timeStartedWaiting >= LockSeconds);
        (timeStartedWaiting, downloadLock) = (Time.Elapsed, true);
        // Recorded at the request, not at the arrival, so a Setup while the picture is on its way
        // doesn't ask for it again.
        lastImageId = imageId;
        HouseManager.instance.StartRoutine(Client.instance.S3.getHouseImage(house.id, kind, imageId, Arrived));

        void Arrived(Bitmap? picture)
        {
            // Released before the checks, so that a missing picture or a destroyed tile doesn't
            // block the other tiles.
            downloadLock = false;
            if (picture is null || !this.Exists())
                return;
            Picture = new(picture) { PixelsPerUnit = PixelsPerUnit };
            image.Texture = picture;
            image.Material = null;
        }
    }
}
