/*
 * Builds a scene with a DirectorController, five panels and a tray of buttons for driving them.
 * Most buttons wrap a direction in a JSON document and pass it to the director, while one opens
 * the vote panel directly through its static instance. Answers come back through the director's
 * ChallengeAnswered event, which writes to a caption on the tray. Each panel with buttons is made
 * in two steps, widgets first and then the component that refers to them, so the buttons' lambdas
 * reach the component through a variable filled in last.
 */
namespace Halvenor.Content;

/// <summary>
/// A developer scene for the older director and its panels, which the running game no longer feeds: its tray plays a
/// directions document through them. <c>./play --scene ShowPanels</c> opens it.
/// </summary>
sealed class OlderShowPanels : IContentPack
{
    public void Register(ContentLibrary library) => library.BuiltIn.Scene("ShowPanels", Roots);

    /// <summary>
    /// The ChallengeAnswered subscription comes after the last yield, so it is made only when the
    /// caller enumerates to the end. A caller that stopped at the fourth root would leave the
    /// caption unchanged.
    /// </summary>
    static IEnumerable<SceneObject> Roots()
    {
        // Created ahead of its scene object because the tray's buttons and the event subscription
        // capture it.
        var director = new DirectorController();
        yield return new SceneObject("Camera")
            .Tagged(Camera.MainTag)
            .With(new Camera { Background = Theme.BackdropTop });
        yield return new SceneObject("Director").With(director);
        yield return Overlay(
            "Older panels",
            SortOrder.Pages,
            Row(Nominations(), Column(Vote(), Chore(), Challenge(), Evicted()).Spaced(Theme.Gap))
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Top)
                .Pinned(Alignment.TopLeft, 24, 24)
        );
        // TEN_MINUTES_ON stands without quotes so that the digits replacing it are read as a JSON
        // number. Until Try has replaced it, such a direction is not valid JSON.
        yield return Overlay(
            "Directions",
            SortOrder.Dialogs - 1,
            GlassCard(
                    Heading("Directions"),
                    Try("Nominate", """{"directionType":5,"taskOn":true,"extraData":{"haveNotCount":3}}"""),
                    Try(
                        "Vote",
                        """{"directionType":4,"taskOn":true,"extraData":{"startTime":0,"endTime":TEN_MINUTES_ON}}"""
                    ),
                    Try(
                        "Chore",
                        """{"directionType":2,"taskOn":true,"extraData":{"work":5,"endTime":TEN_MINUTES_ON}}"""
                    ),
                    Try(
                        "Challenge",
                        """{"directionType":3,"taskOn":true,"extraData":{"startTime":0,"endTime":TEN_MINUTES_ON,"question":"How many chairs are in the house?"}}"""
                    ),
                    Try("Game end", """{"directionType":7}"""),
                    Caption("No answer yet", out var answered).Named("Answer sent").Tinted(Theme.Quiet),
                    // No direction shows the vote panel: the running show votes in the diary room.
                    Button(
                        "Vote panel",
                        () => VoteUIItem.instance.ConfigureVote(show: true),
                        Tone.Plain,
                        size: ButtonSize.Small
                    )
                )
                .Sized(240)
                .Pinned(Alignment.Right, 16)
        );

        // What the challenge panel reports, as the director hears it.
        director.ChallengeAnswered += answer =>
            answered.Text =
                answer == ChallengeUIItem.NoNumber ? $"Answer sent: {answer} (no number)" : $"Answer sent: {answer}";

