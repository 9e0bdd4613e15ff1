/*
 * Builds the particle effects that chore props and the shower carry. Each method describes one
 * emitter and passes it to Effect, which wraps it in a new object, so a caller can move or turn
 * its copy without touching another. Positions are left to the caller, except in Shower, which
 * sets its two emitters by height above the feet. Positive Gravity pulls down, so the negative
 * values here make bubbles, steam and glitter rise.
 */
namespace Halvenor.Content;

/// <summary>What chores throw into the air.</summary>
static class ChoreEffects
{
    /// <summary>
    /// Shared by bubbles, drops and the shower, so a change here tints them all.
    /// </summary>
    static readonly Color Water = Color.Hex(0xA8E4FF);

    /// <summary>
    /// A rate of 12 with lives of 1 to 1.8 keeps roughly 12 to 22 rings in the air; raising either
    /// number raises that count.
    /// </summary>
    public static SceneObject Bubbles() =>
        Effect(
            new(ParticleLook.Ring)
            {
                Rate = 12,
                Radius = 0.08f,
                Cone = 180,
                Speed = (0.1f, 0.35f),
                Gravity = -0.5f,
                Lifetime = (1, 1.8f),
                Size = (0.06f, 0.15f),
                Colors = [Color.White, Water],
            }
        );

    /// <summary>
    /// The slow start leaves the climb to the negative gravity, and the narrow radius keeps the
    /// puffs over one pan-sized spot.
    /// </summary>
    public static SceneObject Steam() =>
        Effect(
            new(ParticleLook.Puff)
            {
                Rate = 8,
                Radius = 0.06f,
                Speed = 0.1f,
                Gravity = -0.5f,
                Lifetime = (1.2f, 1.8f),
                Size = (0.2f, 0.35f),
                Colors = [Color.White.WithAlpha(0.6f)],
            }
        );

    /// <summary>
    /// No gravity is set, so Drag does the work: puffs leave quickly, slow down and hang where they
    /// were swept up.
    /// </summary>
    public static SceneObject Dust() =>
        Effect(
            new(ParticleLook.Puff)
            {
                Rate = 14,
                Radius = 0.12f,
                Cone = 70,
                Speed = (0.2f, 0.6f),
                Drag = 1.5f,
                Lifetime = (0.6f, 1.1f),
                Size = (0.18f, 0.36f),
                Colors = [Color.Hex(0xD9CBB5, 0.7f)],
            }
        );

    /// <summary>
    /// Strong gravity and a short life make the bits hop and vanish. At a rate of 14 and a life of
    /// 0.45, about six show at once.
    /// </summary>
    public static SceneObject Choppings() =>
        Effect(
            new(ParticleLook.Dot)
            {
                Rate = 14,
                Cone = 50,
                Speed = (0.9f, 1.5f),
                Gravity = 6,
                Lifetime = 0.45f,
                Size = (0.03f, 0.06f),
                Colors = [Color.Hex(0xFF8A2B), Color.Hex(0x6CCB4A), Theme.Danger],
            }
        );

    /// <summary>
    /// Used both for sweat round the cyclist's head and for water off the pool net, so a change of
    /// size or rate shows in both.
    /// </summary>
    public static SceneObject Drops() =>
        Effect(
            new(ParticleLook.Dot)
            {
                Rate = 12,
                Radius = 0.12f,
                Cone = 60,
                Speed = (0.8f, 1.5f),
                Gravity = 6,
                Lifetime = 0.55f,
                Size = (0.035f, 0.06f),
                Colors = [Water],
            }
        );

    /// <summary>
    /// Takes its colours from the caller, who should pass at least one. No Lifetime is given, so
    /// the emitter's own default decides how long sparkles last.
    /// </summary>
    public static SceneObject Glitter(params Color[] colors) =>
        Effect(
            new(ParticleLook.Sparkle)
            {
                Rate = 10,
                Radius = 0.35f,
                Cone = 180,
                Speed = 0.2f,
                Gravity = -0.3f,
                Size = (0.14f, 0.28f),
                Colors = colors,
            }
        );

    /// <summary>Water from above and steam round the body, placed from the bather's feet.</summary>
    public static SceneObject Shower() =>
        new SceneObject("Shower").Holding(
            Effect(
                    new(ParticleLook.Dot)
                    {
                        Rate = 160,
                        Radius = 0.12f,
                        Cone = 16,
                        Speed = (1.8f, 2.6f),
                        Gravity = 6,
                        Lifetime = 0.55f,
                        Size = (0.025f, 0.05f),
                        Colors = [Water, Color.White],
                    }
                )
                .At(0, 2.25f, 0)
                .Turned(pitch: 180),
            Effect(
                    new(ParticleLook.Puff)
                    {
                        Rate = 9,
                        Box = new(0.8f, 0.8f, 0.8f),
                        Speed = (0.2f, 0.45f),
                        Lifetime = (2, 3),
                        Size = (0.6f, 1),
                        Colors = [Color.White.WithAlpha(0.4f)],
                    }
                )
                .At(0, 0.7f, 0)
        );

    /// <summary>
    /// The object is returned unplaced, at its parent's origin, until the caller adds At or Turned.
    /// </summary>
    static SceneObject Effect(ParticleEmitter emitter) => new SceneObject("Particles").With(emitter);
}
