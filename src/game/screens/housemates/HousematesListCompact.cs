/*
 * Lists a house's housemates in rows ordered and marked by their standing, and opens a profile
 * from a tapped row. Enabling the list calls Refresh, which requests the house named by the image
 * loader; Show takes the reply, sorts it and builds the rows through AddHousemate. A tap on the
 * player's own row leads to their avatar screen. Any other row starts OpenWhenLoaded, which waits
 * for the loader to have the profile and player record and then hands them to
 * HouseMateProfileScreen. Both waits can be overtaken, so house requests are numbered by fills and
 * profile requests by that screen's tickets.
 */
namespace Halvenor;

/// <summary>A house's housemates with their standing in the show. A row opens that housemate's profile.</summary>
public sealed class HousematesListCompact : Component
{
    const string Unknown = " --- ";

    public required SceneObject housematesParentContent;
    public required Template housemateTabPrefab;
    /// <summary>
    /// Its houseID names the house to list and is read on enabling, so it should be set before
    /// that. A change needs a Refresh to show, and makes Show drop replies for the former house.
    /// </summary>
    public required HousemateImageLoader housemateImageLoader;
    public Label? houseNameText;
    public Label? houseDayText;
    public Label? houseTierText;
    public Label? houseTimezone;
    public Label? housematesRemainingText;
    public Sprite? HOHBGSprite,
        EvictedBGSprite,
        NominatedBGSprite,
        HaveBGSprite,
        HaveNotBGSprite,
        WinnerBGSprite;
    public AudioController? audiocontroller;
    public AudioClip? clickClip;
    public bool IsListForMyHouse = true;
    public bool IsListInHouse;
    public HouseSummary? houseSummary;

    /// <summary>
    /// Numbers the requests. After two refreshes it stands at 2, and a reply carrying 1 is dropped
    /// by Show.
    /// </summary>
    int fills;

    /// <summary>The names of a row's status marks, of which it shows one.</summary>
    public static readonly IReadOnlyList<string> StatusNames =
    [
        "StatusHOH",
        "StatusEvicted",
        "StatusNominee",
        "StatusNomineeAndHavenot",
        "StatusHave",
        "StatusHavenot",
        "StatusWinner",
    ];

    static string Me => DataManager.instance.GetPlayerID();

    /// <summary>The signed-in player first, then heads of house, nominees and haves; the evicted last.</summary>
    public static int SortKey(HousemateSummary housemate, string me) =>
        (housemate.id == me ? 1000 : 0)
        + (housemate.headOfHouse ? 100 : 0)
        + (housemate.nominated ? 10 : 0)
        + (housemate.have ? 1 : 0)
        - (housemate.evicted ? 1000 : 0);

    public int GetOrderPriorityOfHousemate(HousemateSummary housemate) => PriorityOf(housemate, Me);

    /// <summary>
    /// The first match decides: a winner is 4 even if also marked evicted, and the signed-in player
    /// is 0 once evicted, not 3. Show adds rows from low to high, so 4 ends at the top.
    /// </summary>
    public static int PriorityOf(HousemateSummary housemate, string me) =>
        housemate.won ? 4
        : housemate.evicted ? 0
        : housemate.id == me ? 3
        : housemate.headOfHouse ? 2
        : 1;

    /// <summary>
    /// The signed-in player as a have gets 1001, a nominated head of house 110, a plain have-not 0
    /// and an evicted one -1000. Equal keys keep the order in which the house gave them.
    /// </summary>
    static List<HousemateSummary> Sorted(IEnumerable<HousemateSummary> housemates, string me) =>
        [.. housemates.OrderByDescending(housemate => SortKey(housemate, me))];

    /// <summary>
    /// The order of the cases matters, as several flags can be set at once: a nominated head of
    /// house reads as nominated, and an evicted nominee as evicted. The first value must be one of
    /// StatusNames, since AddHousemate hides those marks and then shows the one named here.
    /// </summary>
    public static (string Status, string Text) StatusOf(HousemateSummary housemate) =>
        housemate switch
        {
            { won: true } => ("StatusWinner", "Winner"),
            { evicted: true } => ("StatusEvicted", "Evicted"),
            { nominated: true, have: false } => ("StatusNomineeAndHavenot", "Nominated and Have Not"),
            { nominated: true } => ("StatusNominee", "Nominated"),
            { headOfHouse: true } => ("StatusHOH", "Head of House"),
            { have: true } => ("StatusHave", "Have"),
            _ => ("StatusHavenot", "Have Not"),
        };

    public void Clear() => housematesParentContent.ClearChildren();

