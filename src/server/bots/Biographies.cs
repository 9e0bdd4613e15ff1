/*
 * Supplies the words for computer-played players: candidate names, quiz answers, profile answers
 * and picture captions. Bots.Create takes the first name from NamesFor that nobody holds, then
 * passes one Random, seeded with the bot's number, through Answers, Profile and the gallery. Every
 * draw therefore depends on those before it: changing the length or order of a list, or the order
 * of the calls, gives a newly made bot another life. The class itself changes no state; the caller
 * stores what it returns.
 */
using System.Globalization;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>The names and lives that bots are given.</summary>
static class Biographies
{
    /// <summary>
    /// Seventeen different letters. A repeated letter would make NamesFor offer the same name
    /// twice.
    /// </summary>
    const string Initials = "KMBTRDSLWNHPGCFVJ";

    /// <summary>
    /// Both name lists hold 56 entries, and NamesFor indexes them by the bot's number, so inserting
    /// a name anywhere but at the end moves all later names to other numbers.
    /// </summary>
    static readonly string[] Women =
        "Maya Imani Freya Yuki Lucia Priya Niamh Zara Elsa Amara Chloe Noor Bianca Hana Tess Camila Ingrid Leila Rosa Mei Saoirse Nadia Poppy Thandi Greta Anika Dalia Esme Keira Lola Marta Nia Opal Paloma Ruby Sana Tilda Uma Vera Wren Ximena Yara Zoe Aiko Bonnie Cleo Dina Edie Farah Gia Hattie Isla Juno Kiki Lena Mila".Split(
            ' '
        );
    static readonly string[] Men =
        "Theo Kofi Mateo Arjun Finn Kenji Omar Luca Jonas Dante Rory Idris Felix Hugo Tariq Nico Anders Jamal Ravi Emil Cormac Diego Ezra Gus Hassan Ivan Jude Kai Leon Milo Nils Oscar Pablo Quinn Rafa Soren Tomas Umar Victor Wes Xavi Yusuf Zane Abel Bruno Caleb Dev Enzo Fritz Gabe Hiro Ike Joel Kit Lars Marco".Split(
            ' '
        );
    static readonly string[] Countries =
    [
        "IE",
        "GB",
        "US",
        "CA",
        "BR",
        "DE",
        "FR",
        "IT",
        "ES",
        "SE",
        "JP",
        "NG",
        "IN",
        "NL",
    ];

    /// <summary>
    /// Bots.FillGallery shuffles these and gives caption number `view` to each picture, so there
    /// must be at least StockPictures.ViewsOfEachHouse of them, or the index runs out of range.
    /// Shuffling instead of picking keeps a gallery from using one entry twice.
    /// </summary>
    public static readonly string[] Captions =
    [
        "Home sweet home 🏠",
        "The calm before the storm",
        "I could get used to this 😎",
        "Spot the hidden camera",
        "Wish you were here!",
        "My favourite corner",
    ];

