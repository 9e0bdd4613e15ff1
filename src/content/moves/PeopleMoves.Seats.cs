/*
 * Adds the seats, the party games, the fall and the chores to the avatars' animator controller.
 * Seat does the shared work: it makes a state, links it from the states at leisure and from
 * walking, and leads it back to idle; AddSeats, AddGames and DancePad go through it. It reads
 * atLeisure as it stands at that moment, so the constructor must call these methods after those
 * that fill the list. Chores bypass Seat and get only their way out.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

// An avatar is dissolved on its way to a seat, and each state here carries the behaviour that brings it back.
sealed partial class PeopleMoves
{
    /// <summary>
    /// The hands hold one upright line, one 0.2 above the other. AddGames derives the slipping pose
    /// from this with "with" and leaves the hands alone, so they stay put while the body sinks away
    /// from them.
    /// </summary>
    static readonly Pose Clinging = new()
    {
        Hips = new(0, -0.1f, -0.04f),
        Chest = new(8, 0, 0),
        Head = new(-6, 18, 0),
        Left = new(0.05f, 1.5f, 0.27f, Flare: 0.4f, Grip: 1),
        Right = new(0.05f, 1.3f, 0.27f, Flare: 0.4f, Grip: 1),
        Mood = new(-0.2f, Anger: 0.6f),
    };

    /// <summary>
    /// The last two keys share the same hips, so the body is already down at the third and only the
    /// pelvis, limbs and head settle after it. The event near the end sets the locker's flag once
    /// the fall has played out.
    /// </summary>
    static AnimationClip Falling =>
        Once(
                "Fall",
                1.4f,
                (0, Pose.Standing),
                (
                    0.3f,
                    new()
                    {
                        Tilt = new(-30, 0, 8),
                        Hands = new(0.5f, 1.6f, 0.15f, Grip: 0),
                        RightFoot = new(0, 0.25f, 0.25f),
                        Mood = Mood.Shocked,
                    }
                ),
                (
                    0.65f,
                    new()
                    {
                        Hips = new(0, -0.78f, -0.45f),
                        Pelvis = new(-55, 0, 0),
                        Feet = new(0.1f, 0.35f, 0.2f, -40),
                        Hands = new(0.55f, 1.45f, 0.2f),
                        Mood = Mood.Shocked,
                    }
                ),
                (
                    1,
                    new()
                    {
                        Hips = new(0, -0.78f, -0.45f),
                        Pelvis = new(-25, 0, 0),
                        Feet = new(0.12f, 0, 0.22f, -45, 20),
                        Hands = new(0.32f, 0.9f, -0.12f),
                        Head = new(14, 0, 10),
                        Mood = Mood.Sad,
                    }
                )
            // Whoever falls stays down, winded, until the game or the house moves them on.
            )
            .Event<AnimationLocker>(1.3f, locker => locker.overriderAnim = true);

    /// <summary>The player hears themselves sit, lie down or take a game's seat.</summary>
    static EnterSitting Settling() => new() { sittingClip = Sounds.Flump };

    void AddSeats()
    {
        // The thresholds are ninths with gaps between some of them. A value between two thresholds
        // mixes both neighbours, so "sitting_index" must land on one from the table to show a
        // single posture.
        var ways = new BlendTree("sitting_index", Postures.Sitting);
        Seat("sitting", ways, Settling)
            .With(() => new RandomiseSittingAnimations())
            .With(() => new EnterSittingStageshow { genderOffset = new(0, InterviewStudio.HipsAboveSeat, 0) });
        Seat("liedown", Postures.Lying, Settling);
        // The parameter is "sunbathing", but state and clip are called "Sunbed", which keeps them
        // apart from the chore clip "sunbathing" that Labours supplies.
        Seat("sunbathing", Postures.Sunbathing("Sunbed"), Settling, name: "Sunbed");
        Seat("Bathing1", Postures.Soaking, Settling);
        Seat("Bathing2", Postures.Scrubbing, Settling);
    }

    void AddGames()
    {
        var slipping = Clinging with
        {
            Hips = new(0, -0.24f, -0.2f),
            Chest = new(-6, 0, 0),
            Head = new(-18, 0, 0),
            Mood = Mood.Shocked,
        };
        // "HoldFastGrip" slides from clinging at 0 to slipping at 1, and both games that hang on
        // share this tree.
        var grip = new BlendTree("HoldFastGrip", (0, Holding("Holding", Clinging)), (1, Holding("Slipping", slipping)));
        var nervous = Postures.Seated with
        {
            Hands = new(0.27f, 0.93f, 0.12f, Grip: 1),
            Shrug = 9,
            Mood = new(-0.4f, Brows: 0.8f, Anger: -0.7f),
        };
        // Collected so that the loop below can give each contest a way into the fall. A new game
        // left out of this array could not be knocked down.
        AnimatorState[] contests =
        [
            Seat("HoldFast", grip, () => new HoldFast_StateBehavior()),
            Seat("singularitySit", grip, () => new Singularity_StateBehavior()),
            Seat("SharkSit", Holding("SharkSit", nervous, glance: 25), Settling),
            Seat("BombSit", Holding("BombSit", nervous, glance: 25), Settling),
            DancePad("DanceDance", Dances.HipHop("DanceDance")),
            DancePad("Hula Dance", Dances.Hula("Hula Dance")),
            DancePad("WorshipSit", Dances.Worship("WorshipSit")),
            Seat("RaisingSit", Dances.Worship("RaisingSit"), () => new EnterStanding()),
        ];

        var fall = controller.State(Falling);
        // Two ways up: waiting it out, or moving before that.
        fall.To(idle).After(2.5f).Over(0.5f);
        fall.To(idle).Above("Speed", Moving);
        foreach (var state in contests.Append(idle))
            state.To(fall).On("Fall").Over(0.1f);
    }

    /// <summary>
    /// Chores are not put in atLeisure, so neither a seat nor the water can claim someone from one
    /// directly; moving leads to idle first.
    /// </summary>
    void AddChores()
    {
        foreach (var clip in Labours.Standing)
            controller.State(clip).With(() => new EnterStanding()).To(idle).Above("Speed", Moving);
        foreach (var clip in Labours.Seated)
            controller.State(clip).With(Settling).To(idle).Above("Speed", Moving);
    }

    /// <summary>
    /// All pads share "DanceDanceIndex": 0 grooves in waiting, 1 dances. The waiting clip takes its
    /// name from the pad, as in "WorshipSit waiting", so the pads' clips stay distinct.
    /// </summary>
    AnimatorState DancePad(string parameter, AnimationClip dance) =>
        Seat(
            parameter,
            new BlendTree("DanceDanceIndex", (0, Dances.Groove($"{parameter} waiting")), (1, dance)),
            () => new EnterStanding()
        );

    AnimatorState Seat(string parameter, AnimationMotion motion, Func<StateBehaviour> arrive, string? name = null)
    {
        var seated = controller.State(name ?? parameter, motion).With(arrive);
        // Walking is not in atLeisure and has to be added here, or someone still on the move when
        // the parameter is set would not sit down.
        foreach (var state in atLeisure.Append(walk))
            state.To(seated).When(parameter).Over(0);
        seated.To(idle).Unless(parameter).Over(0.1f);
        return seated;
    }
}
