/*
 * Builds the photo booth's editor panels and a set of objects that hangs from the camera: the
 * backdrop, its surround, the messages, the badge and the watermark. The constructor makes
 * everything, then Join hands the parts to the station, which has to happen before a size button
 * is clicked. From then on BackdropFit refits the backdrop to the camera in each late update,
 * while the PosePreview on a pose or face tile draws the player's avatar when its turn comes.
 * Sizes in front of the camera rest on ViewHeightAt, which assumes PortraitLens.LongAngle.
 */
using static Halvenor.CharacterCameraStyle;

namespace Halvenor.Content;

/// <summary>The photo booth: its editors, and what it puts before and behind the avatar.</summary>
sealed class PhotoBoothPanels
{
    /// <summary>
    /// Both the place of the backdrop and its scale in BackdropFit come from this, so it still
    /// fills the view if the distance changes.
    /// </summary>
    const float BackdropDistance = 7;
    const float PhotoPixels = 2048;

    readonly SceneObject poses,
        faces,
        shutter,
        message,
        messageLayer,
        voteBanner,
        watermark;
    readonly ScrollView expressions,
        backdrops;
    /// <summary>
    /// Shared with the station after Join. BackdropFit reads its Enabled and Sprite to decide on
    /// the scenery and the surround.
    /// </summary>
    readonly SpriteRenderer backdrop = new() { Enabled = false, CastsShadows = false };

    /// <summary>The backdrop again, dimmed, behind it: what a tall window shows round the photo's own picture.</summary>
    readonly SpriteRenderer surround = new()
    {
        Enabled = false,
        CastsShadows = false,
        Color = OutsideThePhoto,
    };

    static readonly Color OutsideThePhoto = new(0.5f, 0.5f, 0.58f, 1);
    readonly UIItem sizePopup;
    /// <summary>
    /// Null until Join. The size buttons read it when they are clicked, not when they are built.
    /// </summary>
    AvatarAlterationStation station = null!;

    public PhotoBoothPanels(CharacterStage stage)
    {
        // The same trigger goes to the preview and to the button, so the picture on a tile matches
        // the pose it stands for.
        poses = Choices(
            PhotoPoses.Poses.Select(pose =>
                PoseTile(pose.Title, pose.Trigger, new(Bone.Root, Up: 1.3f, Size: 1.7f))
                    .With(new CharacterSetup_PoseButton { poseAnimationTrigger = pose.Trigger })
            )
        );
        faces = Choices(
            PhotoPoses.Faces.Select(face =>
                PoseTile(face.Title, face.Trigger, Framing.Bust)
                    .With(new CharacterSetup_PoseExpressionButton { poseAnimationTrigger = face.Trigger })
            )
        );
        message = Column(
            Labelled("Caption", TextField("Caption", out _, limit: 40, placeholder: "Say something")),
            Labelled("Position", Dropdown("Position", out var position, ["Hidden", "Top", "Middle", "Bottom"]))
        );
        // Counted from zero this is Bottom, where the message template in Join is anchored too.
        position.Value = 3;
        shutter = Shutter();
        // Poses and faces share one scroll view, and Join's handler shows one of them at a time.
        Panels =
        [
            Scroll("Poses", Column(poses, faces)).Stretched().Out(out expressions).Inactive(),
            Scroll(
                    "Backdrops",
                    Choices(PhotoBackdrops.All.Select(BackdropTile))
                        .Tuned<GridLayout>(grid => grid.CellSize = new(140, 106))
                )
                .Stretched()
                .Out(out backdrops)
                .Inactive(),
            message.Docked(Alignment.Top, 0).Inactive(),
            shutter.Docked(Alignment.Top, 0).Inactive(),
        ];
        // The closing action is written before sizePopup is assigned, which works because it reads
        // the field only when it runs.
        Popup = Modal(
                "Choose a size",
                () => sizePopup!.DoHide(),
                SizeButton("Portrait", 1080, 1920),
                SizeButton("Square", 1080, 1080),
                SizeButton("Landscape", 1920, 1080)
            )
            .With(new UIItem(), out sizePopup)
            .Inactive();

        // BackdropFit finds the camera two parents above Backdrop, so keep this nesting. Surround
        // has no position here because BackdropFit places it.
        var set = new SceneObject("Photo set")
            .Holding(
                new SceneObject("Backdrop")
                    .At(0, 0, BackdropDistance)
                    .With(backdrop)
                    .With(new BackdropFit(backdrop, surround, stage.Set)),
                new SceneObject("Surround").With(surround),
                InFrame(
                    messageLayer = Area("Messages"),
                    voteBanner = Badge("VOTE TO SAVE ME!", Tone.Danger, Icons.Vote)
                        .Scaled(1.6f)
                        .Pinned(Alignment.Top, 0, 92)
                        .Inactive()
                ),
                watermark = Watermark()
            )
            .OnLayer(GameLayers.Character)
            .Inactive();
        // As a child of the camera's object the set moves with the view, and its distances are
        // measured from the lens.
        stage.Orbit.Owner.Holding(set);
        Viewfinder = Area("Viewfinder")
            .Stretched(new(StationPanel.EditorWidth + 40, 84, StationPanel.EditorWidth + 40, Theme.Margin))
            .Filled(Color.Clear, 20)
            .Bordered(Color.White.WithAlpha(0.35f), 2)
            .ClickThrough()
            .With(new ActivateObjectWithThis { TargetForActivation = set })
            .Inactive();
    }

