namespace Halvenor.Content;

/// <summary>What every tutorial is shown on: a shade that takes clicks, the host's message box and the arrow.</summary>
sealed class TutorialLayer(AudioController audio, Camera houseSpotlight)
{
    static readonly Color Shade = Theme.Scrim.WithAlpha(0.62f);

    /// <summary>The height of the host's message box.</summary>
    public const float BoxHeight = 160;

    /// <summary>The arrow's size, and how far its nudge draws it back from what it points at.</summary>
    public const float ArrowSize = 52,
        ArrowNudge = 12;

    static readonly AnimationClip Nudge = new AnimationClip("Nudge", 0.8f, loop: true).Move(
        "Head",
        (0, 0, 0, 0),
        (0.4f, -ArrowNudge, 0, 0)
    );

    /// <summary>
    /// The camera that draws a piece of the house over the shade. It looks through the house camera's lens from the same
    /// place, and is on exactly while that one is, except while an advert plays; outside a tutorial nothing is on its layer.
    /// </summary>
    public static Camera HouseSpotlight(Camera houseView)
    {
        var spotlight = new SceneObject("Tutorial camera").Add(
            new Camera
            {
                Enabled = false,
                Clear = CameraClear.DepthOnly,
                CullingMask = Layers.Mask(GameLayers.Tutorial),
            }
        );
        spotlight.Owner.Add(new CameraCopier { parentCamera = houseView, thisCamera = spotlight });
        houseView.Owner.Holding(spotlight.Owner);
        return spotlight;
    }

    /// <summary>A step that leaves the house in view and in reach.</summary>
    public static NavigationTutorial HandsOn(string message, Vector2 place, Func<IEnumerator<Wait>> untilDone)
    {
        var step = new NavigationTutorial { message = message, canvasPosition = place };
        step.onShow = () =>
        {
            Layer().BlocksPointer = false;
            step.StartRoutine(Watch());
        };
        step.onClose = () => Layer().BlocksPointer = true;
        return step;

        TutorialSequencer Sequencer() => step.Owner.GetInParents<TutorialSequencer>()!;
        CanvasGroup Layer() => Sequencer().canvasGroup;

        IEnumerator<Wait> Watch()
        {
            yield return Wait.For(untilDone());
            Sequencer().Progress(0.6f);
        }
    }

    public TutorialSequencer Build(string name, params IEnumerable<ITutorialSegment?> steps)
    {
        // The shade catches the clicks over all of the screen; its darkness is drawn around the spotlight's hole.
        var darkness = new InvertedMaskImage { Color = Shade, BlocksPointer = false };
        var spotlight = new SceneObject("Spotlight").With(new Mask { CornerRadius = 18 });
        spotlight.Holding(new SceneObject("Darkness").With(darkness));
        var shade = Area("Tutorial shade", spotlight).Filled(Color.Clear, 0).With(new Selectable(), out var anywhere);
        anywhere.HoverShade = anywhere.PressShade = anywhere.DisabledShade = Engine.Shade.None;
        var layer = Area("Layer", shade).Grouped(out var group);
        group.Off();

        var houseShade = Overlay("House shade", 0, Area("Shade").Filled(Shade, 0)).ClickThrough().Inactive();
        var sequencer = new TutorialSequencer
        {
            canvasGroup = group,
            arrowPrefab = new("Arrow", Arrow),
            audioSource = audio,
            progressClip = Sounds.Pop,
        };
        var box = new Template("Tutorial message", () => MessageBox(sequencer, shade));
        var root = new SceneObject(name)
            .Holding(Overlay("Tutorial layer", SortOrder.Tutorial, layer).With(new UprightScaling()), houseShade)
            .With(new Lighting(sequencer, darkness, houseShade.Require<Canvas>(), houseSpotlight));
        foreach (var step in steps.OfType<ITutorialSegment>())
        {
            step.textPrefab = box;
            root.Holding(new SceneObject(step.GetType().Name).With(step));
        }
        return root.Add(sequencer);
    }

