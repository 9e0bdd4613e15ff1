/*
 * Assembles a developer scene in which small components can be tried by hand. Registering it
 * combines the normal boot roots with the objects from Roots, each marked to be kept over the
 * game. Roots yields the world pieces first, then the house props, then a hidden set of interface
 * cards, and last a control panel whose buttons act on components built earlier. Those components
 * live in locals of the iterator, which the button lambdas capture, so the panel has to come after
 * them.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// A developer scene for the small pieces that no screen of the game uses: the effects, cameras, sound cues and
/// interface helpers that the show's sets were once built from. <c>./play --scene Oddments</c> opens it.
/// </summary>
sealed partial class Oddments : IContentPack
{
    /// <summary>
    /// One below the dialogs, so a dialog still opens over the panel. The interface cards use one
    /// less again and so lie under the panel.
    /// </summary>
    const int Order = SortOrder.Dialogs - 1;

    /// <summary>
    /// The spreads run both sequences to the end when the scene is built, so the iterators' pieces
    /// are all made in one go. KeptOverTheGame goes on the roots from this class and not on the
    /// boot roots.
    /// </summary>
    public void Register(ContentLibrary library) =>
        library.BuiltIn.Scene(
            "Oddments",
            () => [.. BootScene.Roots(), .. Roots().Select(root => root.With(new KeptOverTheGame()))]
        );

    static IEnumerable<SceneObject> Roots()
    {
        // The same light is attached to the object and given to AutoIntensity2, so the component
        // changes the light that is really in the scene.
        var sun = new Light(LightType.Directional) { CastsShadows = true };
        yield return new SceneObject("Sun")
            .Turned(50, 150)
            .With(sun)
            .With(
                new AutoIntensity2
                {
                    mainLight = sun,
                    directionalLightColor = new((0, Theme.Gold), (1, Color.White)),
                    ambientLightColor = new((0, Theme.Card), (1, Theme.Raised)),
                }
            );

        // One looping path serves the object carrying it, the virtual camera's dolly and the
        // follower, so moving a point changes the route for all of them.
        var path = new CameraPath(new(-4, 2, 6), new(0, 3, 7), new(4, 2, 6)) { Loops = true };
        yield return new SceneObject("Dolly")
            .With(path)
            .With(new VirtualCamera { Priority = 5, Dolly = new(path) })
            .With(new PathFollowCamera { path = path, speed = 0.2f });

        // The camera is made ahead of its room because the room component needs a reference to it.
        // It then becomes a child of the room object and moves with it.
        var corner = new SceneObject("Corner camera").At(3, 3, 3).With(new Camera { Background = Theme.BackdropTop });
        // Far below the house, where nobody walks in and takes the view from the house camera.
        yield return new SceneObject("Corner")
            .At(0, -50, 0)
            .With(new BoxCollider(new Vector3(2, 1, 2)))
            .With(new RoomCamera { camera = corner.Get<Camera>()! })
            .Holding(corner);

        // The lamp starts off; the timeline's track switches it on from second 0 to second 2, and
        // Afterwards = false leaves it off again at the end.
        var lamp = new SceneObject("Lamp").Inactive();
        var timeline = new Timeline("Ring", new ActivationTrack(lamp) { Afterwards = false }.During(0, 2));
        // A single player is shared by the trigger and the rebinder. Giving either one another
        // instance would leave it working on a player that is not attached to this doorway.
        var director = new TimelinePlayer(timeline);
        yield return new SceneObject("Doorway")
            .At(0, -50, -3)
            .With(new BoxCollider(new Vector3(2, 1, 0.5f)))
            .With(director)
            .With(new TimelineTrigger { director = director })
            .With(new TimelineRebinder { director = director, timelineAsset = [timeline] })
            .Holding(lamp);

        // The locker and helper are kept in locals because the panel's buttons call them: one
        // toggles the pose lock, the other hides and shows the part named Head.
        var avatar = People.Avatar("Avatar", out _, seed: 3, Genders.Female).At(0, -50, 3);
        var locker = new AnimationLocker();
        var helper = new AnimationHelper();
        yield return avatar.With(helper).With(locker);

        // Both are made ahead of the speaker so the panel can reach them. The alarm button plays
        // the alarm through its click and drives the preview through a separate trigger on press
        // and release.
        var alarm = new AudioPlayerForAlarm { alarmClip = Sounds.Alarm };
        var preview = new AudioPreview();
        yield return new SceneObject("Speaker")
            .With(new AudioSource())
            .With(new AudioTrackWorkaround { silenceClip = AudioClip.Silence("Silence", 0.1f) })
            .With(alarm)
            .With(preview);

        // The circuit display and its switch are on different objects, linked through the displays
        // list. The set is scaled to 0.11, so its positions and sizes in the scene are about a
        // ninth of those it is built with.
        var circuits = StudioSet.Circuit(lines: 8);
        yield return new SceneObject("Circuits").At(0, -48, -4).Scaled(0.11f).With(circuits);
        yield return new SceneObject("Circuit switch").With(new DynamicCircuitToggle { displays = [circuits] });

        // An iterator cannot return another sequence as part of its own, so the house props are
        // passed on one at a time.
        foreach (var piece in HouseOddments())
            yield return piece;

        // The pieces that ask for the signed-in player wait for the game to be up before they are made.
        yield return InterfacePieces(out var interfacePieces, out var morePieces, out var followingPieces);
        // Built last because its lambdas use the locker, the helper, the alarm and the three cards
        // from the calls above.
        yield return Overlay(
            "Oddments",
            Order,
            GlassCard(
                    Heading("Oddments"),
                    Slider("Turn round", out var turn).With(new MouseOrbitTurnaboutSlider()),
                    Button(
                        "Freeze the pose",
                        () => locker.overriderAnim = !locker.overriderAnim,
                        Tone.Plain,
                        size: ButtonSize.Small
                    ),
                    Button("Hide the head", () => helper.HideObjectNOW("Head"), Tone.Plain, size: ButtonSize.Small),
                    Button("Show the head", () => helper.ShowObjectNOW("Head"), Tone.Plain, size: ButtonSize.Small),
                    Button("Sound the alarm", alarm.PlayAlarmOneShot, Tone.Plain, size: ButtonSize.Small)
                        .With(new PointerTrigger { Pressed = preview.OnPress, Released = preview.OnRelease }),
                    Button(
                        "Interface pieces",
                        () =>
                        {
                            // The cards are switched on and never off here, so a second press
                            // changes nothing. The overlay around them is active from the start;
                            // it is the cards inside that wait.
                            interfacePieces.SetActive(true);
                            morePieces.SetActive(true);
                            followingPieces.SetActive(true);
                        },
                        Tone.Plain,
                        size: ButtonSize.Small
                    ),
                    new SceneObject("Room thumbnail")
                        .With(new RawImage { Fit = PictureFit.Cover, CornerRadius = 12 })
                        .With(
                            new RenderTextureRawImageTarget
                            {
                                renderTextureTarget = QualityController.RenderTextureTarget.OtherHouse0,
                            }
                        )
                        .Sized(240, 135)
                )
                .Sized(280)
                .Pinned(Alignment.Right, 16)
        );
        // The orbit component is attached to the slider itself, so the out variable is not needed
        // further; the discard merely reads it.
        _ = turn;
    }

    /// <summary>
    /// Returns the overlay and gives out its three cards, which are built inactive so that the
    /// panel's button can wake them together. A new card should be made inactive and given out the
    /// same way, or its pieces would start with the scene.
    /// </summary>
    static SceneObject InterfacePieces(out SceneObject card, out SceneObject more, out SceneObject following)
    {
        // Made before the card because it is used twice, as a line in the card and as the target
        // of ActivateObjectWithThis. The highlighted star below is shared with ActivationDelay in
        // the same manner.
        var shown = Caption("Shown with the pieces");
        var highlighted = Icon(Icons.Star, out var star, 48, Theme.Gold).With(new UIItemHighlighter());
        // The three cards stand side by side at 16, 312 and 608 from the left: each is 280 wide
        // and a gap of 16 follows, as in 16 + 280 + 16 = 312. Changing one width means moving the
        // cards after it.
        var root = Overlay(
            "Interface pieces",
            Order - 1,
            GlassCard(
                    Heading("Interface pieces"),
                    Caption("Signed in").With(new OnlineActivation { showOnline = true }),
                    Caption("Not signed in").With(new OnlineActivation { showOnline = false }),
                    Caption("Left out on a phone").With(new PlatformDependentActivation { ShowInWebGL = true }),
                    Caption("Meant for this window")
                        .With(new PlatformStandaloneDependentActivation { ShowInStandalone = false }),
                    Caption("Shown in a wide window").With(new ResolutionBasedAlignment { ShowInPortrait = false }),
                    Caption("Shown at any press").With(new VisibleOnInteraction()),
                    highlighted,
                    shown,
                    Caption("In a house").As(out var inHouse),
                    MovedWhenWide(out var moved)
                )
                .With(new PayerDependentActivation { objectTOcontrol = inHouse, showWhenPayer = true })
                .With(new ActivateObjectWithThis { TargetForActivation = shown })
                .With(new ActivationDelay { target = highlighted.Get<UIItemHighlighter>()! })
                .Sized(280)
                .Pinned(Alignment.Left, 16)
                .Inactive()
                .As(out card),
            GlassCard([Heading("More pieces"), .. MoreInterfacePieces()])
                .Sized(280)
                .Pinned(Alignment.Left, 312)
                .Inactive()
                .As(out more)
                .Out(out Rectangle moreRect),
            GlassCard([Heading("Following the player"), .. PiecesThatFollowThePlayer()])
                .Sized(280)
                .Pinned(Alignment.Left, 608)
                .Inactive()
                .As(out following),
            Button("Corner", null, Tone.Quiet, size: ButtonSize.Small)
                .With(new ResponsiveButtonRect { alignment = ResponsiveButtonRect.Corner.topRight })
                .Pinned(Alignment.TopRight),
            Area("Spread").With(new ResponsiveRect())
        );
        _ = star;
        // Set only now because the caption is in the first card and its destination is the second,
        // whose rectangle is not known until the whole overlay has been built.
        moved.landscapeParent = moreRect;
        return root.With(new ScaleOverlayCanvasForDevice());
    }
}
