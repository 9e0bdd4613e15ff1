namespace Halvenor.Engine;

public static class StaticBatch
{
    /// <summary>
    /// Merges the active mesh renderers under an object into one for each material and layer. For scenery that never
    /// moves or hides piece by piece; the objects and their other components stay.
    /// </summary>
    public static SceneObject Batched(this SceneObject root)
    {
        var groups = root.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer is { Enabled: true, Mesh: not null } and not SkinnedMeshRenderer)
            .GroupBy(renderer => (renderer.SharedMaterial, renderer.Owner.Layer, renderer.CastsShadows));
        foreach (var group in groups.Where(group => group.Count() > 1))
        {
            var merged = Shape.Group(
                group.Select(part => Shape.Of(part.Mesh!).Transformed(part.Pose * root.WorldToLocal))
            );
            var batch = merged.ToObject($"Batch {group.Key.SharedMaterial.Name}", group.Key.SharedMaterial);
            batch.Require<MeshRenderer>().CastsShadows = group.Key.CastsShadows;
            root.Holding(batch.OnLayer(group.Key.Layer));
            foreach (var part in group)
                part.DestroyNow();
        }
        return root;
    }
}
