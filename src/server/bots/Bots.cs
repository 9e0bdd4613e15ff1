using System.Collections.Concurrent;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Makes the players whom the computer plays. The nth bot is the same person in every installation.</summary>
sealed class Bots(World world)
{
    const int OneVerifiedIn = 9;

    readonly ConcurrentDictionary<string, Casting> castings = [];

    /// <summary>An open house tells who has a part in its show now. Any thread.</summary>
    public void NoteCasting(string houseId, Casting casting) => castings[houseId] = casting;

    /// <summary>A house has closed: its games, diary-room calls and missions are over, and what it saved stands. Any thread.</summary>
    public void ForgetCasting(string houseId) => castings.TryRemove(houseId, out _);

    /// <summary>
    /// Who has a part in the house's show, as the house last told while open, or by what it saved if it is closed. Any
    /// thread.
    /// </summary>
    public IReadOnlySet<string> InAPart(string houseId) => CastingOf(houseId).InAPart;

    /// <summary>
    /// The bot whose leaving the show would miss least: one with no part now, and of those the one whose last part is
    /// longest ago. Only when every bot has a part does one of them go, one who plays a game before a head or nominee,
    /// and the show copes with their leaving.
    /// </summary>
    public Member WhoLeaves(string houseId, IReadOnlyList<Member> bots)
    {
        var casting = CastingOf(houseId);
        // A member's record has a new head or nominee at once, the house's saved state only as of its last save.
        Part PartOf(Member bot) => bot.HeadOfHouse || bot.Nominated ? Part.Lead : casting.PartOf(bot.PlayerId);
        return bots.OrderBy(PartOf)
            .ThenBy(bot => casting.LastInAPart.GetValueOrDefault(bot.PlayerId))
            .ThenBy(bot => bot.EnteredAt)
            .ThenBy(bot => bot.PlayerId, StringComparer.Ordinal)
            .First();
    }

    // A house that hasn't opened since the backend started, or has closed since, tells nothing.
    Casting CastingOf(string houseId) => castings.GetValueOrDefault(houseId) ?? Billing.Stored(world, houseId);

    public List<Player> Recruit(int count, int tier)
    {
        int first = world.Players.Rows.Count($"IsBot");
        return [.. Enumerable.Range(first, count).Select(number => Create(number, tier))];
    }

    Player Create(int number, int tier)
    {
        var face = Cast.Faces[number % Cast.Faces.Count];
        var bot = world.Players.Add(
            new()
            {
                Id = Ids.Of(nameof(Bots), number),
                Name = Biographies.NamesFor(number, face.Gender).First(name => world.Players.Named(name) is null),
                IsBot = true,
                Gender = Json.NameOf(face.Gender),
                Character = face.Character,
                Images = { ["portrait"] = StockPictures.IdOf(face.Id) },
                Tier = tier,
                Verified = number % OneVerifiedIn == 0,
            }
        );
        var chance = new Random(number);
        Interview(bot, face.Gender, chance);
        FillGallery(bot, chance);
        return bot;
    }

    void Interview(Player bot, Genders gender, Random chance)
    {
        foreach (var quiz in new[] { QuizBook.Entrance, chance.Pick(QuizBook.Dailies) })
            world.Quizzes.Answer(bot.Id, quiz, Biographies.Answers(quiz, chance, world.Now));
        world.Profiles.Answer(bot.Id, Biographies.Profile(gender, chance));
    }

    void FillGallery(Player bot, Random chance)
    {
        string[] captions = Biographies.Captions.Shuffled(chance);
        for (int view = chance.Next(StockPictures.ViewsOfEachHouse); view >= 0; view--)
        {
            string imageId = StockPictures.IdOf(StockPictures.House(bot.Tier, view));
            world
                .Db.Table<ChatImage>()
                .Save(
                    new()
                    {
                        PlayerId = bot.Id,
                        Small = imageId,
                        Large = imageId,
                        Caption = captions[view],
                        CreatedAt = world.Now,
                    }
                );
        }
    }
}