    /// <summary>
    /// Each key is stored as the name of a profile answer, and Profile picks one entry from its
    /// list. Adding or removing a topic shifts the draws that follow it, including those for the
    /// bot's gallery.
    /// </summary>
    static readonly Dictionary<string, string[]> Topics = new()
    {
        ["Bio"] =
        [
            "Here for a good time and, if the votes go my way, a long time.",
            "Middle child. I have been preparing for this all my life.",
            "I'll cook for you, listen to you and then, very gently, nominate you.",
            "My friends dared me to apply. I no longer have those friends.",
            "Loud laugh, terrible poker face, excellent at washing up.",
            "Quiet until you get to know me. Then you'll miss the quiet.",
            "I have never lost a board game that I was allowed to finish.",
            "Doing this for my nan, who watches every minute. Hello, Nan.",
            "Small town, big plans, far too many shoes.",
            "I don't start drama. I just tend to be standing next to it.",
        ],
        ["Occupation"] =
        [
            "Nurse",
            "Barista",
            "Chef",
            "Student",
            "Surfing Instructor",
            "Plumber",
            "Florist",
            "Teacher",
            "Drummer",
            "Paramedic",
            "Tour Guide",
            "Beekeeper",
        ],
        ["RelationshipStatus"] = ["Single", "Happily taken", "It's complicated", "Engaged", "Ask me after the show"],
        ["SexualOrientation"] = ["Heterosexual", "Homosexual", "Bisexual", "Pansexual", "Rather not say"],
        ["Religion"] = ["Rather not say", "Still looking", "Sunday lunch"],
        ["Interests"] =
        [
            "Baking, Hiking, Comedy",
            "Gaming, Space, Podcasts",
            "Dancing, Fashion, Travel",
            "Yoga, Reading, Gardening",
            "Football, Cooking, Cars",
            "Painting, Theatre, Swimming",
        ],
        ["Kids"] = ["None", "One, and she's in charge", "Twins", "Does a sourdough starter count?"],
        ["Pets"] =
        [
            "A greyhound called Biscuit",
            "Two cats, both rude",
            "A tortoise",
            "Only houseplants",
            "A very old goldfish",
        ],
        ["Music"] =
        [
            "Disco, loudly",
            "Anything with a banjo",
            "Sad songs in the rain",
            "Drum and bass",
            "Power ballads",
        ],
        ["Film"] = ["Heist films", "Horror, from behind a cushion", "Musicals", "Anything where the dog survives"],
        ["Books"] =
        [
            "Murder mysteries",
            "Cookbooks, for the pictures",
            "Enormous fantasy sagas",
            "Other people's diaries",
        ],
        ["Foods"] = ["Dumplings", "Cheese on everything", "My dad's curry", "Tacos", "Cold pizza", "Mangoes"],
        ["TravelDestinations"] = ["Lisbon", "Kyoto in autumn", "Patagonia", "Anywhere with a night train", "Zanzibar"],
        ["DesertIsland"] = ["A hammock", "Hot sauce", "A boat, obviously", "My ukulele", "Factor fifty"],
        ["PetPeeves"] =
        [
            "Loud chewing",
            "Wet towels on the bed",
            "People who say \"no offence\"",
            "An empty milk carton in the fridge",
            "Slow walkers",
        ],
    };

    /// <summary>Names to try in turn. The initial leaves plain first names free for people.</summary>
    public static IEnumerable<string> NamesFor(int number, Genders gender)
    {
        // Every gender but Female takes its name from Men.
        string[] names = gender == Genders.Female ? Women : Men;
        // Halving comes first, so two neighbouring numbers share an index: 6 and 7 both take entry
        // 3, Yuki or Kenji. The list starts again at number 112, where the initial differs: women
        // 0 and 112 are first offered Maya K and Maya H.
        string name = names[number / 2 % names.Length];
        // The sequence has no end, so a caller must stop taking names, as Bots.Create does with
        // First. Names are made only on demand. Woman number 7 is offered Yuki L, then Yuki W, and
        // so on through all the initials; from attempt 17 the attempt itself follows the name, as
        // in Yuki 17.
        for (int attempt = 0; ; attempt++)
            yield return attempt < Initials.Length
                ? $"{name} {Initials[(number + attempt) % Initials.Length]}"
                : $"{name} {attempt}";
    }

    /// <summary>
    /// Gives one answer per question, in the quiz's order. A birth date lies 7300 to 16424 days
    /// before `now`, because the upper bound is exclusive, and is written as milliseconds, so the
    /// seed fixes the age and not the date. Questions for free text or a housemate get an empty
    /// answer. Any other type is treated as a choice, where Except drops "Other" and also repeated
    /// choices.
    /// </summary>
    public static List<string> Answers(Quiz quiz, Random chance, DateTimeOffset now) =>
        [
            .. quiz.Questions.Select(question =>
                question.Type switch
                {
                    "dateOfBirth" => now.AddDays(-chance.Next(20 * 365, 45 * 365))
                        .ToUnixTimeMilliseconds()
                        .ToString(CultureInfo.InvariantCulture),
                    "country" => chance.Pick(Countries),
                    "text" or "housemate" => "",
                    _ => chance.Pick([.. question.Choices.Except(["Other"])]),
                }
            ),
        ];

    /// <summary>
    /// Gender is given, not drawn, and keeps the enum's own spelling, such as Female, while
    /// Bots.Create stores the camel-case female on the player.
    /// </summary>
    public static List<ProfileAnswer> Profile(Genders gender, Random chance) =>
        [
            new("Gender", gender.ToString()),
            .. Topics.Select(topic => new ProfileAnswer(topic.Key, chance.Pick(topic.Value))),
        ];
}
