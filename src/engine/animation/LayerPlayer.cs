/*
 * Keeps a stack of overlapping playbacks for one layer, advances their clocks and turns them into
 * weighted clips and root motion. Animator.Step calls Advance first, which may take a transition
 * and then walks the stack from newest to oldest. Notify must follow once the pose is written: it
 * reports what Advance left in the announced state, the entry flag and the passed clip range.
 * Enter, Seek and Restart change the stack between those steps.
 */
using System.Runtime.InteropServices;

namespace Halvenor.Engine;

/// <summary>One animator's progress through one layer.</summary>
sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    const int MostOverlapping = 6;

    // The last is the current state. Each fades in over all that came before it, so an interruption never jumps.
    readonly List<Playback> playbacks = layer.States is [var first, ..] ? [new(first, 0, 0)] : [];
    /// <summary>
    /// Scratch space that Play refills for each playback, to save a new list every time.
    /// </summary>
    readonly List<(AnimationClip Clip, float Weight)> clips = [];
    readonly Dictionary<AnimatorState, StateBehaviour[]> behaviours = [];
    /// <summary>
    /// The state that behaviours were last told about, which is the one that OnStateExit must go
    /// to.
    /// </summary>
    AnimatorStateInfo announced;
    bool isNewlyEntered = true;
    (AnimationClip? Clip, float From, float To) passed;

    public AnimatorLayer Layer => layer;
    public float Weight { get; set; } = layer.Weight;
    public bool IsInTransition => playbacks.Count > 1;
    public AnimatorStateInfo Info => playbacks is [.., var now] ? new(now.State, now.Rounds, now.Length) : default;

    /// <summary>
    /// Without a fade the new state stands alone. At the limit the oldest playback is dropped, and
    /// the next oldest becomes the base that takes whatever weight is left.
    /// </summary>
    public void Enter(AnimatorState state, float normalizedTime, float fade)
    {
        if (fade <= 0)
            playbacks.Clear();
        else if (playbacks.Count == MostOverlapping)
            playbacks.RemoveAt(0);
        playbacks.Add(new(state, normalizedTime, fade));
        isNewlyEntered = true;
    }

    /// <summary>
    /// Changes the clock but keeps the age, so a fade in progress carries on. The stack must not be
    /// empty.
    /// </summary>
    public void Seek(float normalizedTime) => playbacks[^1] = playbacks[^1] with { Rounds = normalizedTime };

    public void Restart()
    {
        if (layer.States is [var start, ..])
            Enter(start, 0, 0);
    }

    /// <summary>Moves on by a time, adding the layer's clips to the mixer and its travel to the root motion.</summary>
    public void Advance(float delta, PoseMixer mixer, ref RootMotion root)
    {
        if (playbacks.Count == 0)
            return;
        TakeTransition();

        var (own, unclaimed) = (new RootMotion(), 1f);
        // Taken after TakeTransition, since adding to the list could move its storage and leave
        // the span on the old array.
        var all = CollectionsMarshal.AsSpan(playbacks);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            all[i].Age += delta;
            // Each playback takes its share of what the newer ones left, and the oldest takes the
            // rest, so the weights sum to 1. With three, the newer two both halfway through their
            // fades, they get 0.5, 0.25 and 0.25.
            var share = i == 0 || all[i].Age >= all[i].Fade ? 1 : Maths.SmoothStep(0, 1, all[i].Age / all[i].Fade);
            Play(ref all[i], delta, unclaimed * share, i == all.Length - 1, mixer, ref own);
            unclaimed *= 1 - share;
            if (share < 1)
                continue;
            // A fully faded playback hides all older ones, so they are dropped and IsInTransition
            // can turn false.
            playbacks.RemoveRange(0, i);
            break;
        }
        // A layer without travel of its own leaves that of the layers below untouched. Otherwise
        // the two blend: a yaw of 10 below and 30 here at weight 0.5 gives 20.
        mixer.EndLayer(Weight, layer);
        if (own != default)
            root = new(Vector3.Lerp(root.Step, own.Step, Weight), float.Lerp(root.Yaw, own.Yaw, Weight));
    }

    /// <summary>Runs the game's code for the frame just posed.</summary>
    public void Notify()
    {
        // The fields are updated before any game code runs, so a behaviour that calls Play marks
        // an entry for the next frame and it isn't lost. A state entered and replaced between two
        // calls is never announced.
        var (now, left, hasEntered) = (Info, announced, isNewlyEntered);
        (announced, isNewlyEntered) = (now, false);
        if (hasEntered)
        {
            Tell(left, static call => call.Behaviour.OnStateExit(call.Animator, call.Info));
            Tell(now, static call => call.Behaviour.OnStateEnter(call.Animator, call.Info));
        }
        Tell(now, static call => call.Behaviour.OnStateUpdate(call.Animator, call.Info));
        if (Weight > 0)
            passed.Clip?.FireEvents(animator, passed.From, passed.To);
    }

    /// <summary>
    /// Takes at most one transition a frame, with those from any state first.
    /// </summary>
    void TakeTransition()
    {
        var now = playbacks[^1];
        foreach (var transition in layer.FromAnyState)
            if ((transition.Target != now.State || transition.IsTriggered) && TryTake(transition))
                return;
        foreach (var transition in now.State.Transitions)
            if (TryTake(transition))
                return;

        bool TryTake(AnimatorTransition transition)
        {
            if (!transition.TryTake(animator, now.Rounds))
                return false;
            Enter(transition.Target, 0, transition.Fade);
            return true;
        }
    }

    void Play(ref Playback playback, float delta, float weight, bool isCurrent, PoseMixer mixer, ref RootMotion root)
    {
        clips.Clear();
        playback.State.Motion?.Gather(animator, 1, clips);
        // With no clips the clock runs at one round a second, which also keeps 1 / rate finite.
        var (rate, leading) = (clips.Count == 0 ? 1f : 0, default((AnimationClip? Clip, float Weight)));
        foreach (var entry in clips)
        {
            // Halves of a 1 s and a 2 s clip give 0.5 + 0.25 = 0.75 rounds a second, so a round
            // lasts about 1.33 s.
            rate += entry.Weight / entry.Clip.Length;
            leading = entry.Weight > leading.Weight ? entry : leading;
        }

        var from = playback.Rounds;
        var to = playback.Rounds += delta * rate * (playback.State.Pace?.Invoke(animator) ?? 1);
        playback.Length = 1 / rate;
        // Events come only from the current state's heaviest clip; on a tie, the first gathered
        // wins.
        if (isCurrent)
            passed = (leading.Clip, from, to);

        root.Yaw += (playback.State.Steering?.Invoke(animator) ?? 0) * delta * weight;
        // A looping clip uses the plain difference in rounds, so going from 0.9 to 1.1 counts as
        // 0.2 across the seam. At layer weight 0 the clock still runs, but nothing reaches the
        // mixer.
        foreach (var (clip, share) in clips)
        {
            // Travel follows the clip's own time, so that a blended stride still matches the ground covered.
            var seconds = (clip.Loops ? to - from : clip.PhaseAt(to) - clip.PhaseAt(from)) * clip.Length;
            root.Step += clip.Velocity * (seconds * share * weight);
            root.Yaw += clip.TurnRate * seconds * share * weight;
            if (Weight > 0)
                mixer.Add(clip, clip.PhaseAt(to), share * weight);
        }
    }

    void Tell(
        AnimatorStateInfo info,
        Action<(StateBehaviour Behaviour, Animator Animator, AnimatorStateInfo Info)> call
    )
    {
        if (info.State is not { Behaviours.Count: > 0 } state)
            return;
        // Made on first use and kept per state, so a behaviour's fields survive leaving and
        // re-entering.
        if (!behaviours.TryGetValue(state, out var made))
            behaviours[state] = made = [.. state.Behaviours.Select(make => make())];
        foreach (var behaviour in made)
            Logbook.Guard(call, (behaviour, animator, info));
    }

    record struct Playback(AnimatorState State, float Rounds, float Fade, float Age = 0, float Length = 1);
}

/// <summary>A frame's travel in the animated object's own frame.</summary>
record struct RootMotion(Vector3 Step, float Yaw);
