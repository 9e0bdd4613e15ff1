/*
 * Checks the snake game by letting it run frame by frame and reading its tick, head and floaters.
 * The head starts at (13, 10) going up, and y falls as it climbs, so each expected cell can be
 * counted from the ticks.
 */
namespace Halvenor.Tests;

public sealed class SnakesAndFloatersTests : EngineTest
{
    readonly SnakesAndFloaters game = SceneObject.Spawn("Screen").Add(new SnakesAndFloaters());

    void PlayUntil(Func<bool> condition)
    {
        // Gives up silently after 3600 frames, so the assertions that follow a call are what catch
        // a condition never met.
        for (var frame = 0; frame < 60 * 60 && !condition(); frame++)
            RunFrames();
    }

    [Fact]
    public void Left_alone_the_snake_climbs_speeding_up_meets_a_floater_rule_and_dies_on_the_top_wall()
    {
        game.InitializeGame(asLocal: false);
        Assert.Equal((13, 10), game.SnakePoints[0]);
        Assert.Equal([(1, 1)], game.FloaterPoints);

        PlayUntil(() => game.currentTick == 3);
        Assert.Equal(0.5f * 0.99f * 0.99f * 0.99f, game.currentTickInterval, 5);
        PlayUntil(() => game.currentTick == 5);
        Assert.Equal((13, 5), game.SnakePoints[0]);
        Assert.Contains((10, 12), game.FloaterPoints);

        PlayUntil(() => !game.IsGamePlaying);
        Assert.Equal(10, game.currentTick);
        Assert.Equal((13, 0), game.SnakePoints[0]);
    }

    [Fact]
    public void Only_a_right_angle_turn_is_taken_and_two_turns_in_one_tick_can_bite_the_neck()
    {
        game.InitializeGame(asLocal: false);
        game.DirectionButtonPressed((int)SnakesAndFloaters.Direction.down);
        Assert.Equal(SnakesAndFloaters.Direction.up, game.direction);

        game.DirectionButtonPressed((int)SnakesAndFloaters.Direction.right);
        // Both turns land before the first tick: up to right and right to down are each a right
        // angle, so the head steps down onto (13, 11), into its own neck.
        game.DirectionButtonPressed((int)SnakesAndFloaters.Direction.down);
        var over = -1;
        game.onGameOver = score => over = score;
        PlayUntil(() => !game.IsGamePlaying);
        Assert.Equal((1, 0), (game.currentTick, over));
        Assert.Equal((13, 11), game.SnakePoints[0]);
    }

    [Fact]
    public void A_viewer_replays_the_recorded_turns_at_their_ticks_after_a_pause()
    {
        List<ArcadeSpectatorData> inputs =
        [
            new() { tick = 0, inputIndex = (int)SnakesAndFloaters.Direction.up },
            new() { tick = 3, inputIndex = (int)SnakesAndFloaters.Direction.left },
            new() { tick = 3, inputIndex = (int)SnakesAndFloaters.Direction.right },
        ];
        game.UpdateGameWithSpectatorData(inputs);
        RunFrames(60);
        Assert.False(game.IsGamePlaying);
        PlayUntil(() => game.IsGamePlaying);
        PlayUntil(() => game.currentTick == 5);
        // Two ticks up reach (13, 8) and, from tick 3, three to the left reach (10, 8); the right
        // recorded at the same tick is the reverse of left and is refused.
        Assert.Equal((10, 8), game.SnakePoints[0]);
    }
}
