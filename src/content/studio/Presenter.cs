/*
 * Builds the show's presenter: an avatar dressed in one fixed look, a controller that plays her
 * gestures and her mouth on separate layers, and a head that follows the lens. Build puts these
 * together, and a small component then passes the lens's position on at every update. The gestures
 * loop by themselves, while the mouth waits for viseme triggers from outside.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The face of the show. Each viseme is a trigger, which moves the mouth over whatever the body is doing.</summary>
static class Presenter
{
    const float MouthBlendSeconds = 0.05f;

    static readonly Look Looks = new(Genders.Female)
    {
        Dna = new()
        {
            ["mouthSize"] = 0.7f,
            ["lipsSize"] = 0.6f,
            ["eyeSize"] = 0.6f,
        },
        Colors = new()
        {
            [Dyes.Skin] = 0xE0A97E,
            [Dyes.Hair] = 0x7A2E1E,
            [Dyes.Eyes] = 0x2F7D5B,
            [Dyes.Lips] = 0xC21F39,
            [Dyes.Top] = 0xFFC53D,
            [Dyes.Bottom] = 0x272061,
        },
        Worn = new()
        {
            [WardrobeSlots.Hair] = "Long Waves",
            [WardrobeSlots.Eyes] = "Almond Eyes",
            [WardrobeSlots.Eyebrows] = "Arched Brows",
            [WardrobeSlots.Eyelashes] = "Glam Lashes",
            [WardrobeSlots.LipMakeup] = "Glossy Lips",
            [WardrobeSlots.Earrings] = "Hoops",
            [WardrobeSlots.Chest] = "Blazer",
            [WardrobeSlots.Legs] = "Flares",
            [WardrobeSlots.Feet] = "Heels",
        },
    };

    /// <summary>
    /// Built on first use and then shared by every presenter, so a change made to it for one
    /// reaches them all.
    /// </summary>
    static AnimatorController Controller => field ??= BuildController();

    /// <summary>
    /// The presenter keeps her face to <paramref name="lens"/> wherever it glides. The look is hers alone: her
    /// expression player turns no head, since she is nobody's housemate.
    /// </summary>
    public static SceneObject Build(SceneObject lens, out DynamicAvatar avatar)
    {
        var presenter = People.Avatar("Presenter", out avatar, Characters.Pack(Looks));
        avatar.AnimationController = Controller;
        // The head bone is read here and now, so the avatar must already have its skeleton when
        // People.Avatar returns.
        var look = new LookAt { head = avatar.Skeleton[Bone.Head] };
        return presenter
            .With(new MorfaExpressionPlayer { Enabled = false })
            .With(look)
            .With(new MindingTheLens(look, lens));
    }

    sealed class MindingTheLens(LookAt look, SceneObject lens) : Component
    {
        /// <summary>
        /// LookAt is given a point rather than an object to follow, so without this she would go on
        /// facing the spot where the lens once was.
        /// </summary>
        protected override void OnUpdate() => look.lookAtTargetPosition = lens.Position;
    }

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Presenter");
        controller.State(Presenting());

        var mouth = controller.Layer("Mouth");
        foreach (var (viseme, shape) in MouthShapes.ByViseme)
        {
            var clip = new AnimationClip($"Mouth {viseme}", 1, loop: true);
            // Half a smile on both sides is added to every viseme's shape, the silent one
            // included, so that she doesn't drop it between sounds. The expressions are turned
            // into bone rotations, and the clip holds each under the bone's name.
            foreach (
                var (bone, turn) in ExpressionSet.Humanoid.Turns([
                    .. shape,
                    (Expression.LeftMouthSmileFrown, 0.5f),
                    (Expression.RightMouthSmileFrown, 0.5f),
                ])
            )
                clip.Hold($"{bone}", turn.X, turn.Y, turn.Z);
            // The trigger bears the viseme's own name, so a viseme missing from MouthShapes has
            // nothing here to set off.
            mouth.FromAny(mouth.State(clip)).On(viseme).Over(MouthBlendSeconds);
        }
        return controller;
    }

    static AnimationClip Presenting()
    {
        // The other poses are copies of this one with a few parts replaced, so a change here shows
        // through the whole cycle wherever they don't override it.
        var poised = Pose.Standing with
        {
            Hands = new(0.09f, 1, 0.27f, Flare: 0.4f, Twist: 60),
            Mood = new(0.5f, Brows: 0.25f),
        };
        // Only the left hand, head and chest differ; the mood stays as in the poised stance.
        var offering = poised with
        {
            Left = new(0.33f, 1.16f, 0.26f, Twist: -50, Grip: 0.05f),
            Head = new(0, -5, 4),
            Chest = new(0, -5, 0),
        };
        var stressing = poised with
        {
            Hands = new(0.22f, 1.1f, 0.28f, Twist: -25, Grip: 0.1f),
            Head = new(4, 3, -2),
            Mood = new(0.5f, Brows: 0.6f),
        };
        // The offering pose is given at both 1.2 and 2.2, which holds the gesture for a second
        // instead of passing straight through it.
        return Choreography.Cycle(
            "Presenting",
            7,
            (0, poised),
            (1.2f, offering),
            (2.2f, offering),
            (3.2f, poised),
            (4.4f, stressing),
            (5.6f, poised with { Head = new(-1, 2, -4) })
        );
    }
}
