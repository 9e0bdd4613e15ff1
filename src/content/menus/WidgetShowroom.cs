/*
 * Builds a page of live widgets for developers and registers it as a scene that opens over the
 * running game. Build lays out cards for colour schemes, countdowns, a layout animator, a menu and
 * item containers, and its buttons open further overlays or start a download. Those overlays are
 * made afresh on each press and destroy themselves when closed. Several builders declare a
 * variable as null first, because a button's handler must refer to an object that exists only once
 * the whole expression has run. Toasts and the first run also rely on singletons that the game's
 * own scene has to provide.
 */
using Morfa.CharacterSystem;
using Role = Halvenor.ColorDemoSetter.ColorToSetTo;

namespace Halvenor.Content;

/// <summary>A developer's page for trying the colour schemes, and the widgets that no screen of the game uses yet.</summary>
public static class WidgetShowroom
{
    public const string SceneName = "Widgets";

    public static SceneObject Build()
    {
        // Captured by the page's close action before it has a value. The assignment in the return
        // statement fills it before anyone can press the button.
        SceneObject root = null!;
        var body = Column(
                Row(Schemes().Grow(), Countdowns().Grow()).Spaced(16).Evenly().Sized(height: 270),
                Row(Browser().Grow(), Menu().Grow(), Lists().Grow()).Spaced(16).Evenly().Tall()
            )
            .Spaced(16);
        // The first run and the tile wall use Sheets + 41, one above this page, so that they open
        // over it.
        return root = Overlay(
                "Widget showroom",
                SortOrder.Sheets + 40,
                Page(
                    "Widgets",
                    () => root.Destroy(),
                    body,
                    Button("A wall of tiles", ShowTiles, Tone.Plain),
                    Button("The older first run", ShowFirstRun, Tone.Plain),
                    Button("Fetch the gift stage", FetchGiftStage, Tone.Plain)
                )
            )
            .Holding(DownloadIndicator());
    }

    /// <summary>A two-slot banner for a <see cref="JuicyScroll"/>.</summary>
    static SceneObject Banner()
    {
        // Height of one slot and also of the clipped view. Two slots make 88 of content behind a
        // window of 44, so one slot shows at a time.
        const float Height = 44;
        var slots = Column(Slot(), Slot()).Spaced(0).Docked(Alignment.Top, 0);
        // Kept in a variable because the panel carries this view and JuicyScroll needs a reference
        // to the same one.
        var view = new ScrollView { Content = slots.Rect };
        return Panel(Theme.Well, slots)
            .Sized(height: Height)
            .Clipped()
            .With(view)
            .With(new JuicyScroll { scrollRect = view });

        static SceneObject Slot() =>
            Row(Icon(null).Inactive(), Text("").BestFit().Centered().Wide().Inactive()).Sized(height: Height);
    }

    /// <summary>
    /// Tags a part with a role in the colour scheme, through a setter component, where a plain
    /// colour argument would stay as given.
    /// </summary>
    static SceneObject Painted(this SceneObject part, Role role) =>
        part.With(new ColorDemoSetter { colorSetting = role });

    /// <summary>
    /// The swatches show their own scheme's colours and carry no setter, while the sample texts and
    /// bars around them are painted by role. Names count from one and the selection from zero: the
    /// third swatch is "Scheme 3" and selects scheme 2.
    /// </summary>
    static SceneObject Schemes() =>
        Card(
                Heading("Colour schemes").Painted(Role.colorTextOnBackground),
                Row(
                        ColorSchemes.All.Select(
                            (scheme, i) =>
                                Panel(scheme.sideBar, Dot(scheme.colorAccent, 18))
                                    .Named($"Scheme {i + 1}")
                                    .Rounded()
                                    .Bordered(Theme.Quiet, 2)
                                    .Sized(36, 36)
                                    .Clickable(() => ColorDemo.instance.SelectColorScheme(i))
                        )
                    )
                    .Spaced(6),
                Row(ListRow(Text("Who ate my toast?")).Painted(Role.colorHousemateChatBackgroundOther)),
                Row(Spacer(), ListRow(Text("No comment.")).Painted(Role.colorHousemateChatBackground)),
                Panel(Theme.Main).Sized(height: 8).Painted(Role.colorAccent)
            )
            .Painted(Role.colorBack);

