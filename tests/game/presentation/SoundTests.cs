/*
 * Checks sound effects, music, distance fading, room audio, the clip library and spoken sentences.
 * The playback tests share one AudioController per test and read its sources directly. The speech
 * tests register canned answers first, then send requests through PollyRequests, let them settle
 * and count the downloads, which shows whether a sentence was kept or fetched again.
 */
namespace Halvenor.Tests;

public sealed class SoundTests : ScriptedTest
{
    const string Speech = "/speech/api/polly/stream_speech";

    static readonly AudioClip Second = AudioClip.Silence("Second", 1);

    readonly AudioController player = new();

    public SoundTests() => SceneObject.Spawn("Player").Add(player);

    /// <summary>
    /// The query runs anew at each use, so it shows the sources as they are at that moment.
    /// </summary>
    IEnumerable<AudioSource> Effects => player.Owner.Children.Select(child => child.Require<AudioSource>());

    [Fact]
    public void AFullPoolDropsEffectsButLetsALoopTakeOverTheOldest()
    {
        // Six one-second effects start two frames apart, so all would overlap; five play and the
        // sixth is dropped.
        for (var i = 0; i < 6; i++)
        {
            player.PlaySFX(Second, basePitch: 1.5f);
            RunFrames(2);
        }
        Assert.Equal(5, Effects.Count(source => source is { IsPlaying: true, Pitch: 1.5f }));

        var key = player.PlayLoopingSource(Second);
        // After two seconds the one-second effects are over, so the one source still playing is
        // the loop's, and it is the first in the pool.
        RunSeconds(2);
        Assert.Same(Effects.First(), Assert.Single(Effects, source => source.IsPlaying));
        player.StopSingleSFX(key);
        Assert.DoesNotContain(Effects, source => source.IsPlaying);

        Local.SetSFXState(false);
        player.PlaySFX(Second);
        Assert.Equal("", player.PlayLoopingSource(Second));
        Assert.DoesNotContain(Effects, source => source.IsPlaying);
    }

    [Fact]
    public void MusicRestartsOnlyAfterAnInterruptionOrAStop()
    {
        var tune = AudioClip.Silence("Tune", 10);
        player.PlayMusic(tune);
        RunSeconds(2);
        // Asking for the tune that is already playing leaves it at two seconds and does not
        // restart it.
        player.PlayMusic(tune);
        Assert.Equal(2, player.musicSource.PlayPosition, 0.1);

        player.PlayMusic(Second, isLooped: false);
        RunSeconds(1.5f);
        Assert.Equal(0.5, player.musicSource.PlayPosition, 0.1);

        player.StopMusic();
        // It is the same tune again, but after a stop the request has to start it.
        player.PlayMusic(tune);
        Assert.True(player.musicSource is { IsPlaying: true, Loops: true });
    }

    [Fact]
    public void DistanceFadesASoundUntilTheFadeIsSwitchedOff()
    {
        player.rollOff2D.audioListener = SceneObject.Spawn("Ears").At(10, 0, 0).Add(new AudioListener());
        player.rollOff2D.Enabled = true;
        RunSeconds(1);
        Assert.Equal(0.03125, player.musicSource.Volume, 0.001);

        player.rollOff2D.Enabled = false;
        // No frame runs in between, so switching the fade off must itself restore the volume.
        Assert.Equal(0.75f, player.musicSource.Volume);
    }

    [Fact]
    public void AContainerResumesAsIfItHadPlayedOn()
    {
        var room = new AudioContainer("Room");
        room.AddAudio2D(Second, null, 0, looped: false);
        room.AddAudio3D(Second, null, Vector3.One, 0.25f, looped: true, "Tap");
        room.TurnOffAudio();
        // Only the clock moves while the room is off, so the position has to be worked out from
        // elapsed time: 0.25 + 3.5 = 3.75, which is 0.75 into a one-second loop. The one-off sound
        // ended long before and gets no source.
        Clock.Advance(TimeSpan.FromSeconds(3.5));

        room.ResumeAudio();

        Assert.Equal(0.75, Assert.Single(room.sources).PlayPosition, 0.05);
    }

    [Fact]
    public void AnUnlistedClipIsNeverDownloaded()
    {
        var library = SceneObject.Spawn("Library").Add(new AudioLibrary { audioClips = [Second] });
        Assert.Same(Second, library.GetClipByName("Second2"));
        Assert.Null(library.GetClipByName("../../secret"));
        // Null alone could also mean that a download is under way, so this rules that out.
        Assert.False(library.IsLoading("../../secret"));
    }

    /// <summary>
    /// The sentences have 19 and 20 characters, the two sides of the limit; a kept one is
    /// downloaded once for two requests.
    /// </summary>
    [Theory]
    [InlineData("Nineteen letters ok", 1)]
    [InlineData("Twenty letters, okay", 2)]
    public void OnlyShortSentencesAreKept(string sentence, int downloads)
    {
        AnswerSpeech();
        for (var i = 0; i < 2; i++)
        {
            PollyRequests.Instance.RequestSentence(sentence, "Game");
            // The first request has to finish before the second, or there would be nothing kept to
            // reuse.
            Settle();
        }
        Assert.Equal(downloads, Downloads);
    }

    [Fact]
    public void APreloadedSentenceComesWithItsMarksUntilItIsUnloaded()
    {
        const string Sentence = "The \"head_of house\" has been chosen.";
        List<List<VisemeData>> heard = [];
        AnswerSpeech();
        PollyRequests.Instance.PreloadSentence(Sentence);
        Settle();

        Ask();
        // Nothing settles after Ask, so the preloaded answer has to arrive within the call. Marks
        // count in milliseconds, so 120 becomes 0.12.
        Assert.Equal([new(0, "p"), new(0.12f, "a")], Assert.Single(heard));

        PollyRequests.Instance.UnloadSentence(Sentence);
        Ask();
        Settle();
        // The second download shows that unloading really dropped the sentence.
        Assert.Equal((2, 2), (heard.Count, Downloads));

        void Ask() =>
            PollyRequests.Instance.RequestSentence(
                Sentence,
                "Halvenor",
                false,
                (_, marks) => heard.Add(VisemeData.FromSpeechMarks(marks))
            );
    }

    /// <summary>
    /// Requests for the marks go to another path and are not counted.
    /// </summary>
    int Downloads => Requests.Count(request => request.Contains(Speech));

    void AnswerSpeech()
    {
        Answer(Speech, "samples!");
        // The marks come as one string of JSON objects separated by line breaks, not as an array
        // of objects.
        Answer(
            "/speech/api/polly/viseme",
            """{"viseme": ["{\"time\":0,\"value\":\"p\"}\n{\"time\":120,\"value\":\"a\"}\n"]}"""
        );
    }
}
