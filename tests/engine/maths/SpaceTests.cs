/*
 * Tests the geometry that drawing and picking rely on: closed meshes, rotation conventions, and
 * the mapping between world points and pixels. Mesh volumes are compared with known figures,
 * rotations are tried on random angles, and the camera is checked by going from point to pixel and
 * back under several viewports and lenses.
 */
using CsCheck;

namespace Halvenor.Tests;

public class SpaceTests : EngineTest
{
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    /// <summary>
    /// Pairs each shape with its expected volume, such as 1 × 2 × 3 = 6 for the boxes. The
    /// reflected box is there because mirroring reverses the triangles' winding, which must be
    /// turned back for it to face outwards.
    /// </summary>
    static Dictionary<string, (Shape Shape, float Volume)> Solids =>
        new()
        {
            ["sharp box"] = (Shape.Box(1, 2, 3, bevel: 0), 6),
            ["bevelled box"] = (Shape.Box(1, 2, 3, bevel: 0.05f, steps: 2), 6),
            ["reflected box"] = (Shape.Box(1, 2, 3).Scaled(-1, 1, 1), 6),
            ["sphere"] = (Shape.Sphere(1, 48), 4.19f),
            ["cylinder"] = (Shape.Cylinder(1, 2, bevel: 0.05f, sides: 48), 6.28f),
            ["torus"] = (Shape.Torus(2, 0.5f, 48), 8.9f),
            ["tube"] = (Shape.Rod(new(1, 0, 0), new(1, 0, 2), 1, 48), 6.28f),
            ["concave extrusion"] = (Shape.Extrusion(Outline.Star(4, 2, 1), 1, bevel: 0.02f), 5.66f),
        };

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var mesh = Solids[name].Shape.ToMesh();
        var volume = 0f;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            // Adds the signed volume of the tetrahedron between the triangle and the origin. Over
            // a closed, outward-facing surface these add up to the solid's volume; a hole or a
            // reversed face spoils the sum. The 3% allowance covers bevels and flat facets.
            volume += Vector3.Dot(corners[0].Position, facing) / 6;
            // The winding must agree with the stored normals, and a triangle without area fails as
            // well, since its product is 0.
            Assert.True(Vector3.Dot(facing, corners[0].Normal + corners[1].Normal + corners[2].Normal) > 0);
        }
        Assert.Equal(Solids[name].Volume, volume, Solids[name].Volume * 0.03f);
    }

    [Fact]
    public void YawTurnsRightAndPitchLooksDown()
    {
        Assert.True(Vector3.Distance(Quaternion.Euler(0, 90, 0) * Vector3.Forward, Vector3.Right) < 1e-5f);
        Assert.True(Vector3.Distance(Quaternion.Euler(90, 0, 0) * Vector3.Forward, Vector3.Down) < 1e-5f);
        // Angles are read back from 0 up to 360, so -10 returns as 350.
        Assert.Equal(350, Quaternion.Euler(-10, 0, 0).EulerAngles.X, 0.01f);
    }

    [Fact]
    public void EulerAnglesAndLookDirectionsGiveTheSameRotationBack()
    {
        var angle = Gen.Float[-360, 360];
        // Rotations are compared by the angle between them, not by their Euler angles, because
        // different triples can mean the same rotation: a yaw of 370 equals one of 10.
        Gen.Select(angle, angle, angle, (pitch, yaw, roll) => Quaternion.Euler(pitch, yaw, roll))
            .Sample(q =>
                Quaternion.Angle(q, Quaternion.Euler(q.EulerAngles)) < 0.5f
                && Quaternion.Angle(q, Quaternion.LookRotation(q * Vector3.Forward, q * Vector3.Up)) < 0.5f
            );
    }

    public static TheoryData<Rect, Rect> ViewportsAndLenses =>
        new()
        {
            { new(0.5f, 0, 0.5f, 1), Rect.Unit },
            // A lens set off-centre in the whole window, as a tall screen sets its subject beside its interface.
            { Rect.Unit, new(0.2f, 0.55f, 0.7f, 0.3f) },
            { new(0, 0.25f, 1, 0.75f), new(0.1f, 0.4f, 0.5f, 0.5f) },
        };

    [Theory]
    [MemberData(nameof(ViewportsAndLenses))]
    public void ARayThroughAPointsPixelMeetsThePoint(Rect viewport, Rect lens)
    {
        // The camera stands 5 up at z = 9, tilted 30 degrees down and facing -Z, so the point at z
        // = 1 is ahead of it.
        var camera = new SceneObject("camera").At(1, 5, 9).Turned(30, 180).Place().Add(new Camera());
        (camera.Viewport, camera.Lens) = (viewport, lens);
        var point = new Vector3(2, 0, 1);

        var pixel = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(pixel.XY);
        // The point has y = 0, so the ray through its pixel must meet the ground plane exactly
        // there.
        Assert.True(ray.Hits(new Plane(Vector3.Up, 0), out var distance));
        Assert.True(Vector3.Distance(ray.At(distance), point) < 1e-3f);
        Assert.True(camera.Frustum.Touches(new(point, Vector3.One)));
        // This box is at z = 12, behind the camera.
        Assert.False(camera.Frustum.Touches(new(new(1, 5, 12), Vector3.One)));

        // What the renderer draws there is what the pointer finds there.
        var clip = Vector4.Transform(new Vector4(point, 1), camera.View * camera.Projection);
        // Dividing by W gives -1 to 1 across the viewport; adding one and halving makes that 0 to
        // 1, which is then scaled to the viewport's pixels. The lens has no part here because the
        // projection already contains it.
        var drawn = camera.PixelRect.Min + (clip.AsVector2() / clip.W + Vector2.One) / 2 * camera.PixelRect.Size;
        Assert.True(Vector2.Distance(drawn, pixel.XY) < 0.01f, $"drawn at {drawn}, found at {pixel.XY}");
        // The lens's field of view spans the lens alone: its top edge, straight ahead, is at the lens's top.
        var top =
            camera.Owner.Position
            + camera.Owner.Rotation * new Vector3(0, MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad), 1);
        Assert.Equal(camera.LensPixelRect.Center.X, camera.WorldToScreenPoint(top).X, 0.01f);
        Assert.Equal(camera.LensPixelRect.Max.Y, camera.WorldToScreenPoint(top).Y, 0.01f);
    }
}
