namespace Halvenor;

public sealed partial class FurnitureItem
{
    /// <summary>Shared with the record's "interactionType".</summary>
    public enum InteractionType
    {
        None,
        ButtonList,
        Seat,
        Poster,
        Chore,
        GiftArea,
        CompetitionStart,
        Rug,
        Bed,
        StandingSpot,
        WardDrobe,
        PickUp,
        SetDown,
        Radio,
        Events,
        IceBreakerObjectWithInteractionList,
        Novelty,
        ZoomToLookAt,
        PowerObjectInterface,
        houseRules,
        photobooth,
    }

    public enum SeatType
    {
        Chair,
        Sunbath,
        Bed,
        BathTub1,
        PoleHoldFast,
        Bench,
        DanceDance,
        DiaryRoomChair,
        couchChair,
        sofaChair,
        pouffChair,
        swingChair,
        booth,
        shark,
        bomb,
        singularity,
        HeadOfHula,
        worship,
        raisingVeto,
        toilet,
    }

    /// <param name="transform">Where the hips rest; for a standing pose, the feet.</param>
    /// <param name="transformStanding">Where the housemate stands after getting up.</param>
    public sealed record Seat(SceneObject transform, SceneObject transformStanding);
}
