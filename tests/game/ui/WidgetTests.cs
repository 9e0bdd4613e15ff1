/*
 * Checks small interface widgets on their own: tile and picture layout, a picker that moves items
 * between layouts, rules that follow the window, links, told ages and dates, countdowns and a
 * scrolling banner. Tests of layout and timing build scene objects and run frames or seconds
 * before looking; those of texts mostly call the formatting method directly with fixed input. The
 * picker tests share the Picker helper, whose overlapping bounds decide when items move.
 */
namespace Halvenor.Tests;

public class WidgetTests : EngineTest
{
    [Theory]
    [InlineData(486, 1)]
    [InlineData(540, 2)]
    [InlineData(1100, 4)]
    public void TilesStayInsideTheirContainerAndNeverOverlap(int width, int columns)
    {
        var tile = new Template("Tile", () => new SceneObject("").Anchored(Alignment.TopLeft).With(new MetroElement()));
        var container = SceneObject
            .Spawn("Tiles")
            .Sized(width, 0)
            .Add(new MetroLayoutContainer { elementPrefab = tile });
        RunFrames(1);
        container.FillContainer(100);
        container.FillContainer(3);
        // Only the columns follow the width; the rows come to 12 at all three widths. The tiles
        // are checked after filling and again after reordering, as both place them.
        Assert.Equal((columns, 12), (container.cols, container.rows));
        CheckTiles();
        container.ReOrderContainer();
        CheckTiles();

        void CheckTiles()
        {
            // Each area is shrunk by one unit on every side, so tiles that merely touch do not
            // count as overlapping.
            var tiles = container.Owner.Children.Select(child => child.Rect.WorldBounds.Inflated(-1)).ToList();
            Assert.All(tiles, area => Assert.Equal(area, area.Intersection(container.Owner.Rect.WorldBounds)));
            // A tile always overlaps itself, so a single match means it overlaps no other.
            Assert.All(
                tiles,
                area => Assert.Single(tiles, other => other.Intersection(area) is { Width: > 0, Height: > 0 })
            );
        }
    }

    [Fact]
    public void ItemsMoveToTheLayoutTheirNumberSuitsAndTheFirstChildStays()
    {
        var few = SceneObject.Spawn("Few").With(new HorizontalLayout());
        var many = SceneObject.Spawn("Many").With(new GridLayout());
        // The signs are placed first because the picker leaves each layout's first child where it
        // is. They count towards the number all the same: a sign and four items make five.
        new SceneObject("Sign of few").Place(few);
        new SceneObject("Sign of many").Place(many);
        var picker = Picker(few, many);
        var picked = new List<string>();
        picker.Picked += items => picked.Add(items.Name);
        RunFrames(1);
        for (var i = 0; i < 4; i++)
        {
            new SceneObject($"Item {i}").Place(few);
            RunFrames(1);
        }
        // The fifth child reaches the bound: all but the first go over, last first.
        Assert.Equal(["Sign of few"], few.Children.Select(child => child.Name));
        Assert.Equal(
            ["Sign of many", "Item 3", "Item 2", "Item 1", "Item 0"],
            many.Children.Select(child => child.Name)
        );
        // Six stays inside the many's bounds; four leaves them and goes back.
        new SceneObject("Item 4").Place(many);
        RunFrames(1);
        Assert.Equal(6, many.Children.Count);
        // Each removal takes effect at once, so the second line takes the new last child. Six
        // children become four before the picker looks again: the sign and three items, which then
        // join the sign of few.
        many.Children[^1].DestroyNow();
        many.Children[^1].DestroyNow();
        RunFrames(1);
        Assert.Equal((4, 1), (few.Children.Count, many.Children.Count));
        Assert.Equal(["Many", "Few"], picked);
    }

    [Fact]
    public void ItemsThatCameFirstAreMovedAtThePickersFirstLook()
    {
        var few = SceneObject.Spawn("Few").With(new HorizontalLayout());
        var many = SceneObject.Spawn("Many").With(new GridLayout());
        // No sign is placed here, so Item 0 is the first child and stays, while the other six go
        // over. The picker is made only afterwards and so has to look at what is already there,
        // not wait for a change.
        for (var i = 0; i < 7; i++)
            new SceneObject($"Item {i}").Place(few);
        Picker(few, many);
        RunFrames(1);
        Assert.Equal((1, 6), (few.Children.Count, many.Children.Count));
    }

