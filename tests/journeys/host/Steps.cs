using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Halvenor.Desktop;

namespace Halvenor.Journeys;

/// <summary>The words that journeys are written in. These ones pass time and check what it brought.</summary>
static partial class Steps
{
    public const float FrameTime = 1 / 60f;

    const float HurriedFrameTime = 0.1f;

    public static GameHost Host => Stage.Current.Host;

    /// <summary>Names what follows, for the report of a failure.</summary>
    public static void Step(string name) => Stage.Current.StepName = name;

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Stage.Current.Step(FrameTime);
    }

    public static void Linger(float seconds) => Frames(Maths.CeilToInt(seconds / FrameTime));

    /// <summary>Passes a long time in few, long frames.</summary>
    public static void FastForward(float seconds)
    {
        for (; seconds > 0; seconds -= HurriedFrameTime)
            Stage.Current.Step(HurriedFrameTime);
    }

    /// <summary>Plays on until something holds. The limit is in game time; frames lengthen in a long wait.</summary>
    public static void Until(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0f; !condition(); waited += Time.RealDelta)
        {
            if (waited > seconds)
                Fail($"waited {seconds} s for {what}");
            Stage.Current.Step(waited < 20 ? FrameTime : HurriedFrameTime);
        }
    }

    public static void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
            Fail($"expected {what}");
    }

    [DoesNotReturn]
    public static void Fail(string reason) => throw new JourneyFailure(reason);

    /// <summary>From here on, logged errors that contain this text are part of the journey.</summary>
    public static void AllowError(string text) => Stage.Current.AllowedErrors.Add(text);
}