    public SceneObject[] Panels { get; }

    /// <summary>The panels that scroll, and those that are forms of their own height.</summary>
    public ScrollView[] Lists => [expressions, backdrops];
    public SceneObject[] Forms => [message, shutter];
    public SceneObject Viewfinder { get; }
    public SceneObject Popup { get; }

    /// <summary>
    /// Call this once for a station: a second call would add the Navigated handler again.
    /// </summary>
    public void Join(AvatarAlterationStation owner)
    {
        station = owner;
        (station.expressionScroll, station.backdropScroll, station.cameraScroll, station.messageDropdown) = (
            expressions,
            backdrops,
            shutter,
            message
        );
        (station.poseBackDropCanvas, station.poseBackdropSprite, station.poseBackdropVoteToSaveMe) = (
            Viewfinder,
            backdrop,
            voteBanner
        );
        (station.poseMessageCanvas, station.poseBackdropWatermarks, station.SaveImageSizePopup) = (
            messageLayer,
            [watermark],
            sizePopup
        );
        station.messageTemplate = new(
            "Message",
            () => Hero("").FontSize(38).Centered().Outlined(4).Sized(380, 140).Anchored(Alignment.Bottom, 0, 40)
        );
        station.Navigated += open =>
        {
            // With nothing open the comparison is false, so the faces show. The next line reads
            // the state set here, so the order matters.
            poses.SetActive(open?.displayName == EditorCategories.Poses);
            faces.SetActive(!poses.ActiveSelf);
        };
    }

    /// <summary>A canvas that fills the camera's view, and so is in its photographs too.</summary>
    static SceneObject InFrame(params IEnumerable<SceneObject?> children)
    {
        // The canvas is as wide as it is high, and is scaled so that its height equals the view's
        // at this distance: 2 × 0.3 × tan 15°, about 0.16.
        const float Distance = 0.3f;
        return WorldCanvas("Frame", 2)
            .Sized(Theme.ScreenSize.Y, Theme.ScreenSize.Y)
            .At(0, 0, Distance)
            .Scaled(ViewHeightAt(Distance) / Theme.ScreenSize.Y)
            .Holding(children);
    }

    // Not on the canvas, which is painted once a frame and would miss something shown for a single render.
    static SceneObject Watermark()
    {
        // Slightly nearer than the 0.3 of InFrame, which puts the mark in front of the messages.
        const float Distance = 0.28f;
        var mark = Bitmap.Paint(
            520,
            110,
            canvas =>
            {
                using var plate = new SkiaSharp.SKPaint { IsAntialias = true, Color = Theme.Glass };
                canvas.DrawRoundRect(0, 0, 520, 110, 55, 55, plate);
                canvas.DrawIcon(Icons.Eye, new(36, 19, 108, 91), Theme.Main);
                canvas.DrawLettering("HALVENOR", new(116, 0, 496, 110), 58, Color.White);
            }
        );
        var view = ViewHeightAt(Distance);
        // The view's lower edge is at -0.5 of its height, so -0.455 sets the mark just above it.
        return new SceneObject("Watermark")
            .At(0, -0.455f * view, Distance)
            .Scaled(0.045f * view)
            .With(new SpriteRenderer(new(mark)) { CastsShadows = false })
            .Inactive();
    }

