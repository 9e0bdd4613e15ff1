namespace Halvenor;

public sealed partial class PlayerController
{
    const float FloorSearchRadius = 100;
    const float TravelTimeAllowance = 1.3f;

    public NavAgent? agent;
    public LocomotionSimpleAgent? locoAgent;
    public Action? onMoveComplete;

    /// <summary>How near the end of its path, in metres, a walk counts as over.</summary>
    public float locationEndTestDistance2 = 1;

    Routine? MoveToTargetRoutine;

    public LocomotionSimpleAgent? LogoAgent => locoAgent;

    /// <summary>Asks the server for a walk. The avatar sets off when the answer comes back.</summary>
    public void MoveTo(Vector3 position, string toRoom, Action? onMoveComplete = null)
    {
        this.onMoveComplete = onMoveComplete;
        MyHouseGameFullScreen.instance.DestroyOptions();
        ChangeFurnitureScreen.instance.OrNull()?.Close();
        HouseManager.instance.MoveTo(Owner.Position, position, Owner.EulerAngles, room, toRoom);
    }

    public void MoveToAndSitDownCommand(Furniture furniture, Action? onMoveComplete = null)
    {
        this.onMoveComplete = onMoveComplete;
        HouseManager.instance.MoveToAndSitDown(furniture);
    }

    public void MoveToAndLieDownCommand(Furniture furniture, Action? onMoveComplete = null)
    {
        this.onMoveComplete = onMoveComplete;
        HouseManager.instance.MoveToAndLieDown(furniture);
    }

    /// <inheritdoc cref="MoveToLocal(Vector3, bool)"/>
    public float MoveToLocal(Vector3 to, Vector3 from, DateTime timeStamp, bool enforceTravelTime) =>
        MoveToLocal(to, enforceTravelTime);

    /// <summary>Starts walking, unless seated, and gives the seconds that it should take.</summary>
    public float MoveToLocal(Vector3 to, bool enforceTravelTime)
    {
        Unfreeze();
        sittingDownFurniture.OrNull()?.SeatedPlayerID = "";
        if (isSittingDown || agent is null)
            return 0;

        Navigation.SamplePosition(to, out var goal, FloorSearchRadius);
        var path = Navigation.CalculatePath(Owner.Position, goal);
        agent.SetPath(path);
        var estimate = path.Corners.Zip(path.Corners.Skip(1), Vector3.Distance).Sum() / agent.Speed;
        var patience = enforceTravelTime ? estimate * TravelTimeAllowance : float.PositiveInfinity;
        CancelMovement();
        MoveToTargetRoutine = StartRoutine(WatchPath(agent, goal, patience, onMoveComplete));
        return estimate;
    }

    /// <summary>
    /// Joins a walk that set off before this client heard of it: the avatar stands where the walk has got to by now, at
    /// its own pace along its own path, and walks on from there, arriving when everybody else sees it arrive.
    /// </summary>
    /// <returns>The seconds still to walk.</returns>
    public float TakeUpWalk(Vector3 from, Vector3 to, DateTime began)
    {
        if (isSittingDown || agent is null)
            return MoveToLocal(to, false);
        Navigation.SamplePosition(from, out var start, FloorSearchRadius);
        Navigation.SamplePosition(to, out var goal, FloorSearchRadius);
        var corners = Navigation.CalculatePath(start, goal).Corners;
        var walked = (float)(TrueTime.Instance.HouseNow - began).TotalSeconds * agent.Speed;
        if (corners.Count > 1)
        {
            var reached = FindPointAlongPath(corners, walked);
            agent.Warp(reached);
            var ahead = FindPointAlongPath(corners, walked + 0.5f) - reached;
            if (ahead.Flat.LengthSquared() > 1e-4f)
                Owner.Rotation = Quaternion.LookRotation(ahead.Flat.Normalized);
        }
        return MoveToLocal(to, false);
    }

    public void GetupAndCompleteMove()
    {
        if (isSittingDown)
            GetUpPlayer_Default(false);
        onMoveComplete?.Invoke();
    }

    public void CancelMovement()
    {
        MoveToTargetRoutine?.Stop();
        MoveToTargetRoutine = null;
    }

    public static Vector3 FindPointAlongPath(IReadOnlyList<Vector3> corners, float distance)
    {
        if (distance < 0)
            return corners[0];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var length = Vector3.Distance(from, to);
            if (distance <= length)
                return Vector3.MoveTowards(from, to, distance);
            distance -= length;
        }
        return corners[^1];
    }

    public void SetUpCharacterPosition(Vector3 position, Vector3 targetPosition, Quaternion rotation, string room)
    {
        GetupAndCompleteMove();
        MoveToLocal(targetPosition, false);
    }

    public void ChangeAnimationSet(string setName)
    {
        Logbook.Info($"player: {Owner.Name} ChangeAnimationSet setName: {setName}");
        locoAgent?.ChangeAnimationLayer(setName);
    }

    // Measured along the path, so that a goal just behind a wall doesn't count as reached.
    IEnumerator<Wait> WatchPath(NavAgent walker, Vector3 goal, float patience, Action? arrived)
    {
        var deadline = Time.Elapsed + patience;
        yield return Wait.Frame;
        while (walker.RemainingDistance > locationEndTestDistance2 && !walker.IsStopped)
        {
            yield return Wait.Frame;
            if (Time.Elapsed > deadline)
                walker.Warp(goal);
        }
        walker.IsStopped = true;
        arrived?.Invoke();
    }

    void EnableAgentOnFirstMesh()
    {
        HouseManager.instance.OnNavMeshBuilt -= EnableAgentOnFirstMesh;
        if (!isSittingDown && !isStandingDown)
            agent?.Enabled = true;
    }
}
