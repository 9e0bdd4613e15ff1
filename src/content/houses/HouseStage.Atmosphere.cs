using Halvenor.Catalogue;

namespace Halvenor.Content;

public static partial class HouseStage
{
    static partial void AddAtmosphere(List<SceneObject> roots, Decor decor)
    {
        var floor = FurnitureLayout.Pieces.First(piece => piece.Kind == PieceKinds.DanceFloor).Position;
        roots.Add(
            new SceneObject("Disco lights")
                .At(floor + new Vector3(0, FurnitureModels.DanceFloorHeight, -1.45f))
                .Holding(
                    Uplighter(decor.Palette, decor.Palette.Neon, side: -1),
                    Uplighter(decor.Palette, decor.Palette.Accent, side: 1)
                )
        );
    }

    static SceneObject Uplighter(Palette colors, Color light, float side) =>
        Shape
            .Cylinder(0.13f, 0.08f, 0.02f)
            .Grounded()
            .Painted(colors.Dark)
            .ToObject("Uplighter")
            .At(side * 1.45f, 0, 0)
            .Holding(
                Shape
                    .Group(
                        Shape.Sphere(0.11f).Painted(colors.Dark).Glossy(),
                        Shape.Sphere(0.07f).At(0, 0, 0.065f).Painted(light).Glowing()
                    )
                    .ToObject("Head")
                    .At(0, 0.17f, 0)
                    .Turned(pitch: -58, yaw: side < 0 ? 80 : 290)
                    .With(
                        new CameraRotatorAutomatic
                        {
                            rotationDir = new(0, 30, 0),
                            lockBetweenMinMax = true,
                            rotationMin = new(0, side < 0 ? 5 : 275, 0),
                            rotationMax = new(0, side < 0 ? 85 : 355, 0),
                            lockTimeMin = 0.2f,
                            lockTimeMax = 1,
                        }
                    )
                    .Holding(
                        new SceneObject("Beam").With(
                            new LightBeam
                            {
                                Color = light,
                                Length = 3.2f,
                                Intensity = 0.7f,
                                Angle = 16,
                            }
                        ),
                        new SceneObject("Halo")
                            .With(new LensFlare { Color = light.Lighter(0.4f), Size = 3 })
                            .With(new HaloLight { timer = 2 + side })
                            .At(0, 0, 0.2f)
                    )
            );
}
