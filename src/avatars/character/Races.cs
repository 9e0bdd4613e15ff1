/*
 * Names two races as strings and tests for them exactly, case included.
 */
namespace Halvenor.Avatars;

public static class Races
{
    public const string Male = "HumanMaleDCS";
    public const string Female = "HumanFemaleDCS";

    public static bool IsKnown(string race) => race is Male or Female;
}
