/*
 * Builds the English wording of the hotspot panel from its arguments alone, keeping no state.
 * OpenPanel passes its heading through Title, which returns an unlisted name unchanged;
 * ShowHotSpotOptions takes a chore's button and length from Start and Duration, and the text of a
 * refused offer from Refusal. Refusal tries its cases in order, so a nominee or Head of House
 * refused a veto competition gets the "already competed" text.
 */
using HotSpotType = Halvenor.HotSpotItem.HotSpotType;

namespace Halvenor;

/// <summary>What the hotspot panel says.</summary>
public static class HotspotWording
{
    /// <summary>
    /// Division drops the remainder and both limits are exclusive: 7300 gives "2 hours", 3600 gives
    /// "60 minutes", 150 gives "2 minutes" and 120 gives "120 sec".
    /// </summary>
    public static string Duration(int seconds) =>
        seconds switch
        {
            > 3600 => seconds / 3600 + " hours",
            > 120 => seconds / 60 + " minutes",
            _ => seconds + " sec",
        };

    /// <summary>A chore's spot is titled with the bare name of its kind.</summary>
    public static string Title(string title) =>
        title switch
        {
            nameof(ChoreEnum.dishes) => "Wash the dishes",
            nameof(ChoreEnum.hoover) => "Vacuum the rug",
            nameof(ChoreEnum.cook) => "Cook",
            nameof(ChoreEnum.sweeping) => "Sweep the floor",
            nameof(ChoreEnum.poolskimming) => "Skim the pool",
            nameof(ChoreEnum.dusting) => "Dust the shelves",
            nameof(ChoreEnum.clean) => "Clean the basins",
            nameof(ChoreEnum.workout) => "Work out",
            nameof(ChoreEnum.dancing) => "Dance",
            nameof(ChoreEnum.showering) => "Take a shower",
            nameof(ChoreEnum.makeDinner) => "Make dinner",
            nameof(ChoreEnum.eatDinner) => "Eat dinner",
            nameof(ChoreEnum.sunbathing) => "Sunbathe",
            _ => title,
        };

    /// <summary>
    /// The title test applies to all three kinds, and keeps title[0] from failing on an empty
    /// string. With excercise, "workout" becomes "Start Workout".
    /// </summary>
    public static string Start(HotSpotType type, string title) =>
        type is HotSpotType.excercise or HotSpotType.shower or HotSpotType.dance && title != ""
            ? "Start " + char.ToUpperInvariant(title[0]) + title[1..]
            : "Start Chore";

    /// <summary>Why a competition is not offered to a housemate.</summary>
    public static string Refusal(RewardType? prize, bool nominated, bool headOfHouse) =>
        prize switch
        {
            RewardType.powerOfVeto when !nominated && !headOfHouse =>
                "This Power of veto competition is only for the Head of House and the Nominees.",
            RewardType.headOfHouse when headOfHouse =>
                "As the current Head of House you cannnot compete in today's Head of House competition.",
            RewardType.powerOfVeto or RewardType.headOfHouse => "You have already competed in this competition.",
            _ => "This competition is not for you.",
        };
}
