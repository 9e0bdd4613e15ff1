namespace Halvenor.Journeys;

/// <summary>One seed for the whole ride, which a failure's replay sets, told apart by the act.</summary>
static class RoughSeed
{
    const int DefaultSeed = 2026;

    public static int Seed(int act)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HALVENOR_ROUGH_SEED"), out var chosen)
            ? chosen
            : DefaultSeed;
        Console.WriteLine($"rough-ride act {act}: seed {seed} (HALVENOR_ROUGH_SEED)");
        Rng.Seed(seed + act);
        return seed;
    }
}
