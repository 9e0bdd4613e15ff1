/*
 * Builds the eviction sequence as one tagged scene object: two cameras, the set, two crowds, a
 * sound source and a sixteen-second timeline that drives them. Build makes those parts first,
 * because the timeline's tracks take components straight off them. The four time constants are the
 * shared clock by which shots, crowd reactions, applause and cue signals are placed. The confetti
 * keeps out of that clock: SendOff gives it a timeline of its own, tied to a trigger box at the
 * gate.
 */
using Halvenor.Catalogue;
using Cue = Halvenor.RevealScreen.EvictionCue;

namespace Halvenor.Content;

/// <summary>The evicted stand up, wave goodbye from the doorstep and walk the carpet out past a cheering crowd.</summary>
public static class EvictionShow
{
    /// <summary>
    /// Seconds from the start of the timeline. Keep the four in ascending order: clip lengths are
    /// differences between them, such as WalkOut - Wave = 4.5 and Gone - WalkOut = 9.
    /// </summary>
    const float StandUp = 0.2f;
    const float Wave = 2.5f;
    const float WalkOut = 7;
    const float Gone = 16;

    /// <summary>
    /// Cameras are placed relative to these two points, and the crowds relative to Exit, so moving
    /// either point carries its framing along.
    /// </summary>
    static readonly Vector3 Door = FloorPlan.Doorstep + Vector3.Forward * 1.2f;
    static readonly Vector3 Exit = FloorPlan.Gate + Vector3.Forward;

    public static SceneObject Build()
    {
        var doorShot = Shot("Door Shot", Door + new Vector3(1.6f, 1.6f, 5.5f), Door + Vector3.Up * 1.2f, 36);
        var walkShot = Shot("Walk Shot", Exit + new Vector3(0.9f, 3.4f, 3.2f), Door + new Vector3(0, 0.6f, 4), 46);
        var set = new SceneObject("Set").Holding([
            EntranceShow.Carpet(),
            .. Enumerable.Range(0, 6).Select(EntranceShow.Searchlight),
            SendOff(),
        ]);
        var left = Audience
            .Build("Crowd Left", rows: 2, perRow: 6, seed: 1)
            .At(Exit + new Vector3(-3.2f, 0, -3))
            .Turned(yaw: 90);
        var right = Audience
            .Build("Crowd Right", rows: 2, perRow: 6, seed: 40)
            .At(Exit + new Vector3(3.2f, 0, -3))
            .Turned(yaw: -90);
        var sound = new AudioSource(null, Mixers.InHouse);

        // The door shot runs from 2.5 to 7 and the walk shot from 7 to 16, leaving no gap between
        // them; no shot covers the first 2.5 seconds. Both crowds switch from shock to cheering at
        // 2.5, as the first applause plays.
        var timeline = new Timeline(
            "Eviction",
            new ActivationTrack(set) { Afterwards = false }.During(0, Gone),
            new ActivationTrack(left) { Afterwards = false }.During(0, Gone),
            new ActivationTrack(right) { Afterwards = false }.During(0, Gone),
            new ShotTrack()
                .Shot(Wave, WalkOut - Wave, doorShot.Require<VirtualCamera>())
                .Shot(WalkOut, Gone - WalkOut, walkShot.Require<VirtualCamera>(), easeOut: 1),
            new CrowdTrack(left.Require<CrowdAgentController>())
                .React(0, Wave, AnimationType.Shock)
                .React(Wave, Gone - Wave, AnimationType.Cheer),
            new CrowdTrack(right.Require<CrowdAgentController>())
                .React(0, Wave, AnimationType.Shock)
                .React(Wave, Gone - Wave, AnimationType.Cheer),
            new AudioTrack(sound)
                .Play(Wave, Sounds.Applause)
                .Play(WalkOut, Sounds.Applause)
                .Play(WalkOut + 3, Sounds.Applause),
            new SignalTrack()
                .Emit(StandUp, (int)Cue.StandUp)
                .Emit(Wave, (int)Cue.Wave)
                .Emit(WalkOut, (int)Cue.WalkOut)
                .Emit(Gone, (int)Cue.Gone)
        );
        // The set and crowds start inactive so that nothing of them shows until the activation
        // tracks switch them on at time 0.
        return new SceneObject("Eviction Show")
            .Tagged(HouseManager.EvictionDirectorTag)
            .With(new TimelinePlayer(timeline))
            .With(new SignalReceiver())
            .With(sound)
            .Holding(
                new SceneObject("Wave").At(Door),
                new SceneObject("MoveTo").At(Exit),
                doorShot,
                walkShot,
                set.Inactive(),
                left.Inactive(),
                right.Inactive()
            );
    }

    /// <summary>
    /// A burst of confetti over the gate as the evicted walk through it, whenever they get there. It is part of the set,
    /// so it stands only while the show does, and the housemates left behind never set it off.
    /// </summary>
    static SceneObject SendOff()
    {
        // How long confetti is thrown, not how long it is seen: with a longest particle lifetime
        // of 3 seconds, the object would stay on for 5.5.
        const float Seconds = 2.5f;
        var confetti = EntranceShow.Confetti().At(Vector3.Up * 3.5f).Inactive();
        var emitter = confetti.Require<ParticleEmitter>();
        (emitter.Box, emitter.Rate, emitter.Duration, emitter.Loops) = (new(3, 1, 2.5f), 70, Seconds, false);
        var sound = new AudioSource(null, Mixers.InHouse);
        // Switching the emitter off would take what is still in the air with it, so it stays on until the last has landed.
        var burst = new Timeline(
            "Send-off",
            new ActivationTrack(confetti) { Afterwards = false }.During(0, Seconds + emitter.Lifetime.Max),
            new AudioTrack(sound).Play(0, Sounds.Confetti)
        );
        var director = new TimelinePlayer(burst);
        // The box is a trigger, so it notices a body passing without blocking the gate. The
        // trigger and the rebinder must share the one director that plays this burst.
        return new SceneObject(SendOffName)
            .At(FloorPlan.Gate)
            .With(new BoxCollider(new Bounds(Vector3.Up, new(2.4f, 2, 0.8f))) { IsTrigger = true })
            .With(director)
            .With(sound)
            .With(new TimelineTrigger { director = director })
            .With(new TimelineRebinder { director = director, timelineAsset = [burst] })
            .Holding(confetti);
    }

    public const string SendOffName = "Send-off";

    /// <summary>
    /// The lowest possible priority keeps a shot from outranking other virtual cameras by itself;
    /// the timeline's shot track has to bring it forward.
    /// </summary>
    public static SceneObject Shot(string name, Vector3 from, Vector3 at, float fieldOfView) =>
        new SceneObject(name)
            .At(from)
            .Facing(at)
            .With(new VirtualCamera { FieldOfView = fieldOfView, Priority = int.MinValue });
}
