/*
 * Builds the panel on how a house stands: the number online, a not-started notice, the head of the
 * house, the next competition, the two nominees and the public votes. Panel lays out the rows
 * first, keeping each label, image and section that changes in a local. It then hands them to one
 * HomeInfoUIItem, which holds the references from there on, since the labels start empty and
 * nothing here fills them. Clicks go the other way: an Evict button calls that item, while the
 * public vote button goes to the spectators' chat.
 */
namespace Halvenor.Content;

/// <summary>How the house on screen stands: who is online, who leads, who is up for eviction.</summary>
static class HomeInfoView
{
    const float Face = 72;

    public static SceneObject Panel()
    {
        // Declared before the nominee cards because their click handlers capture this variable,
        // not its value at the time. It is null until the panel is assembled below, so no Evict
        // click may run before then.
        HomeInfoUIItem info = null!;
        var online = Row(
            Emblem(Icons.People, Theme.Live, 44),
            Column(Eyebrow("Housemates online"), Heading("", out var count)).Spaced(0).Wide()
        );
        var notStarted = Row(
            Icon(Icons.Hourglass, 20, Theme.Quiet),
            Caption("The game hasn't started yet").Tinted(Theme.Quiet)
        );
        var head = Row(
            SpritePortrait(out var headFace, Face, Theme.Gold),
            Column(Eyebrow("Head of House").Tinted(Theme.Gold), Heading("", out var headName).OneLine())
                .Spaced(0)
                .Wide()
        );
        var competition = Row(
            Icon(Icons.Trophy, 22, Theme.Gold),
            Text("Next competition in").Wide(),
            Text("", out var competitionTime).Bold().Tinted(Theme.Gold)
        );
        // One index ties a nominee together across the three arrays and the click: slot 1 fills
        // faces[1], names[1] and evict[1], and its button calls EvictPressed(1). Another nominee
        // would need longer arrays and another Nominee call with the next index.
        Image[] faces = new Image[2];
        Label[] names = new Label[2];
        SceneObject[] evict = new SceneObject[2];
        var nominees = Column(
            Eyebrow("Up for eviction").Tinted(Theme.Danger),
            Row(
                    Nominee(0, out faces[0], out names[0], out evict[0]),
                    Nominee(1, out faces[1], out names[1], out evict[1])
                )
                .Spaced(Theme.Gap)
                .Evenly(),
            Row(Icon(Icons.Clock, 20, Theme.Sky), Caption("The vote opens in"), Caption("", out var untilVote).Bold())
                .As(out var comingUp),
            Caption("Housemates can't vote for themselves").Tinted(Theme.Quiet).As(out var excluded),
            Caption("", out var remaining).Tinted(Theme.Danger)
        );
        var votes = Column().Named("Public votes").Spaced(8);
        // The column is both the component's owner and the parent it is given, so it has to exist
        // before the component is created.
        votes.Add(
            new InfluenceScreen { publicVoteButton = new("Public vote button", PublicVoteButton), parent = votes }
        );
        var panel = Column(online, notStarted, head, competition, nominees, votes).Named("Standing").Spaced(14);
        // Added last, since its initializer takes the controls built above. Assigning the result
        // is also what gives the Evict handlers their target.
        info = panel.Add(
            new HomeInfoUIItem
            {
                numberOfHouseMates = count,
                gameNotStartedYet = notStarted,
                nomineesParent = nominees,
                nomineesImages = faces,
                nomineesTexts = names,
                evictButtons = evict,
                hohParent = head,
                hohImage = headFace,
                hohText = headName,
                hohCompetitionComingUp = competition,
                hohCompetitionTime = competitionTime,
                voteComingUpNotice = comingUp,
                timeUntilVote = untilVote,
                voteExludedNotice = excluded,
                timeRemainingInEviction = remaining,
            }
        );
        return panel;

        // Static, so it captures nothing from Panel; OtherHouseScreen.instance is looked up at
        // each click, not when the button is built.
        static SceneObject PublicVoteButton() =>
            Row(
                Button(
                        "Cast your public vote",
                        () => OtherHouseScreen.instance.spectatorChat.OpenPublicVote(),
                        Tone.Main,
                        Icons.Vote
                    )
                    .Wide()
            );

        // Can't be static, as its handler reads info. The index is a parameter, so each card's
        // handler keeps its own number.
        SceneObject Nominee(int index, out Image face, out Label name, out SceneObject button) =>
            Column(
                    Row(SpritePortrait(out face, Face, Theme.Danger)).Centered(),
                    Text("", out name).Bold().OneLine().Centered(),
                    Button("Evict", () => info.EvictPressed(index), Tone.Danger, size: ButtonSize.Small).As(out button)
                )
                .Spaced(8)
                .Padded(12)
                .Filled(Theme.Raised);
    }
}
