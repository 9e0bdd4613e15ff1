/*
 * Builds the teaser's scene objects, and holds the components that keep its nomination cards and
 * speech bubbles right while it plays. Build makes the camera, music, set and canvas first, then
 * hands those same objects to one TeaserManager, which clicks reach again through its static
 * instance. A single list of nominees runs through the whole: the candidate cards fill it, the
 * hint counts it and TeaserScript is given it. The set and the canvas both start inactive.
 * BubblesUnderTheBar, on the set, corrects the bubbles' places before drawing, measuring them
 * through the teaser camera.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The teaser's camera, music and interface.</summary>
static class TeaserStage
{
    /// <summary>
    /// Looked up at each use, because the click handlers are made before Build creates the manager.
    /// </summary>
    static TeaserManager Teaser => TeaserManager.instance;

    public static SceneObject Build(Template avatar)
    {
        // Pass on this very list, never a copy: a card's choice reaches the hint and the script
        // only through the shared object.
        List<int> nominees = [];
        var camera = new Camera
        {
            Depth = 3,
            FieldOfView = 42,
            CullingMask = GameLayers.HouseView,
        };
        var set = new SceneObject("Set").Inactive().Holding(new SceneObject("Teaser camera").With(camera));
        var music = new AudioSource(Soundtrack.Teaser) { Loops = true, Output = Mixers.ShowMusic };
        // Made ahead of the canvas because the panel carries it as a component and the manager
        // refers to the same one.
        var nomination = new UIItem { isPopup = true };
        // A click on the full-screen area and one on Continue end in the same NextButtonPress. The
        // sort order stays ten below the one TutorialLayer gives its overlay.
        var canvas = Overlay(
            "Teaser screen",
            SortOrder.Tutorial - 10,
            Area("Next").Filled(Color.Clear, 0).With(new PointerTrigger { Clicked = () => Teaser.NextButtonPress() }),
            Letterbox(out var caption, out var hint, out var titleBar),
            NominationPanel(nominees).With(nomination).Inactive(),
            Area("Black-out").Filled(Color.Black, 0).With(new UIItem { Fade = true }, out var blackOut)
        );
        // Upright, at the interface's upright scale, a caption too long for the narrower bar goes on to a second line.
        canvas.Add(new UprightScaling { ShapeChanged = isUpright => caption.Wraps = isUpright });
        set.Add(new BubblesUnderTheBar(camera, titleBar));
        // The manager is created last, as its fields take the finished camera, canvas and
        // controls. First throws if no theme has the bundle "house2", so renaming that bundle
        // stops Build.
        return new SceneObject("Teaser")
            .With(music)
            .Holding(set, canvas.Inactive())
            .With(
                new TeaserManager
                {
                    teaserCamera = camera,
                    teaserAudioSource = music,
                    teaserSnapShot = Mixers.ShowSnapshot,
                    teaserFinishedSnapshot = Mixers.AfterShowSnapshot,
                    PlayerPrefab = avatar,
                    furnitureTextAsset = FurnitureLayout.ToJson(
                        HouseTheme.All.First(theme => theme.Bundle == "house2")
                    ),
                    teaserSteps = new TeaserScript(camera, set, nominees).Steps,
                    teaserCanvas = canvas.Require<Canvas>(),
                    blackOutScreen = blackOut,
                    teaserNominationUIItem = nomination,
                    teaserText = caption,
                    continueImage = hint,
                    playableDirectorsParentObject = set,
                }
            );
    }

    /// <summary>
    /// The out parameters hand inner controls back to Build: the caption and hint go to the
    /// manager, the title bar to the bubble keeper. Both bars let the pointer through, so that a
    /// click on their background can still reach the area that moves the teaser on.
    /// </summary>
    static SceneObject Letterbox(out Label caption, out SceneObject hint, out SceneObject titleBar) =>
        Area(
            "Letterbox",
            Row(Badge("LIVE", Tone.Danger, Icons.Live), Eyebrow("This season on Halvenor"))
                .Padded(new(40, 0))
                .Filled(Theme.BackdropBottom, 0)
                .Docked(Alignment.Top, 56)
                .ClickThrough()
                .As(out titleBar),
            Row(
                    Title("", out caption).FontSize(26).OneLine().BestFit(18).Wide(),
                    Button("Continue", () => Teaser.NextButtonPress(), icon: Icons.Forward)
                        .With(new PopIn())
                        .As(out hint)
                )
                .Padded(new(40, 0))
                .Filled(Theme.BackdropBottom, 0)
                .Tuned<Image>(bar => bar.BlocksPointer = false)
                .Docked(Alignment.Bottom, 104)
        );

    /// <summary>What the player is to do, until both are chosen: the step has no caption and no Continue.</summary>
    static string NominationHint(int chosen) =>
        chosen == 0 ? "Tap two faces to put them up for eviction." : "Now tap one more.";

    /// <summary>
    /// Each candidate gets the same callback, which rewrites the one hint from the list's current
    /// count, so the list must be changed before it is called.
    /// </summary>
    static SceneObject NominationPanel(List<int> nominees)
    {
        var hint = Text(NominationHint(0), out var label).Named("Nomination hint").Tinted(Theme.Quiet).Centered();
        return Area(
            "Nomination",
            Card(
                    "Contents",
                    Title("Nominate two housemates"),
                    hint,
                    Row(
                        TeaserScript.Housemates.Select(housemate =>
                            Candidate(
                                housemate.Slot,
                                housemate.Name,
                                nominees,
                                () => label.Text = NominationHint(nominees.Count)
                            )
                        )
                    )
                )
                .Centered()
                .Rounded(22)
                .Bordered(Theme.Danger, 2)
                .Pinned(Alignment.Bottom, y: 28)
        );
    }

    static SceneObject Candidate(int slot, string name, List<int> nominees, Action chosen)
    {
        // Clickable gets no action here, since the CandidateCard sets the button's handler itself
        // in OnCreate.
        var card = Column(Portrait(out var face, 96), Text(name).Bold())
            .Named(name)
            .Spaced(Theme.Gap)
            .Padded(12)
            .Centered()
            .Filled(Theme.Raised)
            .Holding(Badge("NOMINATED", Tone.Danger).Pinned(Alignment.Top, y: -10).As(out var mark))
            .Clickable(null, out var button);
        return card.With(new CandidateCard(slot, face, mark, button, nominees, chosen));
    }

    sealed class CandidateCard(
        int slot,
        RawImage face,
        SceneObject mark,
        Button button,
        List<int> nominees,
        Action chosen
    ) : Component
    {
        protected override void OnCreate() => button.Clicked = Nominate;

        /// <summary>
        /// Puts the card back to unchosen each time it is shown. The portrait is made here rather
        /// than in Build because it needs the player standing in this slot, who must exist by now:
        /// a null entry would throw.
        /// </summary>
        protected override void OnEnable()
        {
            // Every card empties the shared list, so enabling one card alone would also drop the
            // choices made on the others.
            nominees.Clear();
            chosen();
            mark.SetActive(false);
            face.Texture = Portraits.Posed(Teaser.playersInLocalWorld[slot]!.GetCharacterStringFromAvatar(), slot);
        }

        void Nominate()
        {
            // A second click on the same face does nothing, so the manager hears of each slot once
            // per showing.
            if (nominees.Contains(slot))
                return;
            // Added before chosen runs, since the hint reads the count: the first choice makes it
            // 1 and the hint asks for one more.
            nominees.Add(slot);
            chosen();
            mark.SetActive(true);
            Teaser.NominateButtonPress();
        }
    }

    /// <summary>
    /// Lowers a housemate's speech bubble that would rise under the title bar, and moves one that would run past a side
    /// of the window back in, so that its words stay whole in the picture whatever the shot and the window's shape.
    /// </summary>
    sealed class BubblesUnderTheBar(Camera camera, SceneObject titleBar) : Component
    {
        const float Margin = 8;

        /// <summary>The bubble's scale at the height of its pop, over its scale at rest.</summary>
        const float LargestPop = 1.1f;

        protected override void OnBeforeDraw()
        {
            if (Canvas.RootOf(titleBar) is not { } canvas)
                return;
            // The title bar's lower edge in screen pixels, less the margin; screen Y grows
            // upwards, so a larger Y is too high.
            var pictureTop = canvas.WorldToScreen(titleBar.Rect.WorldPoint(Vector2.Zero)).Y - Margin;
            // A bubble is known by its text: an active direct child of an actor with a TextMesh
            // somewhere in it.
            foreach (var bubble in Teaser.Cast.SelectMany(actor => actor.Owner.Children))
                if (bubble.IsActive && bubble.GetInChildren<TextMesh>() is not null)
                    KeepInThePicture(bubble, pictureTop);
        }

        void KeepInThePicture(SceneObject bubble, float pictureTop)
        {
            // The extremes start inverted so that the first corner replaces them. Depth stays 0
            // when no renderer is enabled, which ends the method below.
            var (top, left, right, depth) = (float.MinValue, float.MaxValue, float.MinValue, 0f);
            // Measured at the largest it pops up to, so that it is kept in while it grows.
            var growth = bubble.LocalScale.X > 0.01f ? LargestPop / bubble.LocalScale.X : 1;
            foreach (var drawn in bubble.GetAllInChildren<Renderer>().Where(each => each.Enabled))
            {
                var (min, max) = (drawn.Bounds.Min, drawn.Bounds.Max);
                // The three bits of the number pick min or max on each axis: corner 5, binary 101,
                // is max X, min Y, max Z.
                for (var corner = 0; corner < 8; corner++)
                {
                    var at = new Vector3(
                        (corner & 1) == 0 ? min.X : max.X,
                        (corner & 2) == 0 ? min.Y : max.Y,
                        (corner & 4) == 0 ? min.Z : max.Z
                    );
                    // Offsets from the bubble's origin are stretched to the full pop: at scale 0.5
                    // growth is 2.2, at rest 1.1, and at the peak 1.
                    var point = camera.WorldToScreenPoint(bubble.Position + (at - bubble.Position) * growth);
                    // Depth is taken from the highest corner, the one held against the title bar.
                    if (point.Y > top)
                        (top, depth) = (point.Y, point.Z);
                    (left, right) = (MathF.Min(left, point.X), MathF.Max(right, point.X));
                }
            }
            if (depth <= 0)
                return;
            // A pixel at the bubble's depth, in world units, from the lens's height in pixels.
            var unit = 2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360) / MathF.Max(Screen.Height, 1);
            // Moving along the camera's own up axis keeps the depth, so the pixel size still
            // holds. With a field of view of 42, depth 5 and a height of 1080, a pixel is about
            // 0.0036 units, and a bubble 50 pixels too high drops about 0.18.
            if (top > pictureTop)
                bubble.Position -= camera.Owner.Rotation * Vector3.Up * ((top - pictureTop) * unit);
            // Wider than the window, as a close shot in a narrow one makes it, it is drawn smaller, about its foot.
            var room = Screen.Width - 2 * Margin;
            if (right - left > room)
            {
                // The children are scaled, not the bubble, whose own scale is what growth is
                // worked out from. In a window 800 wide the room is 784, so a span from -100 to
                // 880 gives a fit of 0.8 and is then reckoned as -2 to 782, about the same middle.
                var fit = room / (right - left);
                foreach (var part in bubble.Children)
                    (part.LocalScale, part.LocalPosition) = (part.LocalScale * fit, part.LocalPosition * fit);
                (left, right) = ((left + right) / 2 - room / 2, (left + right) / 2 + room / 2);
            }
            // Pixels to move, positive to the right: a left edge at -2 gives 10, and a right edge
            // at 830 in a window 800 wide gives -38. The span is no wider than the room by now, so
            // curing one side cannot push the other out.
            var across =
                left < Margin ? Margin - left
                : right > Screen.Width - Margin ? Screen.Width - Margin - right
                : 0;
            if (across != 0)
                bubble.Position += camera.Owner.Rotation * Vector3.Right * (across * unit);
        }
    }
}