    /// <summary>
    /// Twice the distance times the tangent of half the lens angle. At 7 with a 30 degree lens that
    /// is about 3.75.
    /// </summary>
    static float ViewHeightAt(float distance) => 2 * distance * MathF.Tan(PortraitLens.LongAngle / 2 * Maths.Deg2Rad);

    /// <summary>A grid in which the tile that was clicked last is outlined.</summary>
    static SceneObject Choices(IEnumerable<SceneObject> tiles)
    {
        var grid = Grid(StationItems.TileSize);
        // Shared by the click handlers of this one grid, so poses, faces and backdrops each keep
        // their own mark.
        SceneObject? marked = null;
        foreach (var tile in tiles)
        {
            grid.Holding(tile.Holding(StationItems.Outline(Theme.Live).Inactive().As(out var outline)));
            tile.Require<Button>().Clicked += () =>
            {
                // Hiding comes first, so that a second click on the marked tile leaves its outline
                // on.
                marked?.SetActive(false);
                (marked = outline).SetActive(true);
            };
        }
        return grid;
    }

    static SceneObject PoseTile(string title, string trigger, Framing framing)
    {
        var tile = StationItems.Tile(out var picture, out var caption, out _).Named(title);
        caption.Text = title;
        return tile.With(new PosePreview(picture, trigger, framing));
    }

    static SceneObject BackdropTile((string Title, Sprite Picture, int Tier) choice)
    {
        var tile = new SceneObject(choice.Title)
            .With(new Image { Sprite = choice.Picture, CornerRadius = 12 })
            .Clipped()
            .Clickable(null);
        // Tier 0 needs no lock. Party, at 2, and Royalty, at 3, get the badge and the component
        // that holds their tier.
        if (choice.Tier > 0)
            tile.Holding(Badge($"Tier {choice.Tier}", Tone.Gold, Icons.Lock).Pinned(Alignment.Top, 0, 26))
                .With(new BackdropLockToTier { UnlocksAtTier = choice.Tier });
        return tile.Holding(
            Panel(Theme.Raised, Caption(choice.Title).Tinted(Theme.Text).Centered().Stretched())
                .Rounded(0)
                .Docked(Alignment.Bottom, 26)
        );
    }

    static SceneObject Shutter() =>
        Column(
            Eyebrow("Camera angle"),
            Grid(
                3,
                80,
                Angle("Full length", Icons.Figure, FullPose),
                Angle("Close-up", Icons.Smile, HeadPhotoBooth),
                Angle("Epic", Icons.Trophy, Pose_Epic),
                Angle("Head-on", Icons.Person, Pose_Mugshot),
                Angle("Side-on", Icons.Swap, Pose_Profile),
                Angle("Selfie", Icons.Phone, Pose_SelfieDown)
            ),
            Spacer(8),
            Button("Save photo", null, Tone.Live, Icons.Camera, ButtonSize.Large).Named("Button-SavePose"),
            Button("Share photo", null, Tone.Plain, Icons.Share).Named("Button-SharePose")
        );

    static SceneObject Angle(string title, Sprite icon, CharacterCameraStyle style) =>
        TileButton(title, icon, null, Tone.Plain).With(new CharacterSetup_PoseCameraButton { cameraStyle = style });

    /// <summary>
    /// The little shape is the photo's size divided by 44, so 1920 becomes about 43.6 and fits the
    /// 48 square. The station is sent the width first, as in "1080,1920".
    /// </summary>
    SceneObject SizeButton(string title, int width, int height) =>
        ListRow(
                Area("Shape", Panel(Theme.Violet).Rounded(4).Bordered(Color.White, 2).Sized(width / 44f, height / 44f))
                    .Sized(48, 48),
                Text(title).Bold().Wide(),
                Caption($"{width} × {height}")
            )
            .Named(title)
            .Clickable(() => station.SaveImageAtSize($"{width},{height}"));

    /// <summary>
    /// Keeps a chosen backdrop covering the lens's own picture, which is what a photo takes, in place of the studio's
    /// scenery. A camera that sets its lens in part of a tall window draws past that picture to the window's edges, and
    /// there the backdrop carries on behind, dimmed, so that the avatar stands in front of it whole and the player sees
    /// what the photo leaves out.
    /// </summary>
    sealed class BackdropFit(SpriteRenderer backdrop, SpriteRenderer surround, SceneObject scenery) : Component
    {
        /// <summary>
        /// One further than the backdrop, which therefore hides the middle of it.
        /// </summary>
        const float SurroundDistance = BackdropDistance + 1;

