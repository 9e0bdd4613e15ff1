/*
 * Sorts markers into kinds and answers questions that depend on the kind alone. Setup takes the
 * kind from a string, then may replace it through FromChoreType or because of the title. OnUpdate
 * uses the kind to pick the icon and, through HidesWhenBusy, to decide whether a busy marker is
 * drawn at all.
 */
namespace Halvenor;

public sealed partial class HotSpotItem
{
    /// <summary>The value is the index of the kind's icon.</summary>
    public enum HotSpotType
    {
        /// <summary>
        /// ShowIcon adds half the icon array's length for a busy marker: with 44 icons for these 22
        /// kinds, challenge uses 1, or 23 when busy. Setup parses the names from text, so both
        /// order and spelling matter.
        /// </summary>
        vote,
        challenge,
        nomination,
        chore,
        game,
        veto,
        excercise,
        shower,
        dance,
        wardrobe,
        choreMandatory,
        dailyQuiz,
        secretMission,
        powerObject,
        makeDinner,
        eatDinner,
        sunbath,
        houseRules,
        photobooth,
        arcadeGame,
        surveyQuiz,
        radioAd,
    }

    /// <summary>
    /// choreMandatory isn't listed, so a mandatory chore stays in view with its busy icon, even if
    /// it is a workout or a shower.
    /// </summary>
    bool HidesWhenBusy =>
        hotSpotType
            is HotSpotType.chore
                or HotSpotType.excercise
                or HotSpotType.shower
                or HotSpotType.dance
                or HotSpotType.makeDinner
                or HotSpotType.eatDinner
                or HotSpotType.sunbath;

    /// <summary>
    /// Setup calls this only for chore types from workout upward; one without a kind of its own
    /// becomes a plain chore.
    /// </summary>
    public static HotSpotType FromChoreType(ChoreEnum type) =>
        type switch
        {
            ChoreEnum.workout => HotSpotType.excercise,
            ChoreEnum.dancing => HotSpotType.dance,
            ChoreEnum.showering => HotSpotType.shower,
            ChoreEnum.makeDinner => HotSpotType.makeDinner,
            ChoreEnum.eatDinner => HotSpotType.eatDinner,
            ChoreEnum.sunbathing => HotSpotType.sunbath,
            _ => HotSpotType.chore,
        };

    /// <summary>Such a spot gets an arrow on the radar however many others have one.</summary>
    public bool IsHighImportanceType() =>
        hotSpotType
            is HotSpotType.vote
                or HotSpotType.challenge
                or HotSpotType.nomination
                or HotSpotType.game
                or HotSpotType.veto
                or HotSpotType.wardrobe
                or HotSpotType.choreMandatory
                or HotSpotType.secretMission
                or HotSpotType.photobooth;
}
