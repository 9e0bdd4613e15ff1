/*
 * Scripts the trailer as eight steps, each pairing a caption with a timeline. Shot joins a camera
 * track, from Move or Follow, to a signal track that places actors and plays sounds. The steps are
 * all built together when Steps is read, but the staging sits inside signals and runs only as each
 * shot plays, on the players that TeaserManager.instance then holds. Most shots place their whole
 * cast at time 0; Arrival and Nomination rely on where the shot before left people, so the order
 * matters.
 */
using Halvenor.Catalogue;
using static Halvenor.TeaserManager;

namespace Halvenor.Content;

/// <summary>The trailer, shot by shot: a whole week in the house, from the gate to the winner's dance.</summary>
sealed class TeaserScript(Camera camera, SceneObject set, IReadOnlyList<int> nominees)
{
    /// <summary>
    /// The player's slot. It is not among the Housemates, which is why LineUp can take it as the
    /// default for leaving nobody out.
    /// </summary>
    const int You = 0;

    /// <summary>
    /// The order counts as well as the slots: LineUp and Summons place people by index, and Finale
    /// seats the first four and has the last two dance. The arc in LineUp is centred for exactly
    /// six.
    /// </summary>
    public static readonly (int Slot, string Name)[] Housemates =
    [
        (1, "Maya"),
        (5, "Theo"),
        (2, "Zara"),
        (6, "Finn"),
        (3, "Isla"),
        (7, "Kofi"),
    ];

    readonly AudioSource stings = set.Add(new AudioSource { Output = Mixers.Interface });

    /// <summary>
    /// Each read builds the shots anew, and each shot adds an object with its own timeline player
    /// to the set, so read this once and keep the array.
    /// </summary>
    public TeaserStep[] Steps =>
        [Opening(), Arrival(), PoolParty(), Competition(), Summons(), Nomination(), Eviction(), Finale()];

    /// <summary>
    /// An empty slot is not caught here: the null goes on to the caller and fails at its first use.
    /// The slots of You and the Housemates must be filled before the shots play.
    /// </summary>
    static PlayerController Actor(int slot) => instance.playersInLocalWorld[slot]!;

    /// <summary>
    /// Puts an actor in a known state, whatever the last shot left it doing. The walk is cancelled
    /// before the warp, since one still under way could carry the actor off its new mark. An actor
    /// without an agent is not moved, only turned and animated. A yaw of 0 faces +z, towards the
    /// gate.
    /// </summary>
    static void Stand(int slot, float x, float z, float yaw, string state = "Idle")
    {
        var actor = Actor(slot);
        actor.HideTextBubbleTeaser();
        actor.CancelMovement();
        actor.GetUpPlayer_Default(willsitdownagain: true);
        actor.agent?.Warp(new(x, 0, z));
        actor.Owner.Rotation = Quaternion.Euler(0, yaw, 0);
        actor.PlayAnimation(state);
    }

    /// <summary>
    /// Counts within the pieces of one kind, in the layout's order, and throws if there are too
    /// few. Standing the actor beside the piece first clears any earlier pose, walk and speech
    /// bubble.
    /// </summary>
    static void Seat(int slot, PieceKind kind, int which)
    {
        var piece = FurnitureLayout.All(kind).ElementAt(which);
        Stand(slot, piece.StandingPoint.X, piece.StandingPoint.Z, 0);
        Actor(slot).SitDownPlayer(FurnitureController.instance.GetFurnitureItem($"{piece.Id}")!);
    }

    /// <summary>
    /// An empty state leaves the current animation running, so a seated or dancing actor can speak
    /// without changing pose. Stand clears the words when the actor is next placed.
    /// </summary>
    static void Say(int slot, string words, string state = "")
    {
        Actor(slot).ShowTextBubbleTeaser(words);
        if (state != "")
            Actor(slot).PlayAnimation(state);
    }

    /// <summary>The housemates in an arc that opens towards the gate.</summary>
    static void LineUp(float x, float z, string state = "Idle", int except = You)
    {
        // Numbered before the filter, so a housemate left out leaves a gap and the others keep
        // their places.
        foreach (var (i, (slot, _)) in Housemates.Index().Where(entry => entry.Item.Slot != except))
        {
            // Runs from -2.5 to 2.5 over the six. For the last, the offset is 2.875 in x and 0.875
            // in z with a yaw of -22.5, so the ends come forward and turn inwards.
            var side = i - 2.5f;
            Stand(slot, x + side * 1.15f, z + side * side * 0.14f, -side * 9, state);
        }
    }

    TeaserStep Opening() =>
        Shot(
            "Welcome to Halvenor, where the cameras never stop rolling.",
            Move(7, from: (new(20, 15, 42), new(-2, 2, 12)), to: (new(7, 4.5f, 29), new(0, 1.2f, 16))),
            new SignalTrack().Call(
                0,
                () =>
                {
                    // Housemates and player face each other across about ten units, and Arrival
                    // starts from the player's place here.
                    LineUp(2, 16.4f, "Dance");
                    Stand(You, 2, 26.5f, 180);
                }
            ),
            TeaserStepType.timed,
            seconds: 6
        );

