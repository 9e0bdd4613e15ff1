using Halvenor.Catalogue;
using Halvenor.Content;
using SkiaSharp;

namespace Halvenor.Journeys;

/// <summary>
/// Housemates in long skirts and gowns seated in the way that crosses the legs, at ease and sat back: no part of a leg
/// that the skirt covers standing shows through it, read from the posed body as a player looking on from about the room
/// sees it.
/// </summary>
static class LongSkirtJourney
{
    /// <summary>
    /// What each sitter wears, how far below the top of the thighs its skirt hangs standing, and the seat and ways of
    /// sitting they are read in.
    /// </summary>
    static readonly (string[] Clothes, float Length, PieceKind Seat, int Nth, int[] Poses)[] Sitters =
    [
        (["T-Shirt", "Maxi Skirt"], 0.68f, PieceKinds.Couch, 0, [1, 8, 4]),
        (["Kaftan"], 0.68f, PieceKinds.Couch, 6, [1, 8]),
        (["Ball Gown"], 0.8f, PieceKinds.Armchair, 0, [1, 2]),
    ];

    /// <summary>The top of the thighs, from which a skirt's length is measured, as the body is modelled standing.</summary>
    const float TopOfTheThighs = 0.88f;

    static readonly string[] Garments =
    [
        WardrobeSlots.Chest,
        WardrobeSlots.Legs,
        WardrobeSlots.Bottoms,
        WardrobeSlots.Dress,
        WardrobeSlots.FullOutfit,
    ];

    /// <summary>A few stray points on a leg's edge, where cloth and leg meet at a crease, are no leg on show.</summary>
    const int MostSeen = 4;

