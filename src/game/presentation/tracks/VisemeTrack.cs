namespace Halvenor;

/// <summary>Moves a character's mouth through recorded speech marks. It plays no sound itself.</summary>
public sealed class VisemeTrack(VisemeConverter? speaker = null) : TimelineTrack(speaker);

public sealed class VisemeAsset : ClipAsset
{
    // Both in the form of VisemeData.FromDocument.
    public required string visemeData;
    public string wordData = "";
    public AudioClip? audioClip;

    public List<VisemeData> visemes = [];
    public List<VisemeData> words = [];

    public override ClipBehaviour CreateBehaviour()
    {
        (visemes, words) = (VisemeData.FromDocument(visemeData), VisemeData.FromDocument(wordData));
        return new VisemeControl
        {
            visemeData = new(visemes),
            sentenceData = new(words),
            audioData = audioClip,
        };
    }
}

/// <summary>Sets at most one mark a frame, each as soon as the time of the one before it has passed.</summary>
public sealed class VisemeControl : ClipBehaviour
{
    public required Queue<VisemeData> visemeData;
    public required Queue<VisemeData> sentenceData;
    public AudioClip? audioData;

    float timeTracker;
    VisemeData? currentVisemeData;

    public override void ProcessFrame(object? binding, ClipFrame frame)
    {
        if (binding is not VisemeConverter speaker)
            return;
        timeTracker += frame.Delta;
        if (currentVisemeData?.time > timeTracker || !visemeData.TryDequeue(out var next))
            return;
        if (currentVisemeData is { } previousVisemeData)
            speaker.ParseDataAndCancel(previousVisemeData);
        speaker.ParseData(next);
        currentVisemeData = next;
    }
}