        // Replacement and parsing happen inside the click handler, so each press gets a fresh end
        // time. The "Game end" button, for example, sends {"data":[{"directionType":7}]}.
        SceneObject Try(string caption, string direction) =>
            Button(
                caption,
                () =>
                    director.DirectorUpdate(
                        Json.Parse($$"""{"data":[{{direction.Replace(Later, InTenMinutes())}}]}""")
                    ),
                Tone.Plain,
                size: ButtonSize.Small
            );
    }

    /// <summary>Stands in the directions for a time ten minutes after the button is pressed.</summary>
    const string Later = "TEN_MINUTES_ON";

    /// <summary>
    /// Unix time in milliseconds, 600,000 ahead of now. The DateTimeOffset constructor takes a
    /// DateTime not marked as UTC for local time, so the clock has to supply one that is.
    /// </summary>
    static string InTenMinutes() => new DateTimeOffset(Time.UtcNow.AddMinutes(10)).ToUnixTimeMilliseconds().ToString();

    static SceneObject Nominations()
    {
        // Null only while the card is being built. The Submit lambda captures the variable, not
        // its value, so a press finds the component assigned below.
        NominateUIItem panel = null!;
        var rows = Column().Named("Rows").Spaced(6);
        var notice = Caption("", out var noticeText).Tinted(Theme.Danger).Inactive();
        var card = Card(
                "Nominations",
                Title("Nominations"),
                Text("Two nominees; every nominee is also a have-not.").Tinted(Theme.Quiet),
                rows,
                notice,
                Button("Submit", () => panel.SubmitNominations())
            )
            .Sized(420);
        // The prefab receives the NomineeRow method itself, not a finished row, so rows can be
        // made when they are needed. They belong under the same column that was laid out in the
        // card.
        panel = card.Add(
            new NominateUIItem
            {
                NominationPrefab = new("Nominee row", NomineeRow),
                NominationsParent = rows,
                noticeObject = notice,
                noticeText = noticeText,
            }
        );
        return card;
    }

    /// <summary>
    /// Each call has its own item variable, so the two buttons of a row act on that row's component
    /// and no other.
    /// </summary>
    static SceneObject NomineeRow()
    {
        NominateItem item = null!;
        var row = ListRow(
            SpritePortrait(out var face, 40),
            Text("", out var name).Bold().OneLine().Wide(),
            IconButton("Nominate", Icons.Target, () => item.SetNominated()).Out(out Image nominate),
            IconButton("Have-not", Icons.Cutlery, () => item.SetHaveNot()).Out(out Image haveNot)
        );
        item = row.Add(
            new NominateItem
            {
                playerNameText = name,
                playerImage = face,
                NominateButton = nominate,
                HaveNot = haveNot,
            }
        );
        return row;
    }

    static SceneObject Vote()
    {
        // Assigned after the card exists, since the Evict buttons need the panel and the panel
        // needs the card's widgets.
        VoteUIItem panel = null!;
        var card = Card(
                "Vote",
                Title("Evict"),
                Row(
                    Nominee(out var first, out var firstName, () => panel.EvictPressed(0)),
                    Nominee(out var second, out var secondName, () => panel.EvictPressed(1))
                )
            )
            .Sized(420);
        // The order matters: index 0 passed to EvictPressed goes with the nominee1 fields and
        // index 1 with nominee2. Swapping only one side would put a button under the wrong face.
        panel = card.Add(
            new VoteUIItem
            {
                nominee1Image = first,
                nominee2Image = second,
                nominee1Text = firstName,
                nominee2Text = secondName,
            }
        );
        return card;

        // A static local function cannot capture panel, so the caller passes in what the button
        // does.
        static SceneObject Nominee(out Image face, out Label name, Action evict) =>
            Column(SpritePortrait(out face, 64), Text("", out name).Centered(), Button("Evict", evict, Tone.Danger))
                .Centered()
                .Wide();
    }

    /// <summary>
    /// The card opens on the "have" caption and the chore in hand; the have-not caption and the
    /// "coming soon" text start inactive.
    /// </summary>
    static SceneObject Chore()
    {
        ChoreUIItem panel = null!;
        var card = Card(
                "Chore",
                Row(Heading("Chore").Wide(), Caption("", out var left)),
                Caption("You are a have: the chore is optional.").Named("Have"),
                Caption("You are a have-not: the chore is yours.").Named("Have-not").Inactive(),
                // The button belongs to the chore in hand, and goes with it once the taps are done.
                Column(Text("Tap the button"), Heading("", out var counter), Button("Tap", () => panel.ButtonPressed()))
                    .Spaced(Theme.Gap)
                    .Named("Now"),
                Text("A chore is coming up soon.").Named("Soon").Inactive()
            )
            .Sized(420);
        // The four screens are looked up by the names given above. Rename one in only one place
        // and Find no longer matches it, with the ! hiding that from the compiler.
        panel = card.Add(
            new ChoreUIItem
            {
                ChoreCounter = counter,
                ChoreTimeLeftText = left,
                ChoreNow = card.Find("Now")!,
                ChoreSoon = card.Find("Soon")!,
                HaveScreen = card.Find("Have")!,
                HaveNotScreen = card.Find("Have-not")!,
            }
        );
        return card;
    }

    /// <summary>
    /// Send passes no text along: the panel component is given the input field itself, and
    /// SubmitAnswer takes no argument.
    /// </summary>
    static SceneObject Challenge()
    {
        ChallengeUIItem panel = null!;
        var card = Card(
                "Challenge",
                Row(Heading("Challenge").Wide(), Caption("", out var ends)),
                Text("", out var question),
                Row(
                    TextField("Answer", out var answer, placeholder: "A number").Wide(),
                    Button("Send", () => panel.SubmitAnswer())
                )
            )
            .Sized(420);
        panel = card.Add(
            new ChallengeUIItem
            {
                questionText = question,
                inputField = answer,
                challengeEndTimeText = ends,
            }
        );
        return card;
    }

    /// <summary>
    /// Nothing here needs a reference back to the component, so it can be attached in the same
    /// expression.
    /// </summary>
    static SceneObject Evicted() =>
        Card("Evicted", Row(Emblem(Icons.Suitcase, Theme.Danger, 40), Heading("You have been evicted.")))
            .Sized(420)
            .With(new EvictedUIItem());
}