    [Journey("seated-long-skirts")]
    static void CrossedLegsStayUnderTheSkirt()
    {
        GivenInHouse();
        UntilHousematesDressedInFull();
        var sitters = Housemates.Where(IsAWoman).Take(Sitters.Length).ToList();
        Expect(sitters.Count == Sitters.Length, $"{Sitters.Length} women among the housemates, not {sitters.Count}");
        foreach (var (sitter, (clothes, _, _, _, _)) in sitters.Zip(Sitters))
            Dress(sitter, clothes);
        SeatedBodyJourney.SeatOn(sitters, [.. Sitters.Select(entry => (entry.Seat, entry.Nth))]);

        List<string> faults = [];
        foreach (var (sitter, (clothes, length, seat, _, poses)) in sitters.Zip(Sitters))
        {
            List<(string, Bitmap)> views = [];
            foreach (var pose in poses)
            {
                var what = $"{sitter.playerName} in the {clothes[^1]} on the {seat.Title}, pose {pose}";
                Step(what);
                sitter.animator!.SetFloat(LocomotionSimpleAgent.SittingIndex, pose * LocomotionSimpleAgent.PoseStep);
                Linger(0.5f);
                var seen = LegSeen(sitter, TopOfTheThighs - length, out var eyes);
                if (seen.Count > MostSeen)
                    faults.Add(
                        $"{what}: {seen.Count} points of the legs seen through the skirt, from {string.Join(", ", seen.Select(point => point.From).Distinct())}"
                    );
                views.AddRange(
                    eyes.Select(eye =>
                        (
                            $"{sitter.playerName} {pose} {eye.Name}",
                            View(
                                sitter,
                                eye.At,
                                [.. seen.Where(point => point.From == eye.Name).Select(point => point.Point)]
                            )
                        )
                    )
                );
            }
            Sheet($"seated-long-skirts-{clothes[^1].Replace(' ', '-').ToLowerInvariant()}", views, columns: 4);
        }
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    static bool IsAWoman(PlayerController mate) => mate.houseMate?.gender is ['f' or 'F', ..];

    static void Dress(PlayerController mate, string[] clothes)
    {
        var avatar = mate.Avatar!;
        avatar.ClearSlots(Garments);
        foreach (var key in clothes)
            avatar.SetSlot(WardrobeRecipes.System.GetRecipe(key));
        avatar.BuildCharacter();
        Until(
            () => !avatar.IsBuilding && clothes.All(key => avatar.WardrobeRecipes.Values.Any(worn => worn.Name == key)),
            what: $"{mate.playerName} dressed in {string.Join(" and ", clothes)}"
        );
    }

    /// <summary>Where a player looks at a seated housemate from, in the seat's space: before them, to each side, and over.</summary>
    static readonly (string Name, Vector3 At)[] Eyes =
    [
        ("front", new(0, 1.5f, 2.2f)),
        ("left", new(1.7f, 1.6f, 1.5f)),
        ("right", new(-1.7f, 1.6f, 1.5f)),
        ("above", new(0.4f, 2.6f, 1.4f)),
    ];

    /// <summary>
    /// The points of the legs, between the skirt's hem and the top of the thighs as it hangs standing, that an eye sees
    /// with nothing of the body or its clothes before them.
    /// </summary>
    static List<(Vector3 Point, string From)> LegSeen(
        PlayerController sitter,
        float hem,
        out (string Name, Vector3 At)[] eyes
    )
    {
        var body = sitter.Avatar!.Body;
        var (rest, posed) = (body.Mesh!, body.BakeMesh());
        var seat = sitter.sittingDownFurniture!.Owner;
        Vector3 World(int vertex) => body.Owner.TransformPoint(posed.Vertices[vertex].Position);
        var world = new Vertex[posed.Vertices.Length];
        for (var i = 0; i < world.Length; i++)
            world[i] = posed.Vertices[i] with { Position = World(i) };
        var surface = SightLines.Surface.Of(sitter.playerName, new(world, posed.Indices[..posed.IndexCount]));

        var legs = new[]
        {
            (Avatars.Bone.RightUpLeg, Avatars.Bone.RightLeg, Avatars.Bone.RightFoot),
            (Avatars.Bone.LeftUpLeg, Avatars.Bone.LeftLeg, Avatars.Bone.LeftFoot),
        }
            .Select(leg => (RestJoint(body, leg.Item1), RestJoint(body, leg.Item2), RestJoint(body, leg.Item3)))
            .ToList();
        eyes = [.. Eyes.Select(eye => (eye.Name, seat.TransformPoint(eye.At)))];
        List<(Vector3, string)> seen = [];
        for (var i = 0; i < rest.Vertices.Length; i++)
        {
            var at = rest.Vertices[i].Position;
            if (at.Y < hem + 0.04f || at.Y > 0.75f || !legs.Exists(leg => OnTheLeg(at, leg)))
                continue;
            foreach (var (name, eye) in eyes)
            {
                var (point, towards) = (world[i].Position, eye - world[i].Position);
                // Just off the surface, so that the point's own triangles don't hide it.
                var from = point + towards.Normalized * 0.004f;
                if (!surface.Meets(from, towards.Normalized, towards.Length()))
                    seen.Add((point, name));
            }
        }
        return seen;
    }

    /// <summary>Within a leg's width of the line from hip to knee to ankle, as modelled standing.</summary>
    static bool OnTheLeg(Vector3 point, (Vector3 Hip, Vector3 Knee, Vector3 Ankle) leg) =>
        MathF.Min(ToSegment(point, leg.Hip, leg.Knee), ToSegment(point, leg.Knee, leg.Ankle)) < 0.095f;

    static float ToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var t = Maths.Clamp01(Vector3.Dot(point - a, b - a) / (b - a).LengthSquared());
        return (point - (a + (b - a) * t)).Length();
    }

    /// <summary>Where a joint stood as the body was modelled, from the pose it was bound in.</summary>
    static Vector3 RestJoint(SkinnedMeshRenderer body, Avatars.Bone bone) =>
        body.BindPoses[(int)bone].Inverse.Translation;

    /// <summary>The sitter alone on their seat, as seen from one eye, with the points of the legs it sees marked.</summary>
    static Bitmap View(PlayerController sitter, Vector3 eye, IReadOnlyList<Vector3> marked)
    {
        var hips = sitter.Owner.DepthFirst("Hips")!.Position;
        var others = Scenes
            .FindAll<FurnitureItem>()
            .Select(item => item.Owner)
            .Concat(HouseManager.instance.GetPlayers().Where(other => other != sitter).Select(other => other.Owner))
            .Where(other => other != sitter.sittingDownFurniture!.Owner && other.IsActive)
            .ToList();
        others.ForEach(other => other.SetActive(false));
        var camera = SceneObject.Spawn("Skirt view").At(eye).Facing(hips).Add(new Camera { FieldOfView = 40 });
        var film = camera.Target = new RenderTexture(300, 300);
        camera.Render();
        var picture = film.ReadPixels();
        var spots = marked.Select(point => camera.WorldToViewportPoint(point)).ToList();
        camera.Owner.DestroyNow();
        others.ForEach(other => other.SetActive(true));
        using var red = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        return picture.Draw(canvas =>
        {
            foreach (var spot in spots)
                canvas.DrawCircle(spot.X * picture.Width, (1 - spot.Y) * picture.Height, 1.5f, red);
        });
    }
}
