using System.Text.Json.Nodes;

namespace Halvenor.Tests;

public sealed class BotChatterTests : HouseTest
{
    /// <summary>
    /// An hour of a player who keeps chatting on a few topics, among bots who talk, post pictures and answer: no
    /// bot says one line twice within five minutes, and no line follows the same line.
    /// </summary>
    [Fact]
    public async Task BotsNeitherRepeatThemselvesNorEchoEachOther()
    {
        var (player, socket) = await MoveIn();
        Backend.Houses.IsQuiet = false;
        string[] chatter = ["hi", "lol", "what do you think?", "nice", "so what now"];
        List<JsonNode> events = [];
        for (var turn = 0; turn < 240; turn++)
        {
            events.AddRange(await socket.Send("chat/say", new { text = chatter[turn % chatter.Length] }));
            Pass(15);
            events.AddRange(socket.Take());
        }

        // A voice line has no words to compare.
        var lines = events
            .DataOf("said")
            .Select(said => said["message"]!)
            .Where(line => line.Text("housemateId") != player.Id && line.Text("text") is not (null or ""))
            .Select(line =>
                (
                    Bot: line.Text("housemateId")!,
                    Text: line.Text("text")!,
                    At: DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(line.Text("createdAt")!))
                )
            )
            .ToList();
        Assert.InRange(lines.Count, 300, 800);
        var echo = lines.Zip(lines.Skip(1)).FirstOrDefault(pair => pair.First.Text == pair.Second.Text);
        Assert.True(
            echo == default,
            $"\"{echo.Second.Text}\" said twice in a row, at {echo.First.At:T} and {echo.Second.At:T}"
        );
        var repeat = lines
            .Index()
            .SelectMany(first => lines.Skip(first.Index + 1).Select(later => (First: first.Item, Later: later)))
            .FirstOrDefault(pair =>
                pair.First.Bot == pair.Later.Bot
                && pair.First.Text == pair.Later.Text
                && pair.Later.At - pair.First.At < TimeSpan.FromMinutes(5)
            );
        Assert.True(
            repeat == default,
            $"\"{repeat.Later.Text}\" said by one bot at {repeat.First.At:T} and again at {repeat.Later.At:T}"
        );
        // Two other bots playing out an exchange the house has just heard give the script away.
        var openers = Halvenor.Server.BotLines.Exchanges.Select(exchange => exchange[0]).ToHashSet();
        var opened = lines.Where(line => openers.Contains(line.Text)).ToList();
        var replayed = opened
            .Zip(
                opened
                    .Index()
                    .Select(first =>
                        opened.Skip(first.Index + 1).FirstOrDefault(later => later.Text == first.Item.Text)
                    )
            )
            .FirstOrDefault(pair =>
                pair.Second != default && pair.Second.At - pair.First.At < Halvenor.Server.BotTalk.ExchangeRest
            );
        Assert.True(
            replayed == default,
            $"the exchange opening \"{replayed.First.Text}\" heard at {replayed.First.At:T} and again at {replayed.Second.At:T}"
        );
    }
}
