using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>Developer scenes for single pieces of the game. <c>./play --scene NAME</c> opens one.</summary>
sealed class TestScenes : IContentPack
{
    static readonly string[] ScannedGenes = ["height", "belly", "waist"];

    public void Register(ContentLibrary library) =>
        library
            .BuiltIn.Scene("Workbench", () => [.. BootScene.Roots(), Workbench()])
            .Scene("Harness", Harness)
            .Scene("Walking", Walking)
            .Scene("ScanComparer", ScanComparer);

    static SceneObject Tray(string title, params IEnumerable<SceneObject?> controls) =>
        Overlay(
            title,
            SortOrder.Dialogs - 1,
            GlassCard([Heading(title), .. controls]).Sized(280).Pinned(Alignment.Right, 16)
        );

    static SceneObject Do(string caption, Action run) => Button(caption, run, Tone.Plain, size: ButtonSize.Small);

    static SceneObject Stage(Vector3 eye, Vector3 focus) =>
        new SceneObject("Stage").Holding(
            new SceneObject("Camera")
                .At(eye)
                .Facing(focus)
                .Tagged(Camera.MainTag)
                .With(new Camera { Background = Theme.BackdropTop, FieldOfView = 40 }),
            new SceneObject("Sun").Turned(50, 150).With(new Light(LightType.Directional) { CastsShadows = true })
        );

    /// <summary>Stays over the real game, for the tools that need it running.</summary>
    static SceneObject Workbench()
    {
        var (gifts, presenter, lighting) = (new TestGift(), new TVAnnouncerControllerTest(), new DebugCameraSettings());
        var statistics = new SceneObject("Statistics test").With(new Testing()).Inactive();
        var buttons = Column().Spaced(4).Named("Housemates strip");
        return Tray(
                "Workbench",
                Do("Gift me cash", gifts.sendCash),
                Do("Gift me an emote", () => gifts.sendEmote(Emotes.Items.First(emote => emote.Price > 0).Key)),
                Do("Gift me clothes", () => gifts.sendClothing(Wardrobe.Items.First(item => item.Price > 0).Key)),
                Do("Gift me a bed", () => gifts.sendGift(BedShop.Offers[0].Template)),
                Do("Ask for statistics", () => statistics.SetActive(true)),
                Do("Presenter speaks", () => presenter.PlayTest("Testing, testing. Can the house hear me?")),
                Row(Do("Lamps off", lighting.SETCAMERA_VertexLit), Do("Lamps on", lighting.SETCAMERA_FwdLit)).Evenly(),
                Row(Do("Fill off", lighting.SETLIGHTMAPS_Off), Do("Fill on", lighting.SETLIGHTMAPS_ON)).Evenly(),
                Do("House tour", () => HouseListing.instance.OrNull()?.DownloadHousesAndTakeScreenshot()),
                Do("Housemate buttons", () => HousemateButtons(buttons)),
                buttons
            )
            .Holding(statistics)
            .With(gifts)
            .With(presenter)
            .With(lighting)
            .With(new LogHandler());
    }

    /// <summary>A button for each housemate in the house, marked with their standing.</summary>
    static void HousemateButtons(SceneObject strip)
    {
        strip.ClearChildren();
        if (HouseManager.instance.OrNull() is not { } runtime)
            return;
        foreach (var avatar in runtime.GetPlayers())
        {
            var mate = avatar.houseMate;
            var button = Row(
                    Area("PlayerPict", Icon(null, 32).Named("PlayerPict")).Sized(32, 32),
                    Row(Text("").Bold().OneLine().Named("Name").Wide()).Named("Image (3)").Wide().Clipped(),
                    Mark(Icons.Suitcase, out var evicted),
                    Mark(Icons.Crown, out var hoh),
                    Mark(Icons.Cup, out var haveNot),
                    Mark(Icons.Target, out var nominated)
                )
                .Spaced(6)
                .Named("Housemate button")
                .Place(strip)
                .Add(
                    new HousemateUIButton
                    {
                        evictedObject = evicted,
                        hohObject = hoh,
                        haveNotObject = haveNot,
                        nominatedObject = nominated,
                    }
                );
            button.Owner.Clickable(button.ClickIt);
            button.Setup(
                avatar.playerName,
                avatar.playerID,
                avatar.playerProfilePict,
                mate?.evicted == true,
                mate?.headOfHouse == true,
                mate?.have == false,
                mate?.nominated == true,
                avatar
            );
        }

        static SceneObject Mark(Sprite icon, out SceneObject mark) => mark = Icon(icon, 20).Inactive();
    }

