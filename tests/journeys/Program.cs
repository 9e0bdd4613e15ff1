/*
 * Defines the command line that plays journeys and benchmarks. The journey, gallery and bench
 * commands each build a Runner from a script and a picture folder, while act parses a plan and
 * plays it directly on the Stage. The actions run only at the final Invoke, whose result is the
 * exit code.
 */
using System.CommandLine;
using Halvenor.Journeys;

Argument<string[]> names = new("NAME") { Arity = ArgumentArity.ZeroOrMore };
Argument<DirectoryInfo> folder = new("DIR");
Option<bool> window = new("--window") { Description = "Watch it in a window" };
Argument<string> plan = new("PLAN");

Command journey = new("journey", "Plays journeys, or lists them") { names, window };
Command gallery = new("gallery", "Plays every journey and writes all pictures") { folder };
Command bench = new("bench", "Runs benchmarks, or lists them") { names };
Command act = new("act", "Plays one act in this process") { plan };
act.Hidden = true;

// A relative path is taken from the current directory. The gallery command does not use this
// folder but the one it is given.
var pictures = Path.GetFullPath(Environment.GetEnvironmentVariable("HALVENOR_PICTURES") ?? "artifacts/gallery");
journey.SetAction(parsed =>
    new Runner(Script.Journeys, pictures, parsed.GetValue(window)).PlayOrList(parsed.GetValue(names))
);
gallery.SetAction(parsed => new Runner(Script.Journeys, parsed.GetRequiredValue(folder).FullName).PlayAll());
bench.SetAction(parsed =>
    new Runner(Script.Benchmarks, pictures) { IsTimed = true }.PlayOrList(parsed.GetValue(names))
);
act.SetAction(parsed => Stage.Play(ActPlan.Parse(parsed.GetRequiredValue(plan))));

return new RootCommand { journey, gallery, bench, act }
    .Parse(args)
    .Invoke();
