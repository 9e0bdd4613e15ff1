namespace Halvenor;

/// <summary>Brings a housemate back into view on their pole, and keeps their hands on its grip as it loosens.</summary>
public sealed class HoldFast_StateBehavior : StateBehaviour
{
    const float LooseLift = 0.25f;

    /// <summary>The post's reach over its top, a metre tall, which is shortened to its holder.</summary>
    public const string GripRod = "Grip rod";

    /// <summary>How far over its hand target a hand closes round the post.</summary>
    const float HandsBreadth = 0.05f;

    /// <summary>How far under the head's joint the post's reach ends, clear of the chin from every lens.</summary>
    const float UnderTheChin = 0.12f;

    /// <summary>The highest the hands rise as the grip loosens: a hand under the top of the post.</summary>
    float _highest = float.MaxValue;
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
            point.Position = point.Position with { Y = MathF.Min(_chestLocation.Y + offset, _highest) };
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
        // The post reaches on up behind the hands to under the holder's chin, and a loosening grip slides the hands up
        // it, as far as a hand under its top: they never hold air over a short post, nor the post stand over a face.
        var top = _ikParent.Position.Y;
        if (piece.Owner.DepthFirst(GripRod) is { } rod && player.Owner.DepthFirst("Head") is { } head)
        {
            var reach = head.Position.Y - UnderTheChin - rod.Position.Y;
            rod.LocalScale = new(1, MathF.Max(reach, 0.01f), 1);
            rod.SetActive(reach > 0);
            top = MathF.Max(top, rod.Position.Y + reach);
        }
        _highest = MathF.Max(top - HandsBreadth, _chestLocation.Y);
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
