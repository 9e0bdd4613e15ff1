namespace Halvenor;

/// <summary>Keeps a door open while any housemate stands in its box.</summary>
public sealed class DoorOpener : Component
{
    static readonly int Open = Animator.Id("Open");

    Animator animator = null!;
    BoxCollider collider = null!;

    protected override void OnCreate() => (animator, collider) = (Require<Animator>(), Require<BoxCollider>());

    protected override void OnUpdate() => animator.SetBool(Open, IsAnyoneIn(collider.Bounds));

    static bool IsAnyoneIn(Bounds doorway)
    {
        if (HouseManager.instance.OrNull() is { } manager)
            foreach (var player in manager.GetPlayers())
                if (player.Exists() && doorway.Contains(player.Owner.Position))
                    return true;
        return false;
    }
}

/// <summary>Bobs on the water.</summary>
public sealed class PoolDebris : Component
{
    public float heightScale = 1;
    public float xScale = 1;

    Vector3 initPos;

    protected override void OnCreate() => initPos = Owner.LocalPosition;

    protected override void OnUpdate() =>
        Owner.LocalPosition = Owner.LocalPosition with
        {
            Y = initPos.Y + heightScale * Maths.Noise(Time.Elapsed * xScale),
        };
}

/// <summary>Switches on a few of its children, chosen at random.</summary>
public sealed class RandomChildActivator : Component
{
    public int amountMax = 3;
    public int amountMin = 1;

    /// <summary>So many children at the end are never chosen.</summary>
    public int cutOff = 1;

    protected override void OnFirstFrame()
    {
        var candidates = Owner.Children.SkipLast(cutOff).ToList();
        var most = Math.Min(amountMax, candidates.Count);
        var count = amountMax < 2 ? 1 : Rng.Range(Math.Min(amountMin, most), most) + 1;
        foreach (var child in candidates.OrderBy(_ => Rng.Value).Take(count))
            child.SetActive(true);
    }
}

/// <summary>Attaches its object to a named descendant of another, each time that it is enabled.</summary>
public sealed class Reparenter : Component
{
    public string targetTransform = "";
    public SceneObject? target;
    public Vector3 newPos;
    public Vector3 newRot;

    protected override void OnEnable()
    {
        if (targetTransform == "" || target?.Find(targetTransform) is not { } parent)
            return;
        Owner.SetParent(parent);
        (Owner.LocalPosition, Owner.LocalEulerAngles) = (newPos, newRot);
    }
}
