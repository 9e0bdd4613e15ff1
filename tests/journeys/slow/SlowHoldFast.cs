namespace Halvenor.Journeys;

/// <summary>Hold-fast played in a window whose frames come slowly.</summary>
static class SlowHoldFast
{
    /// <summary>
    /// The player takes hold and keeps the button held over twenty seconds of slow frames, past the house's grace: the
    /// house hears them still holding and doesn't drop them.
    /// </summary>
    [Journey("slow-hold-fast")]
    static void AHolderIsHeardOverSlowFrames()
    {
        GivenInHouse();
        Compete("holdFast", [Myself, Housemates[0]], botSkill: 1);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        int? fellAfter = null;
        record.onPlayerFell += (seconds, housemate) => fellAfter ??= housemate.id == Myself.playerID ? seconds : null;
        Until(() => Contestant.Invitation() is not null, seconds: 60, what: "the game's marker");
        TapMarker(Contestant.Invitation()!);
        Linger(0.8f);
        Click("Play");
        Until(() => GameManager.instance.IsLocalPlayerInGame, seconds: 60, what: "the game to start");
        var button = See("Hold button", seconds: 30);
        MoveTo(button.Position.XY);
        PressButton();
        Step("holding on over slow frames");
        SlowFrames.For(
            20,
            each: () =>
            {
                Expect(fellAfter is null, $"the player still holding, not dropped after {fellAfter} s");
                MoveTo(button.Position.XY);
            }
        );
        Picture("slow-hold-fast");
        ReleaseButton();
        Until(() => fellAfter is not null, seconds: 30, what: "the player's fall once they let go");
    }
}
