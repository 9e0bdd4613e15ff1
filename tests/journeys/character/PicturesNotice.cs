/*
 * Holds back three asset bundles, lets them through together, and records the download notice
 * frame by frame as they arrive. The first pass asks for the pictures of the avatar's race and
 * sees the notice empty, filling and gone; the second opens the outfits and follows the same
 * notice for the clothes bundle. FollowToTheEnd records and judges both, given the words to
 * expect. It must start before the bar is far along, since it needs frames from part of the way.
 */
using Halvenor.Content;
using Halvenor.Server;
using Morfa.AssetBundles;
using Morfa.CharacterSystem;

namespace Halvenor.Journeys;

/// <summary>The wardrobe's download notice names what is coming and fills as it comes, even for a small bundle.</summary>
static class PicturesNotice
{
    [Journey("wardrobe-pictures-notice")]
    static void PicturesNoticeFills()
    {
        // Used for both races, because the faults are set before Given while the avatar's race is
        // read only afterwards.
        string Route(string of) =>
            $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{RecipeThumbnails.BundleOf(of)}";
        Backend.Backstage.Faults = new(seed: 1)
        {
            Routes =
            [
                Route(DataManager.FemaleRace),
                Route(DataManager.MaleRace),
                $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{WardrobeRecipes.NewSeasonBundle}",
            ],
            Delay = TimeSpan.FromHours(1),
        };
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        Click("Categories/Clothes");
        Click("Subsections/Shoes");
        var station = CharacterSetupController.instance.alterationStation;
        var indicator = station.recipeDownloads!;
        var race = CharacterSetupController.instance.Avatar.Race;

        Step("held back, the notice says what it waits for");
        // Asked for on demand, as the loader does for any bundle of pictures it lacks.
        DynamicAssetLoader.Instance.LoadAssetBundle(RecipeThumbnails.BundleOf(race));
        Until(() => indicator.panel.IsActive && Sight.IsInView(indicator.panel), what: "the notice shown");
        Until(() => indicator.statusText.Text == "Fetching pictures... (0%)", what: "the notice to name the pictures");
        // Comparing the text alone wouldn't show words cut off by their label, hence the check on
        // IsTruncated.
        Expect(
            indicator is { percentText.Text: "0%", bar.FillAmount: 0, statusText.IsTruncated: false }
                && Sight.IsInView(indicator.statusText.Owner),
            "the words whole, an empty bar and its figure"
        );
        Linger(0.5f);
        Picture("wardrobe-pictures-notice-waiting");

        Step("let through, the bar fills before the player's eyes and the notice says the pictures are in");
        // The held download stalls, and the loader asks again.
        Backend.Backstage.Faults = null;
        FollowToTheEnd(
            indicator,
            ("Fetching pictures...", "Unpacking pictures...", "The pictures are in!"),
            "wardrobe-pictures-notice-in"
        );
        Expect(AssetBundleManager.IsAssetBundleDownloaded(RecipeThumbnails.BundleOf(race)), "the pictures in");
        Until(() => !indicator.panel.IsActive, seconds: 5, what: "the notice gone");

        Step("a bundle small enough to come in one piece still fills the bar, and is named for the clothes it brings");
        Click("Subsections/Outfits");
        // The pictures' notice has gone by now, so an active panel here belongs to the next
        // bundle.
        Until(() => indicator.panel.IsActive, what: "the notice for the new clothes");
        FollowToTheEnd(
            indicator,
            ("Fetching new clothes...", "Unpacking clothes...", "The new clothes are in!"),
            "wardrobe-clothes-notice-in"
        );
        Expect(AssetBundleManager.IsAssetBundleDownloaded(WardrobeRecipes.NewSeasonBundle), "the new clothes in");
    }

    /// <summary>
    /// Watches the notice each frame until its bar is full: the bar never goes back and is seen part-filled, and each
    /// frame's words and figure are the ones for its bar.
    /// </summary>
    static void FollowToTheEnd(
        AssetBundleLoadingIndicator indicator,
        (string Loading, string Unpacking, string Loaded) words,
        string picture
    )
    {
        List<(string Status, string Figure, float Fill, bool Whole)> seen = [];
        Until(
            () =>
            {
                if (indicator.panel.IsActive)
                    seen.Add(
                        (
                            indicator.statusText.Text,
                            indicator.percentText.Text,
                            indicator.bar.FillAmount,
                            !indicator.statusText.IsTruncated
                        )
                    );
                // The last recorded frame decides. An empty list doesn't match, so the wait goes
                // on until the panel has been seen.
                return seen is [.., { Figure: "100%" }];
            },
            seconds: 30,
            what: "the bar full"
        );
        // Leading frames with an empty bar are dropped and their words not judged. A bar that fell
        // back to zero later stays in and fails the next check.
        var filling = seen.SkipWhile(frame => frame.Fill == 0).ToList();
        var fills = string.Join(", ", filling.Select(frame => frame.Fill));
        // Pairs each frame with the one after it: fills of 0.2, 0.5 and 1 give (0.2, 0.5) and
        // (0.5, 1). Equal neighbours pass.
        Expect(
            filling.Zip(filling.Skip(1)).All(pair => pair.Second.Fill >= pair.First.Fill),
            $"the bar never going back ({fills})"
        );
        // A bar that jumps from empty to full never goes back either, so at least three frames
        // strictly inside the range are asked for.
        Expect(filling.Count(frame => frame.Fill is > 0.1f and < 0.9f) >= 3, $"the bar seen part-filled ({fills})");
        foreach (var (status, figure, fill, whole) in filling)
        {
            // The expected words follow the rounded figure: a fill of 0.6 calls for the loading
            // words, 0.994 rounds to 99 and calls for the unpacking ones, and 0.996 rounds to 100
            // and calls for the loaded ones.
            var percent = (int)Math.Round(fill * 100);
            var message = percent switch
            {
                100 => words.Loaded,
                99 => words.Unpacking,
                _ => words.Loading,
            };
            Expect(
                status == $"{message} ({percent}%)" && figure == $"{percent}%" && whole,
                $"\"{status}\"{(whole ? "" : " (cut short)")} and \"{figure}\" for a bar at {fill}"
            );
        }
        Expect(Sight.IsInView(indicator.statusText.Owner), "the notice's words in view");
        Picture(picture);
    }
}
