namespace Halvenor.Journeys;

/// <summary>What a game's shots film of its players is theirs: no sign of the house over them, no piece before a face.</summary>
static class ClearShotsAfterTheFall
{
    /// <summary>
    /// A full house holds on in the garden; the player never holds and falls first, and the game's shots go on filming
    /// the others across the garden, past its lamps and tables: no house sign is drawn, and every line from the lens to
    /// a face in the picture is clear of the house's pieces, or the piece has given way.
    /// </summary>
    [Journey("hold-fast-shots-clear")]
    static void NothingOverTheHoldersLeft()
    {
        GivenInHouse();
        // A chore in the lounge, whose sign stands in the room the game's shots look across.
        ChoreJourneys.Offer(Catalogue.PieceKinds.DustyFloor);
        CompetitionSteps.JoinCompetition<HoldFast>(
            "holdFast",
            botSkill: 1,
            "hold-fast-shots-clear-marker",
            everyone: true
        );
        var game = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var set = game.config.furnitureIds.Values.SelectMany(ids => ids).ToHashSet();
        var fell = false;
        game.onPlayerFell += (_, housemate) => fell |= housemate.id == Myself.playerID;
        Until(() => fell, seconds: 90, what: "the player to fall");
        var brain = SimsStyleCamera.instance.cameraBrain;
        var shots = new HashSet<string>();
        for (var waited = 0f; waited < 10 && HouseManager.instance.CurrentHouse!.games.Count > 0; waited += 0.25f)
        {
            Linger(0.25f);
            // A sign already up, or a piece coming into the way, fades within its second.
            if (waited < 1.5f || brain.Live is not { } live || live == SimsStyleCamera.instance.houseVirtualCamera)
                continue;
            var signs = FurnitureController
                .instance.hotSpotDictionary.Values.Where(sign => sign.Exists() && sign.IsShown)
                .Select(sign => $"{sign.title} ({sign.hotSpotType})")
                .ToList();
            var blocked = PiecesBeforeFaces(set);
            if (shots.Add(live.Owner.Path) || signs.Count + blocked.Count > 0)
                Picture($"hold-fast-shots-clear-{shots.Count}{(signs.Count + blocked.Count > 0 ? "-FAILED" : "")}");
            Expect(
                signs.Count == 0,
                $"no house sign over the \"{live.Owner.Path}\" shot, not {string.Join(", ", signs)}"
            );
            Expect(blocked.Count == 0, $"in the \"{live.Owner.Path}\" shot: {string.Join("; ", blocked)}");
        }
        Expect(shots.Count > 0, "the game's shots on show after the player's fall");
    }

    /// <summary>A face's middle and cheeks, from the head's joint in metres of a housemate of normal size.</summary>
    static readonly (float Up, float Across)[] FacePoints = [(0.09f, 0), (0.09f, 0.07f), (0.09f, -0.07f)];

    /// <summary>Each piece of the house, not of the set, drawn solid across a line from the lens to a face in the picture.</summary>
    static List<string> PiecesBeforeFaces(HashSet<string> set)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var eye = camera.Owner.Position;
        var hider = Scenes.FindAll<ForegroundHider>().Single();
        var leaving = FurnitureController
            .instance.GetFurniture()
            .Where(piece => piece.Exists() && set.Contains(piece.furnitureID))
            .Select(piece => piece.Owner)
            .Concat(hider.GivingWay)
            .ToList();
        var house = SightLines.HouseBut(leaving);
        List<string> faults = [];
        foreach (var housemate in HouseManager.instance.GetPlayers().Where(player => player.Owner.IsActive))
        {
            var head = housemate.Owner.DepthFirst("Head")!.Position;
            var scale = housemate.Owner.LocalScale.Y;
            var seen = camera.WorldToScreenPoint(head);
            if (seen.Z <= 0.1f || seen.X < 0 || seen.Y < 0 || seen.X > Screen.Width || seen.Y > Screen.Height)
                continue;
            foreach (var (up, across) in FacePoints)
            {
                var point = head + Vector3.Up * up * scale + camera.Owner.Right * across * scale;
                if (SightLines.FirstHit(house, eye, point) is { } piece)
                {
                    faults.Add($"{piece} across {housemate.playerName}'s face");
                    break;
                }
            }
        }
        return faults;
    }
}
