namespace Halvenor.Content;

sealed class BootScene : IContentPack
{
    public void Register(ContentLibrary library) => library.BuiltIn.Scene(GameContent.BootScene, Roots);

    static IEnumerable<SceneObject> Roots() =>
        [
            new SceneObject("Camera").At(0, 3, 5).Facing(Vector3.Zero).With(new Camera()),
            new SceneObject("Sun").Turned(50, 140).With(new Light(LightType.Directional) { CastsShadows = true }),
            Shape
                .Group(Shape.Disc(3, 48), Shape.Sphere(1, 32).Grounded().Painted(Color.Hex(0xFF3D8B)))
                .ToObject("Stage"),
        ];
}