    static SceneObject Countdowns()
    {
        var figures = Row(
                Figure("days", "0", out var days),
                Figure("hours", "0", out var hours),
                Figure("minutes", "0", out var minutes),
                Figure("seconds", "0", out var seconds)
            )
            .Evenly();
        // The timer gets both the running figures and the closed text, as the objects for its two
        // phases, and the card's heading as its description label. The caption and the banner
        // below carry countdown components of their own, independent of this one.
        return Card(
                Heading("Countdowns", out var description),
                figures,
                Text("Entry has closed.").As(out var closed),
                Caption("").With(new HVCountdownTimer { verbose = true }),
                Banner().With(new HVCountDownTextTicker())
            )
            .With(
                new FlexibleCountdownTimer
                {
                    isMyTierEndTimer = true,
                    days = days,
                    hours = hours,
                    minutes = minutes,
                    seconds = seconds,
                    timerDescriptionText = description,
                    timeInProgressObject = figures,
                    timeOverObject = closed,
                }
            );
    }

    static SceneObject Browser()
    {
        // The two house buttons call the animator, which in turn needs the boxes those buttons sit
        // in, so the variable comes first and is filled after the stage is built.
        UIAnimator animator = null!;
        var stage = Panel(
            Theme.Well,
            Panel(Theme.Raised, Icon(Icons.Search).Pinned(Alignment.Left, 10))
                .Sized(300, 40)
                .Pinned(Alignment.TopLeft, 8, 8)
                .Grouped(out var search),
            Icon(Icons.Filter).Pinned(Alignment.TopRight, 12, 16).Grouped(out var filter),
            Button("Open a house", () => animator.OpenHouseView(), Tone.Plain).Grouped(out var content),
            Button("Leave the house", () => animator.CloseHouseView(), Tone.Quiet).Grouped(out var exit),
            Panel(Theme.Violet).Sized(340, 32).Anchored(Alignment.Bottom, y: 32).As(out var footer)
        );
        // Moves the pivot to an edge of the bar, at mid width, so that its position refers to that
        // edge and not to its centre. The offset of 32 equals the bar's height; change the two
        // together.
        footer.Rect.Pivot = new(0.5f, 1);
        // No house is open at first, so the way out starts hidden.
        exit.Off();
        animator = stage.Add(
            new UIAnimator
            {
                searchBox = search.Rectangle,
                searchBox2 = filter.Rectangle,
                contentSpace = content.Rectangle,
                exitBox = exit,
                footerBar = footer.Rect,
            }
        );
        return Card(Heading("Layout animator"), stage.Clipped().Tall());
    }

    static SceneObject Menu()
    {
        var controller = new AnimatorController("Menu");
        // The clips find their target by name, so the panel below must stay named "Sheet" and stay
        // inside the stage that carries the animator. A scale of 0 hides it and 1 shows it in
        // full.
        var closed = controller.State(new AnimationClip("Closed", 1).Scale("Sheet", (0, 0)));
        controller.State(new AnimationClip("Open", 1).Scale("Sheet", (0, 1))).While("MenuOpen", closed);
        // Created before the buttons, whose handlers are bound to this instance, and attached to
        // the stage at the end. Attaching a second MenuManager instead would leave the buttons
        // talking to the wrong one.
        var menu = new MenuManager();
        var sheet = Panel(Theme.Raised, Button("Back to the game", menu.BackPressed, Tone.Quiet))
            .Named("Sheet")
            .Stretched(8);
        var stage = Panel(Theme.Well, Button("Open the menu", menu.OpenMenu, Tone.Plain), sheet);
        return Card(Heading("Menu states"), stage.Tall().With(new Animator(controller)).With(menu));
    }

