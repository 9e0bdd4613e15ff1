/*
 * Chooses scripts, plays them in child processes and turns the results into an exit code: 0 when
 * all passed, 1 when some failed, 2 for an unknown name. Scripts may run side by side, but the
 * acts of one script run in order on one temporary data folder. Each act starts this same assembly
 * again with the word "act" and a serialised ActPlan, and passes if that process exits with 0.
 */
using System.Diagnostics;
using System.Reflection;

namespace Halvenor.Journeys;

/// <summary>Plays scripts side by side, each act in a process of its own, because the game has static state.</summary>
sealed class Runner(Script[] scripts, string pictures, bool watched = false)
{
    /// <summary>
    /// Limits each act, not the whole script, and doesn't apply when watched.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Plays one at a time, and prints nothing but what the scripts print.</summary>
    public bool IsTimed { get; init; }

    public int PlayAll() => Play(scripts);

    /// <summary>
    /// Without names it lists the scripts and plays none. One unknown name stops the whole request
    /// before anything is played, and only the first such name is reported.
    /// </summary>
    public int PlayOrList(string[]? names)
    {
        if (names is null or [])
        {
            Array.ForEach(scripts, script => Console.WriteLine(script.Name));
            return 0;
        }
        if (names.Except(scripts.Select(script => script.Name)).FirstOrDefault() is not { } unknown)
            return Play(Array.FindAll(scripts, script => names.Contains(script.Name)));
        Console.Error.WriteLine($"There is nothing called \"{unknown}\". Give no name to see them all.");
        return 2;
    }

    int Play(Script[] chosen)
    {
        Directory.CreateDirectory(pictures);
        var failed = 0;
        // With 8 processors 4 scripts run at once; with 1 the half rounds down to 0 and is raised
        // to 1.
        var atOnce = watched || IsTimed ? 1 : Math.Max(Environment.ProcessorCount / 2, 1);
        // Scripts can finish on different threads, hence the interlocked count. The total is read
        // only after Wait returns.
        Parallel
            .ForEachAsync(
                chosen,
                new ParallelOptions { MaxDegreeOfParallelism = atOnce },
                async (script, _) => Interlocked.Add(ref failed, await Play(script) ? 0 : 1)
            )
            .Wait();
        if (!IsTimed)
            Console.WriteLine($"{chosen.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    async Task<bool> Play(Script script)
    {
        var (data, started) = (Directory.CreateTempSubdirectory("halvenor-journey-"), Stopwatch.StartNew());
        var (passed, report) = (true, "");
        // TakeWhile looks at passed before each act: if the second of three fails, the third never
        // starts, and the report holds the output of the first two.
        foreach (var act in script.Acts.TakeWhile(_ => passed))
        {
            (passed, var output) = await Play(script, act, data.FullName);
            report += output;
        }

        var verdict = $"{(passed ? "ok" : "FAILED"), -6} {script.Name} ({started.Elapsed.TotalSeconds:0.0} s)\n";
        // Written in one call so that reports of scripts running side by side don't mix. A timed
        // script that fails still gets its verdict.
        Console.Write(IsTimed && passed ? report : verdict + report);
        data.Delete(recursive: true);
        return passed;
    }

    async Task<(bool Passed, string Output)> Play(Script script, MethodInfo act, string data)
    {
        var plan = new ActPlan(script.Name, act.DeclaringType!.FullName!, act.Name, data, pictures, watched);
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Runner).Assembly.Location, "act", plan.ToArgument()])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        using var patience = new CancellationTokenSource(watched ? Timeout.InfiniteTimeSpan : Patience);
        // Killing the whole tree also ends processes the act started, which could otherwise hold
        // the output pipes open and keep the reads below waiting.
        await using var limit = patience.Token.Register(() => process.Kill(entireProcessTree: true));

        // Both streams are drained together and before the wait for exit, since a child blocks
        // once a pipe nobody reads is full. The result puts all standard output ahead of the
        // errors.
        var output = await Task.WhenAll(
            process.StandardOutput.ReadToEndAsync(),
            process.StandardError.ReadToEndAsync()
        );
        await process.WaitForExitAsync();
        var ending = patience.IsCancellationRequested ? $"Stopped after {Patience.TotalMinutes} minutes.\n" : "";
        return (process.ExitCode == 0, string.Concat(output) + ending);
    }
}
