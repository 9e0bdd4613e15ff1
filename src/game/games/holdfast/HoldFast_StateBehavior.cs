namespace Halvenor;

/// <summary>Brings a housemate back into view on their pole, and keeps their hands on its grip as it loosens.</summary>
public sealed class HoldFast_StateBehavior : StateBehaviour
{
    const float LooseLift = 0.25f;
    const string GripParameter = "HoldFastGrip";

    PlayerController? _playerController;
    Vector3 _chestLocation;
    SceneObject? _ikParent;
    readonly List<SceneObject> _ikPoints = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _playerController = animator.Owner.GetInParents<PlayerController>();
        _playerController?.StartRoutine(Settle(_playerController, withHands: true));
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) =>
        SetPoints(LooseLift * animator.GetFloat(GripParameter));

    void SetPoints(float offset)
    {
        foreach (var point in _ikPoints.Where(point => point.Exists()))
            point.Position = point.Position with { Y = _chestLocation.Y + offset };
    }

    /// <summary>Places the avatar on the first seat of what it sits on, and shows it.</summary>
    internal IEnumerator<Wait> Settle(PlayerController player, bool withHands)
    {
        do yield return Wait.EndOfFrame;
        while (player.Avatar is { IsBuilding: true });
        if (player.sittingDownFurniture is not { Seats: [var seat, ..] } piece)
            yield break;
        (player.Owner.Position, player.Owner.Rotation) = (seat.transform.Position, seat.transform.Rotation);
        player.Reappear();
        if (!withHands)
            yield break;

        _ikParent = piece.Owner.DepthFirst("cylinder_top");
        if (_ikParent is null || player.Owner.DepthFirst("Spine1") is not { } chest)
            yield break;
        _chestLocation = chest.Position;
        foreach (var child in _ikParent.Children.Where(child => child.Tag == "IK"))
        {
            SetPoints(0);
            _ikPoints.Add(child);
        }
        SetPoints(0);
        player.locoAgent?.SetUpIKHands(Point("IKL"), Point("IKR"), Point("IKL_Hint"), Point("IKR_Hint"));
    }

    SceneObject? Point(string name) => _ikPoints.Find(point => point.Name == name);
}

/// <summary>Brings a housemate back into view on the singularity's set, hands free.</summary>
public sealed class Singularity_StateBehavior : StateBehaviour
{
    readonly HoldFast_StateBehavior settling = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (animator.Owner.GetInParents<PlayerController>() is { } player)
            player.StartRoutine(settling.Settle(player, withHands: false));
    }
}
