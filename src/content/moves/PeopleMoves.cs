/*
 * Builds the whole animator controller in code: states, transitions and the behaviours they carry.
 * Controller runs the constructor once, and that calls the Add methods in an order that matters.
 * Fidgets, emotes, gestures and the character screen register their states in atLeisure through
 * Leisure; seats, swimming and walking then loop over that list to add transitions, so a state
 * registered later would miss them. Faces go on a layer of their own.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>The one animator controller that every avatar carries, in the house and on the character screen.</summary>
sealed partial class PeopleMoves
{
    /// <summary>
    /// One threshold for starting and stopping, so idle and walk hand over at the same speed. It is
    /// also where treading water begins in the swimming blend.
    /// </summary>
    const float Moving = 0.1f;
    const float SteeringGain = 7;

    readonly AnimatorController controller = new("People") { PlayFade = 0.2f };
    readonly AnimatorState idle;
    /// <summary>
    /// Kept out of atLeisure, because AddWalking would then link it to itself and AddSwimming would
    /// send it straight to swimming as well as through the dive.
    /// </summary>
    readonly AnimatorState walk;

    /// <summary>The states from which someone may walk off, swim or be seated at any moment.</summary>
    readonly List<AnimatorState> atLeisure = [];

    PeopleMoves()
    {
        idle = controller.State("Locomotion.Idle", Gaits.Idle);
        walk = controller.State(
            "Locomotion.WalkRun",
            new BlendTree("Speed", (Gaits.WalkSpeed, Gaits.Walk), (Gaits.RunSpeed, Gaits.Run))
        );
        atLeisure.Add(idle);
        AddFidgets();
        AddEmotes();
        AddGestures();
        AddCharacterScreen();
        // From here on atLeisure is only read, so whatever belongs in it must be registered above.
        AddSeats();
        AddGames();
        AddChores();
        AddSwimming();
        AddWalking();
        AddFaces();
    }

    /// <summary>
    /// Built on first read and kept, so every caller gets the same controller object.
    /// </summary>
    public static AnimatorController Controller => field ??= new PeopleMoves().controller;

    static float Direction(Animator animator) => animator.GetFloat("Direction");

    AnimatorState Leisure(string name, AnimationMotion motion)
    {
        atLeisure.Add(controller.State(name, motion));
        return atLeisure[^1];
    }

    AnimatorState Leisure(AnimationClip clip) => Leisure(clip.Name, clip);

    void AddWalking()
    {
        var turn = Turn("Locomotion.TurnOnSpot", headTurn: 0);
        foreach (var state in atLeisure)
        {
            // Both transitions need speed, and this one also a direction more than 60 degrees off.
            // At 90 both conditions hold, at 40 only the walk's, so the narrower one is put first.
            state.To(turn).Above("Speed", Moving).When(animator => MathF.Abs(Direction(animator)) > 60).Over(0.08f);
            state.To(walk).Above("Speed", Moving).Over(0.12f);
        }

        walk.Steered(animator => Direction(animator) * SteeringGain);
        walk.To(idle).Below("Speed", Moving).Over(0.15f);
        // Up to 110 degrees either way, steering alone bends the walk round. Beyond that the
        // avatar plants a foot and turns, to the side given by the sign of "Direction".
        walk.To(Turn("Locomotion.PlantNTurnLeft", headTurn: -30)).Below("Direction", -110).After(0.3f).Over(0.08f);
        walk.To(Turn("Locomotion.PlantNTurnRight", headTurn: 30)).Above("Direction", 110).After(0.3f).Over(0.08f);
    }

    // The game holds "Direction" still during a turn, so turning at this rate for the clip's length makes all of it.
    AnimatorState Turn(string path, float headTurn)
    {
        var turn = controller
            .State(path, Gaits.Shuffle(path, headTurn))
            .Steered(animator => Direction(animator) / Gaits.TurnSeconds);
        turn.To(walk).After(0.9f).Over(0.08f);
        return turn;
    }

    void AddSwimming()
    {
        // Treading water gives way to swimming between 0.1 and 0.8, so a speed of 0.45 shows half
        // of each. The state is made before the dive, which needs it as its target.
        var swim = controller.State(
            "Swimming.Swim",
            new BlendTree("Speed", (Moving, Gaits.TreadWater), (0.8f, Gaits.Swim))
        );
        var dive = controller.State("Swimming.Dive", Gaits.Dive).With(() => new SwimmingAnimationOffset()).Then(swim);
        swim.With(() => new SwimmingAnimationOffset());
        swim.To(idle).Unless("swimming").Over(0.3f);
        walk.To(dive).When("swimming");
        // Only someone walking dives in; from the other states swimming starts at once.
        atLeisure.ForEach(state => state.To(swim).When("swimming"));
    }

    void AddFidgets()
    {
        // Pairs the clips with numbers in order, so LookAround answers to "Idle2" and TapFoot to
        // "Idle4". Zip stops at the shorter list: a clip added without a number is silently left
        // out.
        foreach (var (clip, number) in new[] { Gaits.LookAround, Gaits.Stretch, Gaits.TapFoot }.Zip([2, 3, 4]))
            idle.To(Leisure(clip).Once($"randomIdle{number}", idle)).On($"Idle{number}");
        Leisure(Gaits.Dozing).While("Offline", idle, fade: 0.8f);
    }

    void AddEmotes()
    {
        foreach (var emote in Emotes.Defaults.Where(emote => emote.Category != "Idle"))
        {
            var clip = Gestures.Emote(emote.Key);
            var state = Leisure(clip).With(() => new EnterEmoteState());
            state.To(idle).On("EndEmote");
            // Ends the emote even if "EndEmote" never comes; a looping clip is given four times as
            // long as one that plays once.
            state.To(idle).After(clip.Loops ? 4 : 1);
            if (emote.Category == "Talk")
                idle.To(state).On("chatmessagesent");
            if (emote.Category == "Walk")
                state.With(() => new OnTheSpot());
            if (emote.Category == "Victory")
                state.With(() => new PartPutAway(Gestures.Shades));
        }
    }

    void AddGestures()
    {
        foreach (var clip in new[] { Gestures.Nudge, Gestures.Drink, Gestures.ChoreFinished })
            Leisure(clip).With(() => new PropPutAway()).Then(idle);
        foreach (var clip in new[] { Gestures.PickUp, Gestures.SetDown })
            Leisure(clip).With(() => new PropPutAway()).With(() => new ReachCutShort()).Then(idle);
        Leisure(Gestures.GoodBye).To(idle).After(12);
        // Each clip's threshold is its place in the list, so an "EvictionIndex" of 2 plays the
        // third. Reordering the clips changes what an index means.
        Leisure(
                "Evicted",
                new BlendTree(
                    "EvictionIndex",
                    [.. Gestures.Evicted.Select((clip, i) => ((float)i, (AnimationMotion)clip))]
                )
            )
            .With(() => new EvictionAnimation())
            .Then(idle);
    }

    void AddCharacterScreen()
    {
        var portrait = Leisure(Holding("ScreenshotPose", Pose.Standing with { Mood = new(0.6f) }));
        controller.FromAny(portrait).When("ScreenshotPose").Over(0);
        portrait.To(idle).Unless("ScreenshotPose");

        var nails = Leisure(
                Holding("Nails", Pose.Standing with { Hands = new(0.1f, 1.2f, 0.26f, Twist: -70, Flex: -10, Grip: 0) })
            )
            .While("Nails", idle);
        var still = Leisure(Holding("KeepHeadStill", Pose.Standing)).While("KeepHeadStill", idle);
        // Goes straight from one held pose to the other, without passing through idle.
        still.To(nails).When("Nails");

        var greeting = Leisure(
            Gesture(
                "Greeting",
                2,
                [
                    .. Alternating(
                        0.45f,
                        0.22f,
                        6,
                        Gestures.Waving,
                        Gestures.Waving with
                        {
                            Right = Hand.Waving.Moved(x: 0.1f),
                        }
                    ),
                ]
            )
        );
        idle.To(greeting.Once("getintopos_female", idle)).On("getintopos_male");

        // The check on "sitting" keeps a reset from pulling a seated avatar up into idle while its
        // seat still holds it.
        controller.FromAny(idle).On("Pose_reset").When(animator => !animator.GetBool("sitting"));
        // The trigger's name serves as the clip's name too. Being at leisure, a photo pose can
        // also be walked out of.
        foreach (var (trigger, _, pose) in PhotoPoses.Poses)
            controller.FromAny(Leisure(Holding(trigger, pose))).On(trigger).Over(0.3f);
    }

    /// <summary>
    /// A separate layer lets an expression last while the body changes state. Each face is a clip
    /// of constant bone turns, and "Natural" has no clip, so returning to it lets go of them.
    /// </summary>
    void AddFaces()
    {
        var layer = controller.Layer("Face");
        layer.FromAny(layer.State("Natural")).On("expression_reset");
        foreach (var (trigger, _, mood) in PhotoPoses.Faces)
        {
            var face = new AnimationClip(trigger, 1);
            foreach (var (bone, turn) in Puppet.Face(mood))
                face.Hold($"{bone}", turn.X, turn.Y, turn.Z);
            layer.FromAny(layer.State(face)).On(trigger);
        }
    }

    /// <summary>Shows off a walk without going anywhere.</summary>
    sealed class OnTheSpot : StateBehaviour
    {
        bool travelled;

        /// <summary>
        /// The right side is read before either target is written, so the old setting is saved
        /// before root motion goes off. OnStateExit puts it back, which relies on this having run
        /// first.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
            (travelled, animator.AppliesRootMotion) = (animator.AppliesRootMotion, false);

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
            animator.AppliesRootMotion = travelled;
    }
}
