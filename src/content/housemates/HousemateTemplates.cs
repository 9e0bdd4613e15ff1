using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The objects that stand for housemates in a house.</summary>
public static class HousemateTemplates
{
    const float WalkingSpeed = 2.2f;

    /// <summary>Near enough that a housemate stops where the player clicked.</summary>
    const float ArrivalDistance = 0.45f;

    public static Template WithBody { get; } = new("Housemate", Build);

    public static Template WithoutBody { get; } =
        new("Absent housemate", () => new SceneObject("Absent housemate").With(new PlayerController()));

    static SceneObject Build()
    {
        var body = People.Avatar("Avatar", out var avatar).OnLayer(GameLayers.Player);
        avatar.BuildEnabled = false;
        var animator = body.Require<Animator>();
        var nose = body.DepthFirst("NoseBase")!;
        HeldProps.Shades(nose, Quaternion.Conjugate(nose.Rotation));
        var agent = new NavAgent { Speed = WalkingSpeed, Enabled = false };
        var voice = Mixers.HousePlayer();
        var player = new PlayerController
        {
            Avatar = avatar,
            animator = animator,
            audioController = voice,
            itemInteraction = body.Add(new PlayerItemInteraction()),
            locationEndTestDistance2 = ArrivalDistance,
            vetoRecipeMale = WardrobeRecipes.VetoMale,
            vetoRecipeFemale = WardrobeRecipes.VetoFemale,
            vetoSlot = Catalogue.WardrobeSlots.Veto,
            transactionPrefab = HousemateNotices.Transaction,
            speechBubblePrefab = HousemateNotices.SpeechBubble,
            speechBubbleInitialOffset = new(0, 2.25f, 0),
        };
        body.With(new MorfaExpressionPlayer { enableHeadTurning = true })
            .With(new AnimationHelper())
            .With(player.animationLocker = new AnimationLocker())
            .With(new IKHandMapping(), out var hands)
            .With(
                new LocomotionSimpleAgent
                {
                    anim = animator,
                    controller = player,
                    agent = agent,
                    iKHandMapping = hands,
                }
            );

        var housemate = new SceneObject("Housemate")
            .OnLayer(GameLayers.Furniture)
            .Scaled(PlayerController.StandingScale)
            .With(agent)
            .With(new CapsuleCollider(0.32f, 1.8f, new(0, 0.9f, 0)) { IsBody = true })
            .With(player)
            .With(new PlayerInteractable())
            .With(new MovementControllerDemoLocal { movementClips = [.. Footsteps.All] })
            .Holding(
                StatusMarker.For(player, body, out player.plumbob),
                body,
                voice.Owner ?? new SceneObject("Voice").With(voice),
                Hints(body, out player.playerHints),
                Sparkles("Sparkles", out player.sparkleParticleSystem, Color.White, Theme.Main, Theme.Sky),
                Sparkles("Power", out player.PowerObjectParticleSystem, Theme.Gold, Theme.Violet),
                CloseUp("Straight on", 0, out player.playerCameraStraightOn),
                CloseUp("Side on left", -1.1f, out player.playerCameraSideOnLeft),
                CloseUp("Side on right", 1.1f, out player.playerCameraSideOnRight),
                player.blobShadowForiOS = BlobShadow()
            );
        Dissolving.AddTo(housemate, voice);
        return housemate;
    }

    static SceneObject Hints(SceneObject body, out PlayerHints hints)
    {
        hints = new()
        {
            hints = [new("Tap", Icons.Pointer.OnDisc(Theme.Main)), new("Swipe", Icons.Swap.OnDisc(Theme.Main))],
        };
        return new SceneObject("Hint")
            .With(new Billboard_script())
            .At(0, 1.5f, 0)
            .Holding(StatusMarker.Badge("Icon", hints.hints[0].icon, 0.45f, out _).With(hints).At(-0.6f, 0.1f, 0.5f));
    }

