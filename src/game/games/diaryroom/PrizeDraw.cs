namespace Halvenor;

/// <summary>A draw in the diary room: the player opens one of the boxes that the show offers. No music, no verdict sounds.</summary>
public sealed class PrizeDraw : DiaryRoomGame
{
    protected override void StartMusic() { }

    protected override bool IsAboutTarget(string line) => false;

    public override void OnShowMessage(GameMessage message)
    {
        Clear();
        StartRoutine(ShowMessages(message, rollOff: false));
    }

    protected override void OnTimerComplete() { }

    public override void OptionSelected(string item)
    {
        if (string.IsNullOrEmpty(item) || _currentQuestion is not { } question)
            return;
        SendAnswer(question, item);
        _currentQuestionIndex++;
        Clear();
    }

    protected override void Speak(string line)
    {
        if (_targetPlayer.OrNull() is { } target)
            PollyRequests.Instance.RequestSentence(line, target.Owner.Position, SpeechChannel);
    }
}