    static IEnumerable<SceneObject> Harness()
    {
        var chequer = Bitmap.Shade(
            512,
            512,
            uv => Color.FromHsv(uv.X, 0.7f, ((int)(uv.X * 16) + (int)(uv.Y * 16)) % 2 * 0.6f + 0.4f)
        );
        yield return Stage(new(-1, 0, 5), new(-1, 0, 0))
            .Holding(Shape.Quad(1.6f, 1.6f).ToObject("Chequer", new(Shader.Unlit) { MainTexture = chequer }))
            .With(new MipMapTestSetter { textures = [chequer] });

        var microphone = new MictTest { source = new() };
        var logTest = new SceneObject("Log test").With(new LogTest()).Inactive();
        AssetBundleInspector inspector = null!;
        LoginDEMOController demo = null!;
        LoadNextScene next = null!;
        var characters = Enumerable.Range(0, 3).Select(i => Do($"{i + 1}", () => demo.SelectCharacter(i))).ToList();
        demo = new() { characterButtons = [.. characters.Select(button => button.Require<Button>())] };
        var tray = Tray(
            "Harness",
            Column().As(out var board),
            Row(Do("Record", microphone.StartRecording), Do("Play back", microphone.StopRecording)).Evenly(),
            Do("Hold to talk", () => { }).With(new PointerTrigger { Pressed = microphone.StartVoiceMessage }),
            Do("Log a warning and an error", () => logTest.SetActive(true)),
            Row(characters).Evenly().With(demo),
            TextField("Bundle path", out var path),
            Do("Inspect bundle", () => inspector.LoadAssetBundle()),
            Caption("", out var contents).Lines(4),
            Do("Load the walking scene", () => next.LoadByBuilt())
        );
        path.Text = "/Android/mainmenu";
        var row = new Template(
            "Figure",
            () => Row(Caption("").Named("title").Wide(), Text("").Named("message").Bold())
        );
        yield return tray.Holding(logTest)
            .With(microphone.source)
            .With(microphone)
            .With(new StatisticsManager { rowTemplate = row, statParent = board })
            .With(inspector = new() { input = path, contents = contents })
            .With(next = new() { progressText = contents, nextScene = new("Walking", Walking) });
    }

    static IEnumerable<SceneObject> Walking()
    {
        var floor = Shape.Box(14, 0.2f, 14).At(0, -0.1f, 0).Painted(Theme.Raised.Lighter(0.4f)).ToObject("Floor");
        var roof = Shape.Cone(3, 0.1f, 1.4f, sides: 4).At(0, 3.6f, 0).Painted(Theme.Main).ToObject("Roof");
        var goal = Shape.Disc(0.5f).At(0, 0.01f, 0).Painted(Theme.Gold).ToObject("Goal").At(4, 0, -3);
        var (above, following) = (new VirtualCamera(), new VirtualCamera());
        var switcher = new CameraDemoSwitcher
        {
            roof = roof,
            cameraSystems =
            [
                new SceneObject("Above").At(0, 14, 8).Facing(default).With(above).Inactive(),
                new SceneObject("Following").At(-4, 3, 9).With(following),
            ],
        };
        var stage = Stage(new(0, 6, 12), default)
            .Holding([
                floor.With(new MeshCollider { Mesh = Shape.Floor(14, 14).ToMesh() }),
                roof,
                goal,
                .. switcher.cameraSystems,
            ]);
        stage.Find("Camera")!.Add(new CameraBrain());
        yield return stage.With(new Walkable());
        yield return new SceneObject("Walker")
            .At(-4, 0, 3)
            .Holding(People.Avatar("Avatar", out _, seed: 5, Genders.Female))
            .With(new NavAgent { Speed = Gaits.WalkSpeed })
            .With(new SimpleMoveTest { target = goal, virtualCamera = following });
        yield return Tray(
                "Walking",
                Do("From above", () => switcher.CameraChange(0)),
                Do("Follow", () => switcher.CameraChange(1))
            )
            .With(switcher);
    }

    static IEnumerable<SceneObject> ScanComparer()
    {
        var scan = ScanOfSomeoneElse();
        var points = Enumerable.Range(0, 21).Select(i => i * (scan.Vertices.Length - 1) / 20).ToArray();
        var ghost = new MeshRenderer(scan, new(Shader.LitTransparent) { Color = Theme.Live.WithAlpha(0.4f) });
        var avatar = People.Avatar("Avatar", out var tuned);
        tuned.Animator.Enabled = false;
        yield return Stage(new(-0.6f, 1.1f, 3.6f), new(-0.6f, 0.95f, 0))
            .Holding(avatar, new SceneObject("Scan").With(ghost));

        var result = Text("", out var label);
        var comparer = new Morfa_Itseez_Comparer
        {
            itseez_renderer = ghost,
            Morfa_Avatar = avatar,
            resultText = label,
            dnaToOptimise = ScannedGenes,
            meshPointsToCheckOnItSeez = points,
            verticesToCheckMorfa = points,
            verticesToCheckItseez = points,
        };
        yield return Tray(
                "Scan comparer",
                Do("Measure surface", comparer.GetDiffAndDisplay),
                Do("Measure pairs", comparer.GetDiff4AndDisplay),
                Do("Tune", comparer.AutoOptimise),
                Do("Stop", comparer.StopAutoOptimise),
                result
            )
            .With(comparer);
    }

    static Mesh ScanOfSomeoneElse()
    {
        var sitter = People.Avatar("Sitter", out var avatar);
        foreach (var gene in ScannedGenes)
            avatar.DnaSetters[gene].Set(0.8f);
        avatar.BuildNow();
        return Morfa_Itseez_Comparer.Bake(avatar.Body);
    }

    /// <summary>Makes the navigation mesh of a scene that has no house runtime to do it.</summary>
    sealed class Walkable : Component
    {
        // By the first frame every collider of the scene has been enabled, and so can be built on.
        protected override void OnFirstFrame()
        {
            var area = HouseManager.QuantizedBounds();
            var build = Navigation.Build(Navigation.CollectSources(area, Layers.Everything), area);
            StartRoutine(Install(build));
        }

        static IEnumerator<Wait> Install(NavBuild build)
        {
            yield return Wait.Until(() => build.IsDone);
            Navigation.Mesh = build.Mesh;
        }
    }
}
