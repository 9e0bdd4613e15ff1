namespace Halvenor;

/// <summary>Tells sliced materials where to stop: they are drawn only below this object.</summary>
public sealed class ClippingPlane : Component
{
    public List<Material> materialsForSlice = [];

    /// <summary>Takes the renderers' own materials, in place of any that it had.</summary>
    public void AddMaterials(List<Renderer> renderers) =>
        materialsForSlice = renderers.ConvertAll(renderer => renderer.Material);

    protected override void OnLateUpdate()
    {
        var plane = new Vector4(Owner.Up, -Vector3.Dot(Owner.Up, Owner.Position));
        foreach (var material in materialsForSlice)
            material.SetVector(Material.SlicePlane, plane);
    }
}
