/*
 * Holds the lines bots speak and picks the list that answers a player's text. BotTalk takes the
 * lists for welcomes, nudges, whispers and small talk directly, and calls AnswersTo for chat, with
 * AnswersToAnything as the reserve once a bot has used up a topic. A list goes to the Repertoire,
 * which picks a line the bot hasn't said lately, and only then does BotTalk put names in place of
 * the placeholders. The placeholders must be spelt exactly as below, since any other spelling
 * would be spoken as it stands.
 */
using System.Text.RegularExpressions;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>"{you}" stands for the listener and "{other}" for a third housemate.</summary>
// csharpier-ignore
static partial class BotLines
{
    /// <summary>
    /// Up to three bots greet one newcomer, each with its own pick from this list, so every line
    /// has to work as a second or third greeting too.
    /// </summary>
    public static readonly string[] Welcomes =
    [
        "Welcome to the madhouse, {you}.",
        "A new face! Hello, {you}.",
        "{you}! Grab a bed before they all go.",
        "Hi {you}. Whatever {other} tells you about me, it's half true.",
        "Come in, {you}. Mind the cameras, they bite.",
        "Finally, somebody new to talk to. Hi, {you}.",
        "Love the outfit, {you}.",
        "Hello {you}. Can you cook? Please say yes.",
    ];

    /// <summary>
    /// BotTalk gives no second list for nudges, so a bot that has lately said all of these stays
    /// silent when nudged again.
    /// </summary>
    public static readonly string[] Nudged =
    [
        "Oi! I'm awake, I'm awake.",
        "Yes, {you}? You have my full attention.",
        "That was my good arm.",
        "Nudge me again and I'm nominating you.",
        "Sorry, miles away. What's up?",
        "You rang, {you}?",
    ];

    /// <summary>
    /// The answer is picked without looking at what the player whispered, so each line must suit
    /// any whisper. There is no second list here either: with nothing fresh to say, the bot doesn't
    /// whisper back.
    /// </summary>
    public static readonly string[] Whispers =
    [
        "Between us, I'd keep an eye on {other}.",
        "Your secret's safe with me.",
        "You and me to the final, {you}. Deal?",
        "Not here. {other} can lip-read.",
        "I was thinking exactly the same.",
        "Let me sleep on it. Act natural.",
        "{other} asked me about you earlier. I said nothing.",
        "I won't put you up if you don't put me up.",
        "Ooh. Who else knows?",
        "I trust you more than anyone in here. The bar is low, but still.",
    ];

    /// <summary>
    /// Keyed by the speaker's RoomId, for one small-talk turn in four. A room without an entry,
    /// such as the diary room, is no error: the turn goes to an exchange between two bots instead.
    /// These remarks are said to nobody in particular, so "{you}" would come out as "you lot".
    /// </summary>
    public static readonly Dictionary<string, string[]> AboutRoom = new()
    {
        [RoomNames.Kitchen] =
        [
            "Who put an empty carton back in the fridge?",
            "Kettle's on if anyone wants one.",
            "This pan has been soaking since day one.",
            "I can do toast or I can do burnt toast.",
            "We have nine lemons and no bread.",
            "Somebody keeps leaving cupcakes on the table. Not complaining.",
            "That fridge restocks itself faster than I can eat.",
            "Plates on the table are fair game, right?",
            "I came in for a snack and forgot which one.",
            "If you take the last cupcake, you wash the plate.",
        ],
        [RoomNames.Lounge] =
        [
            "This sofa has taken my exact shape.",
            "A huge telly and nothing on it but us.",
            "Found a sock behind the cushion. Not mine.",
            "It's too quiet in this lounge. Something's coming.",
            "That camera just followed me, I swear.",
        ],
        [RoomNames.Bedroom] =
        [
            "Five more minutes.",
            "Somebody has swapped my pillow for a worse one.",
            "Eight beds and one radio. Brave.",
            "I packed for a holiday and I regret it.",
            "I made my bed. Put that in the highlights.",
        ],
        [RoomNames.Bathroom] =
        [
            "Who used all the hot water?",
            "The acoustics in here are wasted on you all.",
            "The duck has seen things.",
            "That was MY towel.",
            "Is this mirror two-way? Hello, whoever you are.",
        ],
        [RoomNames.Gym] =
        [
            "I looked at the weights. That counts.",
            "Someone put the jukebox on, I feel a dance coming.",
            "That arcade machine cheats.",
            "Ten minutes on the bike and I'm still in the house.",
            "Leg day is cancelled.",
        ],
        [RoomNames.Garden] =
        [
            "The pool's lovely once you lose all feeling.",
            "I think I heard a car. The outside world exists.",
            "That cloud looks like {other}.",
            "I could live out here.",
            "Last one in the pool does the dishes.",
        ],
    };

