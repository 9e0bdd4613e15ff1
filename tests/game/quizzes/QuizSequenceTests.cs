/*
 * Runs quiz scripts made of nested iterators and checks the order in which their steps resume.
 * Each test passes its outer iterator to Start, which wraps it in a Scripted sequence and starts
 * it, and Progress then moves it on. The iterators, the Release override and the completion
 * callback all write to one trace list, so a single comparison covers the order of them all.
 */
using Halvenor.Quizes;

namespace Halvenor.Tests;

public class QuizSequenceTests : EngineTest
{
    readonly List<string> trace = [];

    [Fact]
    public void AStepThatEndsAtOnceResumesItsScript()
    {
        // No Progress call has been made yet, so a step that ends must hand control back to its
        // parent within the same run.
        var sequence = Start(Outer);
        Assert.Equal(["instant", "question"], trace);

        sequence.Progress();
        sequence.Progress();
        Assert.Equal(["instant", "question", "answered", "end", "complete"], trace);

        IEnumerator<Wait> Outer(Scripted script)
        {
            yield return script.PublicChangeProgressionHead(Instant());
            yield return script.PublicChangeProgressionHead(Question());
            trace.Add("end");
        }

        IEnumerator<Wait> Instant()
        {
            trace.Add("instant");
            yield break;
        }

        IEnumerator<Wait> Question()
        {
            trace.Add("question");
            yield return BaseQuizSequence.NextAdvance;
            trace.Add("answered");
        }
    }

    [Fact]
    public void AStepThatKillsTheQuizStopsEveryStepBelowIt()
    {
        // The missing "went on" shows that the parent is not resumed once its child has killed the
        // quiz.
        Start(Outer).Progress();
        Assert.Equal(["released", "complete"], trace);

        IEnumerator<Wait> Outer(Scripted script)
        {
            yield return script.PublicChangeProgressionHead(Refusal(script));
            trace.Add("went on");
        }

        static IEnumerator<Wait> Refusal(Scripted script)
        {
            script.KillQuiz();
            yield break;
        }
    }

    Scripted Start(Func<Scripted, IEnumerator<Wait>> steps)
    {
        // The callback is set before StartQuiz because the script's first steps already run inside
        // that call.
        var sequence = new Scripted(steps, trace) { OnQuizComplete = () => trace.Add("complete") };
        sequence.StartQuiz();
        return sequence;
    }

    sealed class Scripted(Func<Scripted, IEnumerator<Wait>> steps, List<string> trace) : BaseQuizSequence(new(), null!)
    {
        protected override IEnumerator<Wait> _ShowQuiz() => steps(this);

        protected override void Release() => trace.Add("released");
    }
}