    static SceneObject Lists()
    {
        var few = Row(Dot(Theme.Live, 32));
        var many = Grid(columns: 8, cellHeight: 32).Spaced(0).With(new DynamicGridCell());
        var picker = new ContainerPicker
        {
            containerConditions = [new(0, 4, few.Require<LayoutGroup>()), new(2, 100, many.Require<LayoutGroup>())],
        };
        // A new dot goes to the grid once the grid holds anything, and to the row until then. At
        // the start the row has one dot and the grid none, so the first press adds to the row.
        return Card(
                Heading("Containers and toasts"),
                few,
                many,
                Spacer(),
                Button(
                    "Add an item",
                    () => Dot(Theme.Gold, 32).Place(many.Children.Count > 0 ? many : few),
                    Tone.Plain
                ),
                Button("Show a toast", ShowToast, Tone.Plain)
            )
            .With(picker);
    }

    /// <summary>The first-run panel that came before the casting interview: a name, a selfie, a body, and questions.</summary>
    static void ShowFirstRun()
    {
        // These names tie three things together: the animator's states, the objects that the clips
        // scale, and the Step calls below. Rename or reorder a step in all of them. Five steps
        // need four triggers between them.
        string[] steps = ["Name", "Selfie", "Body", "Questions", "Thanks"];
        var asked = AboutYouQuestionnaire.Questions.Select(each => each.Question).ToArray();
        var data = DataController.instance;
        // Filled through out arguments while the list of parts is built, since spreading the query
        // runs it at once. The fields are therefore all set before HandTo receives the array.
        var answers = new TextField[asked.Length];
        // An opening page, a page for each question, and three to close on: eleven in all.
        List<SceneObject> parts =
        [
            Part("About you", Text("A few questions, so that the house knows who is moving in.")),
            .. asked.Select((question, i) => Part(question, TextField(question, out answers[i]).Sized(360))),
            Part("Nearly there", Text("Two more pages, and you are done.")),
            Part("Be yourself", Text("The viewers can tell when you are not.")),
            Part("All done", Button("Finish", data.QuestionaireDone)),
        ];
        // The last page is skipped because it has Finish in place of Next. With eleven pages, i
        // runs from 0 to 9.
        foreach (var (i, part) in parts.Index().SkipLast(1))
            part.Holding(Row(Button("Next", () => data.QuestionaireDonePart(i), Tone.Plain)));
        // Only the opening page starts active.
        parts.Skip(1).ToList().ForEach(part => part.SetActive(false));

        var controller = new AnimatorController("First run");
        // The list matters: a lazy query would add the states to the controller again whenever it
        // was enumerated.
        var states = steps.Select(step => controller.State(OnlyShowing(step))).ToList();
        // Trigger i leads from state i to the next, so "nameDone" goes from Name to Selfie and
        // "questionaireDone" ends at Thanks.
        foreach (var (i, trigger) in ((string[])["nameDone", "selfieDone", "genderDone", "questionaireDone"]).Index())
            states[i].To(states[i + 1]).On(trigger).Over(0);

        SceneObject page = null!;
        var pages = Area(
                "Pages",
                Step(
                    "Name",
                    TextField("Your name", out var name).Sized(360),
                    Row(Button("Continue", data.ContinueWithName))
                ),
                Step("Selfie", Text("Smile for the camera."), Row(Button("Take a selfie", data.ContinueWithSelfie))),
                Step(
                    "Body",
                    Row(Button("Male", data.SelectMale), Button("Female", data.SelectFemale)).Spaced(Theme.Gap)
                ),
                Step("Questions", parts),
                Step("Thanks", Heading("Thank you! Your answers are kept on this device."))
            )
            .With(new Animator(controller), out var animator);
        page = Overlay("First run", SortOrder.Sheets + 41, Page("The older first run", () => page.Destroy(), pages))
            .Place();
        data.textName = name;
        // The data controller gets the animator, the pages and the answer fields only now, after
        // the overlay is placed. Its button handlers were bound earlier but can't run before this
        // method returns.
        AboutYouQuestionnaire.HandTo(data, animator, [.. parts], answers);

        // Each clip sets the scale of all five steps, not just the one it shows. For "Selfie" that
        // gives 0, 1, 0, 0, 0, which also takes the previous step away.
        AnimationClip OnlyShowing(string shown) =>
            steps.Aggregate(new AnimationClip(shown, 1), (clip, step) => clip.Scale(step, (0, step == shown ? 1 : 0)));

        // The params sequence lets a caller list the contents one by one or pass the whole list of
        // question pages.
        static SceneObject Step(string name, params IEnumerable<SceneObject?> contents) =>
            Column(contents).Named(name).Spaced(Theme.Gap).Centered().Stretched();

        static SceneObject Part(string title, SceneObject body) =>
            Column(Heading(title), body).Named(title).Spaced(Theme.Gap).Centered();
    }

