/*
 * Defines the awards as fixed, immutable records, one static field each, and gathers them in a
 * list at the end. Nothing here tracks progress or grants anything: the goals are only wording, so
 * whatever unlocks a badge must count to the same numbers. Being a record, a badge equals another
 * only when its texts and reward match as well as its key.
 */
namespace Halvenor.Catalogue;

/// <summary>An award on a player's profile. No key contains another, because icons are found by that.</summary>
/// <param name="Reward">ZO Veza paid when it is unlocked.</param>
public sealed record Badge(string Key, string Title, string Description, string UnlockedDescription, int Reward = 0)
{
    /// <summary>
    /// With no fifth argument the reward falls back to 0, so unlocking this one pays nothing.
    /// </summary>
    public static readonly Badge Applicant = new(
        "applicant",
        "Ready for My Close-up",
        "Finish the entrance interview.",
        "You finished the entrance interview."
    );
    public static readonly Badge Housemate = new(
        "housemate",
        "Through the Front Door",
        "Get a place in a house.",
        "You have a place in a house."
    );
    /// <summary>
    /// The 50 is plain text to this code. Changing it here alters what the player reads, not when
    /// the badge is earned.
    /// </summary>
    public static readonly Badge Chatterbox = new(
        "chatterbox",
        "Chatterbox",
        "Say 50 things in one house.",
        "You always have something to say.",
        25
    );
    public static readonly Badge Schemer = new(
        "schemer",
        "Between You and Me",
        "Send 10 whispers in one house.",
        "You know how to keep things quiet.",
        25
    );
    public static readonly Badge Helper = new(
        "helper",
        "Spick and Span",
        "Finish 20 chores in one house.",
        "The house has never looked better.",
        50
    );
    public static readonly Badge Wanderer = new(
        "wanderer",
        "Restless Feet",
        "Walk a kilometre in one house.",
        "You know every corner of the house.",
        25
    );
    /// <summary>
    /// The goal is written twice, as "3" before unlocking and as "Three" after, so both texts must
    /// change together.
    /// </summary>
    public static readonly Badge Competitor = new(
        "competitor",
        "On a Roll",
        "Win 3 competitions in one house.",
        "Three competitions, three wins.",
        75
    );
    public static readonly Badge Leader = new(
        "leader",
        "Head of the Table",
        "Become Head of House.",
        "You have been Head of House.",
        50
    );
    public static readonly Badge Survivor = new(
        "survivor",
        "Still Standing",
        "Survive a nomination.",
        "You were nominated, and stayed.",
        50
    );
    /// <summary>
    /// At 500 this outweighs the other rewards put together, which come to 430.
    /// </summary>
    public static readonly Badge Champion = new(
        "champion",
        "Last One In",
        "Win a house.",
        "You outlasted them all.",
        500
    );
    public static readonly Badge Generous = new(
        "generous",
        "It's the Thought",
        "Send someone a gift.",
        "You made somebody's day."
    );
    public static readonly Badge Stylist = new(
        "stylist",
        "Dressed to Impress",
        "Own 5 pieces from the shop's wardrobe.",
        "Your wardrobe is the talk of the house."
    );
    /// <summary>
    /// Here too the number stands in both texts, "3" and "Three".
    /// </summary>
    public static readonly Badge Quizzer = new(
        "quizzer",
        "Know Thyself",
        "Answer 3 daily quizzes.",
        "Three quizzes wiser.",
        30
    );
    public static readonly Badge Voter = new(
        "voter",
        "Voice of the People",
        "Take part in a public vote.",
        "Your vote was counted."
    );
    public static readonly Badge Recruiter = new(
        "recruiter",
        "Plus One",
        "Invite a friend to Halvenor.",
        "A friend took up your invitation.",
        100
    );

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list must stay below
    /// the badges: moved above them, it would be filled with nulls. A new badge needs its own entry
    /// here, since declaring the field doesn't add it. Its key must also keep clear of the others:
    /// "lead", for example, would be found inside "leader".
    /// </summary>
    public static readonly IReadOnlyList<Badge> All =
    [
        Applicant,
        Housemate,
        Chatterbox,
        Schemer,
        Helper,
        Wanderer,
        Competitor,
        Leader,
        Survivor,
        Champion,
        Generous,
        Stylist,
        Quizzer,
        Voter,
        Recruiter,
    ];
}
