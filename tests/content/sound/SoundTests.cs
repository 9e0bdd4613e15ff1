/*
 * Checks each sound effect and each music loop by its raw samples, both sets gathered by
 * reflection so that a newly added one is tested without a change here.
 */
using Halvenor.Content;

namespace Halvenor.Tests;

public class SoundTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndJoinsItsOwnStart()
    {
        var effects = typeof(Sounds).GetProperties().Select(property => (AudioClip)property.GetValue(null)!);
        // A field's place in the list becomes its loop's seed, so reordering the styles changes
        // the music tested.
        var music = typeof(MusicStyle)
            .GetFields()
            .Select((style, seed) => Music.Loop(style.Name, (MusicStyle)style.GetValue(null)!, seed));
        foreach (var clip in effects.Concat(music))
        {
            var samples = clip.Samples;
            var usualStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Average();
            Assert.True(samples.All(float.IsFinite) && samples.Max(MathF.Abs) is > 0.08f and < 0.81f, clip.Name);
            // The last sample is followed by the first when a clip loops; a jump well above the
            // clip's average step would be heard as a click.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.01f + 4 * usualStep, $"{clip.Name} clicks");
        }
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    public void NotesAreReadByName(string note, int pitch) => Assert.Equal(pitch, Score.Pitch(note));
}
