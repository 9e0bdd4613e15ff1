namespace Halvenor;

// Typed and spoken lines. Nothing is added to the list here: what is sent comes back from the server like any other line.
public sealed partial class ChatViewController
{
    const int LongestRecording = 30;
    const int RecordingFrequency = 44_100;
    const int FewestSamples = 10;

    /// <summary>Absent on a panel that is only read.</summary>
    public TextField? ChatInput;
    public SceneObject? needToBuyWhisperObject;
    public SceneObject? recordingInProgressDisplay;
    public Label? recordingProgressText;
    public AudioClip? maleSend;
    public AudioClip? femaleSend;

    AudioClip? recordingClip;
    bool isRecording;
    float timeRecorded;

    public static void SendMessage(string message)
    {
        if (message != "")
            Runtime.SendChat(message);
    }

    /// <summary>Drops the silence at both ends, but for one sample before the first sound.</summary>
    public static ReadOnlySpan<float> TrimSilence(ReadOnlySpan<float> samples) =>
        samples.IndexOfAnyExcept(0f) is var first and >= 0
            ? samples[Math.Max(first - 1, 0)..(samples.LastIndexOfAnyExcept(0f) + 1)]
            : [];

    public void FocusInput() => ChatInput?.Focus();

    public void SendMessage()
    {
        if (ChatInput is not { Text: not "" and var text })
            return;
        lastTimeChatted = Time.UtcNow;
        chatViews.ForEach(view => view.HideChatSuggestions());
        if (isPrivateChatOpen && listeningTo is { evicted: true } gone)
        {
            // The house would refuse it; the words stay in the box, and no whisper is spent.
            Dialogs.Show("Whisper not sent", $"{gone.name} has left the house, so whispers can't reach them now.");
            return;
        }
        if (isPrivateChatOpen && Settings.GetWhisperCount() <= 0)
        {
            // The words stay in the box, to be sent once there is a whisper to send them with.
            OfferWhispers();
            return;
        }

        ChatInput.Text = "";
        if (isPrivateChatOpen)
            Whisper(text);
        else
            Runtime.SendChat(text);
        if (PlayerController.s_mainPlayer.OrNull() is { } me)
            me.audioController?.PlaySFX(me.houseMate.gender == "male" ? maleSend : femaleSend, false, 1, false);
    }

    public void OfferWhispers()
    {
        ShowWhisperCount();
        if (needToBuyWhisperObject?.Get<UIItem>() is { } shop)
            shop.DoShow();
        else
            needToBuyWhisperObject?.SetActive(true);
    }

    /// <summary>The record button: starts a recording, or ends and sends the one that is running.</summary>
    public void StartVoiceMessage()
    {
        if (isRecording)
        {
            CancelAudioRecording();
            TrimAndUploadAudio();
        }
        else if (!HasMicrophonePermission())
            RequestMicrophonePermission();
        else
        {
            StartRecord();
            timeRecorded = 0;
            recordingInProgressDisplay?.SetActive(isRecording);
        }
    }

    /// <summary>A desktop grants the microphone by letting it be opened.</summary>
    public bool HasMicrophonePermission() => Microphone.IsConnected;

    public void RequestMicrophonePermission()
    {
        if (!HasMicrophonePermission())
            RequestPermission();
    }

    public void RequestPermission() =>
        Dialogs.Show("No microphone", "Connect a microphone, and allow Halvenor to use it, to send voice messages.");

    public void StartRecord()
    {
        if (isRecording)
            return;
        recordingClip = Microphone.Start(LongestRecording, RecordingFrequency);
        isRecording = recordingClip is not null;
        if (!isRecording)
            RequestPermission();
    }

    public void StopRecord()
    {
        if (isRecording)
            Microphone.End();
        isRecording = false;
    }

    public void StopRecording() => StopRecord();

    public void CancelAudioRecording()
    {
        StopRecord();
        recordingInProgressDisplay?.SetActive(false);
    }

    public void TrimAndUploadAudio()
    {
        if (recordingClip is not { } clip || Runtime.currentHouse is not { } house)
            return;
        var micSamples = TrimSilence(clip.Samples);
        if (micSamples.Length >= FewestSamples)
            Client.instance.S3.uploadAudioMessage(
                house,
                Wav.Encode(micSamples, clip.Channels, clip.Frequency),
                micSamples.Length / clip.Frequency
            );
        recordingClip = null;
    }

    void Whisper(string text)
    {
        // To the housemate the conversation shows: the list of avatars may have changed order since it opened.
        if (listeningTo is not { } housemate)
            return;
        Runtime.currentHouse?.interactions?.whisper(text, housemate.id);
        // The player is reloaded once the whisper comes back: asked for now, the reply could still hold the
        // whisper that is on its way, and undo the count lowered here.
        whisperOnItsWay = text;
        Settings.whisperDecrement();
        chatViews.ForEach(view => view.ShowWhisperCount());
        if (Settings.GetWhisperCount() == 0)
            MobileChatClickTrap.instance.OrNull()?.ClosePortraitChat();
    }

    /// <summary>
    /// The house turned the whisper away, as when it comes too soon after other lines: nothing was spent, so the count
    /// is asked for again, and the words go back into the box unless something else has been typed since. False when
    /// no panel sent it.
    /// </summary>
    public static bool WhisperRefused(string reason) => chatViews.Count(view => view.TakeBackWhisper(reason)) > 0;

    bool TakeBackWhisper(string reason)
    {
        if (whisperOnItsWay is not { } words)
            return false;
        whisperOnItsWay = null;
        Settings.LoadPlayer();
        if (ChatInput is { Text: "" } input)
            input.Text = words;
        Dialogs.Show("Whisper not sent", reason);
        return true;
    }

    void ShowRecordingTime()
    {
        if (recordingInProgressDisplay is not { ActiveSelf: true } display)
            return;
        if (!isRecording)
            display.SetActive(false);
        else if (!Microphone.IsRecording)
            StartVoiceMessage(); // The clip is full, so it is sent as it stands.
        else
        {
            timeRecorded = MathF.Min(timeRecorded + Time.Delta, LongestRecording);
            recordingProgressText?.Text = $"{(int)timeRecorded / 60}:{(int)timeRecorded % 60}";
        }
    }
}
