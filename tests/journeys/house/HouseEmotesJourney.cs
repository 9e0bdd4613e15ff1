/*
 * Checks how avatars answer to changed emotes, changed clothes and a played emote. The first two
 * journeys prompt a housemate to send a new setting, wait for it to show, and compare the body
 * mesh with the one noted beforehand. The third plays Victory from the player's own menu and
 * follows the shades through a full emote and an interrupted one. Each journey enters the house
 * for itself and passes nothing to the next.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class HouseEmotesJourney
{
    /// <summary>New emotes change how a housemate moves, not what they wear, so their avatar is not built again.</summary>
    [Journey("house-emotes")]
    static void NewEmotesKeepTheBuild()
    {
        GivenInHouse();
        // The mesh noted below is the baseline, so dressing must be over first: a late build would
        // look like one caused by the emotes.
        UntilHousematesDressedInFull();
        var mate = Housemates[0];
        var body = mate.Avatar!.Body.Mesh!;
        var version = body.Version;
        const string emotes = """{"Emotes":{"Dance":"emote_dance_hiphop1","Idle":"emote_idle_bored"}}""";

        Prompt(mate, "settings/setEmote", new { emote = emotes });
        Until(() => mate.houseMate.emotes == emotes, what: "the new emotes to arrive");
        // A rebuild could only follow the record's arrival, so it is given four seconds to show
        // itself before the meshes are compared.
        Linger(4);
        Expect(mate.Avatar!.Body.Mesh == body && body.Version == version, "the avatar kept as it was built");
        Expect(mate.AvatarLooksInitialized, "its looks set up again");
    }

    /// <summary>A housemate who changes into swimwear is seen in it by everybody else.</summary>
    [Journey("housemate-new-clothes")]
    static void AHousemateChangesAndIsSeenInTheNewClothes()
    {
        GivenInHouse();
        UntilHousematesDressedInFull();
        var mate = Housemates[0];
        var (dressed, body) = (mate.houseMate.character, mate.Avatar!.Body.Mesh!);
        var swimwear = dressed.Replace(Wardrobe.HideSwimwear, Wardrobe.OnlySwimwear);
        // Replace returns the text unchanged when it finds nothing to replace, and the wait for a
        // new mesh would then be for a change never asked for.
        Expect(swimwear != dressed, "the housemate to be dressed to begin with");

        Prompt(mate, "settings/setCharacter", new { character = swimwear });
        Until(
            () => mate.Avatar!.Body.Mesh is { } now && now != body && mate.AvatarLooksInitialized,
            seconds: 10,
            what: "the housemate's avatar to be dressed again"
        );
        var changed = mate.Avatar!.Body.Mesh!;
        Expect(mate.houseMate.character == swimwear, "the record to hold the new clothes");
        // A rebuilt mesh is a new object even if it has the same shape; a different index count
        // shows that the geometry itself changed.
        Expect(
            changed.IndexCount != body.IndexCount && mate.Avatar.Body.Enabled,
            $"the housemate drawn in other clothes: {body.IndexCount} indices before, {changed.IndexCount} after"
        );
        var spot = FloorPlan.Room(RoomNames.Lounge).StandingPoints[1];
        Prompt(mate, "house/moveTo", new { to = new[] { spot.X, spot.Y, spot.Z } });
        // Height is left out of the distance. With no agent the speed is null, the comparison is
        // false, and the wait goes on.
        Until(
            () => Vector2.Distance(mate.Owner.Position.XZ, spot.XZ) < 0.5f && mate.agent?.Velocity.Length() < 0.1f,
            seconds: 30,
            what: "the housemate to come out into the lounge"
        );
        // Arriving must not have brought another build or put the old record back.
        Expect(
            mate.Avatar.Body.Mesh == changed && mate.houseMate.character == swimwear,
            $"{mate.playerName} still in the new clothes, not {mate.houseMate.character} (was {dressed})"
        );
        mate.playerCameraStraightOn!.LookAt = mate.Owner.DepthFirst("Spine1");
        mate.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
        Linger(0.6f);
        Picture("housemate-new-clothes");
        PlayerController.SetAllPlayersCamerasOff();
    }

    /// <summary>A punch of the air puts the housemate's sunglasses on, over the eyes, and takes them off again.</summary>
    [Journey("victory-shades")]
    static void AVictoryIsCelebratedInShades()
    {
        GivenInHouse();
        var shades = Myself.Owner.DepthFirst("Shades")!;
        Expect(shades is not null && !shades.IsActive, "the shades to be put away");

        Tap(Myself);
        Click("Emotes");
        Click("Victory");
        Until(() => Myself.currentAnimation == "Victory", what: "the victory emote");
        Until(() => shades!.IsActive, seconds: 2, what: "the shades to go on");
        var look = shades!.Require<Renderer>();
        var eyes = (Myself.Owner.DepthFirst("RightEye")!.Position + Myself.Owner.DepthFirst("LeftEye")!.Position) / 2;
        Expect(look.Enabled && look.Bounds.Contains(eyes), "the shades to sit over the eyes");
        Expect(
            look.Bounds.Size.X is > 0.1f and < 0.18f && Vector3.Distance(look.Bounds.Center, eyes) < 0.06f,
            $"the shades to be a face's width across the eyes, not {look.Bounds.Size.X} m"
        );
        Myself.playerCameraStraightOn!.LookAt = Myself.Owner.DepthFirst("Head");
        Myself.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
        Linger(0.3f);
        var onScreen = Camera.Main!.WorldToScreenPoint(look.Bounds.Center);
        // A point behind the lens can still project inside the window, so its depth must be
        // positive as well.
        Expect(
            onScreen.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(onScreen.XY),
            "the shades in the picture"
        );
        Picture("victory-shades");
        PlayerController.SetAllPlayersCamerasOff();
        // Ends on whichever comes first, so that the check below can tell shades taken off in
        // mid-emote from an emote that simply ran out.
        Until(
            () => !shades.IsActive || !Myself.animator!.GetCurrentState().IsName("Victory"),
            seconds: 4,
            what: "the shades to come off or the emote to end"
        );
        Expect(
            !shades.IsActive && Myself.animator!.GetCurrentState().IsName("Victory"),
            "the shades to come off while the emote still plays"
        );

        Step("cut short by a walk");
        Tap(Myself);
        Click("Emotes");
        Click("Victory");
        // The shades must be on before the walk starts, or the last check would pass without their
        // ever having been worn.
        Until(() => shades.IsActive, seconds: 3, what: "the shades to go on again");
        ClickAt(FloorPlan.Room(RoomNames.Kitchen).StandingPoints[0], SimsStyleCamera.instance.SeenCamera);
        Until(
            () => !Myself.animator!.GetCurrentState().IsName("Victory"),
            seconds: 1.5f,
            what: "the walk to cut the emote short"
        );
        // Checked as soon as the emote's state is left, with no further wait, so the shades may
        // not linger into the walk.
        Expect(!shades.IsActive, "the shades put away when the emote is cut short");
    }
}