    /// <summary>Tiles of one, two and three rows packed into a grid as wide as the window allows.</summary>
    static void ShowTiles()
    {
        Color[] paints = [Theme.Violet, Theme.Main, Theme.Live, Theme.Sky, Theme.Gold];
        var tile = new Template(
            "Tile",
            () =>
                new SceneObject("Tile")
                    .Anchored(Alignment.TopLeft)
                    .Holding(Panel(Theme.Raised, Heading("").Centered().Stretched()).Rounded(Theme.Radius).Stretched(6))
                    .With(new MetroElement())
        );
        var wall = new SceneObject("Wall").Docked(Alignment.Top, 0);
        var tiles = wall.Add(
            new MetroLayoutContainer
            {
                elementPrefab = tile,
                onCreateNewMetroElement = each =>
                {
                    // The remainder keeps the index within the five paints, so a type numbered 6
                    // takes paint 1. Both lookups rely on the tile template holding an image and a
                    // label; without them this would fail on null.
                    each.Owner.GetInChildren<Image>()!.Color = paints[(int)each.metroElementType % paints.Length];
                    each.Owner.GetInChildren<Label>()!.Text = $"{each.cellWidth} by {each.cellHeight}";
                },
            }
        );
        SceneObject page = null!;
        page = Overlay(
                "Tile wall",
                SortOrder.Sheets + 41,
                Page(
                    "Tiles",
                    () => page.Destroy(),
                    Scroll("Wall scroll", wall).Tall(),
                    Button("More tiles", () => tiles.FillContainer(12), Tone.Plain)
                )
            )
            .Place();
        // The first twelve tiles follow a tenth of a second after the page is placed, through the
        // same call that the button uses for more.
        tiles.After(0.1f, () => tiles.FillContainer(12));
    }

    /// <summary>Follows the downloads that the bundle manager and the avatar asset loader announce.</summary>
    static SceneObject DownloadIndicator() => Kit.DownloadIndicator(420, hideDelay: 3, out _);

    static void FetchGiftStage()
    {
        const string Stage = "gifting";
        // Unloaded first, so that pressing the button again starts another load and gives the
        // download indicator something to follow.
        AssetBundleManager.ForceUnloadAssetBundle(Stage);
        DynamicAssetLoader.Instance.LoadAssetBundle(Stage, "Fetching the gift stage", "The gift stage is in");
    }

    static void ShowToast()
    {
        // Builds a toast straight from the manager's own template and parent, so it needs the
        // toast layer to be present, and it tries out the real row and not a copy of it.
        var manager = NotificationsManager.instance;
        manager
            .notificationPrefab.Instantiate(manager.notificationParent.Owner)
            .Require<NotificationObject>()
            .Setup("Swipe me to the left, or wait for me to go.", "A toast", TrueTime.Instance.ServerUtcNow, null);
    }
}

/// <summary>Opens the showroom over the running game: <c>./play --scene Widgets</c>.</summary>
sealed class WidgetShowroomScene : IContentPack
{
    /// <summary>
    /// The scene is given as a lambda, so registering builds nothing. When it runs, the boot
    /// scene's roots come first and the showroom is added after them.
    /// </summary>
    public void Register(ContentLibrary library) =>
        library.BuiltIn.Scene(
            WidgetShowroom.SceneName,
            () => [.. BootScene.Roots(), WidgetShowroom.Build().With(new KeptOverTheGame())]
        );
}
