/*
 * Fills a panel with one row per housemate of a house, each with portrait, flag, standing and
 * badges. ShowHousematesView empties the panel and requests the house, and the private Show sorts
 * the reply and has Row build each line. Badges come by a further request per row, so ShowBadges
 * may run long after the row was made. A tapped row hides the panel and has HouseMateProfileScreen
 * fetch the profile. The fills count lets only the latest showing add rows.
 */
namespace Halvenor;

/// <summary>The full panel of a house's housemates, with their flags and badges.</summary>
public sealed class HousematesUIItem : UIItem
{
    const int BadgeSlots = 6;
    const float BadgeSize = 50;

    public static HousematesUIItem instance = null!;

    public required ScrollView housematesParent;
    public required Template housemateTabPrefab;
    public Color HOHBGColor = Color.White,
        EvictedBGColor = Color.White,
        NomBGColor = Color.White;
    public Color NormBGColor = Color.White,
        HaveNotBGColor = Color.White;
    /// <summary>
    /// Holds the standing of the row built last, as Row overwrites it each time.
    /// </summary>
    public string titleText = "";

    int fills;

    /// <summary>
    /// Head of house 100, nominated have 11, have 1, have-not 0, evicted -1. The flags add up, so a
    /// nominated head of house, at 110, comes before one who is not.
    /// </summary>
    public static int SortKey(HousemateSummary housemate) =>
        (housemate.headOfHouse ? 100 : 0)
        + (housemate.nominated ? 10 : 0)
        + (housemate.have ? 1 : 0)
        - (housemate.evicted ? 1 : 0);

    public void ShowHousematesView(HousemateImageLoader loader)
    {
        DoShow();
        // Emptied before the request, so the rows of the house shown before don't stand here while
        // the reply is on its way.
        housematesParent.Content.Owner.ClearChildren();
        var fill = ++fills;
        var houseId = loader.houseID;
        Client.instance.RE.GetHouse(
            houseId,
            house =>
            {
                // A reply to an earlier showing, of this house or another, would add its rows to these.
                if (fill == fills && house.id == houseId && Owner.Exists())
                    Show(house, loader);
            }
        );
    }

    public void OpenProfileView(HousemateSummary housemate, string status)
    {
        DoHide();
        HouseMateProfileScreen.instance.FetchAndViewHouseMate(
            housemate.name,
            housemate.id,
            status,
            CharacterSetupController.instance.ResetAvatar
        );
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Owner.SetActive(false);
    }

    void Show(HouseSummary house, HousemateImageLoader loader)
    {
        house.housemates = [.. house.housemates.OrderByDescending(SortKey)];
        foreach (var housemate in house.housemates)
            Row(housemate, loader);
    }

    void Row(HousemateSummary housemate, HousemateImageLoader loader)
    {
        var row = housemateTabPrefab.Instantiate(housematesParent.Content.Owner);
        row.GetInChildren<ProfileImageIcon>(true)?.Setup(housemate.id, housemate, loader);
        row.DepthFirst("Name")?.Get<Label>()?.Text = housemate.name;
        var portrait = loader.GetHousematePic(housemate.id);
        foreach (var path in (ReadOnlySpan<string>)["PlayerFace/PlayerPic/Pic", "PlayerFace/PlayerPic2/Pic"])
            row.Find(path)?.Get<Image>()?.Sprite = portrait;
        if (loader.GetProfile(housemate.id) is { } profile)
        {
            // No answer of the type "Country" falls back to Flags.NoCountry. If the loader has no
            // profile yet, the flag is left as the template has it.
            var country = profile.quizAnswers.Find(answer => answer.type == "Country")?.answer ?? Flags.NoCountry;
            if (Part(row, "FlagSurround/Flag") is { } flag)
            {
                flag.Require<Image>().Sprite = Flags.Of(country);
                flag.SetActive(true);
            }
        }
        titleText = HouseMateProfileScreen.StatusOf(
            housemate.nominated,
            housemate.headOfHouse,
            housemate.evicted,
            housemate.have
        );
        row.DepthFirst("BG")
            ?.Get<Image>()
            ?.Color = titleText switch
            {
                "Nominated" => NomBGColor,
                "H.O.H" => HOHBGColor,
                "Evicted" => EvictedBGColor,
                "Have" => NormBGColor,
                _ => HaveNotBGColor,
            };
        Part(row, "Image/Title")?.Get<Label>()?.Text = titleText;
        // The click handler needs this row's own copy: titleText is a field, and by the time of a
        // tap it would hold the last row's standing.
        var status = titleText;
        if (row.GetInChildren<Button>(true) is { } button)
            button.Clicked = () => OpenProfileView(housemate, status);
        Client.instance.HR.GetPlayerBadges(housemate.id, keys => ShowBadges(row, keys));
    }

    /// <summary>A path of parts whose first part lies anywhere in the row.</summary>
    static SceneObject? Part(SceneObject row, string path)
    {
        // "FlagSurround/Flag" splits at 12: FlagSurround is searched for at any depth, then Flag
        // is looked up from there. The path must contain a slash, as without one the index is -1
        // and the slice throws.
        var slash = path.IndexOf('/');
        return row.DepthFirst(path[..slash])?.Find(path[(slash + 1)..]);
    }

    static void ShowBadges(SceneObject row, List<string> keys)
    {
        // The panel may have been emptied and the row destroyed before the badges came.
        if (!row.Exists() || row.DepthFirst("Badges") is not { } badges)
            return;
        // Two keys give two icons and four empty places of the same size, which keeps rows
        // aligned. Keys beyond the sixth are not shown.
        for (var i = 0; i < BadgeSlots; i++)
            if (i >= keys.Count)
                badges.Holding(new SceneObject("Empty").Sized(BadgeSize, BadgeSize));
            else if (HouseMateProfileScreen.instance.GetAchievemtnIcon(keys[i]) is { } icon)
                badges.Holding(
                    new SceneObject(keys[i])
                        .With(new Image { Sprite = icon, PreserveAspect = true })
                        .Sized(BadgeSize, BadgeSize)
                );
    }
}
