/*
 * Tests a renderer's bounds against a camera's view volume. A Camera brings its own frustum; for a
 * VirtualCamera, CalculateFrustum builds one from position, direction and lens values.
 */
namespace Halvenor;

/// <summary>Whether a renderer lies in a camera's view, tested without drawing anything.</summary>
public static class RendererExtensions
{
    const float NearDistance = 0.3f;
    public const float Aspect = 16f / 9;

    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => camera.Frustum.Touches(renderer.Bounds);

    /// <summary>
    /// The field of view is turned from degrees into radians here, and the fixed Aspect stands in
    /// for the real picture's shape.
    /// </summary>
    public static bool IsVisibleFrom(this Renderer renderer, VirtualCamera camera) =>
        CalculateFrustum(
                camera.Owner.Position,
                camera.Owner.Forward,
                camera.FieldOfView * MathF.PI / 180,
                Aspect,
                camera.Far
            )
            .Touches(renderer.Bounds);

    /// <param name="fov">Vertical, in radians.</param>
    public static Frustum CalculateFrustum(Vector3 origin, Vector3 direction, float fov, float aspect, float far)
    {
        var nearCentre = origin + direction * NearDistance;
        var farCentre = origin + direction * far;
        var right = -Vector3.Cross(direction, Vector3.UnitY);
        var up = Vector3.Cross(direction, right);
        // For a level direction and a 60° view, 2 × tan 30° × 0.3 gives a near face about 0.35
        // high and, at 16:9, 0.62 wide.
        var nearHeight = 2 * MathF.Tan(fov / 2) * NearDistance;
        var (nearUp, nearRight) = (up * nearHeight / 2, right * nearHeight * aspect / 2);
        var farHeight = 2 * MathF.Tan(fov / 2) * far;
        var (farUp, farRight) = (up * farHeight / 2, right * farHeight * aspect / 2);

        var nearTopLeft = nearCentre + nearUp - nearRight;
        var nearTopRight = nearCentre + nearUp + nearRight;
        var nearBottomRight = nearCentre - nearUp + nearRight;
        var farTopLeft = farCentre + farUp - farRight;
        var farBottomLeft = farCentre - farUp - farRight;
        var farBottomRight = farCentre - farUp + farRight;
        // Left, right, bottom, top, near, far. Three corners fix each plane, and their order turns
        // its normal into the volume; swapping two would flip that side.
        return new([
            Plane.CreateFromVertices(nearTopLeft, farTopLeft, farBottomLeft),
            Plane.CreateFromVertices(nearTopRight, nearBottomRight, farBottomRight),
            Plane.CreateFromVertices(farBottomLeft, farBottomRight, nearBottomRight),
            Plane.CreateFromVertices(farTopLeft, nearTopLeft, nearTopRight),
            Plane.CreateFromVertices(nearBottomRight, nearTopRight, nearTopLeft),
            Plane.CreateFromVertices(farBottomRight, farBottomLeft, farTopLeft),
        ]);
    }
}
