/*
 * Stages four housemates side by side with markers, bubbles, hints and a transaction showing at
 * once, for a picture to be judged by eye.
 */
namespace Halvenor.Journeys;

static class HousemateSheet
{
    [Journey("house-markers")]
    static void EverythingThatAppearsOverAHousemate()
    {
        GivenInHouse();
        var line = Housemates.Take(4).ToList();
        // They stand 1.8 apart at x = 4, 2.2, 0.4 and -1.4, whose middle, 1.3, is where the view
        // is aimed.
        foreach (var (index, housemate) in line.Index())
            housemate.WarpTo(new(4 - 1.8f * index, 0, 21), Quaternion.Identity, 0, null);
        BringIntoView(new(1.3f, 0, 20));

        (line[2].houseMate.headOfHouse, line[3].houseMate.nominated) = (true, true);
        HouseManager.instance.RefreshPlayersInRoom();
        line[0].plumbob!.ChangeCenterImage(ChoreEnum.sweeping);
        line[0].plumbob!.AnimateEvent("Chore", "Complete", 25, 1);
        line[1].ShowTextBubbleTeaser(@"I'm not here\r\nto make friends.");
        line[2].playerHints!.ShowHint("Tap");
        line[2].PowerObjectUsed();
        line[3].ShowTransaction("Cocktail", -15, isChore: false);
        Linger(0.9f);
        Picture("house-markers");
    }
}
