namespace Halvenor.Engine;

/// <summary>Blends clips, layer over layer, and writes the result to the objects under an animator.</summary>
sealed class PoseMixer(Animator animator)
{
    readonly List<Slot> slots = [];
    readonly Dictionary<(SceneObject, ChannelKind, object?), Slot> slotsByAddress = [];
    readonly Dictionary<AnimationClip, Slot?[]> bindings = [];

    public SceneObject? Find(string target) =>
        target.Contains('/') ? animator.Owner.Find(target)
        : target == "" ? animator.Owner
        : animator.Owner.Branch().Skip(1).FirstOrDefault(member => member.Name == target);

    /// <summary>A bone that is posed afresh every frame even if no clip turns it, so that it can be bent further.</summary>
    public SceneObject? Claim(string bone) => SlotFor(new(bone, ChannelKind.Turn))?.Target;

    public void Add(AnimationClip clip, float phase, float weight)
    {
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = [.. clip.Channels.Select(channel => SlotFor(channel.Address))];
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Add(clip.Channels[i].Sample(phase), weight);
    }

    /// <summary>Lays what was added since the last layer over the pose so far.</summary>
    public void EndLayer(float weight, AnimatorLayer? layer = null)
    {
        foreach (var slot in slots)
            if (slot.HasInput)
                slot.EndLayer(layer is null || layer.Reaches(slot.Target) ? weight : 0);
    }

    public void Write()
    {
        // Setting a property may run game code that binds more clips.
        for (var i = 0; i < slots.Count; i++)
            slots[i].Write();
    }

    public void Rest()
    {
        foreach (var slot in slots)
            slot.Rest();
    }

    public void Rebind()
    {
        Rest();
        slots.Clear();
        slotsByAddress.Clear();
        bindings.Clear();
    }

    Slot? SlotFor(ChannelAddress address)
    {
        if (Find(address.Target) is not { } target)
            return null;
        var key = (target, address.Kind, address.Detail);
        if (!slotsByAddress.TryGetValue(key, out var slot))
            slots.Add(slotsByAddress[key] = slot = new(target, address.Kind, SetterFor(address, target)));
        return slot;
    }

    Action<Vector4>? SetterFor(ChannelAddress address, SceneObject target) =>
        address.Detail switch
        {
            AnimatedProperty property => property.Bind(target),
            string parameter when Animator.Id(parameter) is var id => value => animator.SetFloat(id, value.X),
            _ => null,
        };

    /// <summary>One animated value of one object.</summary>
    sealed class Slot(SceneObject target, ChannelKind kind, Action<Vector4>? set)
    {
        readonly Quaternion restRotation = target.LocalRotation;
        readonly Vector3 rest = kind == ChannelKind.Move ? target.LocalPosition : target.LocalScale;
        Vector3? written;
        Vector4 sum;
        float total;
        Vector4 result;
        bool isDriven;

        public SceneObject Target => target;
        public bool HasInput => total > 0;

        Vector4 Neutral =>
            kind switch
            {
                ChannelKind.Turn => Vector4.UnitW,
                ChannelKind.Scale => Vector4.One,
                _ => Vector4.Zero,
            };

        public void Add(Vector4 value, float weight)
        {
            sum += Aligned(value, sum) * weight;
            total += weight;
        }

        public void EndLayer(float weight)
        {
            if (weight > 0)
            {
                var value = sum / total;
                var below =
                    isDriven ? result
                    : kind == ChannelKind.Property ? value
                    : Neutral;
                result = Vector4.Lerp(below, Aligned(value, below), MathF.Min(total, 1) * weight);
                isDriven = true;
            }
            (sum, total) = (default, 0);
        }

        public void Write()
        {
            var (value, wasDriven) = (isDriven ? result : Neutral, isDriven);
            isDriven = false;
            if (kind == ChannelKind.Turn)
                target.LocalRotation = restRotation * Vector4.Normalize(value).AsQuaternion();
            else if (kind == ChannelKind.Move)
                written = target.LocalPosition = rest + value.AsVector3();
            else if (kind == ChannelKind.Scale)
                written = target.LocalScale = rest * value.AsVector3();
            else if (wasDriven || kind == ChannelKind.Parameter)
                set?.Invoke(value);
        }

        /// <summary>A position or scale that someone else has set since is left alone: it is the new rest.</summary>
        public void Rest()
        {
            if (kind == ChannelKind.Turn)
                target.LocalRotation = restRotation;
            else if (kind == ChannelKind.Move && target.LocalPosition == written)
                target.LocalPosition = rest;
            else if (kind == ChannelKind.Scale && target.LocalScale == written)
                target.LocalScale = rest;
        }

        // A quaternion and its negative are the same turn, but only the nearer of the two blends the short way.
        Vector4 Aligned(Vector4 value, Vector4 with) =>
            kind == ChannelKind.Turn && Vector4.Dot(value, with) < 0 ? -value : value;
    }
}
