namespace Halvenor;

static class RaceFilter
{
    /// <summary>Shows a control only while the avatar is of none of the listed races.</summary>
    /// <returns>Whether it is shown.</returns>
    public static bool SuitRace(this Component control, List<string> incompatibleRaces)
    {
        var suits = !incompatibleRaces.Contains(CharacterSetupController.instance.CurrentRace);
        control.Owner.SetActive(suits);
        return suits;
    }
}
