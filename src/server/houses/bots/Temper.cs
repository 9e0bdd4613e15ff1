namespace Halvenor.Server;

/// <summary>A bot's character: how restless and talkative it is, and the manner that it puts on its lines.</summary>
sealed record Temper(double Energy, double Chattiness, Func<string, string> Manner, string[] Openers, string[] Closers)
{
    // csharpier-ignore
    static readonly Temper[] All =
    [
        new(1.5, 1.6, line => line.EndsWith('.') ? line[..^1] + "!" : line, ["Oh my days.", "Wait wait wait."], ["😍", "✨", "🎉"]),
        new(0.6, 0.8, line => line.ToLowerInvariant().TrimEnd('.'), ["Eh.", "Honestly?"], ["😴", "lol"]),
        new(0.9, 1.0, line => line, ["Darling.", "If I may."], ["💅", "🥂"]),
        new(1.7, 1.1, line => line, ["Mate.", "Right, listen."], ["💪", "🔥"]),
        new(0.8, 0.7, line => line.EndsWith('.') ? line + ".." : line, ["Hmm.", "Interesting."], ["👀", "🤔"]),
        new(1.2, 1.4, line => line.TrimEnd('.'), ["Ha!", "Not being funny."], ["😂", "🙃", "haha"]),
        new(0.9, 1.2, line => line, ["Aw.", "Oh, bless."], ["❤️", "😊", "x"]),
        new(1.1, 0.9, line => line, ["For the record:", "Fun fact:"], ["🤓", "Just saying."]),
    ];

    /// <summary>No two bots of a house share one, while there are enough to go round.</summary>
    public static Temper Of(Resident bot, OpenHouse house) =>
        All[(house.Id.Sum(letter => letter) + house.Residents.IndexOf(bot)) % All.Length];

    public string Voice(string line, Random chance) =>
        chance.Next(7) switch
        {
            0 => Manner($"{chance.Pick(Openers)} {line}"),
            1 or 2 => $"{Manner(line)} {chance.Pick(Closers)}",
            _ => Manner(line),
        };
}
