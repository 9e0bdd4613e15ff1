namespace Halvenor.Server;

sealed partial class Season
{
    IEnumerable<Pause> Compete(string rewardType, IReadOnlyList<Resident> players, Action<Resident?> decided) =>
        house.Features.OfType<ICompetitionHost>().Single().Hold(rewardType, players, decided);
}
