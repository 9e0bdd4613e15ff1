/*
 * Builds the entrance show as a tree of objects driven by one Timeline. Build makes a star that
 * tracks the player, three cameras aimed at it, the set and two audio sources; the timeline moves
 * the cameras, cuts between them, plays the sound and emits the cues. Carpet, Searchlight and
 * Confetti make up the set. Positions come from FloorPlan, and the walk runs from the gate towards
 * lower Z.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A new housemate's walk from the gate to the lounge: carpet, searchlights, confetti and a crowd.</summary>
static class EntranceShow
{
    /// <summary>
    /// Seconds from the show's start. They cut it into shots from 0 to 3, 3 to 6.6 and 6.6 to 11.6.
    /// Camera moves, shots and cues share them, so that they shift together.
    /// </summary>
    const float Arrival = 3;
    const float Approach = 6.6f;
    const float Indoors = 10.4f;
    const float End = Indoors + 1.2f;
    const float CarpetWidth = 1.8f;
    const int PostsASide = 6;

    static readonly Vector3 Start = FloorPlan.Gate + Vector3.Back;
    static readonly Vector3 Door = FloorPlan.Doorstep;
    static readonly Color[] PartyColors = [Theme.Main, Theme.Live, Theme.Gold, Theme.Violet];

    public static SceneObject Build()
    {
        var star = new SceneObject("Star").At(Start);
        var crane = Shot("Crane", star, out var craneShot, fieldOfView: 42);
        var ahead = Shot("Ahead", star, out var aheadShot, fieldOfView: 36);
        var behind = Shot("Behind", star, out var behindShot, fieldOfView: 48);
        var set = new SceneObject("Set").Holding([Carpet(), .. Enumerable.Range(0, 6).Select(Searchlight), Confetti()]);
        var (music, crowd) = (new AudioSource(null, Mixers.ShowMusic), new AudioSource(null, Mixers.InHouse));

        // The crane and behind cameras move relative to fixed points, Start and Door, while ahead
        // adds its offset to the star and so travels with the walker, 4 nearer the house. The last
        // shot eases out over End - Indoors = 1.2 seconds, beginning as the tutorial and roof cues
        // go out.
        var timeline = new Timeline(
            "Entrance",
            new ActivationTrack(set) { Afterwards = false }.During(0, End),
            new ValueTrack().Over(0, End, _ => FollowPlayer(star)),
            new ValueTrack().Over(
                0,
                Arrival,
                t => crane.Position = Start + Vector3.Lerp(new(-7, 7, -10), new(-2.4f, 2, -5), t)
            ),
            new ValueTrack().Over(
                Arrival,
                Approach - Arrival,
                t => ahead.Position = star.Position + new Vector3(1.3f - 2.2f * t, 1.45f, -4)
            ),
            new ValueTrack().Over(
                Approach,
                End - Approach,
                t => behind.Position = Door + new Vector3(0.8f, 2 + 2.2f * t, 8 - t)
            ),
            new ShotTrack()
                .Shot(0, Arrival, craneShot)
                .Shot(Arrival, Approach - Arrival, aheadShot)
                .Shot(Approach, End - Approach, behindShot, easeOut: End - Indoors),
            new AudioTrack(music).Play(0, Soundtrack.Entrance, duration: End, easeOut: 1.5f),
            new AudioTrack(crowd)
                .Play(0.6f, Sounds.Fanfare)
                .Play(Arrival, Sounds.Applause)
                .Play(Approach + 1, Sounds.Applause),
            new SignalTrack()
                .Emit(Arrival, (int)EntranceCue.WalkIn)
                .Emit(Indoors, (int)EntranceCue.StartTutorial)
                .Emit(Indoors, (int)EntranceCue.LiftRoof)
        );
        // The set starts inactive, for the activation track to switch on. Initial and MoveTo mark
        // the start by the gate and the spawn point.
        return new SceneObject("Entrance Show")
            .Tagged(HouseManager.EntranceDirectorTag)
            .With(new TimelinePlayer(timeline))
            .With(new SignalReceiver())
            .With(music)
            .With(crowd)
            .Holding(
                new SceneObject("Initial").At(Start),
                new SceneObject("MoveTo").At(FloorPlan.Spawn),
                star,
                crane,
                ahead,
                behind,
                set.Inactive()
            );
    }

    // Until the player has been brought to the gate, the cameras wait there.
    static void FollowPlayer(SceneObject star)
    {
        // A missing, vanished or off-carpet player leaves the star at its last place, so the final
        // shot holds there once the walker nears the spawn point.
        if (PlayerController.s_mainPlayer.OrNull() is { IsVanished: false } player && IsOnCarpet(player.Owner.Position))
            star.Position = player.Owner.Position;
    }

    static bool IsOnCarpet(Vector3 point) => MathF.Abs(point.X - Start.X) < 3 && point.Z > FloorPlan.Spawn.Z + 1;

    /// <summary>
    /// The lowest priority makes these cameras give way to others unless the shot track picks one.
    /// </summary>
    static SceneObject Shot(string name, SceneObject star, out VirtualCamera camera, float fieldOfView) =>
        new SceneObject(name).With(
            camera = new()
            {
                Priority = int.MinValue,
                FieldOfView = fieldOfView,
                LookAt = star,
                LookAtOffset = new(0, 1.2f, 0),
            }
        );

    internal static SceneObject Carpet()
    {
        var length = FloorPlan.Grounds.MaxZ - Door.Z;
        // Six posts leave five gaps. With a length of 12, the gap is (12 - 2) / 5 = 2, and the
        // posts stand from -5 to 5, 1 short of each end. The ropes use the same gap but number one
        // fewer, so each hangs between two posts.
        var gap = (length - 2) / (PostsASide - 1);
        var post = Shape.Group(
            Joinery.Drum(0.15f, 0.05f, Theme.Gold),
            Joinery.Post(0.03f, 0.9f, Theme.Gold),
            Joinery.Ball(0.07f, Theme.Gold).At(0, 0.93f, 0)
        );
        var rope = Joinery.Pipe(0.025f, Theme.Main, new(0, 0.85f, -gap / 2), new(0, 0.58f, 0), new(0, 0.85f, gap / 2));
        var bulbs = Shape.Sphere(0.05f, 6).Painted(Color.White).Glowing().InRow(22, new(0, 0, length / 22));
        var side = Shape.Group(
            post.Glossy().InRow(PostsASide, new(0, 0, gap)).At(0.35f, 0, 0),
            rope.InRow(PostsASide - 1, new(0, 0, gap)).At(0.35f, 0, 0),
            bulbs.At(0, 0.06f, 0)
        );
        // The upper floor is 0.2 narrower, so gold shows 0.1 wide along each edge, and it lies
        // 0.006 higher so that the two surfaces do not flicker through each other.
        return Shape
            .Group(
                Shape.Floor(CarpetWidth, length).Painted(Theme.Gold).At(0, 0.04f, 0),
                Shape.Floor(CarpetWidth - 0.2f, length).Painted(Theme.Main.Darker(0.25f)).At(0, 0.046f, 0),
                side.At(CarpetWidth / 2, 0, 0).MirroredX()
            )
            .ToObject("Carpet")
            .At(Door + Vector3.Forward * length / 2);
    }

    internal static SceneObject Searchlight(int index)
    {
        // Lamps stand in pairs, even indexes on the negative X side. Index 3 gives side 1, the
        // fourth colour, a Z offset of 0.6 - 4.4 = -3.8 and a sweep of 3.1 seconds; the differing
        // lengths keep the lamps out of step.
        var (side, color) = (index % 2 == 0 ? -1 : 1, PartyColors[index % PartyColors.Length]);
        // The clip finds its target by the name Lamp, which the housing is given below, so the two
        // must match.
        var sweep = new AnimationClip("Sweep", 2.2f + 0.3f * index, loop: true).Turn(
            "Lamp",
            phase => new(22 * MathF.Sin(MathF.Tau * phase), 18 * MathF.Cos(MathF.Tau * phase), 0)
        );
        var housing = Shape.Group(
            Shape.Cone(0.14f, 0.22f, 0.4f).Painted(Theme.Card),
            Shape.Disc(0.19f).At(0, 0.21f, 0).Painted(color).Glowing()
        );
        return Joinery
            .Drum(0.24f, 0.16f, Theme.Card)
            .ToObject("Searchlight")
            .At(Start.X + 1.75f * side, 0, Start.Z + 0.6f - 4.4f * (index / 2))
            .With(new Animator(sweep))
            .Holding(
                housing
                    .Turned(pitch: 90)
                    .ToObject("Lamp")
                    .At(0, 0.32f, 0)
                    .Turned(pitch: -68, yaw: -90 * side)
                    .Holding(
                        new SceneObject("Beam").With(
                            new LightBeam
                            {
                                Color = color,
                                Length = 9,
                                Intensity = 0.16f,
                            }
                        )
                    )
            );
    }

    internal static SceneObject Confetti() =>
        new SceneObject("Confetti").At((Start + Door) / 2 + Vector3.Up * 4.5f).With(Streamers());

    static ParticleEmitter Streamers()
    {
        // At 110 pieces a second, each living 3 to 4.2 seconds, about 400 are in the air once the
        // flow is steady.
        var streamers = new Confetti(new(5, 1.5f, 13), Rate: 110, Lifetime: (3, 4.2f), Speed: 0.2f, Gravity: 2.4f)
        {
            Size = (0.06f, 0.11f),
            Spin = (-240, 240),
            Drag = 2,
            Colors = PartyColors,
        }.Emitter();
        streamers.ColorOverLife = Color.White;
        return streamers;
    }
}