    [Fact]
    public void ScreenRulesFollowTheWindowWhileHiddenAndStopWhenDestroyed()
    {
        var shows = 0;
        SceneObject.Spawn("Watcher").Add(new DeviceChange());
        var upright = SceneObject
            .Spawn("Upright")
            .With(new OrientationDependentActivation { ShowInPortrait = true, onShow = () => shows++ });
        // The window is upright at the first and third sizes, which makes two shows. A square
        // window does not count as upright.
        foreach (var (width, height) in ((int, int)[])[(600, 900), (900, 600), (600, 900), (700, 700)])
        {
            Screen.Resize(width, height);
            RunSeconds(0.3f);
            Assert.Equal(width < height, upright.ActiveSelf);
        }
        // The window turns upright once more after the object is gone; a rule still listening
        // would raise the count to three.
        upright.DestroyNow();
        Screen.Resize(600, 900);
        RunSeconds(0.3f);
        Assert.Equal(2, shows);
    }

    /// <summary>
    /// The player's text becomes one segment of the path. Slashes, question marks, equals signs and
    /// hashes are escaped, so "../out?to=x#y" can neither climb out of the site's path nor add a
    /// query. A bare ".." has nothing to escape and would still be read as a step up, so no address
    /// is opened.
    /// </summary>
    [Theory]
    [InlineData("@robin", "https://example.test/@robin")]
    [InlineData("../out?to=x#y", "https://example.test/..%2Fout%3Fto%3Dx%23y")]
    [InlineData("..", null)]
    public void APlayersTextCanOnlyNameAPageOfTheLinksSite(string text, string? opened)
    {
        var link = SceneObject
            .Spawn("Link")
            .With(new Label { Text = text })
            .Add(new URLLink { urlPrefix = "example.test" });
        // This platform keeps the addresses it is asked to open, so the test can read them. It has
        // to be in place before the link is followed.
        var platform = new WindowlessPlatform();
        Platform.Current = platform;
        link.OpenURLAttachedText();
        Assert.Equal(opened, platform.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
    }

    /// <summary>
    /// Ages are cut down to whole units: 90 minutes tell 1 hour, and 3000 minutes, which are 50
    /// hours, tell 2 days.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0 Minute Ago")]
    [InlineData(59, "59 Minutes Ago")]
    [InlineData(90, "1 Hours Ago")]
    [InlineData(3000, "2 Days Ago")]
    public void AgesAreToldInTheirLargestUnit(double minutes, string age) =>
        Assert.Equal(age, TimeSinceTextUpdater.AgeOf(TrueTime.Instance.ServerUtcNow.AddMinutes(-minutes)));

    // Each line of the tier news by its first words: "in" Tier 1, "almost" in Tier 2, "top" 2000, the "semi"-final's
    // deadline, the "qualified" count. The season's tier 6 closes on the 2nd of March, or has closed (-1), or is unknown (0).
    [Theory]
    [InlineData(1, false, 1, "in top semi qualified")]
    [InlineData(1, true, 1, "in almost top semi qualified")]
    [InlineData(2, true, 1, "semi qualified")]
    [InlineData(5, false, 1, "semi qualified")]
    [InlineData(6, false, 1, "qualified")]
    [InlineData(1, false, -1, "in top qualified")]
    [InlineData(3, false, 0, "qualified")]
    public void TheTierNewsTellsOnlyWhatIsTrueOfThePlayer(int tier, bool hasLived, int closing, string lines)
    {
        var now = new DateTime(2027, 2, 20, 12, 0, 0);
        // The closing is ten days ahead, an hour past or missing. Only the first lets the
        // semi-final line appear, and then only below tier 6.
        DateTime? closes = closing switch
        {
            1 => new DateTime(2027, 3, 2, 18, 0, 0),
            -1 => now.AddHours(-1),
            _ => null,
        };
        var news = HVCountDownTextTicker.NewsFor(new(tier, hasLived, closes), now).ToList();
        string[] starts =
        [
            "You are currently in Tier 1",
            "You are almost in Tier 2",
            "You must reach Tier 2 to be in the top",
            "You must reach Tier 6 before",
            "There are currently only 5",
        ];
        string[] names = ["in", "almost", "top", "semi", "qualified"];
        // Each line is named by the opening it matches. A line matching none gives index -1 and
        // throws, so unexpected news fails the test too.
        var told = news.Select(line => names[Array.FindIndex(starts, line.StartsWith)]);
        Assert.Equal(lines, string.Join(" ", told));
        // Cases without a semi-final line have no deadline to check.
        if (news.Find(line => line.StartsWith(starts[3])) is { } deadline)
            Assert.Contains("before the 2nd of March to be in the semi-final", deadline);
    }

    /// <summary>
    /// The days 11 to 13 take "th" despite their last digit, while 22 and 31 follow theirs.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(3, "3rd")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(22, "22nd")]
    [InlineData(31, "31st")]
    public void TheSemiFinalsDeadlineReadsAsADayOfTheMonth(int day, string told)
    {
        var closes = new DateTime(2027, 1, day);
        // A tier 1 player who has not lived in the house gets the deadline as the third line,
        // after "in" and "top". The news is read a day before closing, while the line is still
        // told.
        var line = HVCountDownTextTicker.NewsFor(new(1, false, closes), closes.AddDays(-1)).ElementAt(2);
        Assert.Contains($"before the {told} of January to be", line);
    }

    [Fact]
    public void OnlyTheLatestCountdownCompletesAndAStoppedOneNever()
    {
        var completions = 0;
        var timer = SceneObject.Spawn("Timer").Add(new TimerIcon { onTimerComplete = () => completions++ });
        timer.StartTimer(1);
        // The second start replaces the first, whose one second would be over by the check at 1.5
        // seconds. The second completes at 2 seconds, and the third is stopped at once, so the
        // total stays at one.
        timer.StartTimer(2);
        RunSeconds(1.5f);
        Assert.Equal(0, completions);
        RunSeconds(1);
        timer.StartTimer(1);
        timer.StopTimer();
        RunSeconds(2);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void APictureFitsInsideOrCoversItsParent()
    {
        var frame = SceneObject.Spawn("Frame").Sized(400, 400);
        var picture = SceneObject.Spawn("Picture", frame).Add(new RawImage { Texture = new Bitmap(100, 50) });
        // The picture is 100 by 50 in a square of 400. Fitting inside scales by the smaller ratio,
        // 4, to 400 by 200; covering scales by the larger, 8, to 800 by 400.
        Assert.Equal(
            (new Vector2(400, 200), new Vector2(800, 400)),
            (picture.SizeToParent(), picture.OversizeToParent())
        );
    }

    [Fact]
    public void ABannerInterruptedMidScrollLetsTheLeavingMessageKeepItsOwnWords()
    {
        // With just two slots, one message leaves while the other arrives, so a text written to
        // the wrong slot would show.
        var slots = new SceneObject("Slots").Holding(Slot(), Slot());
        var view = new ScrollView { Content = slots.Rect };
        var banner = SceneObject.Spawn("Banner").Holding(slots).With(view).Add(new JuicyScroll { scrollRect = view });

        banner.ShowMessage("Round one");
        // Two frames leave the scroll under way when the next messages come. "12 seconds" gives
        // way to "Round two", and "Round one" must stay readable as it leaves.
        RunFrames(2);
        banner.ShowMessageOverWrite("12 seconds");
        banner.ShowMessage("Round two");
        Assert.Equal(
            ["Round one", "Round two"],
            slots.Children.Select(slot => slot.Find("Text")!.Require<Label>().Text)
        );

        static SceneObject Slot() =>
            new SceneObject("Slot").Holding(
                new SceneObject("Icon").With(new Image()),
                new SceneObject("Text").With(new Label())
            );
    }

    /// <summary>Sends a few items to a row and many to a grid; the bounds overlap, so a count between them stays where it is.</summary>
    static ContainerPicker Picker(SceneObject few, SceneObject many) =>
        SceneObject
            .Spawn("Picker")
            .Add(
                new ContainerPicker
                {
                    containerConditions =
                    [
                        new(0, 5, few.Require<LayoutGroup>()),
                        new(4, 100, many.Require<LayoutGroup>()),
                    ],
                }
            );
}
