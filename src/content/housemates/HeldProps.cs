using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// What a housemate's own gestures put in their hands, a little larger than life like the chores' tools, and the
/// effects that their clips set off.
/// </summary>
public static class HeldProps
{
    /// <summary>A burst over the head of one who has just finished a job.</summary>
    public static Template Pride { get; } =
        new(
            "Pride",
            () =>
                new SceneObject("Pride").With(
                    new ParticleEmitter(ParticleLook.Sparkle)
                    {
                        Loops = false,
                        Duration = 0.6f,
                        Rate = 40,
                        MaxParticles = 30,
                        Box = new(0.5f, 0.2f, 0.5f),
                        Lifetime = (0.4f, 0.9f),
                        Speed = (0.3f, 0.8f),
                        Size = (0.08f, 0.18f),
                        Colors = [Theme.Gold, Color.White, Theme.Live],
                    }
                )
        );

    /// <summary>
    /// Sunglasses that every housemate keeps on the bridge of the nose, out of sight until a clip puts them on: a
    /// winner's punch of the air, or flexing.
    /// </summary>
    public static SceneObject Shades(SceneObject noseBase, Quaternion fromBody)
    {
        var frame = Theme.Main.Darker(0.2f);
        var lens = Board(Rounded(0.06f, 0.042f), 0.005f, new Color(0.02f, 0.015f, 0.05f), bevel: 0.002f).Glossy(0.95f);
        var shades = Shape
            .Group(
                lens.At(-0.034f, 0, 0),
                lens.At(0.034f, 0, 0),
                Bar(new(-0.006f, 0.01f, 0.002f), new(0.006f, 0.01f, 0.002f), 0.0025f, frame),
                Bar(new(-0.063f, 0.012f, 0), new(-0.072f, 0.014f, -0.1f), 0.003f, frame),
                Bar(new(0.063f, 0.012f, 0), new(0.072f, 0.014f, -0.1f), 0.003f, frame)
            )
            .ToObject("Shades");
        shades.LocalPosition = Vector3.Transform(ShadesOnTheNose, fromBody);
        shades.LocalRotation = fromBody;
        shades.Place(noseBase);
        shades.SetActive(false);
        return shades;
    }

    /// <summary>From the base of the nose up to the eyes, and a little out from them, in the body's own axes.</summary>
    static readonly Vector3 ShadesOnTheNose = new(0, 0.036f, 0.004f);

    static Vector2[] Rounded(float width, float height)
    {
        const int Corners = 4;
        var points = new Vector2[Corners * 5];
        var (rx, ry, r) = (width / 2, height / 2, Math.Min(width, height) * 0.35f);
        for (var corner = 0; corner < Corners; corner++)
        {
            var (sx, sy) = (corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var centre = new Vector2(sx * (rx - r), sy * (ry - r));
            for (var step = 0; step < 5; step++)
            {
                var angle = float.Pi / 2 * (corner + step / 4f);
                points[corner * 5 + step] = centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return points;
    }

    /// <summary>A cupcake on a plate, which the fridge keeps and the dining table takes.</summary>
    public static Template Snack { get; } =
        new(
            "Snack",
            () =>
                Shape
                    .Group(
                        Spun(
                            Color.White,
                            14,
                            (0, 0),
                            (0.07f, 0),
                            (0.1f, 0.02f),
                            (0.094f, 0.022f),
                            (0.06f, 0.009f),
                            (0, 0.009f)
                        ),
                        Spun(Theme.Gold.Darker(0.25f), 10, (0, 0.009f), (0.034f, 0.009f), (0.042f, 0.05f), (0, 0.05f)),
                        Spun(
                            Theme.Main.Lighter(0.35f),
                            10,
                            (0, 0.05f),
                            (0.047f, 0.05f),
                            (0.04f, 0.075f),
                            (0.02f, 0.092f),
                            (0, 0.1f)
                        )
                    )
                    .Glossy()
                    .ToObject("Snack")
                    .Tagged("Prop")
                    .With(new HandItem { handOffset = new(0, -0.06f, 0.08f) })
        );

    public static Template Glass { get; } =
        new(
            "Glass",
            () =>
                Shape
                    .Group(
                        Spun(Color.White.WithAlpha(0.9f), 12, (0, 0), (0.045f, 0), (0.05f, 0.16f), (0.046f, 0.16f)),
                        Spun(Theme.Danger.Lighter(0.2f), 12, (0, 0.012f), (0.043f, 0.012f), (0.046f, 0.11f), (0, 0.11f))
                    )
                    .Glossy()
                    .At(0, -0.08f, 0)
                    .ToObject("Glass", new(Shader.LitTransparent) { Name = "Glass" })
                    .Tagged("Prop")
                    .With(
                        new InteractionProp
                        {
                            bonePath = "RightHand",
                            positionOffset = new(0, -0.02f, 0.07f),
                            rotationOffset = Quaternion.Euler(0, 0, 90),
                        }
                    )
        );
}
