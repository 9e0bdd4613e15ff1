namespace Halvenor;

/// <summary>Turns the server's direction into the scene: which markers the player sees, and when reveals run.</summary>
public sealed class DirectorManager : Component
{
    public static DirectorManager instance = null!;

    public void CreateHotSpot(Hotspot hotspot)
    {
        // Competitions are shown to everybody, if only to say who may enter.
        if (IsForMe(hotspot) || hotspot.type == nameof(HotSpotItem.HotSpotType.game))
            FurnitureController.instance.AddHotspot(
                hotspot.id,
                hotspot.furnitureId,
                hotspot.type,
                hotspot.roomId,
                hotspot.options,
                hotspot.title,
                hotspot.description,
                hotspot,
                IsForMe(hotspot)
            );
    }

    public void UpdateHotSpot(Hotspot hotspot)
    {
        RemoveHotspot(hotspot.id);
        if (IsForMe(hotspot))
            CreateHotSpot(hotspot);
    }

    public void RemoveHotspot(string id) => FurnitureController.instance.RemoveHotspot(id);

    public void CreateChore(Chore chore)
    {
        if (!IsShown(chore))
            return;
        var start = chore.inProgress ? chore.endTime.AddSeconds(-chore.duration) : DateTime.MaxValue;
        FurnitureController.instance.AddChore(
            chore.id,
            chore.furnitureId,
            chore.type,
            chore.roomId,
            chore.inProgress,
            start,
            chore.duration,
            [],
            chore.reward,
            forMe: true,
            chore.forType
        );
    }

    public void SetupReveal(Reveal reveal)
    {
        var secondsIn = (float)Math.Max(0, (TrueTime.Instance.HouseNow - reveal.startTime).TotalSeconds);
        var isVoteMessage = IsPublicVoteMessage(reveal);
        if (!isVoteMessage)
            UIInteractionLayer.instance.ClearOptions(keepLock: true);
        if (reveal.messages.Length == 0)
            return;
        if (HouseManager.instance.CurrentHouse is not ClipHouse && !isVoteMessage)
        {
            SimsStyleCamera.instance.ZoomIntoRevealArea(force: true);
            PlayerController.s_mainPlayer.OrNull()?.movementController?.Enabled = false;
        }
        RevealScreen.instance.OrNull()?.SetupMessages(reveal, secondsIn);
        foreach (var message in reveal.messages)
            PollyRequests.Instance.PreloadSentence(message);
    }

    /// <summary>
    /// A public vote's message that was on the house TV when this client came in. The house sends it as a reveal begun
    /// when the message was, so that it is taken up where the house is in it; it plays as the vote's messages play for
    /// those who were there, which leave the camera, the player's movement and whatever the player was doing alone.
    /// </summary>
    public static bool IsPublicVoteMessage(Reveal reveal) =>
        HouseManager.instance.OrNull()?.CurrentHouse?.activities.GetValueOrDefault(reveal.id)
            is { type: PublicVoteType };

    const string PublicVoteType = "publicVote";

    public void RemoveReveal(string id) => RevealScreen.instance.OrNull()?.HideMessage();

    protected override void OnCreate() => instance = this;

    static bool IsForMe(Hotspot hotspot) => hotspot.forHousemateIds.Contains(DataManager.instance.GetPlayerID());

    static bool IsShown(Chore chore)
    {
        if (HouseManager.instance.CurrentHouse is not LiveHouse house)
            return true;
        var me = DataManager.instance.GetPlayerID();
        return chore.forType == "haveNots"
            ? house.getHousemate(me) is { have: false }
            : !chore.playerSpecific || chore.housemateId == me;
    }
}
