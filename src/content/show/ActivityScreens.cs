/*
 * Supplies the activities as templates, whose factories build a new screen when they are run. The
 * diary-room ones share Diary, which makes the card, clock and choice area, then calls the
 * function it was given to create the matching DiaryRoomActivity from those parts. Afterwards it
 * sets what they have in common: the sound snapshots, the timelines and the canvas group. The
 * public vote skips all this and is just a component on an empty object.
 */
namespace Halvenor.Content;

/// <summary>
/// The show's activities: a diary-room card beside the player in the chair, for a nomination, a vote, a veto or a
/// secret mission; and the public vote, which has no screen of its own and speaks through the TV.
/// </summary>
static class ActivityScreens
{
    const float Width = 520;

    /// <summary>In the order the manager expects: vote, veto, nomination, public vote, secret mission.</summary>
    public static Template[] All =>
        [
            new("Vote", () => Diary("Vote", Theme.Danger, Icons.Vote, CandidateList, Vote)),
            new("Veto", () => Diary("Veto", Theme.Live, Icons.Veto, CandidateList, Veto)),
            new("Nomination", Nomination),
            new("PublicVote", () => new SceneObject("Public vote").With(new PublicVote())),
            new("SecretMission", () => Diary("Secret mission", Theme.Violet, Icons.Key, CandidateList, Mission)),
        ];

    static SceneObject CandidateList() => Grid(columns: 2, cellHeight: 64).Named("Choices");

    static SceneObject Nomination()
    {
        // Both layouts are made before Diary is called because two lambdas need the same objects:
        // one places them on the card, the other hands them to the activity. The activity's fourth
        // argument is ignored, since it would be the column around them.
        var list = Column().Named("List").Spaced(8);
        var grid = Grid(columns: 2, cellHeight: 64).Named("Grid");
        return Diary(
            "Nomination",
            Theme.Danger,
            Icons.Target,
            () => Column(list, grid).Spaced(0),
            (question, timer, choice, _) =>
                new Nomination
                {
                    questionText = question,
                    timer = timer,
                    choicePrefab = choice,
                    vertLayout = list,
                    gridLayout = grid,
                }
        );
    }

    /// <summary>
    /// Passed to Diary as a method group, so its parameters must match the Func there, as must
    /// those of Veto and Mission. Method and class share a name without a clash, because after new
    /// C# looks up types only.
    /// </summary>
    static DiaryRoomActivity Vote(JuicyScroll question, TimerIcon timer, Template choice, SceneObject choices) =>
        new Vote
        {
            questionText = question,
            timer = timer,
            choicePrefab = choice,
            choiceParent = choices,
        };

    static DiaryRoomActivity Veto(JuicyScroll question, TimerIcon timer, Template choice, SceneObject choices) =>
        new Veto
        {
            questionText = question,
            timer = timer,
            choicePrefab = choice,
            choiceParent = choices,
        };

    static DiaryRoomActivity Mission(JuicyScroll question, TimerIcon timer, Template choice, SceneObject choices) =>
        new SecretMissionActivity
        {
            questionText = question,
            timer = timer,
            choicePrefab = choice,
            choiceParent = choices,
        };

    /// <summary>The card keeps to the right, leaving the player in the chair on view.</summary>
    static SceneObject Diary(
        string kind,
        Color accent,
        Sprite icon,
        Func<SceneObject> choiceArea,
        Func<JuicyScroll, TimerIcon, Template, SceneObject, DiaryRoomActivity> activity
    )
    {
        // The ring and the number inside it are kept apart as out variables, for the TimerIcon
        // below to drive.
        var clock = ProgressRing(out var ring, accent, size: 56).Holding(Heading("", out var seconds).Centered());
        // Run once and kept, because the card must hold the very object that the activity later
        // fills.
        var choices = choiceArea();
        var card = Card(
                "Diary card",
                Row(
                    Emblem(icon, accent, 40),
                    Column(Eyebrow("Diary room"), Heading(kind)).Spaced(0).Wide(),
                    Badge("ON AIR", Tone.Live, Icons.Live)
                ),
                Row(QuizPanel.Banner(out var banner).Wide(), clock.Named("Timer")),
                choices
            )
            .Filled(Theme.Glass.WithAlpha(0.96f), radius: 22)
            .Bordered(accent.WithAlpha(0.6f), 1.5f)
            .Padded(Theme.Margin)
            .Spaced(Theme.Gap)
            .Sized(Width)
            .Pinned(Alignment.TopRight, 112, 88);
        // Attached to the clock that the card already holds; Add yields the component, which the
        // activity takes as its timer.
        var timer = clock.Add(new TimerIcon { radialImage = ring, numberText = seconds });
        // Kept in a variable because one and the same group must sit on the overlay and be listed
        // in canvasToOverrideWith.
        var group = new CanvasGroup();
        // Spaces are removed, so "Secret mission" gives a template named "SecretMission choice".
        var activityName = kind.Replace(" ", "");
        // Comes after the banner, timer and choice area, which it takes as arguments. If no object
        // named Choices is found, the whole area is passed, as happens for the nomination's
        // column.
        var behaviour = activity(
            banner,
            timer,
            new($"{activityName} choice", () => Choice(accent)),
            choices.Find("Choices") ?? choices
        );
        (behaviour.gameSnapshot, behaviour.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        (behaviour.malePlayable, behaviour.femalePlayable) = (DiaryTimelines.Male, DiaryTimelines.Female);
        behaviour.canvasToOverrideWith = [group];
        return Overlay(kind, SortOrder.Games, card).With(group).With(behaviour);
    }

    /// <summary>A housemate to pick: portrait, name, and a tick while picked.</summary>
    static SceneObject Choice(Color accent) =>
        ListRow(
                HomeKit.PlayerIcon(out _, 44),
                Text("").Named("Name").Bold().OneLine().Wide(),
                Icon(Icons.Check.OnDisc(accent), 28).Named("Selected").Inactive()
            )
            .AtLeast(height: 56)
            .Tinted(Tone.Plain.Fill)
            .Clickable(null);
}
