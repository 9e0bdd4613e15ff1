using Halvenor.Avatars;
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A whole house dances on the garden's stage: in a wide window and a tall one, every one of the stage's shots has each
/// dancer and the stage's television whole in the picture, no piece of the house between the lens and a dancer, and
/// none of it close before the lens filling the picture, as the garden's fence and the gate's posts once did.
/// </summary>
static class DanceStageInSight
{
    [Journey("dance-stage-in-sight-retro")]
    static void InTheRetroGarden() => EveryShotOfAFullStage(HouseTheme.Retro);

    [Journey("dance-stage-in-sight-manor")]
    static void InTheManorGarden() => EveryShotOfAFullStage(HouseTheme.Manor);

    [Journey("dance-stage-in-sight-villa")]
    static void InTheVillaGarden() => EveryShotOfAFullStage(HouseTheme.Villa);

    [Journey("dance-stage-in-sight-penthouse")]
    static void InThePenthouseGarden() => EveryShotOfAFullStage(HouseTheme.Penthouse);

    [Journey("dance-stage-in-sight-keep")]
    static void InTheKeepGarden() => EveryShotOfAFullStage(HouseTheme.Keep);

    /// <summary>How near the lens a piece of the house counts as standing before it.</summary>
    const float NearTheLens = 4;

    /// <summary>How much of the picture a piece near the lens may take, at its edges.</summary>
    const float MostNear = 0.05f;

    /// <summary>The joints whose sight tells whether a dancer is hidden: the feet are left to the lawn's flowers.</summary>
    static readonly Bone[] Seen =
    [
        Bone.Head,
        Bone.Spine1,
        Bone.Hips,
        Bone.LeftHand,
        Bone.RightHand,
        Bone.LeftLeg,
        Bone.RightLeg,
    ];

