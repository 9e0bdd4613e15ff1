namespace Halvenor.Journeys;

/// <summary>
/// The cover over the house's load, met again from the house tab after watching another house: while it is whole it
/// shows the logo over the bar and its words, or, as it goes, nothing but its backdrop; never a bar alone.
/// </summary>
static class HouseTabCover
{
    [Journey("house-tab-cover-whole")]
    static void TheCoverIsWholeOrBare()
    {
        GivenInHouse();
        Click("Leave");
        See("Enter the house");
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "a house to watch");
        Click(row.housesActive[0].Owner.Find("Watch")!);
        var cover = LoadingScreenOpaque.instance;
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !cover.Owner.IsActive,
            seconds: 90,
            "the watched house"
        );
        Click("Back to listings");
        Until(() => HouseListing.instance.IsActiveAndEnabled, what: "the listing");
        Linger(1);

        Step("back into the house from the house tab");
        Click("House");
        Until(() => cover.Owner.IsActive && cover.group.Alpha == 1, seconds: 20, "the cover over the house's load");
        var bar = cover.loadingImage.Owner;
        var (frames, whole, bare) = (0, 0, 0);
        while (cover.Owner.IsActive && cover.group.Alpha == 1)
        {
            var (logo, words) = (cover.logoRenderObject.IsActive, cover.messageText.Text != "");
            var (barShown, hint) = (Shown(bar), Shown(cover.hintText.Owner));
            if (logo && words && barShown)
                whole++;
            else if (!logo && !barShown && !hint)
                bare++;
            else
            {
                Picture("house-tab-cover-FAILED-frame");
                Fail(
                    $"frame {frames} of the cover: logo {logo}, words \"{cover.messageText.Text}\", bar {barShown}, hint {hint}"
                );
            }
            if (frames == 30)
                Picture("house-tab-cover");
            frames++;
            Frames(1);
        }
        Expect(whole > 10, $"the cover's logo, bar and words on show as the house loads, {whole} frames of {frames}");
    }

    static bool Shown(SceneObject part) => part.IsActive && Sight.IsInView(part);
}
