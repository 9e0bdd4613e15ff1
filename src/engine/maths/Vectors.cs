namespace Halvenor.Engine;

/// <summary>Directions and vector helpers in the engine's left-handed space: +x right, +y up, +z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-10f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.LengthSquared() < Tiny ? Vector3.Zero : Vector3.Normalize(v);

        /// <summary>The vector laid on the floor.</summary>
        public Vector3 Flat => new(v.X, 0, v.Z);
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.Rad2Deg;

        /// <summary>Positive when the turn is clockwise, looking down the axis from its tip.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 unitNormal) =>
            vector - unitNormal * Vector3.Dot(vector, unitNormal);

        public static Vector3 ClampLength(Vector3 vector, float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float delta
        ) =>
            new(
                Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, delta),
                Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, delta),
                Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, delta)
            );
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.LengthSquared() < Tiny ? Vector2.Zero : Vector2.Normalize(v);
    }
}
