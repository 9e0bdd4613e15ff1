namespace Halvenor.Catalogue;

/// <summary>The faces that bots are given. Each has a stock picture named by its id, as each default character has.</summary>
public static class Cast
{
    const int Size = 48;

    /// <summary>Women and men by turns, so that any eight in a row make a mixed house.</summary>
    public static IReadOnlyList<DefaultCharacter> Faces { get; } = [.. Enumerable.Range(0, Size).Select(Face)];

    static DefaultCharacter Face(int number)
    {
        var gender = number % 2 == 0 ? Genders.Female : Genders.Male;
        return new($"cast-{number}", gender, Characters.Generate(100 + number, gender));
    }
}
