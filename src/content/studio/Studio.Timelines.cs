/*
 * Composes the studio's opening and closing sequences as timelines over the same camera, lights,
 * beams, sparkles and captions. Each is a list of tracks that overlap in time, partly made by the
 * shared helpers at the end. Both finish on the close shot, with the wash at the set's own colour
 * and intensity and each beam on its own mark.
 */
namespace Halvenor.Content;

// Both sequences leave the studio as they found it, since it may next be switched on without either.
public sealed partial class Studio
{
    /// <summary>
    /// The last stretch of a track is given as this less its start, as in 4.5 - 2 = 2.5 for the
    /// opening's wash, so a change here alters only how long things take to settle.
    /// </summary>
    const float SequenceSeconds = 4.5f;

    /// <summary>
    /// Positions are offsets from the studio's Location, which Crane adds; the angles are used as
    /// they are.
    /// </summary>
    static readonly (Vector3 Position, Vector3 Angles) CloseShot = (new(0.46f, 1.39f, -2.2f), Vector3.Zero);
    static readonly (Vector3 Position, Vector3 Angles) CraneShot = (new(-2.2f, 2.9f, -6), new(12, 20, 0));
    static readonly (Vector3 Position, Vector3 Angles) WideShot = (new(1.4f, 2.1f, -6), new(6, -9, 0));

    static AudioClip Ident => field ??= Sounds.Tune(nameof(Ident), Instruments.Flute, "G4 C5 E5+G5 - -", 0.3f, 0.06f);

    /// <summary>
    /// Read at each step of the opening rather than when it is built, so the announcer of the
    /// moment counts; with none, the panel fades in.
    /// </summary>
    bool KeepsItsPanel => announcer?.OpensOnItsPanel == true;

    /// <summary>
    /// The first 2.8 seconds belong together: the caption ends then, the circuit makes one pulse at
    /// 1 / 2.8 a second and goes dark, and the first shot lets go. The ident and its visemes must
    /// both start at 0.5, or the mouth falls out of step with the tune.
    /// </summary>
    Timeline Opening(StudioGraphics graphics) =>
        new(
            "Studio opening",
            [
                Crane((0, 2.8f, CraneShot), (0.3f, SequenceSeconds, CloseShot)),
                new LightControlTrack(set.Wash)
                    .Shine(0, 1.4f, Theme.Live, 3)
                    .Shine(0.8f, 2, Theme.Gold, 3)
                    .Shine(2, SequenceSeconds - 2, StudioSet.WashColor, StudioSet.WashIntensity),
                .. Sweeps(),
                new SubtitleTrack(graphics.Caption).Say(0.2f, 2.6f, "Live from the Halvenor studio"),
                new CircuitControlTrack(graphics.Circuit).Pulse(0, 2.8f, rate: 1 / 2.8f),
                new ActivationTrack(graphics.Circuit.Owner) { Afterwards = false }.During(0, 2.8f),
                Sparkles(0.2f),
                // The panel comes in once the crane has landed, unless it is on air already.
                new ValueTrack()
                    .Over(0, 2.6f, _ => graphics.Panels.Alpha = KeepsItsPanel ? 1 : 0)
                    .Over(2.6f, 0.4f, shown => graphics.Panels.Alpha = KeepsItsPanel ? 1 : shown),
                new AudioTrack(set.Mascot.Require<AudioSource>()).Play(0.5f, Ident),
                new VisemeTrack(set.Mascot.Require<VisemeConverter>()).At(0.5f, 2, Mascot.SingsTheName),
            ]
        );

    /// <summary>
    /// The camera rests on the wide shot from 2.4 to 3.1, between its two glides. The panels are
    /// set to full at once, whatever alpha they were left at.
    /// </summary>
    Timeline Closing(StudioGraphics graphics) =>
        new(
            "Studio closing",
            [
                Crane((0, 2.4f, CloseShot), (0.1f, 4.4f, WideShot), (3.1f, SequenceSeconds, CloseShot)),
                new LightControlTrack(set.Wash)
                    .Shine(0, 4, Theme.Sky, 3)
                    .Shine(3.2f, SequenceSeconds - 3.2f, StudioSet.WashColor, StudioSet.WashIntensity),
                .. Sweeps(),
                new SubtitleTrack(graphics.Caption).Say(0.6f, 2.6f, "Stay tuned", Theme.Gold),
                Sparkles(1),
                new SignalTrack().Call(0, () => graphics.Panels.Alpha = 1),
            ]
        );

    /// <summary>The camera glides from shot to shot while they overlap.</summary>
    OrientationTrack Crane(params (float From, float To, (Vector3 Position, Vector3 Angles) Shot)[] shots)
    {
        var track = new OrientationTrack(camera.Owner);
        // Shots come as start and end, but Hold takes a length: 0.3 to 4.5 becomes 4.2 from 0.3.
        foreach (var (from, to, shot) in shots)
            track.Hold(from, to - from, Location + shot.Position, shot.Angles);
        return track;
    }

    /// <summary>
    /// Beams start on each other's marks in reverse order, meet on the mascot and part to their
    /// own: with four, beam 0 goes from mark 3 to mark 0. There must be at least as many marks as
    /// beams.
    /// </summary>
    IEnumerable<TimelineTrack> Sweeps() =>
        set.Beams.Select(
            (beam, i) =>
                new VolumetricLightControlTrack(beam)
                    .Aim(0, 2, set.BeamMarks[^(i + 1)])
                    .Aim(0.2f, 4.1f, set.Mascot)
                    .Aim(2.2f, SequenceSeconds - 2.2f, set.BeamMarks[i])
        );

    /// <summary>
    /// Lasts one second, after which Revert puts the component back as it was before.
    /// </summary>
    ComponentActivationTrack Sparkles(float start) =>
        new ComponentActivationTrack(set.Sparkles) { postPlaybackState = PostPlaybackState.Revert }.During(start, 1);
}