    /// <summary>
    /// Order matters, for the first cue that matches wins: "Hi, how are you?" gets the first
    /// topic's answers, not the greeting's, and "Thanks for dinner" counts as thanks, not food. Put
    /// a narrow cue above a broader one that could catch the same line. Cues match whole words, so
    /// other forms need a pattern: "vot\w+" takes "vote" and "voting", and "ha(ha)+" takes "haha"
    /// but not a single "ha".
    /// </summary>
    static readonly (Regex Cue, string[] Answers)[] Topics =
    [
        Topic(
            "how are|how's it|you ok|what's up|how you",
            "Living the dream, {you}. You?",
            "Bit tired, bit paranoid. The usual.",
            "Better now somebody's asked.",
            "Can't complain. Will anyway."
        ),
        Topic(
            "hi|hello|hey|hiya|morning|evening|yo",
            "Hey {you}.",
            "Hello, {you}. Settling in?",
            "There you are, {you}.",
            "Hiya. We were just talking about you. Nice things, mostly.",
            "Hi {you}. Come and keep me company."
        ),
        Topic(
            "bye|goodnight|night|see you|brb",
            "Don't be long, {you}.",
            "See you. I'll guard your bed.",
            "Bye, {you}. We'll try not to plot."
        ),
        Topic(
            "thanks|thank you|cheers",
            "Any time, {you}.",
            "Remember that at nominations.",
            "That's what housemates are for."
        ),
        Topic("sorry", "Already forgotten, {you}.", "Make me a tea and we're even.", "Oh, come here. It's fine."),
        Topic(
            @"vot\w+|nominat\w+|evict\w*|veto",
            "I haven't decided. Truly.",
            "I'd be nervous if I were {other}.",
            "Not out loud, {you}. Whisper me.",
            "I vote with my heart, and my heart is petty."
        ),
        Topic(
            "alliance|team|deal|trust|friends?",
            "I'm listening, {you}.",
            "Say it in a whisper and I might say yes.",
            "Funny, {other} offered me the same thing."
        ),
        Topic(
            @"win\w*|competition|game|prize",
            "May the best housemate win, and may it be me.",
            "{other} is the one to beat.",
            "I'm saving myself for the ones that matter."
        ),
        Topic(
            "food|hungry|eat|cook|dinner|lunch|pizza|tea|coffee",
            "Don't. I'm starving.",
            "If you're making one, {you}...",
            "Just don't let {other} near the cooker."
        ),
        Topic(
            @"pool|swim\w*",
            "Race you, {you}.",
            "It's freezing. You'll love it.",
            "Only if nobody splashes my hair."
        ),
        Topic(
            @"danc\w+|music|song|party",
            "Now you're talking.",
            "I have exactly one move and I'm proud of it.",
            "Meet me by the jukebox."
        ),
        Topic(
            @"chores?|dishes|clean\w*",
            "I did them yesterday. Spiritually.",
            "It pays, you know. That's the only reason I do it.",
            "Pretty sure it's {other}'s turn."
        ),
        Topic(
            "love|cute|beautiful|nice|cool|great|amazing",
            "Stop, I'm blushing.",
            "You've got taste, {you}.",
            "This is why you're my favourite."
        ),
        Topic(
            "hate|stupid|ugly|boring|liar|shut up",
            "Wow. On camera and everything.",
            "I'll remember that, {you}.",
            "Somebody needs a nap."
        ),
        Topic(
            @"lol|ha(ha)+|lmao|joke|funny",
            "Don't start me off.",
            "You're trouble, {you}.",
            "I nearly spilled my tea."
        ),
    ];

    /// <summary>
    /// One question mark anywhere in the text is enough to choose this list, so "Really? Fine."
    /// counts as a question.
    /// </summary>
    static readonly string[] ToQuestions =
    [
        "Good question. Ask {other}.",
        "I'd say yes, but I've been wrong all week.",
        "No idea, {you}. What do you think?",
        "Who wants to know?",
        "Ask me after the next eviction.",
        "Depends who's listening.",
    ];

    /// <summary>
    /// The last resort for text with no question mark, so these lines mustn't assume any subject.
    /// </summary>
    static readonly string[] ToAnything =
    [
        "You might be right, {you}.",
        "Go on...",
        "That's going straight in the highlights.",
        "I said the same to {other} earlier.",
        "Fair enough.",
        "I never know when you're joking, {you}.",
        "Noted. Filed. Possibly used against you.",
        "See, {you} gets it.",
        "Bold thing to say in a house full of microphones.",
        "Tell me more.",
    ];

    /// <summary>
    /// With no match, Array.Find returns the default tuple, whose Answers is null, and that is what
    /// brings in the general answers. A topic declared without answers would hold an empty array
    /// instead, and so would not fall through to them.
    /// </summary>
    public static string[] AnswersTo(string text) =>
        Array.Find(Topics, topic => topic.Cue.IsMatch(text)).Answers ?? AnswersToAnything(text);

    /// <summary>What serves as an answer to a line on any topic.</summary>
    public static string[] AnswersToAnything(string text) => text.Contains('?') ? ToQuestions : ToAnything;

    /// <summary>
    /// The words are a regex fragment, so special characters in them need escaping. The brackets
    /// make both word boundaries apply to every alternative; without them "hi|hello|yo" would find
    /// "hi" at the start of "his". As it is, "yo" doesn't match "you".
    /// </summary>
    static (Regex, string[]) Topic(string words, params string[] answers) =>
        (new($@"\b({words})\b", RegexOptions.IgnoreCase), answers);
}
