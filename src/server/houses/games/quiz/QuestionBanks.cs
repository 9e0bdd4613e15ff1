namespace Halvenor.Server;

/// <summary>One multiple-choice question; the first choice is the right one, and the choices are shuffled when asked.</summary>
public sealed record QuizQuestion(string Text, string Right, params string[] Wrong);

/// <summary>The house's own questions, by topic.</summary>
public static class QuestionBanks
{
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, QuizQuestion[]> Topics = new Dictionary<string, QuizQuestion[]>
    {
        ["Around the World"] =
        [
            new("Which is the longest river in South America?", "Amazon", "Paraná", "Orinoco", "Magdalena"),
            new("Which country has the most islands?", "Sweden", "Greece", "Japan", "Italy"),
            new("What is the capital city of Canada?", "Ottawa", "Toronto", "Vancouver", "Montreal"),
            new("Which desert covers much of northern Africa?", "Sahara", "Gobi", "Atacama", "Kalahari"),
            new("On which continent is Mount Kilimanjaro?", "Africa", "Asia", "South America", "Europe"),
            new("Which sea separates Europe from Africa?", "Mediterranean", "Baltic", "Caspian", "Red Sea"),
            new("Which city is built on more than a hundred small islands?", "Venice", "Prague", "Vienna", "Lisbon"),
            new("What is the smallest country in the world?", "Vatican City", "Monaco", "Malta", "San Marino"),
        ],
        ["Animal Kingdom"] =
        [
            new("Which animal is the largest that has ever lived?", "Blue whale", "African elephant", "Giraffe", "Whale shark"),
            new("How many legs does a spider have?", "Eight", "Six", "Ten", "Twelve"),
            new("Which bird is known for copying human speech?", "Parrot", "Pigeon", "Robin", "Heron"),
            new("What do pandas mostly eat?", "Bamboo", "Berries", "Fish", "Grass"),
            new("Which is the fastest land animal?", "Cheetah", "Lion", "Horse", "Antelope"),
            new("What is a baby kangaroo called?", "Joey", "Cub", "Kid", "Pup"),
            new("Which mammal can truly fly?", "Bat", "Flying squirrel", "Sugar glider", "Lemur"),
            new("How many hearts does an octopus have?", "Three", "One", "Two", "Four"),
        ],
        ["Kitchen Cupboard"] =
        [
            new("Which nut is used to make marzipan?", "Almond", "Walnut", "Hazelnut", "Cashew"),
            new("What gives bread its rise?", "Yeast", "Salt", "Sugar", "Vinegar"),
            new("Which country gave the world paella?", "Spain", "Italy", "Portugal", "Mexico"),
            new("What is the main ingredient of guacamole?", "Avocado", "Pea", "Cucumber", "Lime"),
            new("Which spice is the most expensive by weight?", "Saffron", "Cinnamon", "Pepper", "Nutmeg"),
            new("Tofu is made from which bean?", "Soya", "Kidney", "Broad", "Black"),
            new("What kind of pastry are éclairs made from?", "Choux", "Puff", "Filo", "Shortcrust"),
            new("Which fruit is dried to make a prune?", "Plum", "Grape", "Apricot", "Fig"),
        ],
        ["Out in Space"] =
        [
            new("Which planet is nearest the Sun?", "Mercury", "Venus", "Mars", "Earth"),
            new("Which planet has the most famous rings?", "Saturn", "Jupiter", "Neptune", "Uranus"),
            new("What is the name of our galaxy?", "Milky Way", "Andromeda", "Sombrero", "Whirlpool"),
            new("How long does light from the Sun take to reach us?", "About 8 minutes", "About 8 seconds", "About 8 hours", "About 8 days"),
            new("Which planet is known as the Red Planet?", "Mars", "Jupiter", "Venus", "Mercury"),
            new("What is at the centre of our solar system?", "The Sun", "The Earth", "Jupiter", "The Moon"),
            new("What are shooting stars really?", "Meteors", "Comets", "Falling stars", "Satellites"),
            new("Which is the largest planet?", "Jupiter", "Saturn", "Neptune", "Earth"),
        ],
    };
}
