/*
 * Builds a stage, its audience, camera, contestant card and a 22-second timeline, all sized from
 * the number of contestants. Roots creates the contestants first and collects their avatars and
 * walkers in arrays, which the timeline and the EntranceManager then share by index. The timeline
 * sweeps the camera, starts the walkers and shows each contestant's details in turn. When no
 * Client instance exists, a tray is added whose button runs Play, which fills in sample details
 * and portraits before handing players and entrances to the manager.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// The "HouseEntrance" scene: a new house's eight contestants in a row on a lit stage, each presented in turn with
/// their age, name and home town before an audience. Its tray plays the show with made-up contestants.
/// </summary>
sealed class HouseEntranceStage : IContentPack
{
    /// <summary>
    /// Names and Towns are indexed up to this count, so raising it needs more entries in both, or
    /// the index runs out of range.
    /// </summary>
    const int Contestants = 8;
    const float Spacing = 1.2f;
    const float SecondsEach = 2.5f;
    /// <summary>
    /// Seconds before the first contestant is presented. The whole show lasts 2 + 8 * 2.5 = 22
    /// seconds.
    /// </summary>
    const float Opening = 2;
    const float StageTop = 0.4f;

    /// <summary>Far from the house, which may already stand at home behind the menus, and from the other sets.</summary>
    static readonly Vector3 Away = new(600, 0, 0);

    /// <summary>Where the contestants wait, at the back of the stage before its wall.</summary>
    const float WaitingZ = 1.4f;

    /// <summary>
    /// Position is the contestant's index. Keep the names distinct, since Play uses them as keys
    /// for the screen details, and free of quotes and backslashes, since it writes them unescaped
    /// into JSON.
    /// </summary>
    static readonly string[] Names =
    [
        "Maya K",
        "Theo B",
        "Priya S",
        "Jonah W",
        "Isla M",
        "Rafael D",
        "Nia O",
        "Oskar L",
    ];

    static readonly string[] Towns =
    [
        "Brightsea",
        "Oakhollow",
        "Port Ember",
        "Millbrook",
        "Highfield",
        "Larkspur",
        "Stonegate",
        "Fairwater",
    ];

    /// <summary>
    /// Roots is passed as a method, and being an iterator it builds nothing until its result is
    /// enumerated.
    /// </summary>
    public void Register(ContentLibrary library) => library.BuiltIn.Scene("HouseEntrance", Roots);

    /// <summary>
    /// Centres the row on x = 0: index 0 stands at -3.5 * 1.2 = -4.2 and index 7 at 4.2. Dividing
    /// by 2f keeps the half that integer division would drop.
    /// </summary>
    static float PlaceOf(int index) => (index - (Contestants - 1) / 2f) * Spacing;

    static IEnumerable<SceneObject> Roots()
    {
        var avatars = new DynamicAvatar[Contestants];
        var walks = new EntranceHelper[Contestants];
        var row = new SceneObject("Contestants");
        for (var i = 0; i < Contestants; i++)
            row.Holding(Contestant(i, out avatars[i], out walks[i]));
        // Uses the array that the loop above has filled, so it must stay after it.
        foreach (var avatar in avatars)
            avatar.Hide = true;

        var camera = new SceneObject("Camera")
            .At(0, 2.1f, -8)
            .Facing(new(0, 1.2f, 0))
            .Tagged(Camera.MainTag)
            // Over the menus' own cameras, as the other stages of the show are.
            .With(
                new Camera
                {
                    Background = Theme.BackdropBottom,
                    FieldOfView = 42,
                    Depth = 3,
                },
                out var lens
            );
        var panel = InfoPanel(out var age, out var name, out var town, out var pictures);
        var crowd = Audience.Build("Audience", rows: 2, perRow: 12, seed: 5).At(0, -0.45f, -3.2f).Turned(yaw: 180);

        var timeline = new Timeline(
            "House entrance",
            [
                new ValueTrack().Over(
                    0,
                    Opening + Contestants * SecondsEach,
                    t =>
                    {
                        // As t goes from 0 to 1 the point looked at moves from -4.2 to 4.2, while
                        // the camera covers only 0.8 of that, -3.36 to 3.36, and so turns outwards
                        // towards the ends. The sweep spans the opening too, so it is not locked
                        // to the presentation slots.
                        var x = PlaceOf(0) + (PlaceOf(Contestants - 1) - PlaceOf(0)) * t;
                        // Local, because the camera is a child of the stage, which stands 600
                        // units away.
                        camera.LocalPosition = new(x * 0.8f, 3.1f, -7.2f);
                        camera.Facing(new(x, 1.3f, 0));
                    },
                    Ease.Linear
                ),
                Presenting(),
                // The contestants step forward from the back of the stage as the show begins.
                new SignalTrack().Call(
                    0,
                    () =>
                    {
                        // Each walker was built disabled; this is what sets the row moving.
                        foreach (var walk in walks)
                            walk.Enabled = true;
                    }
                ),
                new CrowdTrack(crowd.Require<CrowdAgentController>())
                    .React(0, Opening, AnimationType.Idle)
                    .React(Opening, Contestants * SecondsEach, AnimationType.Cheer),
            ]
        );
        // Avatars and pictures go in as the same arrays made above, in row order, so that one
        // contestant index fits both.
        var show = new EntranceManager
        {
            entranceCanvasCamera = lens,
            director = new TimelinePlayer(timeline),
            contestants = avatars,
            contestantAge = age,
            contestantName = name,
            contestantLocation = town,
            infoPics = pictures,
        };

        var stage = new SceneObject("House entrance").At(Away).Holding(Stage(), row, crowd, camera, panel);
        // The game brings its own contestants; a stage on its own, with no backend, plays made-up ones.
        if (Client.instance.OrNull() is null)
            stage.Holding(SampleTray(show));
        yield return stage.With(show.director).With(show);
        // A directional light has no meaningful position, so it can be a root of its own instead
        // of standing with the stage.
        yield return new SceneObject("Key light")
            .Turned(50, 160)
            .With(new Light(LightType.Directional) { CastsShadows = true, Intensity = 1.1f });
    }

    /// <summary>
    /// A contestant who waits at the back of the stage, and steps forward to their mark on their own feet when the show
    /// begins.
    /// </summary>
    static SceneObject Contestant(int index, out DynamicAvatar avatar, out EntranceHelper walk)
    {
        // The mark is a sibling of the body, not its child; otherwise it would move along with the
        // walker and never be reached.
        var mark = new SceneObject("Mark").At(PlaceOf(index), StageTop, 0);
        // The seed index + 11 and the even-is-female rule are repeated in Play. Change them in
        // both places, or the portraits will no longer show the characters on stage.
        var figure = People.Avatar(
            Names[index],
            out avatar,
            index + 11,
            index % 2 == 0 ? Genders.Female : Genders.Male
        );
        var body = new SceneObject($"Contestant {index + 1}")
            .At(PlaceOf(index), StageTop, WaitingZ)
            .Turned(yaw: 180)
            .Holding(figure);
        // From z = 1.4 to a stopping distance of 0.3 is 1.1 units, a little under a second at this
        // speed, so the walk fits inside the two-second opening.
        var agent = body.Add(
            new NavAgent
            {
                Speed = 1.2f,
                StoppingDistance = 0.3f,
                Enabled = false,
            }
        );
        walk = body.Add(
            new EntranceHelper
            {
                agent = agent,
                walktarget = mark,
                avatar = figure,
                Enabled = false,
            }
        );
        return new SceneObject($"Place {index + 1}").Holding(body, mark);
    }

    static TimelineTrack Presenting()
    {
        var track = new TimelineTrack();
        // Slots follow each other without a gap: contestant 0 has 2 to 4.5 seconds and contestant
        // 7 has 19.5 to 22.
        for (var i = 0; i < Contestants; i++)
            track.At(Opening + i * SecondsEach, SecondsEach, new ContestantInfoAsset { contestantIndex = i });
        return track;
    }

    /// <summary>
    /// The collider is centred at half its height, which puts its top at StageTop, where the
    /// contestants' feet are. The floor bounds reach further out on each side than the collider.
    /// </summary>
    static SceneObject Stage() =>
        new SceneObject("Stage")
            .Holding(StageModel())
            .With(new BoxCollider(new Vector3(Contestants * Spacing + 2, StageTop, 3.4f), new(0, StageTop / 2, 0.2f)))
            .With(new StageFloor { bounds = new(new(0, 1, 0.2f), new(Contestants * Spacing + 3, 3, 4.4f)) });

    /// <summary>
    /// The layers are stacked by height to keep surfaces from coinciding: the glowing disc ends at
    /// 0.42 and the gold spots lie at 0.425, one under each contestant's mark.
    /// </summary>
    static SceneObject StageModel() =>
        Shape
            .Group(
                Drum(Contestants * Spacing / 2 + 1.2f, 0.4f, Theme.Card, sides: 40).Scaled(1, 1, 0.35f),
                Drum(Contestants * Spacing / 2 + 1, 0.02f, Theme.Main, sides: 40).Scaled(1, 1, 0.3f).Up(0.4f).Glowing(),
                Block(Contestants * Spacing + 4, 5, 0.3f, Theme.BackdropTop).At(0, 0, 2.2f),
                Shape.Repeat(Contestants, i => Spot(0.32f, Theme.Gold).At(PlaceOf(i), 0.425f, 0))
            )
            .ToObject("Stage model");

    static SceneObject InfoPanel(out Label age, out Label name, out Label town, out Image[] pictures)
    {
        // A lambda may not use an out parameter, so the portraits write to this local array, which
        // is then handed out.
        var faces = new Image[Contestants];
        // ToList runs the lambdas at once. Left lazy, faces would still hold nulls until the row
        // was laid out.
        var portraits = Enumerable.Range(0, Contestants).Select(i => SpritePortrait(out faces[i], 48)).ToList();
        pictures = faces;
        return Overlay(
            "Contestant",
            SortOrder.Hud,
            Card(
                    "Contestant card",
                    Eyebrow("Meet the housemates"),
                    Row(Hero("", out name).OneLine().Wide(), Title("", out age)),
                    Row(Icon(Icons.Pin, 20, Theme.Quiet), Text("", out town).Tinted(Theme.Quiet)),
                    Row(portraits).Spaced(6)
                )
                .Filled(Theme.Glass.WithAlpha(0.94f), radius: 22)
                .Sized(560)
                .Pinned(Alignment.BottomLeft, 24, 24)
        );
    }

    /// <summary>
    /// Made-up contestants, whose details are known at once since there is no backend to ask; their portraits are taken
    /// of the very characters who walk on.
    /// </summary>
    static SceneObject SampleTray(EntranceManager show) =>
        Overlay(
            "Entrance tray",
            SortOrder.Dialogs - 1,
            GlassCard(
                    Heading("House entrance"),
                    Button("Play the show", () => Play(show), Tone.Plain, size: ButtonSize.Small)
                )
                .Sized(240)
                .Pinned(Alignment.TopRight, 16, 16)
        );

    /// <summary>
    /// Details and portraits are filled in before the last call, so the manager has them all when
    /// it receives the players.
    /// </summary>
    static void Play(EntranceManager show)
    {
        var poses = PhotoPoses.Poses;
        var players = Enumerable
            .Range(0, Contestants)
            .Select(i =>
            {
                var gender = i % 2 == 0 ? Genders.Female : Genders.Male;
                // For i = 0 the text is {"id":"sample0","name":"Maya K","gender":"female"}.
                var player = new Player(
                    Json.Parse(
                        $$"""{"id":"sample{{i}}","name":"{{Names[i]}}","gender":"{{gender.ToString().ToLowerInvariant()}}"}"""
                    )
                )
                {
                    characterString = Characters.Generate(i + 11, gender),
                };
                // Ages run from 21 to 42 in steps of three.
                show.contestantScreenInfo[player.name] = new(21 + i * 3, player.name, Towns[i]);
                show.infoPics[i].Sprite = new Sprite(Portraits.Posed(player.characterString, seed: i));
                return player;
            })
            .ToList();
        // One entrance per player, in the same order and tied by id. Poses repeat when there are
        // fewer than eight; the list must not be empty, as the remainder would then divide by
        // zero.
        var entrances = players
            .Select(
                (player, i) =>
                    new PlayerEntrance(
                        Json.Parse($$"""{"id":"{{player.id}}","pose":"{{poses[i % poses.Count].Trigger}}"}""")
                    )
            )
            .ToList();
        show.SetContestantRecipes(entrances, players);
    }
}
