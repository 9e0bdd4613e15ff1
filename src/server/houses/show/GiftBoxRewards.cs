namespace Halvenor.Server;

/// <summary>What an opened gift box held: the same reward for each housemate who helped open it.</summary>
static class GiftBoxRewards
{
    public static object Given(string iceBreakerId, IReadOnlyList<Resident> openers, int amount) =>
        new
        {
            iceBreakerId,
            updateType = "giveRewards",
            amount,
            housemateIds = openers.Select(opener => opener.Id),
            rewards = openers.Select(opener => new { housemateId = opener.Id, amount }),
        };
}
