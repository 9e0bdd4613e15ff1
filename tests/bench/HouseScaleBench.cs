/*
 * Runs the same measurement in houses of 8, 16, 24 and 32, one size to an act, and fails if an
 * update costs too much more per head in the largest than in the smallest. Measure starts a
 * backend of the wanted size, waits for the house to fill, times its frames and keeps the figures
 * under one name. Report reads them back after the last act, so the acts have to run in order,
 * smallest first.
 */
namespace Halvenor.Journeys;

/// <summary>How the cost of a frame's update grows with the number of housemates in the house.</summary>
static class HouseScaleBench
{
    const string Name = "house-scale";
    const int UpdatedFrames = 1800;
    const int DrawnFrames = 60;

    // Linear growth with a fixed overhead keeps the cost per housemate from rising; a little noise is allowed.
    const double MostGrowthPerHousemate = 1.2;

    [Bench(Name, act: 1)]
    static void Eight() => Measure(8);

    [Bench(Name, act: 2)]
    static void Sixteen() => Measure(16);

    [Bench(Name, act: 3)]
    static void TwentyFour() => Measure(24);

    [Bench(Name, act: 4)]
    static void ThirtyTwo()
    {
        Measure(32);
        Report();
    }

    static void Measure(int housemates)
    {
        BenchFigures.ForgetBackend();
        Host.StartBackend(adjust: options => options with { HouseSize = housemates });
        Backend.Houses.IsQuiet = false;
        Given(Account.InHouse);
        UntilEveryoneIsIn(seconds: housemates * 5);
        // Housemates leaves out the player, hence the one added: a house of 8 is full at a count
        // of 7.
        Expect(Housemates.Count + 1 == housemates, $"{housemates} in the house, not {Housemates.Count + 1}");
        Linger(20);

        var house = HouseManager.instance.CurrentHouse!;
        // Read before the timed frames, so that moved and linesSaid cover only what happened
        // during them.
        var (linesBefore, placesBefore) = (house.chats.Count, Places());
        var times = BenchFigures.TimeFrames(UpdatedFrames);
        var frames = BenchFigures.TimeFrames(DrawnFrames, draw: true);
        var moved = Places().Zip(placesBefore).Count(place => Vector3.Distance(place.First, place.Second) > 0.5f);
        BenchFigures.Keep(
            Name,
            new Json
            {
                ["housemates"] = housemates,
                ["updateMs"] = BenchFigures.Round(BenchFigures.Mean(times)),
                ["updateP99Ms"] = BenchFigures.Round(BenchFigures.P99(times)),
                ["frameMs"] = BenchFigures.Round(BenchFigures.Mean(frames), 1),
                ["moved"] = moved,
                ["seated"] = Housemates.Count(mate => mate.isSittingDown),
                ["linesSaid"] = house.chats.Count - linesBefore,
            }
        );
    }

    /// <summary>
    /// Ordered by playerID, so that two calls list the housemates alike and Zip pairs each with
    /// their own earlier place.
    /// </summary>
    static List<Vector3> Places() => [.. Housemates.OrderBy(mate => mate.playerID).Select(mate => mate.Owner.Position)];

    static void Report()
    {
        var sizes = BenchFigures.Kept(Name);
        double PerHousemate(Json size) => size["updateMs"].Double / size["housemates"].Int;
        // With 0.8 ms for 8 and 4 ms for 32 this is 0.125 / 0.1 = 1.25, which is over the limit of
        // 1.2.
        var growth = PerHousemate(sizes[^1]) / PerHousemate(sizes[0]);
        Console.WriteLine(
            new Json
            {
                ["sizes"] = Json.ArrayOf(sizes, size => size),
                ["growthPerHousemate"] = BenchFigures.Round(growth),
                ["noFasterThanLinear"] = growth <= MostGrowthPerHousemate,
            }
        );
        Expect(growth <= MostGrowthPerHousemate, $"the cost per housemate to grow at most {MostGrowthPerHousemate}x");
    }
}
