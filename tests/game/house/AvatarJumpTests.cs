/*
 * Checks the order and timing of Vanish and Reappear on a player built by hand. A jump is a Vanish
 * whose callback calls Reappear, whose own callback reports the avatar shown. One test samples the
 * flags as time runs; the other cuts into a jump by switching the avatar off or ordering a second
 * jump, then waits and compares the callbacks that ran with those expected.
 */
namespace Halvenor.Tests;

/// <summary>An avatar's jump: it dissolves, moves while hidden, and sweeps back up from its feet.</summary>
public sealed class AvatarJumpTests : EngineTest
{
    public enum Interruption
    {
        None,
        OutOfPlayWhileDissolving,
        OutOfPlayWhileComingBack,
        AnotherJumpWhileDissolving,
        AnotherJumpWhileComingBack,
        OrderedOutOfPlay,
    }

    [Fact]
    public void TheAvatarCountsAsVanishedUntilItsReturnHasSweptUpToItsHead()
    {
        var (player, _) = Avatar();
        var shown = 0;
        player.Vanish(() => player.Reappear(() => shown++));

        // At 0.6 seconds the return is under way with IsVanished still true; by 1.1 seconds both
        // flags are down and the callback has run once.
        RunSeconds(0.6f);
        Assert.Equal((true, true, 0), (player.IsVanished, player.IsComingBack, shown));
        RunSeconds(0.5f);
        Assert.Equal((false, false, 1), (player.IsVanished, player.IsComingBack, shown));
    }

    /// <summary>However a jump is cut into, it is made, and the avatar ends drawn whole and counted as shown.</summary>
    [Theory]
    [InlineData(Interruption.None)]
    [InlineData(Interruption.OutOfPlayWhileDissolving)]
    [InlineData(Interruption.OutOfPlayWhileComingBack)]
    [InlineData(Interruption.AnotherJumpWhileDissolving)]
    [InlineData(Interruption.AnotherJumpWhileComingBack)]
    [InlineData(Interruption.OrderedOutOfPlay)]
    public void AJumpAlwaysEndsWithTheAvatarShown(Interruption interruption)
    {
        var (player, body) = Avatar();
        var (jumps, shown) = (new List<string>(), new List<string>());
        void Jump(string name) =>
            player.Vanish(() =>
            {
                jumps.Add(name);
                player.Reappear(() => shown.Add(name));
            });
        string[] made = ["first"];

        if (interruption == Interruption.OrderedOutOfPlay)
            player.Owner.SetActive(false);
        Jump("first");
        switch (interruption)
        {
            case Interruption.OutOfPlayWhileDissolving:
                OutOfPlayAfter(player, 0.2f);
                break;
            case Interruption.OutOfPlayWhileComingBack:
                // The return is under way at 0.6 seconds and over by 1.1, so 0.7 cuts into it.
                OutOfPlayAfter(player, 0.7f);
                break;
            case Interruption.AnotherJumpWhileDissolving:
                RunSeconds(0.2f);
                Jump("second");
                // The first jump had not been made yet, so the second takes its place and the
                // first's callback never runs.
                made = ["second"];
                break;
            case Interruption.AnotherJumpWhileComingBack:
                RunSeconds(0.7f);
                Jump("second");
                // The first had already been made, so both count, but only the second gets as far
                // as being shown.
                made = ["first", "second"];
                break;
            case Interruption.OrderedOutOfPlay:
                player.Owner.SetActive(true);
                break;
        }
        RunSeconds(1.5f);

        Assert.Equal(made, jumps);
        Assert.Equal([made[^1]], shown);
        Assert.Equal((false, false), (player.IsVanished, player.IsComingBack));
        Assert.Equal(Shader.Lit, body.Material.Shader);
    }

    static void OutOfPlayAfter(PlayerController player, float seconds)
    {
        RunSeconds(seconds);
        player.Owner.SetActive(false);
        RunSeconds(1);
        player.Owner.SetActive(true);
    }

    /// <summary>
    /// The renderer is returned with the player so that a test can see whether its material is back
    /// on the Lit shader.
    /// </summary>
    static (PlayerController, MeshRenderer) Avatar()
    {
        var body = new MeshRenderer();
        var avatar = new SceneObject("Housemate")
            .With(new AudioController(), out var audio)
            .With(new PlayerController(), out var player)
            .Holding(
                new SceneObject("Head").With(body).At(0, 1.5f, 0).Turned(roll: -90),
                new SceneObject("Clipping plane").With(new ClippingPlane(), out var plane)
            )
            .Place();
        avatar.Add(new Dissolver { clippingPlane = plane, audioController = audio });
        return (player, body);
    }
}
