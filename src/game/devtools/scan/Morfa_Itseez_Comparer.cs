/*
 * Compares the avatar's posed body with a scan and searches for DNA values that bring the two
 * closer. Bake freezes the skinned mesh in its current pose, and the GetDifferenceBetweenMeshes
 * variants then average world-space distances in different ways. Tune uses only the paired-points
 * variant: it changes one gene, waits for the avatar to update, measures, and keeps or undoes the
 * change. It runs as a routine until StopAutoOptimise is called, and all measurements share the
 * avatar and the two difference tables.
 */
namespace Halvenor;

/// <summary>Measures how far an avatar lies from a body scan, and tunes its DNA towards the scan.</summary>
public sealed partial class Morfa_Itseez_Comparer : Component
{
    const float FirstStep = 0.5f;
    const float FinestStep = 0.01f;

    public required MeshRenderer itseez_renderer;
    public required SceneObject Morfa_Avatar;
    public required Label resultText;
    public required string[] dnaToOptimise;
    public required int[] meshPointsToCheckOnItSeez;

    /// <summary>Paired by position with <see cref="verticesToCheckItseez"/>.</summary>
    public required int[] verticesToCheckMorfa;
    public required int[] verticesToCheckItseez;

    /// <summary>
    /// Last distance of each pair, keyed by its position in the arrays; each measurement overwrites
    /// it.
    /// </summary>
    readonly Dictionary<int, float> verticesDiffs = [];
    /// <summary>
    /// Previous distance minus the new one, so positive means closer: 0.5 followed by 0.3 stores
    /// 0.2. The first measurement counts from 0 and stores a negative value.
    /// </summary>
    readonly Dictionary<int, float> verticesDiffs_Diff = [];
    Routine? tuning;
    /// <summary>
    /// Kept outside the routine, so a restarted search goes on with the gene it had reached.
    /// </summary>
    int currentDnaIndex;

    DynamicAvatar Avatar => field ??= Morfa_Avatar.GetInChildren<DynamicAvatar>()!;
    /// <summary>
    /// Null until the avatar is built; the measurements that accept null then return 0.
    /// </summary>
    SkinnedMeshRenderer? skMeshRend => Avatar.IsBuilt ? Avatar.Body : null;

    /// <summary>A skinned mesh as it is posed now, in its own object's space.</summary>
    public static Mesh Bake(SkinnedMeshRenderer renderer)
    {
        var (source, toLocal) = (renderer.Mesh!, renderer.Owner.WorldToLocal);
        var vertices = source.Vertices.Zip(
            source.Skin!,
            (vertex, skin) =>
            {
                // Blends the four bone matrices by weight, then applies toLocal to come back from
                // world space. PointOf and BaryCentricDistance apply the object's transform
                // themselves, so leaving toLocal out would apply it twice.
                var pose =
                    Enumerable
                        .Range(0, 4)
                        .Select(i => renderer.SkinMatrix((int)skin.Bones[i]) * skin.Weights[i])
                        .Aggregate(Matrix4x4.Add) * toLocal;
                return vertex with
                {
                    Position = Vector3.Transform(vertex.Position, pose),
                    Normal = Vector3.TransformNormal(vertex.Normal, pose).Normalized,
                };
            }
        );
        // IndexCount is carried over because BaryCentricDistance counts triangles by it and not by
        // the length of Indices.
        return new([.. vertices], source.Indices) { IndexCount = source.IndexCount };
    }

    public void GetDiffAndDisplay() =>
        resultText.Text = "Distance: " + GetDifferenceBetweenMeshes(skMeshRend, itseez_renderer);

    public void GetDiff4AndDisplay() => resultText.Text = "Distance4: " + MeasurePairs();

    public void AutoOptimise()
    {
        // A second call during a run is ignored, so two searches can't move the same genes. An
        // empty list has no gene to index.
        if (tuning is not { IsRunning: true } && dnaToOptimise.Length > 0)
            tuning = StartRoutine(Tune());
    }

    public void StopAutoOptimise() => tuning?.Stop();

    /// <summary>The mean distance from the scan's chosen points to the avatar's surface.</summary>
    public float GetDifferenceBetweenMeshes(SkinnedMeshRenderer? avatar, MeshRenderer scan)
    {
        if (avatar is null)
            return 0;
        var surface = new BaryCentricDistance(avatar, Bake(avatar));
        return meshPointsToCheckOnItSeez.Average(index =>
            surface.GetClosestTriangleAndPoint(PointOf(scan, scan.Mesh!, index)).distance
        );
    }

