namespace Halvenor.Journeys;

/// <summary>
/// A whole house holds on at the black hole's poles: in a wide window and a tall one, no pole stands across a holder's
/// face in any of the game's shots, the bench's or a holder's own close-ups.
/// </summary>
static class HoldFastFacesJourney
{
    [Journey("hold-fast-faces-clear")]
    static void NoPoleAcrossAFace()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<Singularity>("holdFastSingularity", 0.2, "hold-faces-marker", everyone: true);
        var game = (HoldFast)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        var holding = false;
        record.onCanStartHolding += _ => holding = true;
        var poles = record
            .config.furnitureIds["poleIds"]
            .Select(id => FurnitureController.instance.GetFurnitureItem(id)!)
            .ToList();
        // Every pole is filled by the time holding starts, and the first five seconds of it are pinged whatever the
        // player does: time enough to look through every lens in both shapes.
        Until(
            () => holding && poles.TrueForAll(pole => pole.SeatedPlayerID is not null),
            seconds: 40,
            what: "holding to start"
        );
        Frames(2);
        var holders = poles
            .Select(pole => HouseManager.instance.GetPlayers().First(player => player.playerID == pole.SeatedPlayerID))
            .ToList();
        Expect(holders.Count == 8, $"eight holders, not {holders.Count}");
        // Held fast and let go, each holder's hands close round their post: a loose grip rises along it, not off it.
        foreach (var grip in (ReadOnlySpan<float>)[0, 1])
        {
            foreach (var holder in holders)
                holder.Avatar!.Owner.GetInChildren<Animator>()!.SetFloat("HoldFastGrip", grip);
            Frames(3);
            List<string> off = [];
            for (var i = 0; i < poles.Count; i++)
                foreach (var hand in (string[])["LeftHand", "RightHand"])
                {
                    var at = holders[i].Avatar!.Owner.DepthFirst(hand)!.Position;
                    var apart = FromThePost(poles[i].Owner, at);
                    if (apart > MostOffThePost)
                        off.Add($"{holders[i].playerName}'s {hand} {apart:0.00} m off the post, {at.Y:0.00} m up");
                }
            Expect(off.Count == 0, $"every hand on its post at grip {grip}: {string.Join("; ", off)}");
        }
        // The faces are looked at as the holders hold on.
        foreach (var holder in holders)
            holder.Avatar!.Owner.GetInChildren<Animator>()!.SetFloat("HoldFastGrip", 0);
        Frames(3);
        var surfaces = poles
            .SelectMany(pole =>
                pole.Owner.GetAllInChildren<MeshRenderer>()
                    .Where(renderer =>
                        renderer.IsActiveAndEnabled
                        && renderer.Mesh is not null
                        && renderer.Owner.GetInParents<PlayerController>() is null
                    )
            )
            .Select(SightLines.Surface.Of)
            .ToList();
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
        {
            if (Screen.Size != new Vector2(width, height))
            {
                ResizeWindow(width, height);
                Frames(2);
            }
            var lenses = poles
                .Append(FurnitureController.instance.GetFurnitureItem(record.config.furnitureIds["setId"][0])!)
                .SelectMany(piece => piece.Owner.Find("GameCams")!.GetAllInChildren<VirtualCamera>())
                .Append(game.BenchCam)
                .Concat(
                    holders.SelectMany(holder =>
                        new[]
                        {
                            holder.playerCameraStraightOn,
                            holder.playerCameraSideOnLeft,
                            holder.playerCameraSideOnRight,
                        }.OfType<VirtualCamera>()
                    )
                )
                .ToList();
            List<string> faults = [];
            foreach (var lens in lenses)
            foreach (var holder in holders)
                if (Crossing(lens, holder, surfaces) is { } pole)
                    faults.Add($"{pole} across {holder.playerName}'s face in the \"{lens.Owner.Path}\" shot");
            Picture($"hold-faces-{width}x{height}");
            Expect(faults.Count == 0, $"at {width}x{height}: {string.Join("; ", faults.Distinct())}");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// How far from the post's drawn surface a hand's joint, at the wrist, stands in a hand that closes round it: the
    /// palm's length. A hand that has let go of a post's top stands 0.11–0.25 m off it.
    /// </summary>
    const float MostOffThePost = 0.12f;

    /// <summary>The post's radius, as drawn.</summary>
    const float PostRadius = 0.065f;

    /// <summary>
    /// How far a point stands from the drawn surface of a post: an upright cylinder from the floor to its top, or to the
    /// top of whatever slender piece of it reaches higher.
    /// </summary>
    static float FromThePost(SceneObject pole, Vector3 point)
    {
        var top = pole.DepthFirst("cylinder_top")!.Position.Y;
        foreach (var renderer in pole.GetAllInChildren<MeshRenderer>())
        {
            var bounds = renderer.Bounds;
            var slender = MathF.Max(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z) < 3 * PostRadius;
            if (renderer.IsActiveAndEnabled && slender && renderer.Owner.GetInParents<PlayerController>() is null)
                top = MathF.Max(top, bounds.Max.Y);
        }
        var level = Vector2.Distance(new(point.X, point.Z), new(pole.Position.X, pole.Position.Z));
        var above = MathF.Max(0, point.Y - top) + MathF.Max(0, pole.Position.Y - point.Y);
        return new Vector2(MathF.Max(0, level - PostRadius), above).Length();
    }

    /// <summary>The pole met on the way from the lens to a point of a face it has in its picture, if any.</summary>
    static string? Crossing(VirtualCamera shot, PlayerController holder, List<SightLines.Surface> poles)
    {
        var lens = shot.Owner;
        var points = SightLines.FacePoints(holder, lens.Position).ToList();
        var offset = points[0] - lens.Position;
        var depth = Vector3.Dot(offset, lens.Forward);
        var half = MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad);
        var (x, y) = (Vector3.Dot(offset, lens.Right) / depth, Vector3.Dot(offset, lens.Up) / depth);
        if (depth <= 0.1f || MathF.Abs(y) > half || MathF.Abs(x) > half * Screen.Width / Screen.Height)
            return null;
        foreach (var point in points)
            if (SightLines.FirstHit(poles, lens.Position, point) is { } pole)
                return pole;
        return null;
    }
}
