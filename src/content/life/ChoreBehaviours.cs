/*
 * Turns a piece of furniture into a chore that is ready to perform. For settles on a move name,
 * picks the behaviour class by it and gives the chore a factory for its prop. When that factory
 * runs, PropFor picks a tool and an effect by the same name, and one of the builders below it
 * wraps them in an object whose ChoreProp says which bone carries it and which limbs it uses. The
 * move name ties behaviour, prop and animation together, so a renamed move must change in both
 * switches.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>Pairs each chore's piece with its behaviour, its move and the thing that is held.</summary>
static class ChoreBehaviours
{
    /// <summary>From the right wrist to the middle of its fist.</summary>
    static readonly Vector3 Grip = new(-0.008f, -0.085f, 0);

    /// <summary>
    /// The barbell comes as a function because only the bench press needs the model, and then only
    /// once its prop is built.
    /// </summary>
    public static BaseChore For(PieceKind kind, Func<Shape> barbell)
    {
        // The bike and the bench get their moves here whatever their Chore holds. Any other kind
        // must have a Chore, since the ! checks nothing at run time.
        var move =
            kind == PieceKinds.ExerciseBike ? "cycling"
            : kind == PieceKinds.WeightBench ? "benchPress"
            : kind.Chore!;
        // A move without an arm, such as "dishes", gets a plain BaseChore and is told apart by its
        // prop and animation alone.
        BaseChore chore = move switch
        {
            "cycling" => new CyclingChore(),
            "benchPress" => new HomeGym(),
            "sweeping" => new SweepingChore(),
            "dancing" => new DancingChore(),
            "sunbathing" => new SunbathingChore(),
            "showering" => new ShoweringChore
            {
                steam = new("Steam", ChoreEffects.Shower),
                showeringClip = Sounds.Water,
            },
            _ => new(),
        };
        // Nothing is modelled on this line: the lambda keeps the move and the barbell function,
        // and calls PropFor when it is invoked.
        chore.props = [new($"{move} prop", () => PropFor(move, barbell))];
        return chore;
    }

    /// <summary>
    /// Moves without an arm end in gold glitter round Spine1. "sunbathing" is one: it has its own
    /// behaviour in For but holds nothing.
    /// </summary>
    static SceneObject PropFor(string move, Func<Shape> barbell) =>
        move switch
        {
            "dishes" => Held(move, ChoreTools.Plate(), ChoreEffects.Bubbles().At(0.05f, 0.05f, 0.05f), Bone.LeftHand),
            "cook" => Held(move, ChoreTools.Spoon(), ChoreEffects.Steam().At(0, -0.1f, 0.12f)),
            "makeDinner" => Held(move, ChoreTools.Knife(), ChoreEffects.Choppings().At(0, 0, 0.16f)),
            "eatDinner" => Held(move, ChoreTools.Fork(), null),
            "clean" or "showering" => Held(move, ChoreTools.Sponge(), ChoreEffects.Bubbles()),
            "dusting" => Held(move, ChoreTools.Duster(), ChoreEffects.Dust().At(0, 0.3f, 0.05f)),
            "dancing" => Held(move, ChoreTools.GlowStick(), ChoreEffects.Glitter(Theme.Main, Theme.Live, Theme.Gold)),
            "sweeping" => OnPole(move, ChoreTools.Broom(), ChoreTools.BroomHead, ChoreEffects.Dust()),
            "poolskimming" => OnPole(move, ChoreTools.Net(), ChoreTools.NetHead, ChoreEffects.Drops()),
            "hoover" => Vacuum(move),
            "benchPress" => Barbell(move, barbell()),
            "cycling" => Aura(move, Bone.HeadAdjust, ChoreEffects.Drops().At(0, 0.2f, 0)),
            _ => Aura(move, Bone.Spine1, ChoreEffects.Glitter(Theme.Gold)),
        };

    /// <summary>
    /// Grip is measured on the right hand, so the left one mirrors X alone: -0.008 becomes 0.008,
    /// while Y and Z stay.
    /// </summary>
    static Vector3 GripOf(Bone hand) => hand.IsLeft ? Grip with { X = -Grip.X } : Grip;

    /// <param name="tool">Modelled in the body's axes as the move begins, round the middle of the fist.</param>
    static SceneObject Held(string move, Shape tool, SceneObject? effect, Bone hand = Bone.RightHand) =>
        tool.ToObject("Tool")
            .Holding(effect)
            .With(
                new ChoreProp
                {
                    avatarAnimationID = move,
                    bonePath = $"{hand}",
                    positionOffset = GripOf(hand),
                    rotationOffset = Quaternion.Conjugate(Labours.TurnOf(hand, move)).EulerAngles,
                }
            );

    /// <summary>The right hand carries the pole, and the left one reaches for a place further up it.</summary>
    static SceneObject OnPole(string move, Shape tool, Vector3 head, SceneObject effect) =>
        Held(move, tool, effect.At(head))
            .Holding(Handhold(Bone.LeftHand, move, -head.Normalized * ChoreTools.HandsApart).As(out var hold))
            .Tuned<ChoreProp>(prop => (prop.usedLimbs, prop.ikLeftHand) = (ChoreLimbs.twoHand, hold));

    /// <summary>It runs to and fro on the floor by itself, and the hand follows it.</summary>
    static SceneObject Vacuum(string move) =>
        new SceneObject("Vacuum")
            .With(
                new Animator(
                    new AnimationClip("Push", 1.8f, loop: true).Move(
                        "Body",
                        phase => new(0, 0, 0.13f * Choreography.Wave(phase))
                    )
                )
            )
            .Holding(
                ChoreTools
                    .Vacuum()
                    .ToObject("Body")
                    .Holding(
                        Handhold(Bone.RightHand, move, ChoreTools.VacuumHandle).As(out var hold),
                        ChoreEffects.Dust().At(0.2f, 0.05f, 0.95f)
                    )
            )
            .With(
                new ChoreProp
                {
                    avatarAnimationID = move,
                    bonePath = nameof(Bone.Position),
                    usedLimbs = ChoreLimbs.twoHand,
                    ikRightHand = hold,
                }
            );

    /// <summary>
    /// Dividing by StandingScale cancels that scale where the body carries it, so the bar keeps its
    /// modelled size. It hangs from the left hand and, unlike a pole, names no handhold for the
    /// other.
    /// </summary>
    static SceneObject Barbell(string move, Shape model) =>
        model
            .Scaled(1 / PlayerController.StandingScale)
            .ToObject("Barbell")
            .With(
                new ChoreProp
                {
                    avatarAnimationID = move,
                    bonePath = nameof(Bone.LeftHand),
                    usedLimbs = ChoreLimbs.twoHandBlend,
                    positionOffset = new(0, 0.08f, 0),
                }
            );

    /// <summary>
    /// Carries an effect with no tool, so no limb is claimed. No offset is set on the prop either:
    /// the effect's own position places it relative to the bone.
    /// </summary>
    static SceneObject Aura(string move, Bone bone, SceneObject effect) =>
        new SceneObject("Aura")
            .Holding(effect)
            .With(
                new ChoreProp
                {
                    avatarAnimationID = move,
                    bonePath = $"{bone}",
                    usedLimbs = ChoreLimbs.none,
                }
            );

    /// <summary>Where a wrist must be for its fist to close round a point.</summary>
    static SceneObject Handhold(Bone hand, string move, Vector3 point)
    {
        // Held undoes this same turn for the tool, so tool and handhold agree on how the hand is
        // held as the move begins.
        var turn = Labours.TurnOf(hand, move);
        // The fist's middle lies at wrist + turn * grip, so the wrist is the point less that
        // turned grip. For a left hand with no turn and a point at zero, the wrist goes to
        // (-0.008, 0.085, 0), just above the point.
        return new("Handhold") { LocalPosition = point - turn * GripOf(hand), LocalRotation = turn };
    }
}
