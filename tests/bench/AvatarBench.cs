/*
 * Measures what one dressed avatar and one wardrobe thumbnail cost. Build times a crowd through
 * BuildOne, one after another, prints the figures and fails if the median misses the budget, then
 * times the thumbnails as a whole.
 */
using System.Diagnostics;
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class AvatarBench
{
    const int Crowd = 64;
    const double BudgetMilliseconds = 50;

    [Bench("avatar-build")]
    static void Build()
    {
        var builds = Enumerable.Range(0, Crowd).Select(BuildOne).ToList();
        // Of 64 ordered times this takes index 32, the upper of the middle two, so a slow first
        // build hardly matters.
        var median = builds.Select(build => build.Milliseconds).Order().ElementAt(Crowd / 2);
        Console.WriteLine(
            $"A dressed avatar: {median:F1} ms, {builds.Average(build => build.Triangles):F0} triangles "
                + $"(at most {builds.Max(build => build.Triangles)})."
        );
        Expect(median < BudgetMilliseconds, $"a build in under {BudgetMilliseconds} ms");

        var started = Stopwatch.GetTimestamp();
        foreach (var item in Wardrobe.Items.Where(item => item.Fits(Genders.Female)).Take(Crowd))
            Portraits.Thumbnail(item, Genders.Female);
        Console.WriteLine($"A thumbnail: {Stopwatch.GetElapsedTime(started).TotalMilliseconds / Crowd:F1} ms.");
    }

    static (double Milliseconds, int Triangles) BuildOne(int seed)
    {
        // The seed fixes the character and alternates the gender. Generating comes before the
        // clock starts, so only assembling and building count.
        var character = Characters.Generate(seed, seed % 2 == 0 ? Genders.Male : Genders.Female);
        var started = Stopwatch.GetTimestamp();
        People.Avatar("Housemate", out var avatar, character);
        avatar.BuildNow();
        var taken = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return (taken, (avatar.Body.Mesh!.IndexCount + avatar.Face.Mesh!.IndexCount) / 3);
    }
}