    /// <summary>
    /// Does not place the player, who walks in from z = 26.5, where Opening left them, and stops
    /// 3.2 short of the line's middle.
    /// </summary>
    TeaserStep Arrival() =>
        Shot(
            "This is you, and these strangers are your new housemates.",
            // From behind the end of the housemates' line, the lens kept on the player's face all the way from the gate,
            // looking between the last two housemates' shoulders.
            Follow(6, You, from: new(4.8f, 2, 15.2f), to: new(6.25f, 1.9f, 14.8f)),
            new SignalTrack()
                .Call(0, () => LineUp(2, 16.4f))
                .Call(0.3f, () => Actor(You).MoveToLocalWalk("(2, 0, 19.6)"))
                .Call(0.3f, () => stings.PlayOneShot(Sounds.Applause))
                .Call(4, () => Say(2, "Ooh, a new face!", "Greeting"))
                .Call(5, () => Actor(3).PlayAnimation("Greeting"))
        );

    TeaserStep PoolParty() =>
        Shot(
            "Make friends, trade secrets and build alliances.",
            Move(
                9,
                from: (new(-3.4f, 1.7f, 22.6f), new(-8.6f, 0.9f, 16.4f)),
                to: (new(-8, 2.1f, 23.4f), new(-9.6f, 0.8f, 16.4f))
            ),
            new SignalTrack()
                .Call(
                    0,
                    () =>
                    {
                        // These two are turned partly to each other and partly to +z, where the
                        // camera passes, so both faces can be seen.
                        Stand(You, -8.7f, 16.2f, -50, "Talk");
                        Stand(1, -9.9f, 16.3f, 60, "Laugh");
                        Seat(2, PieceKinds.Sunbed, 0);
                        Seat(5, PieceKinds.Sunbed, 1);
                        Seat(3, PieceKinds.Swing, 0);
                        Stand(6, -14.4f, 17.4f, 70, "Dance");
                        Stand(7, -6.2f, 16.2f, -20, "Dance");
                    }
                )
                .Call(1.2f, () => Say(1, "You and me, final two?"))
                .Call(6.4f, () => Say(5, "I heard that!"))
        );

    TeaserStep Competition() =>
        Shot(
            "Win competitions to earn power, and a safe place in the house.",
            Move(
                8,
                from: (new(0.4f, 0.9f, 26.6f), new(4.5f, 1.5f, 20.5f)),
                to: (new(6.4f, 1.7f, 27.4f), new(4.5f, 1.4f, 20.5f))
            ),
            new SignalTrack()
                .Call(
                    0,
                    () =>
                    {
                        LineUp(4.5f, 19.2f, "Dance");
                        // Celebrate below is given this same spot, so move the two together.
                        Stand(You, 4.5f, 21.4f, 0, "Dance");
                    }
                )
                .Call(4, () => Celebrate(new(4.5f, 0, 21.4f), Sounds.Success))
                .Call(4, () => Actor(You).PlayAnimation("Victory"))
        );

    TeaserStep Summons() =>
        Shot(
            "But every week somebody has to go, and you get a say.",
            Move(
                6,
                from: (new(10.6f, 2.3f, 12.4f), new(6.6f, 0.8f, 7.6f)),
                to: (new(9.6f, 1.5f, 11), new(6.6f, 0.9f, 7.6f))
            ),
            new SignalTrack()
                .Call(
                    0,
                    () =>
                    {
                        // With the player at index 6, the layout needs at least seven couch
                        // pieces.
                        foreach (var (i, (slot, _)) in Housemates.Index())
                            Seat(slot, PieceKinds.Couch, i);
                        Seat(You, PieceKinds.Couch, 6);
                        stings.PlayOneShot(Sounds.Suspense);
                    }
                )
                .Call(2, () => Say(2, "Please, not me…")),
            TeaserStepType.timed,
            seconds: 5.5f
        );

    /// <summary>
    /// Moves nobody: the cast stays on the couches where Summons sat them, so this shot has to
    /// follow that one.
    /// </summary>
    TeaserStep Nomination() =>
        Shot(
            "",
            Move(12, from: (new(9, 1.3f, 10.6f), new(7.6f, 0.6f, 6.7f)), to: (new(8.6f, 1.3f, 10), new(6, 0.6f, 7.6f))),
            // The cut leaves the last shot's words behind, where this closer camera would crop them.
            new SignalTrack().Call(0, () => Actor(2).HideTextBubbleTeaser()),
            TeaserStepType.nomination,
            seconds: 0.6f
        );

