namespace Halvenor.Engine;

/// <summary>Fades, disables or lets the pointer through a whole branch. Nested groups combine.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>Without this the pointer passes through the branch.</summary>
    public bool BlocksPointer { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>What the groups on and above an object come to.</summary>
    public static GroupState StateOf(SceneObject? member) =>
        member is null ? GroupState.Open : StateOf(member.Parent).Within(member);
}

public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksPointer)
{
    public static readonly GroupState Open = new(1, true, true);

    internal GroupState Within(SceneObject member)
    {
        var state = this;
        for (var i = 0; i < member.Components.Count; i++)
            if (member.Components[i] is CanvasGroup { Enabled: true } group)
                state = (group.IgnoreParentGroups ? Open : state).With(group);
        return state;
    }

    GroupState With(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksPointer && group.BlocksPointer);
}
