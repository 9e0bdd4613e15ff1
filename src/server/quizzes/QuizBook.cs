/*
 * Holds the house's whole set of questions as fixed data: three interviews, a cycle of daily
 * quizzes and the profile's questionnaire. Quizzes looks a quiz up by id through Get, shows its
 * questions, and has ResultOf turn the answers into one of the quiz's results. It also compares
 * with Entrance and walks Dailies by position to choose today's quiz and to count towards a badge.
 * The wording is therefore more than display text: choices are matched by their exact text, and a
 * daily's title yields its id.
 */
using static Halvenor.Server.Question;

namespace Halvenor.Server;

/// <summary>
/// The order of choices carries meaning in a personality question. Answering Entrance with "Making
/// everyone tea", "Count the votes first" and "As the mastermind" gives positions 0, 1 and 1, so
/// the result is "The Strategist". Keep such a question to no more choices than its quiz has
/// results, or picking the surplus one would index past the end of Results. The other question
/// types add nothing to the tally.
/// </summary>
static class QuizBook
{
    // The client knows the first three by their ids.
    public static readonly Quiz Entrance = new(
        "5dcd5590e2dba80014dc8ea4",
        "Entrance Interview",
        "A few questions before we hand you the keys.",
        ["The Giver", "The Strategist", "The Entertainer", "The Rebel"],
        new("When were you born?", "dateOfBirth") { IsPrivate = true },
        new("Which country are you playing for?", "country"),
        new("Which email address should we write to if you win?", "text") { IsPrivate = true },
        new("What do you do when you're not on television?", "choice", "Student", "Chef", "Artist", "Other")
        {
            ProfileTitle = "Occupation",
        },
        Personality(
            "It's your first night in the house. Where are you?",
            "Making everyone tea",
            "Working out who to trust",
            "Dancing on the table",
            "In someone else's bed, asleep"
        ),
        Personality(
            "Your closest ally is up for eviction. What do you do?",
            "Fight for them",
            "Count the votes first",
            "Make a speech",
            "Vote them out anyway"
        ),
        Personality(
            "How will the viewers remember you?",
            "As the heart of the house",
            "As the mastermind",
            "As the funny one",
            "As trouble"
        )
    );

    public static readonly Quiz Eviction = new(
        "5e207d984423670014818cf2",
        "Eviction Interview",
        "Your side of the story.",
        ["Gracious in Defeat", "Plotting a Comeback", "Still in Shock"],
        Personality("Did you see it coming?", "Yes, and no hard feelings", "Yes, and I took notes", "Not for a second"),
        new("Who would you like to see win?", "housemate"),
        new("Any last words for the house?", "text")
    );

    /// <summary>
    /// The "choice" question here has four choices for three results, which is fine because only
    /// the "personality" type is looked up in Results.
    /// </summary>
    public static readonly Quiz Victory = new(
        "5e957930184524001303de30",
        "Winner's Interview",
        "A word from our champion.",
        ["The People's Champion", "The Grandmaster", "The Dark Horse"],
        Personality("Congratulations! What won it for you?", "Good friends", "A good plan", "Nobody noticed me"),
        new("What will you miss most?", "choice", "The people", "The pool", "The drama", "Other"),
        new("Any advice for future housemates?", "text")
    );

