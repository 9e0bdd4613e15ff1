/*
 * Turns the living particles into one mesh of square cards, refilled whenever a camera asks for
 * it. Positions are already in world space, so the pose is the identity. The simulation, emission
 * and then Measure run in OnBeforeDraw, so the bounds describe the particles as they now stand.
 */
namespace Halvenor.Engine;

public sealed partial class ParticleEmitter
{
    Mesh? cards;
    Bounds bounds;

    public override Matrix4x4 Pose => Matrix4x4.Identity;
    public override Bounds Bounds => Count > 0 ? bounds : new(Owner.Position, default);

    public override Mesh? MeshFor(Camera camera)
    {
        if (Count == 0)
            return null;
        // The mesh matches the array's capacity, not Count, so it is rebuilt only after Emit has
        // grown the array.
        if (cards?.Vertices.Length != particles.Length * 4)
            cards = MakeCards(particles.Length);

        var (right, up) = LiesFlat ? (Vector3.Right, Vector3.Forward) : (camera.Owner.Right, camera.Owner.Up);
        for (var i = 0; i < Count; i++)
            Draw(particles[i], right, up, cards.Vertices.AsSpan(i * 4, 4));
        // Cards past Count still hold old particles; six indices for each living one leave them
        // out.
        cards.IndexCount = Count * 6;
        cards.MarkChanged();
        return cards;
    }

    static Mesh MakeCards(int count)
    {
        // Index 7, for example, is the second of card 1: 7 / 6 * 4 + corners[1] = 6.
        int[] corners = [0, 2, 3, 0, 3, 1];
        return new(new Vertex[count * 4], [.. Enumerable.Range(0, count * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
    }

    void Draw(in Particle particle, Vector3 right, Vector3 up, Span<Vertex> corners)
    {
        var size = particle.Size * SizeOverLife.Evaluate(particle.Age);
        var (sin, cos) = MathF.SinCos(particle.Angle * Maths.Deg2Rad);
        // Age times Lifetime is the age in seconds. The cosine squashes and flips the card's
        // height, and Spin shifts the phase.
        var tumble = Flutter == 0 ? 1 : float.CosPi(2 * Flutter * particle.Age * particle.Lifetime + particle.Spin);
        var (across, along) = ((right * cos + up * sin) * size, (up * cos - right * sin) * (size * tumble));
        var (color, normal) = (particle.Color * ColorOverLife.Evaluate(particle.Age), Vector3.Cross(up, right));
        for (var corner = 0; corner < 4; corner++)
        {
            var uv = new Vector2(corner & 1, corner >> 1);
            corners[corner] = new(particle.Position + across * (uv.X - 0.5f) + along * (uv.Y - 0.5f), normal, uv)
            {
                Color = color,
            };
        }
    }

    void Measure()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var particle in Living)
        {
            // The full size, not half, so a turned card's corners stay inside.
            var reach = new Vector3(particle.Size * SizeOverLife.Evaluate(particle.Age));
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
        }
        bounds = Bounds.Between(min, max);
    }
}