    static SceneObject Sparkles(string name, out ParticleEmitter emitter, params Color[] colors) =>
        new SceneObject(name)
            .At(0, 0.9f, 0)
            .Turned(pitch: -90)
            .With(
                emitter = new(ParticleLook.Sparkle)
                {
                    PlaysOnEnable = false,
                    Loops = false,
                    Duration = 1.2f,
                    Rate = 70,
                    MaxParticles = 90,
                    Box = new(0.7f, 0.7f, 1.7f),
                    Lifetime = (0.5f, 1),
                    Speed = (0.2f, 0.7f),
                    Size = (0.12f, 0.3f),
                    Colors = colors,
                }
            );

    // Far enough back that the whole head stays in the picture whichever bone the shot aims at, standing or seated.
    static SceneObject CloseUp(string name, float aside, out VirtualCamera camera) =>
        new SceneObject(name)
            .At(aside, 1.36f, 3.1f)
            .Facing(new(0, 1.2f, 0))
            .With(camera = new() { FieldOfView = 34, Priority = -100 })
            .With(new KeptInRoom { camera = camera });

    /// <summary>
    /// Keeps a close-up camera inside its housemate's room, clear of the furniture along the walls. One who stands near
    /// a wall is seen from further round or from nearer, with a wider lens for the same framing, but always from the
    /// front: a shot from behind shows nobody, and one from the side shows the back of a head turned to a neighbour. In a
    /// corner, where nowhere that clear sees the face, it comes in close to the walls and as near to the face's front as
    /// stays inside them.
    /// </summary>
    sealed class KeptInRoom : Component
    {
        const float Clearance = 1.4f;

        // Degrees from where the face points, which a head turned towards a neighbour takes off the body's front.
        const float FurthestRound = 50;
        static readonly float[] Swings = [0, 30, -30, 55, -55];
        static readonly float[] Reaches = [1, 0.8f, 0.6f];

        // Inside the walls' faces with room for the lens, and near enough that a corner leaves somewhere to stand.
        const float WallClearance = 0.25f;
        const float CornerStep = 15;
        static readonly float[] CornerReaches = [0.6f, 0.45f, 0.35f];

        // While the housemate stands where and as they stood when a spot was chosen, the shot keeps it: the head moves
        // about, and following it would cut the shot from one side of them to the other.
        const float StillWithin = 0.05f;
        const float StillTurn = 5;

        public required VirtualCamera camera;

        Vector3 offset;
        float lens;
        SceneObject? head;
        ((float Nearer, float Swing) Spot, (Vector3 Feet, float Yaw) Stance)? kept;

        protected override void OnCreate() => (offset, lens) = (Owner.LocalPosition, camera.FieldOfView);

        // The frame runs from above the head's top down past what the shot aims at, and takes at least head and
        // shoulders, in metres of a housemate of normal size.
        // The head's top counts its hair, which may stand up in a bun or a crest.
        const float HeadTop = 0.3f;
        const float RoomAbove = 0.1f;
        const float BelowTheAim = 0.25f;
        const float TightestFrame = 0.8f;

        protected override void OnLateUpdate()
        {
            Place();
            Frame();
        }

        /// <summary>
        /// Aims the shot and sets its lens so that the head stands whole near the picture's top, with room above it, and
        /// the joint it is aimed at lies in the picture below: a face, a chest or a waist-up shot, never a head cut off.
        /// </summary>
        void Frame()
        {
            if (Owner.Parent is not { } housemate || camera.LookAt is not { } aim || !aim.Exists())
            {
                camera.LookAtOffset = default;
                return;
            }
            head = head.Exists() ? head : housemate.DepthFirst("Head");
            if (head is null)
                return;
            var scale = housemate.LocalScale.Y;
            var top = head.Position.Y + (HeadTop + RoomAbove) * scale;
            var bottom = MathF.Min(aim.Position.Y - BelowTheAim * scale, top - TightestFrame * scale);
            var middle = head.Position with { Y = (top + bottom) / 2 };
            var distance = Vector3.Distance(Owner.Position, middle);
            camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan((top - bottom) / 2 / distance));
            camera.LookAtOffset = Quaternion.Inverse(aim.Rotation) * (middle - aim.Position);
        }

