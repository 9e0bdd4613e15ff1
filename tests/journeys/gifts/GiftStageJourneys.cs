using Halvenor.Server;

namespace Halvenor.Journeys;

static class GiftStageJourneys
{
    /// <summary>The picture's mean brightness, from 0 to 1, at which the stage reads as lit for television.</summary>
    const float LitStage = 0.3f;

    /// <summary>A gift opened in the middle of a dance-off: the stage is shown alone, lit, and the game comes back after.</summary>
    [Journey("gifts-during-a-game")]
    static void OpenAGiftDuringADanceOff()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0, "gifts-during-a-game-marker");
        var banner = ((DanceDanceGame)GameManager.instance.GetPlayingGame()!).messageBox!.Owner;
        Until(() => Shown(banner), what: "the dance banner");

        Step("opening a gift from the show");
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Tokens, Amount: 2));
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 30, what: "the gift");
        // The bell's list waits while the player dances, so the stage is opened as the list would open it.
        GiftingController.Instance!.Open();
        Until(
            () => GiftingController.Instance!.viewingGift && Screen.Shows("Gift from"),
            what: "the gift on the stage"
        );
        Linger(1.5f);
        var picture = Look();
        Picture("gifts-during-a-game", picture);
        Expect(!Shown(banner), "the dance banner to stay off the gift stage");
        var brightness = MeanBrightness(picture, new(0, 0, 0.55f, 1));
        Expect(brightness >= LitStage, $"the gift stage to be lit, not {brightness:0.00} bright");

        Click("Done");
        Until(() => !GiftingController.Instance!.Owner.IsActive, what: "the stage to close");
        Until(() => Shown(banner), what: "the dance banner back over the house");
    }

    static bool Shown(SceneObject widget) => Sight.Widgets.Contains(widget) && Sight.IsInView(widget);

    /// <summary>The mean of the pixels' brightness within a part of the picture given in fractions of its size.</summary>
    static float MeanBrightness(Bitmap picture, Rect part)
    {
        var (sum, count) = (0f, 0);
        for (var y = (int)(part.Y * picture.Height); y < (int)((part.Y + part.Height) * picture.Height); y += 4)
        for (var x = (int)(part.X * picture.Width); x < (int)((part.X + part.Width) * picture.Width); x += 4)
        {
            var pixel = picture.GetPixel(x, y);
            (sum, count) = (sum + 0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B, count + 1);
        }
        return sum / count;
    }
}
