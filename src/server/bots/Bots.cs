using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Makes the players whom the computer plays. The nth bot is the same person in every installation.</summary>
sealed class Bots(World world)
{
    const int OneVerifiedIn = 9;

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