    // Continuing is a click on the shade, for a step that waits for one.
    static SceneObject MessageBox(TutorialSequencer sequencer, SceneObject shade) =>
        Panel(
                Theme.Card,
                Text("").FontSize(18).Aligned(Alignment.TopLeft).BestFit(14).Stretched(new(96, 22, 24, 60)),
                Button(
                        "Continue",
                        () => (shade.Get<PointerTrigger>()?.Clicked ?? sequencer.Progress)(),
                        size: ButtonSize.Small
                    )
                    .Pinned(Alignment.BottomRight, 20, 16)
                    .Inactive(),
                Emblem(Icons.Eye, Theme.Main).Pinned(Alignment.TopLeft, 22, 22).ClickThrough(),
                LinkButton("Skip tour", sequencer.Skip)
                    .FontSize(14)
                    .Tinted(Theme.Quiet)
                    .Pinned(Alignment.BottomLeft, 96, 24)
            )
            .Sized(500, BoxHeight)
            .Rounded(22)
            .Bordered(Theme.Live, 2)
            .Shadowed()
            .Tuned<Image>(card => card.BlocksPointer = false)
            .With(new CanvasGroup { IgnoreParentGroups = true })
            .With(new KeptWhole())
            .With(new PopIn());

    /// <summary>
    /// Keeps the host's box whole inside the layer, a margin in from its edges, wherever its step puts it: the places
    /// were chosen for a wide window, and a tall one is narrower.
    /// </summary>
    sealed class KeptWhole : Component
    {
        const float Margin = 16;

        Vector2 wanted;
        Vector2? kept;

        protected override void OnLateUpdate()
        {
            var rect = Owner.Rect;
            if (kept != rect.AnchoredPosition)
                wanted = rect.AnchoredPosition;
            var room = Vector2.Max((Owner.Parent!.Rect.Size - rect.Size) / 2 - new Vector2(Margin), Vector2.Zero);
            rect.AnchoredPosition = (Vector2)(kept = Vector2.Clamp(wanted, -room, room));
        }
    }

    static SceneObject Arrow() =>
        new SceneObject("Arrow")
            .Sized(ArrowSize, ArrowSize)
            .OutsideLayout()
            .ClickThrough()
            .Holding(Emblem(Icons.ArrowRight, Theme.Main, ArrowSize).Bordered(Color.White, 3).Named("Head"))
            .With(new Animator(Nudge))
            .With(new TutorialArrowAligner());

    /// <summary>
    /// An overlay covers every camera, so the shade steps aside for whatever a camera is picking out. Around a control
    /// that a step has lifted, the shade leaves a lit margin.
    /// </summary>
    sealed class Lighting(TutorialSequencer sequencer, InvertedMaskImage shade, Canvas houseShade, Camera spotlight)
        : Component
    {
        const float FrontDepth = 4;
        const float LitMargin = 14;
        static readonly ColorRamp ClearOfAvatar = new(Color.White.WithAlpha(0), Color.White, Axis.Horizontal);

        protected override void OnLateUpdate()
        {
            var picksOutHouse = sequencer.Playing && spotlight.Enabled;
            houseShade.Owner.SetActive(picksOutHouse);
            if (!sequencer.Playing)
                return;
            shade.Alpha = picksOutHouse || !sequencer.canvasGroup.BlocksPointer ? 0 : Shade.A;
            shade.Gradient = MouseOrbit.Instance.MainCamera.Depth >= FrontDepth ? ClearOfAvatar : null;
            CutHole(sequencer.Spotlit is { IsActive: true } lit ? lit.Rect : null);
            if (!picksOutHouse)
                return;
            var view = SimsStyleCamera.instance.SeenCamera;
            (houseShade.Mode, houseShade.Camera, spotlight.Depth) = (CanvasMode.Camera, view, view.Depth + 0.1f);
        }

        // The hole is the mask; the darkness below it reaches back out over the whole of the layer, and as far again
        // beyond each of its edges: in the first frame at a new window size, the layer is still measured at the old.
        void CutHole(Rectangle? lit)
        {
            var (hole, cover) = (shade.Owner.Parent!, shade.Owner.Parent!.Parent!);
            var whole = cover.Rect.Bounds;
            var (center, size) = (whole.Center, whole.Size);
            if (lit is not null)
            {
                var middle = cover.InverseTransformPoint(lit.WorldPoint(new(0.5f)));
                (center, size) = (new(middle.X, middle.Y), lit.Size + new Vector2(2 * LitMargin));
            }
            hole.Require<Mask>().Enabled = lit is not null;
            var rect = hole.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f);
            (rect.AnchoredPosition, rect.SizeDelta) = (center - whole.Center, size);
            var darkness = shade.Owner.Rect;
            (darkness.AnchorMin, darkness.AnchorMax) = (Vector2.Zero, Vector2.One);
            var beyond = new Vector2(MathF.Max(whole.Width, whole.Height));
            darkness.SetOffsets(whole.Min - beyond - (center - size / 2), whole.Max + beyond - (center + size / 2));
        }
    }
}
