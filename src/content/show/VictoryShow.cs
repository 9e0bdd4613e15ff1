/*
 * Builds the scene and the 14-second timeline that play when a housemate wins. Build places
 * cameras, two crowds, a podium, light beams, a caption and two marks for the contestants around
 * one point in front of the doorstep, then hands the timeline what it must switch, fade, animate
 * or sound. The result is inactive, tagged, and holds named places and tracks through which the
 * contestants and the winning words are supplied. Both contestants' clips are built once and
 * shared by later calls, while the scene objects are made afresh by each call.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Choreography;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The winner on a gold podium outside the house, the runner-up applauding, under beams and confetti.</summary>
static class VictoryShow
{
    /// <summary>
    /// In seconds. The tracks that span the show follow this value, but the first shot's 6 seconds
    /// and the cheers' start times are fixed and need retiming by hand.
    /// </summary>
    const float Length = 14;
    const float MessageAt = 2;

    /// <summary>
    /// Positions below are offsets from this point, and the root is given no position of its own,
    /// so moving this moves the whole scene together.
    /// </summary>
    static readonly Vector3 Stage = FloorPlan.Doorstep + Vector3.Forward * 5;

    public static SceneObject Build()
    {
        var wide = EvictionShow.Shot(
            "Wide Shot",
            Stage + new Vector3(-2.4f, 2.4f, 7.5f),
            Stage + Vector3.Up * 1.3f,
            42
        );
        // Aimed at x 0.5, between the winner at 0 and the runner-up at 1.6, so that both stay in
        // the picture.
        var close = EvictionShow.Shot(
            "Close Shot",
            Stage + new Vector3(0.7f, 1.8f, 3.8f),
            Stage + new Vector3(0.5f, 1.45f, 0),
            36
        );
        // The crowds differ only in seed, place and opposite yaws; the seeds keep one from being a
        // copy of the other.
        var left = Audience
            .Build("Crowd Left", rows: 2, perRow: 7, seed: 77)
            .At(Stage + new Vector3(-3.4f, 0, -0.6f))
            .Turned(yaw: 25);
        var right = Audience
            .Build("Crowd Right", rows: 2, perRow: 7, seed: 91)
            .At(Stage + new Vector3(3.6f, 0, -0.6f))
            .Turned(yaw: -25);
        // The title starts blank and carries a name from RevealScreen, by which its words can be
        // found and set.
        var message = Overlay(
                "Victory",
                SortOrder.Hud + 60,
                Row(
                        Icon(Icons.Trophy.OnDisc(Theme.Gold), 56),
                        Title("").Named(RevealScreen.WinningMessage).Lines(2).Wide()
                    )
                    .Spaced(20)
                    .Padded(new(28, 16))
                    .Filled(Theme.Glass.WithAlpha(0.94f), radius: 22)
                    .Bordered(Theme.Gold.WithAlpha(0.7f), 2)
                    .Sized(760)
                    .Pinned(Alignment.Bottom, 0, 96)
                    .ClickThrough()
            )
            .Grouped(out var shown);
        // Grouped under one parent so that a single activation track switches podium, confetti and
        // beams together.
        var set = new SceneObject("Set").Holding([
            Podium(),
            EntranceShow.Confetti().At(Stage + Vector3.Up * 5),
            .. Enumerable.Range(0, 4).Select(Beam),
        ]);
        // Two sources because they pass through different mixers: muting music silences the tune
        // and leaves the applause, and muting effects does the reverse.
        var (music, cheers) = (new AudioSource(null, Mixers.ShowMusic), new AudioSource(null, Mixers.InHouse));

        // The shots overlap from 5 to 6 seconds, which gives the close shot its one-second ease
        // in; it then runs 9 seconds, to the end at 14. The caption is active from the start, but
        // its fade runs only from 2 to 2.6 seconds. The victor's and clapper's tracks get a name
        // here and no target.
        var timeline = new Timeline(
            "Victory",
            new ActivationTrack(set) { Afterwards = false }.During(0, Length),
            new ActivationTrack(left) { Afterwards = false }.During(0, Length),
            new ActivationTrack(right) { Afterwards = false }.During(0, Length),
            new ShotTrack()
                .Shot(0, 6, wide.Require<VirtualCamera>())
                .Shot(5, Length - 5, close.Require<VirtualCamera>(), easeIn: 1),
            new AnimationTrack { Name = RevealScreen.VictorTrack }.Play(0, Celebrating, duration: Length),
            new AnimationTrack { Name = RevealScreen.ClapperTrack }.Play(0, Clapping, duration: Length),
            new CrowdTrack(left.Require<CrowdAgentController>()).React(0, Length, AnimationType.Cheer),
            new CrowdTrack(right.Require<CrowdAgentController>()).React(0, Length, AnimationType.Cheer),
            new ActivationTrack(message) { Afterwards = false }.During(0, Length),
            new ValueTrack().Over(MessageAt, 0.6f, t => shown.Alpha = t),
            new AudioTrack(music).Play(0, ShowTunes.VictoryTrack, duration: Length, easeOut: 2),
            new AudioTrack(cheers)
                .Play(0.4f, Sounds.Fanfare)
                .Play(1, Sounds.Applause)
                .Play(4, Sounds.Applause)
                .Play(7, Sounds.Confetti)
        );
        // What the activation tracks control starts inactive, matching the state they leave
        // behind. The winner's mark is 0.36 up, the podium's height.
        return new SceneObject("Victory Show")
            .Tagged(HouseManager.VictoryDirectorTag)
            .With(new TimelinePlayer(timeline))
            .With(music)
            .With(cheers)
            .Holding(
                new SceneObject("Winner").At(Stage + Vector3.Up * 0.36f),
                new SceneObject("Runner Up").At(Stage + new Vector3(1.6f, 0, 0.4f)).Turned(yaw: -40),
                wide,
                close,
                message.Inactive(),
                set.Inactive(),
                left.Inactive(),
                right.Inactive()
            )
            .Inactive();
    }

    static AnimationClip Celebrating =>
        field ??= Cycle(
            "Champion",
            1.6f,
            (0, Gestures.Triumph),
            (0.8f, Gestures.Triumph with { Chest = new(-14, 0, 0) })
        );

    /// <summary>
    /// The hands go from 0.16 to 0.04 sideways at the half-way key, so each half-second cycle is
    /// one clap.
    /// </summary>
    static AnimationClip Clapping =>
        field ??= Cycle(
            "Clapping",
            0.5f,
            (0, Pose.Standing with { Hands = new(0.16f, 1.22f, 0.32f, Twist: 70), Mood = Mood.Beaming }),
            (0.25f, Pose.Standing with { Hands = new(0.04f, 1.24f, 0.34f, Twist: 80), Mood = Mood.Beaming })
        );

    /// <summary>
    /// The drums stack to 0.2 + 0.16 = 0.36, where the winner stands; changing either height means
    /// moving that mark too. The spot lies 0.01 higher, clear of the gold surface.
    /// </summary>
    static SceneObject Podium() =>
        Shape
            .Group(
                Drum(0.9f, 0.2f, Theme.Card, sides: 24),
                Drum(0.72f, 0.16f, Theme.Gold, sides: 24).Up(0.2f).Glossy(),
                Spot(0.4f, Theme.Main).Up(0.37f)
            )
            .ToObject("Podium")
            .At(Stage);

    static SceneObject Beam(int index)
    {
        // Even beams go to negative x and odd ones to positive, each further out: -2.5, 3.5, -4.5,
        // 5.5.
        var side = index % 2 == 0 ? -1 : 1;
        // Periods of 3, 3.4, 3.8 and 4.2 seconds keep the beams from swinging in step. Sine and
        // cosine end a full turn where they began, so the loop has no jump.
        var sweep = new AnimationClip("Sweep", 3 + 0.4f * index, loop: true).Turn(
            "",
            phase => new(12 * MathF.Sin(MathF.Tau * phase), 20 * MathF.Cos(MathF.Tau * phase), 0)
        );
        return new SceneObject("Beam")
            .At(Stage + new Vector3(side * (2.5f + index), 0.2f, 1.5f))
            .Turned(pitch: -70, yaw: -side * 20)
            .With(new Animator(sweep))
            .With(
                new LightBeam
                {
                    Color = index < 2 ? Theme.Gold : Theme.Main,
                    Length = 10,
                    Intensity = 0.18f,
                }
            );
    }
}
