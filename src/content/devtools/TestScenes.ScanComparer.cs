/*
 * Stands an avatar inside a translucent scan of a differently shaped body and offers buttons to
 * measure and tune the match. The scan is itself baked from a second avatar, whose genes are set
 * first, so the comparer tunes the same genes that shaped its target.
 */
namespace Halvenor.Content;

// The scan comparer: DNA fitted to a scanned body.
sealed partial class TestScenes
{
    static readonly string[] ScannedGenes = ["height", "belly", "waist"];

    static IEnumerable<SceneObject> ScanComparer()
    {
        var scan = ScanOfSomeoneElse();
        // Spreads 21 indices from the first vertex to the last. Multiplying before dividing keeps
        // the end exact: 1001 vertices give 0, 50, 100 and so on to 1000. Fewer than 21 vertices
        // repeat some indices, and the mesh must not be empty.
        var points = Enumerable.Range(0, 21).Select(i => i * (scan.Vertices.Length - 1) / 20).ToArray();
        var ghost = new MeshRenderer(scan, new(Shader.LitTransparent) { Color = Theme.Live.WithAlpha(0.4f) });
        var avatar = People.Avatar("Avatar", out var tuned);
        // The scan is a still mesh, so the avatar is kept from being animated while it is
        // compared.
        tuned.Animator.Enabled = false;
        yield return Stage(new(-0.6f, 1.1f, 3.6f), new(-0.6f, 0.95f, 0))
            .Holding(avatar, new SceneObject("Scan").With(ghost));

        var result = Text("", out var label);
        var comparer = new Morfa_Itseez_Comparer
        {
            itseez_renderer = ghost,
            Morfa_Avatar = avatar,
            resultText = label,
            dnaToOptimise = ScannedGenes,
            meshPointsToCheckOnItSeez = points,
            verticesToCheckMorfa = points,
            verticesToCheckItseez = points,
        };
        yield return Tray(
                "Scan comparer",
                Do("Measure surface", comparer.GetDiffAndDisplay),
                Do("Measure pairs", comparer.GetDiff4AndDisplay),
                Do("Tune", comparer.AutoOptimise),
                Do("Stop", comparer.StopAutoOptimise),
                result
            )
            .With(comparer);
    }

    static Mesh ScanOfSomeoneElse()
    {
        var sitter = People.Avatar("Sitter", out var avatar);
        foreach (var gene in ScannedGenes)
            avatar.DnaSetters[gene].Set(0.8f);
        // The new gene values have to be built into the body before it is baked, or the scan would
        // keep the sitter's earlier shape.
        avatar.BuildNow();
        return Morfa_Itseez_Comparer.Bake(avatar.Body);
    }
}
