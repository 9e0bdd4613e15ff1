/*
 * Checks which studio card CardFor picks for a reveal, given its messages, its evicted and winner
 * ids and the flags of the housemates. Every test builds its own house through Week, so it can
 * change flags without touching another test's data. The table covers the ordinary reveals, and
 * the single tests cover overlapping roles, a departed housemate and a missing house.
 */
using API.Data;
using static Halvenor.RevealScreen;

namespace Halvenor.Tests;

public class RevealCardTests
{
    /// <summary>Hiro J leads the house and has nominated Isla K and Gabe F; Gia C holds the veto.</summary>
    static House Week()
    {
        var house = new House("house");
        // The dictionary keys are the same short ids that a reveal lists as evicted or winning.
        foreach (var (id, name) in new[] { ("h", "Hiro J"), ("i", "Isla K"), ("g", "Gabe F"), ("c", "Gia C") })
            house.housemates[id] = new Housemate(Json.Parse($"{{\"id\": \"{id}\", \"name\": \"{name}\"}}"));
        house.housemates["h"].headOfHouse = true;
        house.housemates["i"].nominated = house.housemates["g"].nominated = true;
        house.housemates["c"].powerOfVeto = true;
        return house;
    }

    /// <summary>
    /// Each row gives the kind, messages, evicted ids, winner ids and expected card, in the order
    /// of the test's parameters. In "winner crowned", for example, Gabe F is still nominated, yet
    /// with "g" as winner the card is Competition and not Nominees.
    /// </summary>
    public static TheoryData<string, string[], string[], string[], StudioCard> Reveals =>
        new()
        {
            { "eviction", ["It is eviction night.", "Isla K, you have been evicted."], ["i"], [], StudioCard.Nominees },
            {
                "nominations",
                ["Hiro J has made the nominations.", "Isla K and Gabe F are up for eviction."],
                [],
                [],
                StudioCard.Nominees
            },
            {
                "head of house",
                ["Hiro J has won the competition.", "Hiro J is your new Head of House!"],
                [],
                [],
                StudioCard.HeadOfHouse
            },
            { "veto won", ["Gia C has won the Power of Veto!"], [], [], StudioCard.Competition },
            {
                "veto used",
                ["Gia C has used the Power of Veto to save Fritz G.", "Gabe F was nominated instead."],
                [],
                [],
                StudioCard.Nominees
            },
            { "winner crowned", ["And the winner is...", "Gabe F!"], [], ["g"], StudioCard.Competition },
            // Naming one nominee, or the head of house after the first words, is not their reveal.
            {
                "one nominee named",
                ["Isla K has a birthday.", "Hiro J baked a cake."],
                [],
                [],
                StudioCard.Announcement
            },
            { "plain news", ["The garden has a new look."], [], [], StudioCard.Announcement },
        };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void EachRevealPlaysOverTheCardOfWhatItIsAbout(
        string kind,
        string[] messages,
        string[] evicted,
        string[] winners,
        StudioCard card
    )
    {
        var reveal = new Reveal
        {
            messages = messages,
            evictedIds = evicted,
            winnerIds = winners,
        };
        // Compared by hand rather than with Assert.Equal so that a failure names the kind of
        // reveal.
        Assert.True(card == CardFor(reveal, Week()), $"{kind}: {CardFor(reveal, Week())}, not {card}");
    }

    [Fact]
    public void ANomineeWhoWinsTheVetoHasTheCompetitionsCard()
    {
        var house = Week();
        // The veto moves from Gia to Isla, who stays nominated. Her name now fits both the
        // Nominees and the Competition card, and the veto has to decide.
        house.housemates["c"].powerOfVeto = false;
        house.housemates["i"].powerOfVeto = true;
        var reveal = new Reveal { messages = ["Isla K has won the Power of Veto!"] };
        Assert.Equal(StudioCard.Competition, CardFor(reveal, house));
    }

    [Fact]
    public void AHousemateWhoHasLeftLeadsNoCard()
    {
        var house = Week();
        // These words open the table's head of house case, but once Hiro is evicted his flag no
        // longer counts, although it is still set.
        house.housemates["h"].evicted = true;
        var reveal = new Reveal { messages = ["Hiro J has won the competition."] };
        Assert.Equal(StudioCard.Announcement, CardFor(reveal, house));
        // Without a house there are no names to match, so the general card is the fallback rather
        // than an exception.
        Assert.Equal(StudioCard.Announcement, CardFor(reveal, null));
    }
}
