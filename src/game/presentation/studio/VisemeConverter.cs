namespace Halvenor;

/// <summary>Lets a timeline speak through the character on this object.</summary>
public sealed class VisemeConverter : Component
{
    const string ClearWord = "Clear";

    public Label? textBox;

    bool clearOnNext;

    Animator? animator => field ??= Get<Animator>();
    AudioSource? visemeAudio => field ??= Get<AudioSource>();

    public void ParseData(VisemeData data) => animator?.SetTrigger(data.stringValue);

    public void ParseDataAndCancel(VisemeData data) => animator?.ResetTrigger(data.stringValue);

    public void PlayAudio(AudioClip clip)
    {
        if (visemeAudio is { IsPlaying: false } voice)
            voice.PlayOneShot(clip);
    }

    /// <summary>Adds a word to the caption. After "Clear", the next word starts it afresh.</summary>
    public void ShowText(string word)
    {
        if (word != ClearWord)
            textBox?.Text = clearOnNext ? word : $"{textBox.Text} {word}";
        clearOnNext = word == ClearWord;
    }
}
