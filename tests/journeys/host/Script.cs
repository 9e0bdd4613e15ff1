using System.Reflection;

namespace Halvenor.Journeys;

/// <summary>
/// Marks a static method as a player's road. A journey that restarts the game has a method for each act; each act runs
/// in a new process on the same data folder.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
class JourneyAttribute(string name, int act = 1) : Attribute
{
    public string Name => name;
    public int Act => act;
}

/// <summary>A journey that prints figures, run alone by <c>./dev bench</c> and never by the tests.</summary>
sealed class BenchAttribute(string name, int act = 1) : JourneyAttribute(name, act);

/// <summary>A journey or a benchmark, with its acts in order.</summary>
sealed record Script(string Name, MethodInfo[] Acts)
{
    public static Script[] Journeys => Find(benchmarks: false);
    public static Script[] Benchmarks => Find(benchmarks: true);

    static Script[] Find(bool benchmarks) =>
        [
            .. from type in typeof(Script).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let mark = method.GetCustomAttribute<JourneyAttribute>()
            where mark is not null && mark is BenchAttribute == benchmarks
            orderby mark.Name, mark.Act
            group method by mark.Name into acts
            select new Script(acts.Key, [.. acts]),
        ];
}
