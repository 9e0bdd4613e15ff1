/*
 * Build lays out the voting window and then adds the PublicVoteInterface, which receives the
 * labels, the row for nominees and the Nominee method as its card factory. Two animator
 * controllers, created on first use, move the titles and the stamp of a cast vote.
 */
namespace Halvenor.Content;

/// <summary>A spectator's public vote: one card per nominee with an eviction button, over the watched house.</summary>
static class PublicVotePanel
{
    public static PublicVoteInterface Build(ConfirmPopup confirmation)
    {
        // The close button needs the component before it exists. Its lambda reads this variable
        // when pressed, by which time the return statement has filled it.
        PublicVoteInterface vote = null!;
        var titles = Column(
                Eyebrow("Public vote"),
                Title("", out var house).Named("House Title").Centered(),
                Heading("", out var count).Named("Number To Evict").Centered().Tinted(Theme.Danger)
            )
            .Centered()
            .Spaced(4)
            .Named("Titles")
            .With(new Animator(Titles));
        var window = Card(
                "Public vote window",
                CloseButton(() => vote.DoHide()).OutsideLayout().Pinned(Alignment.TopRight, 16, 16),
                titles,
                Row().Named("Nominees").Spaced(Theme.Gap).Centered(),
                Caption("", out var footer).Centered().Tinted(Theme.Quiet)
            )
            .Filled(Theme.Glass.WithAlpha(0.96f), radius: 22)
            .Sized(NarrowWidth)
            .Centered();
        var root = Overlay("Public vote", SortOrder.Popups, Scrim(), window);
        // "Nominees" must match the name given to the empty row above, which is where the cards
        // belong.
        return vote = root.Add(
            new PublicVoteInterface
            {
                buttonPrefab = new("Nominee card", Nominee),
                buttonParentTransform = window.Find("Nominees")!,
                windowRectTransform = window,
                footerText = footer,
                houseName = house,
                numberOfNomineesText = count,
                voteConfirm = confirmation,
                textAnimator = titles.Require<Animator>(),
            }
        );
    }

    const float NarrowWidth = 700;

    const float SlotHeight = 52;

    // The eviction button and the stamp of a cast vote share one slot of a fixed height, so that every card keeps its
    // height whether it shows the button, the stamp or neither.
    static SceneObject Nominee()
    {
        // The stamp starts inactive; its name is the path that the "Voted" clip uses to switch it
        // on, so the two must stay the same.
        var card = Column(
                HomeKit.PlayerIcon(out var face, 96),
                Text("", out var name).Bold().Centered().OneLine(),
                Row(
                        Button("EVICT", null, Tone.Danger)
                            .Named("Button")
                            .Tuned<Label>(label => label.Owner.Named("Name")),
                        Badge("Your vote", Tone.Live, Icons.Check).Named("Stamp").Inactive()
                    )
                    .Named("Slot")
                    .Centered()
                    .Sized(240, SlotHeight)
            )
            .Centered()
            .Spaced(Theme.Gap)
            .Sized(240)
            .With(new Animator(Stamped));
        face.textName = name;
        return card;
    }

    /// <summary>
    /// Built once and then shared: every later card or window gets the same controller, with an
    /// Animator of its own.
    /// </summary>
    static AnimatorController Titles => field ??= TitleMoves();

    static AnimatorController Stamped => field ??= StampMoves();

    static AnimatorController TitleMoves()
    {
        var moves = new AnimatorController("Public vote titles");
        // The keys are time and scale: the titles grow from 0.6 past full size to 1.06 at 0.25
        // seconds, then settle at 1.
        moves.State(new AnimationClip("InitialAppear", 0.4f).Scale("", (0, 0.6f), (0.25f, 1.06f), (0.4f, 1)));
        moves.State(new AnimationClip("VotedAppear", 0.4f).Scale("", (0, 1.2f), (0.4f, 1)));
        return moves;
    }

    static AnimatorController StampMoves()
    {
        var moves = new AnimatorController("Public vote nominee");
        var waiting = moves.State("Waiting");
        // The stamp is switched on at time 0, or its growth from 0.4 to full size would not be
        // seen.
        var voted = moves.State(
            new AnimationClip("Voted", 0.3f).Active("Stamp", (0, true)).Scale("Stamp", (0, 0.4f), (0.3f, 1))
        );
        // The only way from waiting to voted is the "Voted" trigger, and no transition leads back,
        // so a stamped card stays stamped.
        waiting.To(voted).When("Voted");
        return moves;
    }
}