    static void EveryShotOfAFullStage(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        Expect(Housemates.Count == 7, $"a full house of eight, not {Housemates.Count + 1}");
        CompetitionSteps.JoinCompetition<HeadOfHula>(
            "danceDanceRevolutionHeadofhula",
            0,
            $"dance-stage-in-sight-{theme.Bundle}-marker",
            everyone: true
        );
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.Sequence.Count > 0, seconds: 60, what: "the dancers on their pads");
        var record = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        var shots = CompetitionSteps.ShotsOf(record);
        var dancers = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        Expect(dancers.Count == 8, $"eight dancers, not {dancers.Count}");
        var set = record
            .config.furnitureIds.Values.SelectMany(ids => ids)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id)!.Owner)
            .ToList();
        var house = SightLines.HouseBut(set);
        ExpectTheFenceAmong(house);
        // The lawn under a low lens comes near it at the picture's foot, as the ground does in any low shot: only what
        // stands up off it counts as standing before the lens.
        var standing = house.Where(surface => !surface.Name.Contains("/Floors/")).ToList();
        // The low wide window comes last, after the tall ones: the shots must come back from their climb as it turns.
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (768, 1024), (1024, 576) })
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            Linger(0.5f);
            // A new shape of window opens the chat as a phone's turn does; the player folds it again. The shots are
            // framed for the pad at rest, so that what they show below holds with the chat open as well.
            if (CanClick("Fold chat"))
            {
                var withTheChat = shots.Select(shot => (shot.Owner.Position, shot.Owner.Forward)).ToList();
                Click("Fold chat");
                Linger(0.5f);
                var moved = shots
                    .Where(
                        (shot, i) =>
                            Vector3.Distance(shot.Owner.Position, withTheChat[i].Position) > 0.02f
                            || Vector3.Dot(shot.Owner.Forward, withTheChat[i].Forward) < MathF.Cos(0.2f * Maths.Deg2Rad)
                    )
                    .Select(shot => shot.Owner.Name)
                    .ToList();
                Expect(moved.Count == 0, $"no shot moved as the chat folded, not {string.Join(", ", moved)}");
            }
            // The shot held live against the game's own cycle of shots, which may raise another at any moment.
            var brain = SimsStyleCamera.instance.cameraBrain;
            bool Holds(VirtualCamera shot)
            {
                foreach (var other in shots)
                    other.Priority = other == shot ? int.MaxValue : IGame.Dropped;
                return brain.Live == shot && !brain.IsBlending;
            }
            foreach (var shot in shots)
            {
                Holds(shot);
                Linger(0.3f);
                Until(() => Holds(shot), seconds: 10, what: $"the \"{shot.Owner.Name}\" shot live");
                Picture($"dance-stage-{theme.Bundle}-{shot.Owner.Name.ToLowerInvariant()}-{width}x{height}");
            }
            var upright = height > width;
            var picture = Rect.Between(Vector2.Zero, Screen.Size);
            // A wide window frames the whole row in every shot; an upright one may cut it between shots, each dancer
            // whole and readable in one of them at least, and every dancer a shot shows whole clear and unhidden.
            var framed = shots.ToDictionary(
                shot => shot,
                shot =>
                    upright
                        ? dancers
                            .Where(dancer => Inside(CompetitionSteps.Seen(shot, Body(dancer).Boxes), picture))
                            .ToList()
                        : dancers
            );
            var words = CompetitionSteps.WordsOf(record);
            foreach (var shot in shots)
                CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
                    [shot],
                    [.. upright ? [] : new[] { words }, .. framed[shot].Select(Body)],
                    whole: true
                );
            List<string> faults = [];
            if (upright)
            {
                var chatBar = Sight.OnScreen(MyHouseGameFullScreen.instance.Owner.DepthFirst("Chat bar")!);
                // The band between the game's banner and its pad that the shots frame the dancers in.
                var band = shots[0].Owner.Require<KeepsItsWidth>().Clear!()!.Value;
                foreach (var shot in shots)
                    faults.AddRange(
                        FramedWell(shot, framed[shot], dancers, picture, (chatBar.Max.Y, band.Top * height))
                    );
                if (!shots.Any(shot => Inside(CompetitionSteps.Seen(shot, words.Boxes), picture)))
                    faults.Add("the television's words whole in none of the shots");
                foreach (var dancer in dancers)
                {
                    var tallest = shots
                        .Where(shot => framed[shot].Contains(dancer))
                        .Select(shot => CompetitionSteps.Seen(shot, Body(dancer).Boxes).Size.Y)
                        .DefaultIfEmpty(0)
                        .Max();
                    if (tallest < Readable * height)
                        faults.Add(
                            $"{dancer.playerName} whole and {Readable * height:0} px tall in none of the shots, at most {tallest:0} px"
                        );
                }
            }
            foreach (var shot in shots)
            {
                foreach (var dancer in framed[shot])
                foreach (var bone in Seen)
                {
                    var joint = dancer.Avatar!.Owner.DepthFirst(bone.ToString())!.Position;
                    if (SightLines.FirstHit(house, shot.Owner.Position, joint) is { } piece)
                        faults.Add($"{dancer.playerName}'s {bone} hidden by {piece} in the \"{shot.Owner.Name}\" shot");
                }
                var near = SightLines.NearShare(standing, shot, NearTheLens);
                if (near.Share > MostNear)
                    faults.Add($"{near.Share:P0} of the \"{shot.Owner.Name}\" shot filled by {near.By} near its lens");
            }
            Expect(faults.Count == 0, string.Join("; ", faults.Distinct()));
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// How tall a dancer stands in an upright picture, as a share of its height, for a player to see them dance: 90
    /// pixels in a phone's 1280.
    /// </summary>
    const float Readable = 0.07f;

    /// <summary>
    /// What an upright shot of the cycle does wrong by the dancers it shows: it frames too few of them, or frames them
    /// too small to see their faces and moves, looks down on their heads, cuts one at the picture's side, or spends
    /// the foot of the picture on the lawn before them or its top on the sky and the house behind them.
    /// </summary>
    static IEnumerable<string> FramedWell(
        VirtualCamera shot,
        List<PlayerController> whole,
        List<PlayerController> dancers,
        Rect picture,
        (float OverTheChatBar, float BandsTop) between
    )
    {
        var name = shot.Owner.Name;
        if (whole.Count < FewestFramed)
        {
            yield return $"the \"{name}\" shot frames {whole.Count} dancers whole, not at least {FewestFramed}";
            yield break;
        }
        var seen = whole.Select(dancer => CompetitionSteps.Seen(shot, Body(dancer).Boxes)).ToList();
        var smallest = seen.Min(box => box.Size.Y);
        if (smallest < SmallestInAShot * picture.Size.Y)
            yield return $"the \"{name}\" shot's smallest dancer {smallest:0} px tall, under {SmallestInAShot * picture.Size.Y:0} px";
        var down = MathF.Asin(-shot.Owner.Forward.Y) * Maths.Rad2Deg;
        if (down > SteepestLook)
            yield return $"the \"{name}\" shot looks {down:0}° down on the dancers, more than {SteepestLook}°";
        foreach (var dancer in dancers.Except(whole))
        {
            var box = CompetitionSteps.Seen(shot, Body(dancer).Boxes);
            var inside = MathF.Min(box.Max.X, picture.Max.X) - MathF.Max(box.Min.X, 0);
            var isInFront = Vector3.Dot(dancer.Owner.Position - shot.Owner.Position, shot.Owner.Forward) > 0;
            if (isInFront && inside > 0 && box.Max.Y > 0 && box.Min.Y < picture.Max.Y)
                yield return $"{dancer.playerName} cut at the side of the \"{name}\" shot, {inside:0} of {box.Size.X:0} px in it";
        }
        var lawn = seen.Min(box => box.Min.Y) - between.OverTheChatBar;
        if (lawn > MostLawn * picture.Size.Y)
            yield return $"{lawn / picture.Size.Y:P0} of the \"{name}\" shot between the dancers' feet and the chat's bar, more than {MostLawn:P0}";
        var over = between.BandsTop - seen.Max(box => box.Max.Y);
        if (over > MostOverTheDancers * picture.Size.Y)
            yield return $"{over / picture.Size.Y:P0} of the \"{name}\" shot between the dancers' heads and the banner, more than {MostOverTheDancers:P0}";
    }

    /// <summary>How many dancers an upright shot of a full stage frames whole, at the least.</summary>
    const int FewestFramed = 3;

    /// <summary>
    /// How tall, as a share of an upright picture's height, the smallest dancer a shot frames stands: near the bound for
    /// each dancer's best shot, so that no shot of the cycle is a view of thumbs.
    /// </summary>
    const float SmallestInAShot = 0.06f;

    /// <summary>Steeper than this, in degrees, a shot sees the tops of the dancers' heads rather than their faces.</summary>
    const float SteepestLook = 40;

    /// <summary>How much of an upright picture a shot may spend on the lawn before the dancers, over the chat's bar.</summary>
    const float MostLawn = 0.2f;

    /// <summary>
    /// How much of an upright picture a shot may leave between the dancers' heads and the foot of the game's banner, as
    /// sky or the house behind them: the dancers fill the room the game's screen leaves them, the house's tiles down the
    /// right of the banner's foot being left to what stands far off.
    /// </summary>
    const float MostOverTheDancers = 0.25f;

    static bool Inside(Rect seen, Rect picture) =>
        seen.Min.X >= 0 && seen.Min.Y >= 0 && seen.Max.X <= picture.Max.X && seen.Max.Y <= picture.Max.Y;

    /// <summary>
    /// The rays see the garden's fence, so that a lens past it, or a picket across it, cannot pass for want of
    /// anything to meet: a row of rays across the fence's side, between its pickets and rails, meets it somewhere.
    /// </summary>
    static void ExpectTheFenceAmong(List<SightLines.Surface> house)
    {
        var garden = FloorPlan.Room(RoomNames.Garden).Area;
        var middle = (garden.MinZ + garden.MaxZ) / 2;
        var met = Enumerable
            .Range(0, 12)
            .Count(i =>
                SightLines.FirstHit(
                    house,
                    new(garden.MinX + 1, 0.3f + i * 0.07f, middle + i * 0.17f),
                    new(garden.MinX - 1, 0.3f + i * 0.07f, middle + i * 0.17f)
                )
                    is not null
            );
        Expect(met > 0, $"no ray across the garden's fence meets it among {house.Count} pieces of the house");
    }

    /// <summary>A box round a dancer as posed, round the joints, with a head's top of hair.</summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Body(PlayerController dancer)
    {
        var joints = Seen.Select(bone => dancer.Avatar!.Owner.DepthFirst(bone.ToString())!.Position).ToList();
        var head = dancer.Avatar!.Owner.DepthFirst(nameof(Bone.Head))!.Position;
        var (low, high) = (joints.Aggregate(Vector3.Min), joints.Aggregate(Vector3.Max));
        var margin = new Vector3(0.1f, 0, 0.1f);
        return (dancer.playerName, [(low - margin, Vector3.Max(high + margin, head + Vector3.UnitY * 0.2f))]);
    }
}
