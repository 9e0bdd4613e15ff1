/*
 * Sends furniture, emotes, clothing or 200 in cash through the client's HR service, with the
 * player's own ID as recipient; both singletons are looked up at each call, so they must exist by
 * then.
 */
namespace Halvenor;

/// <summary>Gifts from the player to themselves.</summary>
public sealed class TestGift : Component
{
    static HumanResourcesService HR => Client.instance.HR;
    static string Me => DataManager.instance.GetPlayerID();

    public void sendGift(string key) => HR.GiftFurniture(key, Me, false, "Gifting furniture to Myself");

    public void sendEmote(string key) => HR.GiftEmote(key, Me, false, "Gifting emote to Myself");

    public void sendClothing(string key) => HR.GiftClothing(key, Me, false, "Gifting clothes to Myself");

    public void sendCash() => HR.GiftCash(200, Me, false, "Gifting Money to Myself");
}
