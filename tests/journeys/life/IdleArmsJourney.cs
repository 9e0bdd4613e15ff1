namespace Halvenor.Journeys;

/// <summary>
/// Housemates of every build standing about with their arms hanging, fidgeting with folded arms, looking about and
/// stretching: no forearm or hand passes into the body, nor hanging into wide hips, read from the posed body itself
/// through each move.
/// </summary>
static class IdleArmsJourney
{
    /// <summary>A forearm this far inside the trunk's outline has gone through it, rather than rest against it.</summary>
    const float MostSunkIn = 0.012f;

    /// <summary>
    /// From the waist up, in the figure's own height: below it the trunk's rings take in the hips' flare, which arms
    /// only come near hanging at the sides, and which the fidgets' reading leaves to the still stance's.
    /// </summary>
    const float LowestChest = 1.05f;

    /// <summary>The still stance and each fidget: the trigger that starts it, its state, how long it plays, and from how high its arms are read.</summary>
    static readonly (string? Trigger, string State, float Seconds, float Lowest)[] Moves =
    [
        (null, "Locomotion.Idle", 3, 0),
        ("Idle4", "TapFoot", 4, LowestChest),
        ("Idle2", "LookAround", 3, LowestChest),
        ("Idle3", "Stretch", 3.8f, LowestChest),
    ];

    static readonly string[] Arms = ["LeftForeArm", "RightForeArm", "LeftHand", "RightHand"];
    static readonly string[] Trunk = ["Hips", "LowerBack", "Spine", "Spine1"];

    [Journey("idle-arms")]
    static void NoArmPassesThroughTheBody()
    {
        GivenInHouse();
        UntilHousematesDressedInFull();
        var standing = Housemates
            .Append(Myself)
            .Where(mate => !mate.isSittingDown && mate.animator!.GetCurrentState().IsName("Locomotion.Idle"))
            .ToList();
        Expect(standing.Count >= 6, $"most of the house standing about, not {standing.Count}");
        List<string> faults = [];
        foreach (var (trigger, state, seconds, lowest) in Moves)
        {
            var fidget = trigger ?? "Idle";
            Step($"every housemate playing {fidget}");
            if (trigger is not null)
                standing.ForEach(mate => mate.animator!.SetTrigger(trigger));
            var deepest = new Dictionary<PlayerController, (float Depth, float Height)>();
            var views = new Dictionary<PlayerController, Bitmap>();
            for (var moment = 0f; moment < seconds; moment += 0.25f)
            {
                Linger(0.25f);
                foreach (var mate in standing.Where(mate => mate.animator!.GetCurrentState().IsName(state)))
                {
                    // Pictured where the arms sink deepest, and otherwise well into the move.
                    var sunk = ArmsSunkIn(mate, lowest);
                    var isDeeper = !deepest.TryGetValue(mate, out var before) || sunk.Depth > before.Depth;
                    if (isDeeper)
                        deepest[mate] = sunk;
                    if (isDeeper || (moment == 2 && before.Depth == 0))
                        views[mate] = FrontView(mate);
                }
            }
            Expect(views.Count == standing.Count, $"everyone standing to have played {fidget}, not {views.Count}");
            Sheet(
                $"idle-arms-{fidget}",
                views.Select(view => ($"{view.Key.playerName} {deepest[view.Key].Depth:0.000}", view.Value))
            );
            faults.AddRange(
                deepest
                    .Where(entry => entry.Value.Depth > MostSunkIn)
                    .Select(entry =>
                        $"{entry.Key.playerName}'s arm {entry.Value.Depth:0.000} into the body {entry.Value.Height:0.00} m up in {fidget}"
                    )
            );
        }
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The housemate close up from a little to one side of their front, with nothing of the house in the way.</summary>
    static Bitmap FrontView(PlayerController mate)
    {
        // Furniture and signs only: a housemate switched off and on again would forget the move they are in.
        var others = Scenes
            .FindAll<FurnitureItem>()
            .Select(item => item.Owner)
            .Concat(Scenes.FindAll<HotSpotItem>().Select(sign => sign.Owner))
            .Where(thing => thing.IsActive)
            .ToList();
        others.ForEach(other => other.SetActive(false));
        var chest = mate.Owner.Position + Vector3.Up * 1.1f;
        var camera = SceneObject
            .Spawn("Front view")
            .At(chest + mate.Owner.Forward * 1.3f + mate.Owner.Right * 0.5f + Vector3.Up * 0.2f)
            .Facing(chest)
            .Add(new Camera { FieldOfView = 40 });
        var film = camera.Target = new RenderTexture(240, 240);
        camera.Render();
        camera.Owner.DestroyNow();
        others.ForEach(other => other.SetActive(true));
        return film.ReadPixels();
    }

    /// <summary>
    /// How far the deepest point of a forearm or hand lies inside the trunk, measured in rings across the trunk: a point is
    /// inside where it lies nearer the ring's middle than the trunk's own surface in that direction.
    /// </summary>
    static (float Depth, float Height) ArmsSunkIn(PlayerController mate, float lowest)
    {
        var body = mate.Avatar!.Body;
        var posed = body.BakeMesh();
        var (skin, bones) = (body.Mesh!.Skin!, body.Bones);
        var root = mate.Owner;
        string Main(int vertex)
        {
            var (share, weights) = (0, skin[vertex].Weights);
            for (var i = 1; i < 4; i++)
                if (weights[i] > weights[share])
                    share = i;
            return bones[(int)skin[vertex].Bones[share]].Name;
        }
        Vector3 Local(int vertex) =>
            root.InverseTransformPoint(body.Owner.TransformPoint(posed.Vertices[vertex].Position));

        List<Vector3> trunk = [],
            arms = [];
        for (var i = 0; i < posed.Vertices.Length; i++)
            if (Main(i) is var bone && Trunk.Contains(bone))
                trunk.Add(Local(i));
            else if (Arms.Contains(bone))
                arms.Add(Local(i));

        var deepest = (Depth: 0f, Height: 0f);
        foreach (var point in arms.Where(point => point.Y > lowest))
        {
            var ring = trunk.FindAll(other => MathF.Abs(other.Y - point.Y) < 0.02f);
            if (ring.Count < 12)
                continue;
            var middle = new Vector2(ring.Average(other => other.X), ring.Average(other => other.Z));
            var (offset, across) = (point.XZ - middle, 0f);
            var towards = MathF.Atan2(offset.Y, offset.X);
            foreach (var other in ring)
            {
                var from = other.XZ - middle;
                var turn = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(from.Y, from.X) - towards, MathF.Tau));
                if (turn < 0.2f)
                    across = MathF.Max(across, from.Length());
            }
            if (across - offset.Length() > deepest.Depth)
                deepest = (across - offset.Length(), point.Y);
        }
        return deepest;
    }
}