        protected override void OnLateUpdate()
        {
            // The studio's scenery and a backdrop are never both left showing.
            scenery.SetActive(!backdrop.Enabled);
            if (backdrop.Sprite is not { } sprite)
            {
                surround.Enabled = false;
                return;
            }
            // A drawing is given a small texture in the world, too coarse for a photograph.
            if (sprite.Drawing is { } drawing)
                backdrop.Sprite = sprite = new(drawing.AtLeast(PhotoPixels));
            var camera = Owner.Parent!.Parent!.Require<Camera>();
            var size = sprite.Size / sprite.PixelsPerUnit;
            // Matching heights is enough unless the view is wider in shape than the picture. For
            // 320 by 180, an aspect of 2 gives 2 × 180 / 320 = 1.125, while a square view gives
            // 0.56 and is held at 1.
            var cover = MathF.Max(1, camera.Aspect * size.Y / size.X);
            // The extra hundredth keeps the picture's edges just outside the view.
            Owner.LocalScale = new(1.01f * cover * ViewHeightAt(BackdropDistance) / size.Y);

            // A lens that fills the window leaves nothing round the photo to cover.
            surround.Enabled = backdrop.Enabled && camera.Lens != Rect.Unit;
            surround.Sprite = sprite;
            var whole = camera.ViewSizeAt(SurroundDistance);
            // Moves the surround from the lens's centre to the window's. A lens centred at 0.7 of
            // the height puts it 0.2 of the whole view lower.
            surround.Owner.LocalPosition = new((new Vector2(0.5f) - camera.Lens.Center) * whole, SurroundDistance);
            surround.Owner.LocalScale = new(1.01f * MathF.Max(whole.X / size.X, whole.Y / size.Y));
        }

        protected override void OnDisable()
        {
            // No late update runs after this, so scenery hidden by a backdrop would otherwise stay
            // hidden.
            scenery.OrNull()?.SetActive(true);
            surround.Enabled = false;
        }
    }

    /// <summary>Shows the player's own avatar in a pose. One preview is drawn in a frame, so that none hitches.</summary>
    sealed class PosePreview(Image picture, string trigger, Framing framing) : Component
    {
        /// <summary>
        /// Static, so that all the previews share one turn in a frame.
        /// </summary>
        static int lastDrawnFrame;

        string? shown;
        string wanted = "";

        /// <summary>
        /// The look is read again whenever the tile is enabled, and a tile whose look is unchanged
        /// keeps its picture.
        /// </summary>
        protected override void OnEnable() => wanted = CharacterSetupController.instance.Avatar.Pack();

        protected override void OnUpdate()
        {
            picture.Enabled = picture.Sprite is not null;
            // A tile that misses its turn tries again next frame. The look is noted before the
            // drawing starts, so a failed drawing is not repeated every frame.
            if (shown == wanted || lastDrawnFrame == Time.Frame)
                return;
            (shown, lastDrawnFrame) = (wanted, Time.Frame);
            var model = People.Avatar("Sitter", out var sitter, wanted).Place();
            // The body is built before the animator is bound and triggered, and the bone is read
            // only after the steps have moved it.
            sitter.BuildNow();
            sitter.Animator.Rebind();
            sitter.Animator.SetTrigger(trigger);
            // Runs the animation on by 4 × 0.3 = 1.2 at once, so the picture shows the pose and
            // not its start.
            for (var step = 0; step < 4; step++)
                sitter.Animator.Step(0.3f);
            sitter.UpdateFace();
            var centre = sitter.Skeleton[framing.Bone].Position + Vector3.Up * framing.Up;
            picture.Sprite = new(
                new Snapshot(144, 144)
                {
                    Yaw = 10,
                    Pitch = 4,
                    FieldOfView = 16,
                    Subject = new(centre, new(0, framing.Size, 0)),
                }.Of(model)
            );
            // The model is needed only for the snapshot. Left alone, one would stay in the scene
            // for each picture drawn.
            model.DestroyNow();
        }
    }
}