        void Place()
        {
            Owner.LocalPosition = offset;
            camera.FieldOfView = lens;
            if (Owner.Parent is not { } housemate || RoomOf(housemate.Position) is not { } room)
                return;
            var inner = room.Area.Grown(-Clearance);
            if (inner.Contains(Owner.Position))
            {
                kept = null;
                return;
            }
            var reach = Owner.Position - housemate.Position;
            var (eye, flat) = (housemate.Position + Vector3.Up * reach.Y, reach with { Y = 0 });
            head = head.Exists() ? head : housemate.DepthFirst("Head");
            var face = (head ?? housemate).Forward.Flat;
            var inside = room.Area.Grown(-WallClearance);
            var stance = (housemate.Position, housemate.EulerAngles.Y);
            // Measured from where the spot was chosen, so that a slow walk or turn still chooses again.
            if (kept is not { } held || !IsStill(stance) || !inside.Contains(At(eye, flat, held.Spot)))
                kept = held = (Clear(eye, flat, face, inner) ?? InCorner(eye, flat, face, inside), stance);
            var spot = held.Spot;
            Owner.Position = At(eye, flat, spot);
            camera.FieldOfView = WiderFor(spot.Nearer);
        }

        bool IsStill((Vector3 Feet, float Yaw) now) =>
            kept is { Stance: var then }
            && Vector3.Distance(then.Feet, now.Feet) < StillWithin
            && MathF.Abs(Maths.DeltaAngle(then.Yaw, now.Yaw)) < StillTurn;

        static (float Nearer, float Swing)? Clear(Vector3 eye, Vector3 flat, Vector3 face, Area inner)
        {
            foreach (var nearer in Reaches)
            foreach (var swing in Swings)
                if (inner.Contains(At(eye, flat, (nearer, swing))) && Off(flat, face, (nearer, swing)) <= FurthestRound)
                    return (nearer, swing);
            return null;
        }

        static (float Nearer, float Swing) InCorner(Vector3 eye, Vector3 flat, Vector3 face, Area inside)
        {
            var (best, off) = ((CornerReaches[^1], 0f), float.MaxValue);
            foreach (var nearer in CornerReaches)
                for (var swing = -180f; swing < 180; swing += CornerStep)
                    if (
                        inside.Contains(At(eye, flat, (nearer, swing)))
                        && Off(flat, face, (nearer, swing)) is var angle
                        && angle < off
                    )
                        (best, off) = ((nearer, swing), angle);
            return best;
        }

        static Vector3 At(Vector3 eye, Vector3 flat, (float Nearer, float Swing) spot) =>
            eye + Quaternion.Euler(0, spot.Swing, 0) * flat * spot.Nearer;

        // How far round from the face's front.
        static float Off(Vector3 flat, Vector3 face, (float Nearer, float Swing) spot) =>
            Vector3.Angle(Quaternion.Euler(0, spot.Swing, 0) * flat, face);

        float WiderFor(float nearer) =>
            float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(lens) / 2) / nearer));

        // By index, since it runs every frame for every close-up and an enumerator of the list would be allocated.
        static RoomPlan? RoomOf(Vector3 place)
        {
            var rooms = FloorPlan.Rooms;
            for (var i = 0; i < rooms.Count; i++)
                if (rooms[i].Area.Contains(place))
                    return rooms[i];
            return null;
        }
    }

    static SceneObject BlobShadow() =>
        Shape
            .Disc(0.42f)
            .Reshaped(vertex =>
                vertex with
                {
                    Color = Color.Black.WithAlpha(vertex.Position.Length() < 0.1f ? 0.5f : 0),
                }
            )
            .ToObject("Shadow", new(Shader.Transparent))
            .At(0, 0.035f, 0)
            .Tagged("Prop");
}