    /// <summary>
    /// The order is the order of the days: Quizzes takes the UTC day number modulo the length, so
    /// day 739000 falls on index 3, "How Dramatic Are You?". Adding, removing or moving an entry
    /// shifts which quiz comes up today, and the length is also the number of days before an
    /// answered quiz is offered again.
    /// </summary>
    public static readonly Quiz[] Dailies =
    [
        Daily(
            "Which Room Are You?",
            ["The Kitchen", "The Garden", "The Diary Room"],
            Personality("Pick a sound.", "A sizzling pan", "Birdsong", "A door clicking shut"),
            Personality("Friends come to you for...", "Comfort", "Adventure", "Secrets"),
            Personality("Your perfect evening ends with...", "Pudding", "Stargazing", "A long talk")
        ),
        Daily(
            "What Kind of Ally Are You?",
            ["Ride or Die", "Double Agent", "Lone Wolf"],
            Personality(
                "You hear a rumour about a friend. You...",
                "Warn them at once",
                "Find out what it's worth",
                "Stay out of it"
            ),
            Personality("How many alliances is too many?", "Two", "There's no such thing", "One"),
            Personality("A promise is...", "A promise", "An opening offer", "Best avoided")
        ),
        Daily(
            "Which Breakfast Are You?",
            ["A Stack of Pancakes", "Black Coffee", "Last Night's Pizza"],
            Personality("The alarm goes off. You...", "Sing", "Were already up", "What alarm?"),
            Personality("Choose a weekend.", "Brunch with everyone", "A ten-mile run", "See what happens"),
            Personality("Your bedroom is...", "Mostly cushions", "Spotless", "Under there somewhere")
        ),
        Daily(
            "How Dramatic Are You?",
            ["Cool as a Cucumber", "A Slow Simmer", "Season Finale"],
            Personality(
                "Someone ate your yoghurt.",
                "They must have been hungry",
                "I'll remember this",
                "House meeting. Now."
            ),
            Personality("How do you leave a room?", "Quietly", "With a look", "Twice, for effect"),
            Personality("You've been nominated.", "That's the game", "I make a list", "I faint, near a camera")
        ),
        Daily(
            "What's Your Secret Power?",
            ["Mind Reading", "Invisibility", "Super Speed"],
            Personality("At a party you are...", "Reading the room", "Gone by nine", "Everywhere"),
            Personality("Pick a game.", "Poker", "Hide and seek", "Tag"),
            Personality("Your worst habit is...", "Finishing sentences", "Not replying", "Skipping the instructions")
        ),
        Daily(
            "Which Pool Float Are You?",
            ["The Flamingo", "The Doughnut", "The Shark"],
            Personality(
                "How do you get into the pool?",
                "Gracefully, when watched",
                "Slowly, with a snack",
                "Cannonball"
            ),
            Personality("Choose a drink.", "Anything with an umbrella", "A milkshake", "Someone else's"),
            Personality("The last sunbed is taken.", "They'll offer it to me", "The grass is fine", "Not for long")
        ),
        Daily(
            "Where Will Fame Take You?",
            ["Your Own Chat Show", "A Bestselling Memoir", "A Private Island"],
            Personality(
                "A stranger recognises you.",
                "We talk for an hour",
                "It goes in my diary",
                "I deny everything"
            ),
            Personality("Pick an accessory.", "A microphone", "A fountain pen", "Very dark glasses"),
            Personality("The best thing about winning is...", "The applause", "The last word", "The money")
        ),
    ];

    /// <summary>
    /// Has to stay below the quizzes it gathers: static fields are initialised from top to bottom,
    /// so further up it would find them still null.
    /// </summary>
    public static readonly Quiz[] All = [Entrance, Eviction, Victory, .. Dailies];

    /// <summary>The profile's optional questions, each with the key under which its answer is kept.</summary>
    public static readonly (string Key, Question Question)[] Questionnaire =
    [
        ("motto", new("What is your motto?", "text")),
        ("strategy", new("How do you mean to win?", "choice", "Charm", "Cunning", "Competitions")),
        ("luxury", new("Which one luxury would you bring?", "text")),
    ];

    /// <summary>
    /// Compares ids exactly, case included, and refuses an unknown one instead of returning null,
    /// so callers can use the result unchecked. If two quizzes shared an id, the earlier in All
    /// would win.
    /// </summary>
    public static Quiz Get(string id) => All.FirstOrDefault(quiz => quiz.Id == id) ?? throw Refusal.NotFound("quiz");

    /// <summary>
    /// The id is derived from the title, so two dailies must not share one. Rewording a title also
    /// changes the id, and answers stored under the former id no longer count as answers to it. The
    /// fixed description promises three questions, so pass three.
    /// </summary>
    static Quiz Daily(string title, string[] results, params Question[] questions) =>
        new(Ids.Of(title), title, "Three questions, one revealing answer.", results, questions);
}
