namespace Halvenor.Avatars;

/// <summary>The mouth for each viseme of speech, as channels for <see cref="ExpressionSet.Turns"/>.</summary>
public static class MouthShapes
{
    // csharpier-ignore
    public static IReadOnlyDictionary<string, (Expression Channel, float Value)[]> ByViseme { get; } =
        new (string Viseme, float Open, float Wide)[]
        {
            ("sil", 0, 0), ("p", 0, -0.15f), ("f", 0.14f, 0.2f), ("t", 0.28f, 0.25f), ("T", 0.32f, 0.1f),
            ("s", 0.2f, 0.5f), ("S", 0.3f, -0.45f), ("k", 0.42f, 0.1f), ("r", 0.3f, -0.55f), ("i", 0.3f, 0.7f),
            ("e", 0.48f, 0.5f), ("E", 0.62f, 0.3f), ("@", 0.52f, 0), ("a", 0.9f, 0.1f), ("o", 0.62f, -0.75f),
            ("O", 0.82f, -0.55f), ("u", 0.34f, -1),
        }.ToDictionary(
            row => row.Viseme,
            row => new[] { (Expression.JawOpenClose, row.Open), (Expression.MouthWideNarrow, row.Wide) }
        );
}
