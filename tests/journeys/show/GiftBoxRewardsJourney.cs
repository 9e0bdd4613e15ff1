namespace Halvenor.Journeys;

/// <summary>A gift box opened by the player and two housemates pays each of them, and its face shows what it gave.</summary>
static class GiftBoxRewardsJourney
{
    const int Reward = 25;

    static Camera View => SimsStyleCamera.instance.GetActiveCamera();

    [Journey("gift-box-rewards")]
    static void AnOpenedGiftBoxShowsWhatEachOpenerGot()
    {
        GivenInHouse();
        ShowJourneys.Cue("iceBreaker", new { kind = "giftBox" });
        Until(() => Scenes.FindAll<GiftBoxCounter>().Count > 0, what: "the gift box");
        var box = Scenes.FindAll<GiftBoxCounter>()[0];
        Until(() => box.textMesh.Text == "3", what: "the count of helpers needed");
        var cash = SettingsManager.instance.GetCash();

        Step("opening it together");
        BringIntoView(box.Owner.Position);
        ClickAt(box.Owner.Position + Vector3.Up * 0.6f, View);
        Click("Open Box");
        Until(() => box.textMesh.Text == "2", what: "my help to count");
        var iceBreaker = HouseManager.instance.CurrentHouse!.iceBreakers.Values.Single();
        var piece = box.Require<FurnitureItem>().furnitureID;
        foreach (var helper in Housemates.Take(2))
            Prompt(
                helper,
                "house/interactWithIceBreaker",
                new { iceBreakerId = iceBreaker.id, toIceBreaker = new { furnitureId = piece, interactionIndex = 0 } }
            );

        Step("the rewards");
        Until(() => box.textMesh.Text == $"+{Reward}", what: $"the box's face to read +{Reward}");
        // The face comes back as the lid flies off.
        Vector3 Face() => View.WorldToViewportPoint(box.textMesh.Owner.Position);
        Until(
            () => box.textMesh.Owner.IsActive && Face() is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 },
            seconds: 5,
            what: $"the box's face shown and in view, at {Face()}"
        );
        Expect(box.textMesh.Text == $"+{Reward}", $"the face to read +{Reward}, not {box.textMesh.Text}");
        Picture("gift-box-rewards");
        Until(() => SettingsManager.instance.GetCash() == cash + Reward, what: $"my {Reward} paid");
    }
}
