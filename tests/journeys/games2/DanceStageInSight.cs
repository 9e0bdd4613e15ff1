using Halvenor.Avatars;
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A whole house dances on the garden's stage: in a wide window and a tall one, every one of the stage's shots has each
/// dancer and the stage's television whole in the picture, no piece of the house between the lens and a dancer, and
/// none of it close before the lens filling the picture, as the garden's fence and the gate's posts once did.
/// </summary>
static class DanceStageInSight
{
    [Journey("dance-stage-in-sight-retro")]
    static void InTheRetroGarden() => EveryShotOfAFullStage(HouseTheme.Retro);

    [Journey("dance-stage-in-sight-manor")]
    static void InTheManorGarden() => EveryShotOfAFullStage(HouseTheme.Manor);

    [Journey("dance-stage-in-sight-villa")]
    static void InTheVillaGarden() => EveryShotOfAFullStage(HouseTheme.Villa);

    [Journey("dance-stage-in-sight-penthouse")]
    static void InThePenthouseGarden() => EveryShotOfAFullStage(HouseTheme.Penthouse);

    [Journey("dance-stage-in-sight-keep")]
    static void InTheKeepGarden() => EveryShotOfAFullStage(HouseTheme.Keep);

    /// <summary>How near the lens a piece of the house counts as standing before it.</summary>
    const float NearTheLens = 4;

    /// <summary>How much of the picture a piece near the lens may take, at its edges.</summary>
    const float MostNear = 0.05f;

    /// <summary>The joints whose sight tells whether a dancer is hidden: the feet are left to the lawn's flowers.</summary>
    static readonly Bone[] Seen =
    [
        Bone.Head,
        Bone.Spine1,
        Bone.Hips,
        Bone.LeftHand,
        Bone.RightHand,
        Bone.LeftLeg,
        Bone.RightLeg,
    ];

