namespace Halvenor.Journeys;

/// <summary>
/// A gift box opened by the player and two housemates pays each of them, which the player's balance shows, and the house
/// then names the openers and their reward to the box's record.
/// </summary>
static class GiftBoxRewardsJourney
{
    const int Reward = 25;

    [Journey("gift-box-rewards")]
    static void AnOpenedGiftBoxPaysEachOpener()
    {
        GivenInHouse();
        var box = ShowJourneys.GiftBoxArrives();
        var cash = SettingsManager.instance.GetCash();
        var iceBreaker = HouseManager.instance.CurrentHouse!.iceBreakers.Values.Single();
        var heard = new List<string>();
        Json? rewards = null;
        iceBreaker.onOpenGiftBox += _ => heard.Add("opened");
        iceBreaker.onGiveRewards += e =>
        {
            heard.Add("rewards");
            rewards = e;
        };
        Myself.houseMate.onNewTransaction += (_, _) => heard.Add("paid");

        Step("opening it together");
        BringIntoView(box.Owner.Position);
        ShowJourneys.OpenTogether(box);

        Step("the rewards");
        // The payment shows in the balance on the top bar.
        Label? Balance() =>
            Scenes
                .FindAll<CashNumber>()
                .Select(number => number.Require<Label>())
                .FirstOrDefault(label => Sight.IsInView(label.Owner));
        Until(() => Balance()?.Text == $"{cash + Reward}", what: $"the balance shown to read {cash + Reward}");
        Picture("gift-box-rewards");
        Until(() => rewards is not null, seconds: 5, what: "the openers named with their reward");
        Expect(
            string.Join(", ", heard) == "opened, paid, rewards",
            $"the box opened, me paid, then the rewards named, not {string.Join(", ", heard)}"
        );
        Expect(
            rewards!
                ["data"]["housemateIds"]
                .ToTexts()
                .Order()
                .SequenceEqual(
                    Housemates.Take(2).Select(housemate => housemate.playerID).Append(Myself.playerID).Order()
                ),
            "the three openers named"
        );
        Expect(rewards["data"]["amount"].Int == Reward, $"their reward named as {Reward}");
        // The opened box's face keeps its last count, and goes with the lid for good.
        Linger(1.5f);
        Expect(
            !box.textMesh.Owner.IsActive && box.textMesh.Text == "0",
            $"the count gone from the opened box, not \"{box.textMesh.Text}\" shown {box.textMesh.Owner.IsActive}"
        );
    }
}
