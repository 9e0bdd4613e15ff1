/*
 * Plays short timelines and checks what their tracks do to lights, objects, captions and a
 * speaker's mouth. Play puts the tracks on a director that starts by itself; a test then either
 * sets Position, which applies the tracks at once, or lets frames run.
 */
namespace Halvenor.Tests;

public sealed class ShowTrackTests : EngineTest
{
    [Fact]
    public void OverlappingClipsMix()
    {
        var light = new Light(LightType.Point);
        var label = SceneObject.Spawn("Caption").Add(new Label());
        var prop = SceneObject.Spawn("Prop");
        var player = Play(
            new LightControlTrack(light).Shine(0, 3, Color.Red, 2).Shine(1, 3, Color.Blue, 0),
            new OrientationTrack(prop).Hold(0, 3, Vector3.Zero, Vector3.Zero).Hold(1, 3, new(4, 0, 0), new(0, 90, 0)),
            new SubtitleTrack(label).Say(0, 3, "First").Say(1, 4, "Second")
        );

        // Clips are given as start and length, so the pairs overlap from 1 to 3 and weigh half
        // each at 2: intensity 2 and 0 give 1, x 0 and 4 give 2, and yaw 0 and 90 give 45.
        // Captions do not mix, and the label is empty here.
        player.Position = 2;
        Assert.Equal((new Color(0.5f, 0, 0.5f, 2), 1f), (light.Color, light.Intensity));
        Assert.Equal(2, prop.Position.X);
        Assert.Equal(45, prop.EulerAngles.Y, 0.01);
        Assert.Equal("", label.Text);

        // The light's clips ended at 4 and leave it dark, while the second caption lasts from 1 to
        // 5.
        player.Position = 4.5f;
        Assert.Equal((Color.Black, 0f, "Second"), (light.Color, light.Intensity, label.Text));
    }

    [Theory]
    [InlineData(PostPlaybackState.Revert, false, false)]
    [InlineData(PostPlaybackState.Revert, true, true)]
    [InlineData(PostPlaybackState.Inactive, true, false)]
    [InlineData(PostPlaybackState.LeaveAsIs, false, true)]
    public void AComponentStaysOnUntilTheTimelineStops(PostPlaybackState afterwards, bool wasOn, bool endsOn)
    {
        var light = SceneObject.Spawn("Lamp").Add(new Light(LightType.Point) { Enabled = wasOn });
        // The clip covers only 0.2 to 0.4; the signal at 1 stretches the timeline, so at 0.8 the
        // clip is over but the timeline is not.
        Play(
            new ComponentActivationTrack(light) { postPlaybackState = afterwards }.During(0.2f, 0.2f),
            new SignalTrack().Emit(1, 0)
        );

        RunSeconds(0.8f);
        Assert.True(light.Enabled);
        RunSeconds(0.4f);
        Assert.Equal(endsOn, light.Enabled);
    }

    [Fact]
    public void EachVisemeIsSetOnceTheOneBeforeItIsDue()
    {
        var speaker = new SceneObject("Speaker")
            .With(new Animator(), out var animator)
            .Place()
            .Add(new VisemeConverter());
        const string Marks =
            """{"data": [{"time": 0, "value": "p"}, {"time": 120, "value": "a"}, {"time": 300, "value": "t"}]}""";
        Play(new VisemeTrack(speaker).At(0, 1, new VisemeAsset { visemeData = Marks }));

        Assert.Equal("p", Shape());
        RunFrames(6);
        Assert.Equal("a", Shape());
        // "t" is marked at 300 milliseconds but shows three frames after "a", since a shape is set
        // when the mark before it falls due.
        RunFrames(3);
        Assert.Equal("t", Shape());

        // Single fails unless exactly one flag is on, so this also checks that the previous shape
        // was cleared.
        string Shape() => Assert.Single(["p", "a", "t"], animator.GetBool);
    }

    static TimelinePlayer Play(params TimelineTrack[] tracks) =>
        SceneObject.Spawn("Director").Add(new TimelinePlayer(new("Show", tracks)) { PlaysOnEnable = true });
}
