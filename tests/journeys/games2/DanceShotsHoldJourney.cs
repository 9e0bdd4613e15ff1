using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// Upright, a full house's dance shots are framed for the window from the first frame drawn at its new shape, and for the
/// pad from before it first comes up: they stand still as the interface lays itself out again and as the pad opens.
/// </summary>
static class DanceShotsHoldJourney
{
    [Journey("dance-shots-hold")]
    static void TheShotsStandStill()
    {
        GivenInHouse(Account.InHouse with { Tier = 1 });
        CompetitionSteps.JoinCompetition<HeadOfHula>(
            "danceDanceRevolutionHeadofhula",
            0,
            "dance-shots-hold-marker",
            everyone: true
        );
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.Sequence.Count > 0, seconds: 60, what: "the first sequence");
        Expect(!game.inputPad!.ActiveSelf, "the pad away while the moves are shown");
        var shots = CompetitionSteps.ShotsOf(HouseManager.instance.CurrentHouse!.getGame(game.ID)!);

        Step("the first frame upright");
        game.LongestSearchAlongTheRow = 0;
        Host.Window.Resize(720, 1280);
        var size = new Vector2(720, 1280);
        // The poses the first frame at the new size was drawn with.
        var frames = 0;
        do
        {
            Expect(frames++ < 30, "the window to take its new size");
            Frames();
        } while (Screen.Size != size);
        var first = shots.Select(Framing).ToList();
        // Turned upright, the chat opens, and the pad's place climbs over it: the shots stay framed for it at rest.
        Until(() => CanClick("Fold chat"), seconds: 5, what: "the chat open upright");
        Linger(1);
        ExpectEveryDancerWhole(game, shots, "with the chat open");
        ExpectFramedAlike(shots, first, "on the first frame at 720x1280", "with the chat open");
        // Worked out within the frames of the turn, the shots along the row cost no frame the player would feel.
        Expect(
            game.LongestSearchAlongTheRow < MostSearch,
            $"the shots along the row worked out within {MostSearch} ms a frame, not {game.LongestSearchAlongTheRow:0} ms"
        );
        Picture("dance-shots-hold-chat-open");
        Click("Fold chat");
        Linger(0.5f);
        ExpectFramedAlike(shots, first, "on the first frame at 720x1280", "once the chat is folded");
        Picture("dance-shots-hold-upright");

        Step("the pad comes up");
        var beforeThePad = shots.Select(Framing).ToList();
        Until(() => game.inputPad.ActiveSelf, seconds: 60, what: "the pad to open");
        Linger(0.5f);
        ExpectFramedAlike(shots, beforeThePad, "before the pad came up", "with the pad up");
        // The band the shots were framed for ends where the pad's words begin.
        var howTo = Sight.OnScreen(game.inputPad.DepthFirst("How to play")!);
        var foot = shots[0].Owner.Require<KeepsItsWidth>().Clear!()!.Value.Foot * Screen.Height;
        Expect(
            MathF.Abs(howTo.Max.Y - foot) < 6,
            $"the shots' band to end at the pad's words, {howTo.Max.Y:0} px up, not at {foot:0} px"
        );
        Picture("dance-shots-hold-pad");
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// How long the shots along the row may take to work out in one frame, in milliseconds: a hitch at the most, where
    /// they once stalled a turn upright for 390–530 ms a search, several times over. On this machine, shared by several
    /// builds at once, the search takes 17–30 ms quiet and up to 60 ms under load; the bound leaves room for a busier one.
    /// </summary>
    const double MostSearch = 120;

    /// <summary>Every dancer head to foot inside the picture of every shot.</summary>
    static void ExpectEveryDancerWhole(DanceDanceGame game, List<VirtualCamera> shots, string when)
    {
        var record = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        var dancers = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        Expect(dancers.Count == 8, $"eight dancers, not {dancers.Count}");
        var picture = Rect.Between(Vector2.Zero, Screen.Size);
        List<string> cut = [];
        foreach (var shot in shots)
        foreach (var dancer in dancers)
        {
            var at = dancer.Owner.Position;
            var seen = CompetitionSteps.Seen(
                shot,
                [(at + new Vector3(-0.3f, 0, -0.3f), at + new Vector3(0.3f, 1.9f, 0.3f))]
            );
            if (seen.Min.X < 0 || seen.Min.Y < 0 || seen.Max.X > picture.Max.X || seen.Max.Y > picture.Max.Y)
                cut.Add($"{dancer.playerName} in \"{shot.Owner.Name}\"");
        }
        Expect(cut.Count == 0, $"every dancer whole in every shot {when}, not {string.Join(", ", cut)}");
    }

    static (Vector3 At, Vector3 Ahead, float Lens) Framing(VirtualCamera shot) =>
        (shot.Owner.Position, shot.Owner.Forward, shot.FieldOfView);

    static void ExpectFramedAlike(
        List<VirtualCamera> shots,
        List<(Vector3 At, Vector3 Ahead, float Lens)> then,
        string when,
        string now
    )
    {
        List<string> moved = [];
        for (var i = 0; i < shots.Count; i++)
        {
            var (at, ahead, lens) = Framing(shots[i]);
            var turned = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, then[i].Ahead), -1, 1)) * Maths.Rad2Deg;
            var (apart, widened) = (Vector3.Distance(at, then[i].At), lens - then[i].Lens);
            if (apart > 0.02f || turned > 0.2f || MathF.Abs(widened) > 0.2f)
                moved.Add(
                    $"\"{shots[i].Owner.Name}\" moved {apart:0.00} m, turned {turned:0.0}° and widened {widened:0.0}°"
                );
        }
        Expect(moved.Count == 0, $"the shots framed {now} as {when}: {string.Join("; ", moved)}");
    }
}
