/*
 * Holds a component enabled while a timeline plays, then settles its state on stop. The track
 * builds a ComponentActivationControl from the bound component and its own post-playback choice.
 * That control records the component's state at timeline start, enables it on each processed
 * frame, and applies the choice when the timeline stops.
 */
namespace Halvenor;

/// <summary>How a <see cref="ComponentActivationTrack"/> leaves its component when the timeline stops.</summary>
public enum PostPlaybackState
{
    Active,
    Inactive,
    Revert,
    LeaveAsIs,
}

/// <summary>Enables one component when a clip begins. It stays on until the whole timeline stops.</summary>
public sealed class ComponentActivationTrack(Component? component = null) : TimelineTrack(component)
{
    PostPlaybackState m_PostPlaybackState = PostPlaybackState.LeaveAsIs;
    ComponentActivationControl? componentControl;

    public PostPlaybackState postPlaybackState
    {
        get => m_PostPlaybackState;
        set
        {
            m_PostPlaybackState = value;
            UpdateTrackMode();
        }
    }

    public ComponentActivationTrack During(float start, float duration) =>
        (ComponentActivationTrack)At(start, duration, new ComponentActivationAsset());

    /// <summary>
    /// Before a control exists this does nothing; the stored value then reaches it through
    /// CreateBehaviour.
    /// </summary>
    public void UpdateTrackMode() => componentControl?.postPlayback = m_PostPlaybackState;

    public override ClipBehaviour CreateBehaviour(ClipAsset asset, object? binding) =>
        componentControl = ComponentActivationControl.Create(binding as Component, m_PostPlaybackState);
}

public sealed class ComponentActivationAsset : ClipAsset
{
    /// <summary>
    /// This control has no component to act on; the track's override supplies the bound one.
    /// </summary>
    public override ClipBehaviour CreateBehaviour() => new ComponentActivationControl();
}

public sealed class ComponentActivationControl : ClipBehaviour
{
    enum InitialState
    {
        Unset,
        Active,
        Inactive,
    }

    public PostPlaybackState postPlayback = PostPlaybackState.Revert;
    public Component? behaviour;

    InitialState m_InitialState;

    public static ComponentActivationControl Create(Component? component, PostPlaybackState postPlayback) =>
        new() { behaviour = component, postPlayback = postPlayback };

    public override void OnTimelineStart(object? binding)
    {
        // Recorded only while Unset, so starting again keeps the first state and Revert still
        // returns to that.
        if (behaviour.Exists() && m_InitialState == InitialState.Unset)
            m_InitialState = behaviour.Enabled ? InitialState.Active : InitialState.Inactive;
    }

    public override void ProcessFrame(object? binding, ClipFrame frame) => behaviour.OrNull()?.Enabled = true;

    public override void OnTimelineStop(object? binding)
    {
        if (!behaviour.Exists() || m_InitialState == InitialState.Unset)
            return;
        // A component that was off at the start ends off under Revert. LeaveAsIs takes the default
        // arm, which writes back the current value.
        behaviour.Enabled = postPlayback switch
        {
            PostPlaybackState.Active => true,
            PostPlaybackState.Inactive => false,
            PostPlaybackState.Revert => m_InitialState == InitialState.Active,
            _ => behaviour.Enabled,
        };
    }
}