    /// <summary>The mean distance from every tenth point of the avatar to the scan's collider.</summary>
    public static float GetDifferenceBetweenMeshes2(SkinnedMeshRenderer avatar, Collider scan)
    {
        var baked = Bake(avatar);
        // Rounds up so that the last partial group counts: 25 vertices give points 0, 10 and 20.
        return Enumerable
            .Range(0, (baked.Vertices.Length + 9) / 10)
            .Average(i => DistanceTo(scan, PointOf(avatar, baked, i * 10)));
    }

    /// <summary>The mean distance from the scan's chosen points to a collider of the avatar.</summary>
    public float GetDifferenceBetweenMeshes3(SkinnedMeshRenderer avatar, MeshRenderer scan, MeshCollider collider)
    {
        // The baked points are in the avatar object's space, so the collider's object must share
        // its transform.
        collider.Mesh = Bake(avatar);
        return meshPointsToCheckOnItSeez.Average(index => DistanceTo(collider, PointOf(scan, scan.Mesh!, index)));
    }

    /// <summary>The mean distance between the paired points.</summary>
    public float GetDifferenceBetweenMeshes4_specificpoints(SkinnedMeshRenderer? avatar, MeshRenderer scan)
    {
        if (avatar is null)
            return 0;
        var baked = Bake(avatar);
        foreach (var (i, (mine, theirs)) in verticesToCheckMorfa.Zip(verticesToCheckItseez).Index())
        {
            var distance = Vector3.Distance(PointOf(avatar, baked, mine), PointOf(scan, scan.Mesh!, theirs));
            verticesDiffs_Diff[i] = verticesDiffs.GetValueOrDefault(i) - distance;
            verticesDiffs[i] = distance;
        }
        // Both index arrays need the same length: Zip stops at the shorter, while the sum is
        // divided by the scan's count.
        return verticesDiffs.Values.Sum() / verticesToCheckItseez.Length;
    }

    static Vector3 PointOf(Component owner, Mesh mesh, int vertex) =>
        owner.Owner.TransformPoint(mesh.Vertices[vertex].Position);

    static float DistanceTo(Collider collider, Vector3 point) => Vector3.Distance(collider.ClosestPoint(point), point);

    float MeasurePairs() => GetDifferenceBetweenMeshes4_specificpoints(skMeshRend, itseez_renderer);

    /// <summary>
    /// Ignores case, and throws if the avatar has no gene of that name.
    /// </summary>
    DnaSetter Gene(string name) =>
        Avatar.DnaSetters.Values.First(gene => gene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    Wait Set(DnaSetter gene, float value)
    {
        gene.Set(value);
        Avatar.ForceUpdate();
        // The caller must yield this wait before measuring, so that the body is read after the
        // update.
        return Wait.Frames(2);
    }

    // Each value is tried upwards in halving steps, and then once a little downwards.
    IEnumerator<Wait> Tune()
    {
        // Starts every listed gene from 0, so the first best distance belongs to that state and
        // earlier values are lost.
        foreach (var name in dnaToOptimise)
            yield return Set(Gene(name), 0);

        for (var best = MeasurePairs(); ; currentDnaIndex = (currentDnaIndex + 1) % dnaToOptimise.Length)
        {
            var gene = Gene(dnaToOptimise[currentDnaIndex]);
            // Runs through 0.5, 0.25, 0.125 and so on to 0.015625, and ends with 0.0078125, the
            // one step below FinestStep and so the one taken downwards.
            for (var step = FirstStep; step >= FinestStep / 2; step /= 2)
            {
                var (old, tried) = (gene.Value, gene.Value + (step < FinestStep ? -step : step));
                // Values stay within 0 to 1: from 0.6 the step to 1.1 is skipped. From any value
                // in that range at least one step fits, so each pass still yields and the endless
                // loop can't hold up a frame.
                if (tried is < 0 or > 1)
                    continue;
                yield return Set(gene, tried);
                // A tie keeps the new value; only a worse distance puts the old one back, which
                // costs another update and wait.
                if (MeasurePairs() is var distance && distance <= best)
                    best = distance;
                else
                    yield return Set(gene, old);
                resultText.Text =
                    "Auto Distance: "
                    + best
                    + " ; Time: "
                    + Time.RealElapsed
                    + " diffToChange "
                    + step
                    + " dnaCurrent "
                    + gene.Name;
            }
        }
    }
}
