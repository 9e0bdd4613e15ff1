/*
 * Builds the marker that floats over a player's body: a star that sways while idle and a card that
 * takes its place when a chore is completed. For puts the parts together and hands them to a
 * Plumbob, which holds the references to change them with, while BuildController supplies the two
 * animation states. The clips find their targets by the child names "Star" and "Event", so those
 * names must match in both places. The star's mesh, the icons and the controller are shared
 * between markers, but each call to For makes its own materials.
 */
namespace Halvenor.Content;

/// <summary>The star over a housemate's head, and the card that springs from it when they finish a task.</summary>
static class StatusMarker
{
    /// <summary>
    /// The celebration's later keys count back from this, so it must stay above 0.6 seconds (0.35
    /// to settle and 0.25 to tuck away) or the card's keys fall out of order.
    /// </summary>
    const float EventSeconds = 2.6f;

    static readonly Mesh Star = Shape.Extrusion(Outline.Star(5, 0.15f, 0.075f), 0.06f, bevel: 0.02f).Glossy().ToMesh();

    /// <summary>In the order of <see cref="ChoreEnum"/>.</summary>
    static Sprite[] ChoreIcons =>
        field ??= [
            Icons.Check.OnDisc(Theme.Live),
            Icons.Bubbles.OnDisc(Theme.Sky),
            Icons.Bolt.OnDisc(Theme.Violet),
            Icons.Fire.OnDisc(Theme.Danger),
            Icons.Broom.OnDisc(Theme.Gold),
            Icons.Pool.OnDisc(Theme.Sky),
            Icons.Sparkles.OnDisc(Theme.Violet),
            Icons.Laundry.OnDisc(Theme.Live),
            Icons.Dumbbell.OnDisc(Theme.Main),
            Icons.Dance.OnDisc(Theme.Main),
            Icons.Drop.OnDisc(Theme.Sky),
            Icons.Cup.OnDisc(Theme.Danger),
            Icons.Cutlery.OnDisc(Theme.Gold),
            Icons.Sun.OnDisc(Theme.Gold),
        ];

    /// <summary>
    /// Built on first use, when the static key poses below, which BuildController reads, have
    /// already been set.
    /// </summary>
    static AnimatorController Controller => field ??= BuildController();

    /// <summary>
    /// The billboard follows the body given here. The marker comes back through the out parameter
    /// because the returned root only carries it as a component.
    /// </summary>
    public static SceneObject For(PlayerController player, SceneObject body, out Plumbob marker)
    {
        var star = new MeshRenderer(Star, Role(Theme.Live)) { CastsShadows = false };
        var billboard = new Billboard_script { targetCharacterTransform = body, offsetFromCharacterHead = 0.62f };
        var animator = new Animator(Controller);
        // The card lies 0.1 in front of the star. Badge works out its scale from the first icon
        // alone, so a sprite put in its place later keeps that scale.
        var card = new SceneObject("Event")
            .At(0, 0.1f, 0.1f)
            .Holding(
                Badge("Chore", ChoreIcons[0], 0.42f, out var icon),
                Plate("Plate", 1.3f, 0.74f).At(0, 0.62f, -0.02f),
                Line("Task", 0.84f, Theme.Text, out var task),
                Line("Outcome", 0.63f, Theme.Live, out var outcome),
                Line("Reward", 0.41f, Theme.Gold, out var reward)
            );
        // The star comes first among the renderers, followed by the card's own. They are gathered
        // with inactive ones included, so hiding a part of the card wouldn't drop it from the
        // list.
        marker = new()
        {
            playerController = player,
            billboard = billboard,
            animator = animator,
            centerSprite = icon,
            choreSprites = ChoreIcons,
            taskText = task,
            outcomeText = outcome,
            rewardText = reward,
            renderers = [star, .. card.GetAllInChildren<Renderer>(includeInactive: true)],
            centerRenderer = star,
            normalCenterMaterial = Role(Theme.Live),
            nomCenterMaterial = Role(Theme.Danger),
            hohCenterMaterial = Role(Theme.Gold),
            offlineColor = Color.Black,
            onlineColor = Theme.Live.Darker(0.42f),
            nomOnlineColor = Theme.Danger.Darker(0.42f),
            hohOnlineColor = Theme.Gold.Darker(0.42f),
        };
        // The animator sits on the root, above both of the children that its clips move. The card
        // starts inactive, so nothing shows before the first celebration.
        return new SceneObject("Marker")
            .At(0, 2.15f, 0)
            .With(billboard)
            .With(animator)
            .With(marker)
            .With(new KeptToASignsSize())
            .Holding(new SceneObject("Star").With(star).Tagged(Outliner.Exempt), card.Inactive());
    }