    TeaserStep Eviction() =>
        Shot(
            "The house votes, and one nominee is evicted.",
            // Far enough back, and looking up enough, that the nominee's parting words stay clear of the title bar.
            Move(7, from: (new(2.8f, 1.5f, 25.6f), new(2, 1.8f, 18)), to: (new(3.6f, 1.7f, 28.8f), new(2, 1.8f, 20))),
            new SignalTrack()
                .Call(
                    0,
                    () =>
                    {
                        // The nominee is read when the signal fires, not when the step is built,
                        // so the list may be filled later but needs an entry by now. The gap in
                        // the line is the nominee's usual place; they stand in front of it, facing
                        // the gate.
                        LineUp(2, 16.4f, except: nominees[0]);
                        Stand(You, -1.9f, 18.2f, 40);
                        Stand(nominees[0], 2, 18, 0);
                        stings.PlayOneShot(Sounds.Failure);
                    }
                )
                .Call(0.4f, () => Say(nominees[0], "You'll regret this!"))
                .Call(2, () => Actor(nominees[0]).MoveToLocalWalk("(2, 0, 20.4)"))
        );

    /// <summary>The house's TV crowns the winner: the studio on air, the reveal's jingle and its confetti.</summary>
    TeaserStep Finale() =>
        Shot(
            "Outlast them all and the crown is yours. Ready for your interview?",
            Move(
                8,
                from: (new(3.2f, 1.9f, 10.2f), new(9.2f, 1.6f, 9.2f)),
                to: (new(4.2f, 1.8f, 9.2f), new(9.2f, 1.5f, 9))
            ),
            new SignalTrack()
                .Call(
                    0,
                    () =>
                    {
                        // Four on the couches along the side, clear of the camera, and two dancing either side of the TV.
                        foreach (var (i, (slot, _)) in Housemates.Index().Take(4))
                            Seat(slot, PieceKinds.Couch, i);
                        // The two dancers stand 2.7 to either side of z = 9, the player's line,
                        // and are turned in towards it.
                        Stand(Housemates[4].Slot, 10.3f, 11.7f, -120, "Dance");
                        Stand(Housemates[5].Slot, 10.3f, 6.3f, -60, "Dance");
                        Stand(You, 9.1f, 9, -90, "Victory");
                        // With no reveal screen in the scene, this and the two calls after it do
                        // nothing, and the rest of the shot still plays.
                        RevealScreen.instance.OrNull()?.ShowTeaserTVReveal();
                    }
                )
                .Call(0.2f, () => RevealScreen.instance.OrNull()?.PlayJingle())
                .Call(0.6f, () => RevealScreen.instance.OrNull()?.PlayParticleEffects())
                .Call(3, () => Actor(You).PlayAnimation("Dance"))
        );

    /// <summary>
    /// Looks the actor up again at every update, so the aim keeps up with someone who is walking.
    /// The eye is placed before LookAt, because the aim depends on where the camera stands.
    /// </summary>
    ValueTrack Follow(float seconds, int slot, Vector3 from, Vector3 to) =>
        new ValueTrack().Over(
            0,
            seconds,
            t => camera.Owner.At(Vector3.Lerp(from, to, t)).LookAt(Actor(slot).Owner.Position + Vector3.Up * 0.95f)
        );

    /// <summary>
    /// Eye and subject slide separately, for shots of a fixed place. In Opening, t = 0.5 puts the
    /// eye at (13.5, 9.75, 35.5), looking at (-1, 1.6, 14).
    /// </summary>
    ValueTrack Move(float seconds, (Vector3 Eye, Vector3 Subject) from, (Vector3 Eye, Vector3 Subject) to) =>
        new ValueTrack().Over(
            0,
            seconds,
            t => camera.Owner.At(Vector3.Lerp(from.Eye, to.Eye, t)).LookAt(Vector3.Lerp(from.Subject, to.Subject, t))
        );

    /// <summary>
    /// The timeline player both joins the set and travels in the step, which is how the step's user
    /// can start it. The seconds do not shorten the move: Opening's camera travels for 7 while its
    /// step is given 6.
    /// </summary>
    TeaserStep Shot(
        string caption,
        ValueTrack move,
        SignalTrack action,
        TeaserStepType type = TeaserStepType.continueButton,
        float seconds = 0
    )
    {
        var director = new TimelinePlayer(new Timeline("Shot", move, action));
        set.Holding(new SceneObject("Shot").With(director));
        return new()
        {
            textToDisplay = caption,
            teaserStepType = type,
            delayUntilNextButtonAppears = seconds,
            timelineDirector = director,
        };
    }

    void Celebrate(Vector3 place, AudioClip sound)
    {
        var confetti = new Confetti(new(6, 2, 4), Rate: 60, Lifetime: 4, Speed: 0.3f, Gravity: 1.2f)
        {
            Once = (6, 120),
        }.Emitter();
        // Destroy keeps spent emitters from piling up in the set. The sound plays on stings, which
        // does not belong to this object, so it is not cut off with it.
        new SceneObject("Confetti").At(place + Vector3.Up * 3).With(confetti).Place(set).Destroy(10);
        stings.PlayOneShot(sound);
    }
}
