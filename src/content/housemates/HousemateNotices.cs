/*
 * Builds two templates, a transaction notice and a speech bubble, which HousemateTemplates hands
 * to the PlayerController of a housemate with a body. Both carry a Billboard_script. The
 * transaction's icon and text lines are passed to its TransactionNotice, while the bubble keeps
 * its text in the Words child.
 */
namespace Halvenor.Content;

/// <summary>What appears beside a housemate for a few seconds.</summary>
static class HousemateNotices
{
    public static Template Transaction { get; } = new("Transaction notice", BuildTransaction);
    public static Template SpeechBubble { get; } = new("Speech bubble", BuildBubble);

    static SceneObject BuildTransaction() =>
        new SceneObject("Transaction notice")
            .At(0, 2.3f, 0)
            .With(new Billboard_script())
            .Holding(
                new SceneObject("Transaction").Holding(
                    StatusMarker.Badge("icon", Icons.Coin.OnDisc(Theme.Gold), 0.3f, out var icon),
                    StatusMarker.Line("amount", 0.3f, Theme.Text, out var amount),
                    StatusMarker.Line("description", 0.52f, Theme.Text, out var description)
                ),
                Coins("Coin_Explosion", Theme.Gold),
                Coins("Coin_Explosion_Bad", Theme.Danger)
            )
            .With(
                new TransactionNotice
                {
                    rendTitle = amount,
                    rendDescription = description,
                    choreCompletedSpriteRenderer = icon,
                }
            );

    /// <summary>
    /// A rate of 0 with a burst of 18 throws all the coins at once, and MaxParticles leaves room
    /// for just that. The pitch of -90 points the cone upwards. It starts inactive, so the burst
    /// waits until the object is switched on.
    /// </summary>
    static SceneObject Coins(string name, Color color) =>
        new SceneObject(name)
            .Turned(pitch: -90)
            .With(
                new ParticleEmitter(ParticleLook.Dot)
                {
                    Loops = false,
                    Rate = 0,
                    Burst = 18,
                    MaxParticles = 18,
                    Cone = 50,
                    Speed = (1.5f, 2.6f),
                    Gravity = 6,
                    Colors = [color],
                }
            )
            .Inactive();

    static SceneObject BuildBubble()
    {
        // The body spans -0.08 to 0.58 in height and the tail starts at -0.07, so they overlap by
        // 0.01 and leave no gap.
        var balloon = Shape.Group(
            Shape.Polygon(Outline.RoundedRect(1.9f, 0.66f, 0.16f)).At(0, 0.25f, 0),
            Shape.Polygon([new(-0.1f, -0.07f), new(0, -0.26f), new(0.1f, -0.07f)])
        );
        // With both materials always on top, depth cannot order them. The queue does, with the
        // paper at +1 and the words at +2; otherwise the balloon could cover its own text.
        var paper = new Material(Shader.Transparent) { IsAlwaysOnTop = true, Queue = Shader.TransparentQueue + 1 };
        var words = new TextMesh(new(1.74f, 0.56f)) { FontSize = 0.19f, Color = Theme.Ink };
        (words.Material.IsAlwaysOnTop, words.Material.Queue) = (true, paper.Queue + 1);
        return new SceneObject("Speech bubble")
            .With(new Billboard_script())
            .With(new Animator(new AnimationClip("Pop", 0.3f).Scale("", (0, 0), (0.2f, 1.1f), (0.3f, 1))))
            .Holding(balloon.ToObject("Balloon", paper), new SceneObject("Words").With(words).At(0, 0.25f, 0.01f));
    }
}