    public SceneObject AddHousemate(HousemateSummary housemate)
    {
        var row = housemateTabPrefab.Instantiate(housematesParentContent);
        // Each new row goes to the top, which turns the order of adding round: the last housemate
        // added stands first.
        row.SiblingIndex = 0;
        row.GetInChildren<ProfileImageIcon>(true)?.Setup(housemate.id, housemate, housemateImageLoader);
        row.DepthFirst("Name")?.Get<Label>()?.Text = housemate.name;
        foreach (var name in StatusNames)
            row.DepthFirst(name)?.SetActive(false);
        var (status, text) = StatusOf(housemate);
        row.DepthFirst(status)?.SetActive(true);
        row.DepthFirst("BG")
            ?.Get<Image>()
            ?.Sprite = status switch
            {
                "StatusWinner" => WinnerBGSprite,
                "StatusEvicted" => EvictedBGSprite,
                "StatusNomineeAndHavenot" or "StatusNominee" => NominatedBGSprite,
                "StatusHOH" => HOHBGSprite,
                "StatusHave" => HaveBGSprite,
                _ => HaveNotBGSprite,
            };
        if (row.GetInChildren<Button>(true) is { } button)
            button.Clicked = () =>
            {
                audiocontroller?.PlaySFX(clickClip, false, 1, false);
                // Passes on the readable text, such as "Head of House", for the profile's status
                // line; the other value only names a mark in the row.
                OpenProfileView(housemate, text);
            };
        return row;
    }

    public void OpenProfileView(HousemateSummary housemate, string status)
    {
        var character = CharacterSetupController.instance;
        if (housemate.id == Me)
        {
            MyHouseGameFullScreen.instance.OrNull()?.CloseClipFullScreen(false);
            character.UpdateViewToNewTarget(CharacterCameraStyle.Full);
            character.ShowCharacterScreen(BackFromMyAvatarInCompactList, null);
            return;
        }
        StartRoutine(OpenWhenLoaded(housemate, status));
    }

    /// <summary>
    /// Return path from the player's own avatar. If the current house is the one in the settings,
    /// its clip is reopened and the avatar hidden; otherwise the profile item is made active again.
    /// </summary>
    public void BackFromMyAvatarInCompactList()
    {
        if (HouseManager.instance.CurrentHouse?.id == SettingsManager.instance.GetHouseId())
        {
            MyHouseGameFullScreen.instance.OpenClipFullScreen();
            CharacterSetupController.instance.ResetAndHideAvatar();
        }
        else
            ProfileUIItem.instance.OrNull()?.Owner.SetActive(true);
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Asks for the house again and lists its housemates as they stand now.</summary>
    public void Refresh()
    {
        foreach (var text in (ReadOnlySpan<Label?>)[houseNameText, houseDayText, houseTierText, houseTimezone])
            text?.Text = Unknown;
        // With no house id nothing is requested, and the labels keep the placeholder.
        if (housemateImageLoader.houseID != "")
        {
            var fill = ++fills;
            Client.instance.RE.GetHouse(housemateImageLoader.houseID, house => Show(house, fill));
        }
    }

    void Show(HouseSummary house, int fill)
    {
        // Only the latest request's house, so that a slow reply for a house looked at before lists nobody here.
        if (!this.Exists() || fill != fills || house.id != housemateImageLoader.houseID)
            return;
        houseSummary = house;
        house.housemates = Sorted(house.housemates, Me);
        houseNameText?.Text = house.name;
        houseDayText?.Text = house.day.ToString();
        houseTierText?.Text = house.tier.ToString();
        houseTimezone?.Text = house.timezone;
        Clear();
        foreach (var housemate in house.housemates.OrderBy(GetOrderPriorityOfHousemate))
            AddHousemate(housemate);
        // Twelve housemates of whom five are evicted give "7/12".
        housematesRemainingText?.Text =
            "Housemates remaining: " + house.housemates.Count(each => !each.evicted) + "/" + house.housemates.Count;
    }

    IEnumerator<Wait> OpenWhenLoaded(HousemateSummary housemate, string status)
    {
        // The ticket is taken before the waits, so a later tap voids this one. The loader is held
        // in a local, so both waits and the reads after them ask the same one.
        var (loader, ticket) = (housemateImageLoader, HouseMateProfileScreen.instance.Ask());
        // ViewHouseMate needs both records, so each is waited for; the reads below rely on this
        // when they rule out null.
        yield return Wait.Until(() => loader.GetProfile(housemate.id) is not null);
        yield return Wait.Until(() => loader.GetPlayer(housemate.id) is not null);
        // Another row tapped while this one's profile was on its way has been shown instead.
        if (!HouseMateProfileScreen.instance.IsLatest(ticket))
            yield break;
        var (profile, player) = (loader.GetProfile(housemate.id)!, loader.GetPlayer(housemate.id)!);
        // The name comes from the house already listed, which saves a request for it. A player
        // without a house id is given none.
        if (!string.IsNullOrEmpty(player.houseId) && houseSummary is not null)
            player.houseName = houseSummary.name;
        HouseMateProfileScreen.instance.ViewHouseMate(
            housemate.name,
            housemate.id,
            player.characterString,
            profile,
            status,
            player,
            Closed,
            false
        );
    }

    /// <summary>
    /// Runs when the profile closes and depends on where the list stands: within the house the
    /// avatar is reset and hidden, in the list for the player's own house it is only reset, and
    /// elsewhere the house's info panel also comes back.
    /// </summary>
    void Closed()
    {
        var character = CharacterSetupController.instance;
        if (IsListInHouse)
            character.ResetAndHideAvatar();
        else if (IsListForMyHouse)
            character.ResetAvatar();
        else
        {
            character.ResetAndHideAvatar();
            HouseInfoUIItem.ShowAgain();
        }
    }
}