    static void EveryShotOfAFullStage(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        Expect(Housemates.Count == 7, $"a full house of eight, not {Housemates.Count + 1}");
        CompetitionSteps.JoinCompetition<HeadOfHula>(
            "danceDanceRevolutionHeadofhula",
            0,
            $"dance-stage-in-sight-{theme.Bundle}-marker",
            everyone: true
        );
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.Sequence.Count > 0, seconds: 60, what: "the dancers on their pads");
        var record = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        var shots = CompetitionSteps.ShotsOf(record);
        var dancers = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        Expect(dancers.Count == 8, $"eight dancers, not {dancers.Count}");
        var set = record
            .config.furnitureIds.Values.SelectMany(ids => ids)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id)!.Owner)
            .ToList();
        var house = Scenes
            .FindAll<MeshRenderer>()
            .Where(renderer =>
                renderer.IsActiveAndEnabled
                && renderer.Mesh is not null
                && renderer.Owner.GetInParents<PlayerController>() is null
                && !set.Exists(piece => renderer.Owner.IsUnder(piece) || renderer.Owner == piece)
            )
            .Select(Surface.Of)
            .ToList();
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (768, 1024) })
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            Linger(0.5f);
            // A new shape of window opens the chat as a phone's turn does; the player folds it again.
            if (CanClick("Fold chat"))
            {
                Click("Fold chat");
                Linger(0.5f);
            }
            foreach (var shot in shots)
            {
                foreach (var other in shots)
                    other.Priority = other == shot ? int.MaxValue : IGame.Dropped;
                Linger(0.3f);
                Picture($"dance-stage-{theme.Bundle}-{shot.Owner.Name.ToLowerInvariant()}-{width}x{height}");
            }
            CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
                shots,
                [CompetitionSteps.WordsOf(record), .. dancers.Select(Body)],
                whole: true
            );
            List<string> faults = [];
            foreach (var shot in shots)
            {
                foreach (var dancer in dancers)
                foreach (var bone in Seen)
                {
                    var joint = dancer.Avatar!.Owner.DepthFirst(bone.ToString())!.Position;
                    if (FirstHit(house, shot.Owner.Position, joint) is { } piece)
                        faults.Add($"{dancer.playerName}'s {bone} hidden by {piece} in the \"{shot.Owner.Name}\" shot");
                }
                var near = NearShare(house, shot);
                if (near.Share > MostNear)
                    faults.Add($"{near.Share:P0} of the \"{shot.Owner.Name}\" shot filled by {near.By} near its lens");
            }
            Expect(faults.Count == 0, string.Join("; ", faults.Distinct()));
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>A box round a dancer as posed, round the joints, with a head's top of hair.</summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Body(PlayerController dancer)
    {
        var joints = Seen.Select(bone => dancer.Avatar!.Owner.DepthFirst(bone.ToString())!.Position).ToList();
        var head = dancer.Avatar!.Owner.DepthFirst(nameof(Bone.Head))!.Position;
        var (low, high) = (joints.Aggregate(Vector3.Min), joints.Aggregate(Vector3.Max));
        var margin = new Vector3(0.1f, 0, 0.1f);
        return (dancer.playerName, [(low - margin, Vector3.Max(high + margin, head + Vector3.UnitY * 0.2f))]);
    }

    /// <summary>The share of a grid over the picture through which a piece of the house stands near the lens.</summary>
    static (float Share, string By) NearShare(List<Surface> house, VirtualCamera shot)
    {
        var lens = shot.Owner;
        var half = MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad);
        const int Across = 32;
        const int Down = 32;
        var (near, by) = (0, "");
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Down; j++)
        {
            var (x, y) = ((i + 0.5f) / Across * 2 - 1, (j + 0.5f) / Down * 2 - 1);
            var ray = Vector3.Normalize(
                lens.Forward + lens.Right * (x * half * Screen.Width / Screen.Height) + lens.Up * (y * half)
            );
            if (FirstHit(house, lens.Position, lens.Position + ray * NearTheLens) is { } piece)
                (near, by) = (near + 1, piece);
        }
        return (near / (float)(Across * Down), by);
    }

    /// <summary>The first piece of the house met on the way from one point to another, if any.</summary>
    static string? FirstHit(List<Surface> house, Vector3 from, Vector3 to)
    {
        var (direction, length) = (Vector3.Normalize(to - from), Vector3.Distance(from, to));
        foreach (var surface in house)
            if (surface.Meets(from, direction, length - 0.05f))
                return surface.Name;
        return null;
    }

    /// <summary>A drawn piece's triangles in the world, with their box, for rays to test.</summary>
    sealed record Surface(string Name, Vector3[] Corners, Vector3 Min, Vector3 Max)
    {
        public static Surface Of(MeshRenderer renderer)
        {
            var mesh = renderer.Mesh!;
            var corners = Array.ConvertAll(
                mesh.Indices[..mesh.IndexCount],
                index => renderer.Owner.TransformPoint(mesh.Vertices[index].Position)
            );
            var bounds = renderer.Bounds;
            return new(renderer.Owner.Path, corners, bounds.Min, bounds.Max);
        }

        /// <summary>Whether a ray meets any of its triangles, from either side, within that length.</summary>
        public bool Meets(Vector3 from, Vector3 direction, float length)
        {
            if (!CrossesTheBox(from, direction, length))
                return false;
            for (var i = 0; i + 2 < Corners.Length; i += 3)
            {
                var (a, b, c) = (Corners[i], Corners[i + 1], Corners[i + 2]);
                var (ab, ac) = (b - a, c - a);
                var p = Vector3.Cross(direction, ac);
                var det = Vector3.Dot(ab, p);
                if (MathF.Abs(det) < 1e-9f)
                    continue;
                var s = from - a;
                var u = Vector3.Dot(s, p) / det;
                if (u < 0 || u > 1)
                    continue;
                var q = Vector3.Cross(s, ab);
                var v = Vector3.Dot(direction, q) / det;
                if (v < 0 || u + v > 1)
                    continue;
                var along = Vector3.Dot(ac, q) / det;
                if (along > 0.01f && along < length)
                    return true;
            }
            return false;
        }

        bool CrossesTheBox(Vector3 from, Vector3 direction, float length)
        {
            var (enter, leave) = (0f, length);
            for (var axis = 0; axis < 3; axis++)
            {
                var (o, d, low, high) = (from[axis], direction[axis], Min[axis], Max[axis]);
                if (MathF.Abs(d) < 1e-9f)
                {
                    if (o < low || o > high)
                        return false;
                    continue;
                }
                var (t1, t2) = ((low - o) / d, (high - o) / d);
                (enter, leave) = (MathF.Max(enter, MathF.Min(t1, t2)), MathF.Min(leave, MathF.Max(t1, t2)));
                if (enter > leave)
                    return false;
            }
            return true;
        }
    }
}