    /// <summary>
    /// An icon whose longer side is <paramref name="size"/> metres, reading correctly from +z, where a billboard keeps
    /// the camera. The sprite's own size counts, not its texture's, which a drawing makes at a far finer grain.
    /// </summary>
    public static SceneObject Badge(string name, Sprite icon, float size, out SpriteRenderer renderer) =>
        new SceneObject(name)
            .With(renderer = new(icon))
            .Turned(yaw: 180)
            .Scaled(size * icon.PixelsPerUnit / MathF.Max(icon.Size.X, icon.Size.Y));

    /// <summary>
    /// The text's box is 1.2 wide, which fits within the card's plate of 1.3.
    /// </summary>
    public static SceneObject Line(string name, float height, Color color, out TextMesh text) =>
        new SceneObject(name).With(text = new(new(1.2f, 0.22f)) { Color = color }).At(0, height, 0);

    /// <summary>
    /// One step earlier in the queue than other transparent things, so the glass is drawn before
    /// the text and icon that lie over it.
    /// </summary>
    public static SceneObject Plate(string name, float width, float height) =>
        Shape
            .Polygon(Outline.RoundedRect(width, height, 0.12f))
            .Painted(Theme.Glass)
            .ToObject(name, new(Shader.Transparent) { Queue = Shader.TransparentQueue - 1 });

    // Dim by itself: it is the glow that says that someone is online.
    static Material Role(Color color) =>
        new(Shader.Lit) { Name = "Marker", Color = Color.Lerp(color, Color.Grey, 0.3f).Darker(0.45f) };

    // The card's key poses: tucked into the star, then sprung a little past its size before it settles.
    static readonly TransformTarget Tucked = new(Vector3.Zero, Vector3.Zero, Quaternion.Identity);
    static readonly TransformTarget Sprung = new(Vector3.Zero, new(1.15f), Quaternion.Identity);
    static readonly TransformTarget Settled = new(Vector3.Zero, Vector3.One, Quaternion.Identity);

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Marker");
        // Switching the card off at time zero also puts it away whenever a celebration hands back
        // to this state.
        var idle = controller.State(
            new AnimationClip("Idle", 3, loop: true)
                .Active("Event", (0, false))
                .Yaw("Star", (0, -25), (1.5f, 25))
                .Move("Star", (0, 0, 0, 0), (1.5f, 0, 0.04f, 0))
        );
        // The card grows from 0 to 1.15 by 0.2 seconds, settles at 1 by 0.35, holds until 2.35 and
        // is gone at 2.6. The star shrinks away in the first 0.15 seconds and returns in the last
        // 0.15, so the two trade places.
        var celebration = controller.State(
            new AnimationClip("ChoreComplete", EventSeconds)
                .Active("Event", (0, true))
                .Scale(
                    "Event",
                    (0, Tucked.scale.X),
                    (0.2f, Sprung.scale.X),
                    (0.35f, Settled.scale.X),
                    (EventSeconds - 0.25f, Settled.scale.X),
                    (EventSeconds, Tucked.scale.X)
                )
                .Scale("Star", (0, 1), (0.15f, 0), (EventSeconds - 0.15f, 0), (EventSeconds, 1))
        );
        // The trigger is taken from any state and without a blend, since a blend would mix the
        // idle pose into the card's first keys.
        controller.FromAny(celebration.Then(idle, fade: 0)).On("ChoreComplete").Over(0);
        return controller;
    }
}
