/*
 * Plays out what housemates are seen to do, and judges it from the state that draws it: animator
 * states, jaw pose, shaders, renderers, particles and worn recipes. Each journey enters the house
 * afresh, sets somebody up in view, acts through a click or a prompt, and then waits for the
 * changes in the order they should come. Values to be restored, such as a shader, are noted before
 * the act and compared after it. StandInTheGarden and IsOnScreen serve several journeys, so that a
 * passing check also leaves a picture worth looking at.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>What housemates do that the player sees them do: speak, light up when tapped, dissolve, answer, change.</summary>
static class HousemateLooksJourney
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>Whoever says something moves their mouth while they say it, and shuts it after.</summary>
    [Journey("housemate-talks")]
    static void HousematesMoveTheirMouthsWhenTheySpeak()
    {
        GivenInHouse();
        Step("the player speaks");
        Myself.playerCameraStraightOn!.LookAt = Myself.Owner.DepthFirst("Head");
        Myself.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
        Until(() => IsOnScreen(Myself.Owner.DepthFirst("Head")!.Position), seconds: 5, what: "the face in the picture");
        Click("Chat input");
        // The words are typed but not sent. Enter is handed to SeeTheMouthMove, which presses it
        // once the mouth has been seen shut.
        Type("Who finished the milk?");
        SeeTheMouthMove(Myself, () => Press(Key.Enter), "house-player-talks");
        // The close-up on the player has to end before the housemate's turn, which is filmed from
        // elsewhere.
        PlayerController.SetAllPlayersCamerasOff();

        Step("a housemate speaks");
        var mate = Housemates[0];
        StandInTheGarden(mate);
        BringIntoView(mate.Owner.Position);
        SeeTheMouthMove(mate, () => Prompt(mate, "chat/say", new { text = "Not me!" }), "house-housemate-talks");
    }

    /// <summary>
    /// Follows one utterance in order: mouth shut, words said, talk gesture begun, jaw open,
    /// gesture over, jaw shut. A jaw above 0.2 counts as open and one below 0.05 as shut, so a
    /// reading of 0.1 satisfies neither wait. The caller must have the speaker in view already, as
    /// the face is checked while they talk.
    /// </summary>
    static void SeeTheMouthMove(PlayerController who, Action say, string picture)
    {
        // A stretch among the idle moves opens the mouth too.
        Until(
            () => who.animator!.GetCurrentState().IsName("Idle") && Jaw(who) < 0.05f,
            seconds: 35,
            what: $"{who.playerName}'s mouth shut before a word is said, not open {Jaw(who):0.00}"
        );
        say();
        Until(() => who.animator!.GetCurrentState().IsName("Talk"), seconds: 8, what: "the talk gesture");
        Until(() => Jaw(who) > 0.2f, seconds: 2, what: $"{who.playerName}'s mouth to open as they speak");
        Expect(IsOnScreen(who.Owner.DepthFirst("Head")!.Position), $"{who.playerName}'s face in view as they speak");
        Picture(picture);
        Until(() => !who.animator!.GetCurrentState().IsName("Talk"), seconds: 6, what: "the gesture to end");
        Until(() => Jaw(who) < 0.05f, seconds: 0.5f, what: $"{who.playerName}'s mouth to shut after speaking");
    }

    /// <summary>
    /// Tapping a housemate rims their body for as long as their menu is open. Their status marker's star, a flat
    /// badge, is never rimmed.
    /// </summary>
    [Journey("housemate-selected")]
    static void ATappedHousemateIsRimmedUntilTheMenuCloses()
    {
        GivenInHouse();
        var mate = Housemates[0];
        StandInTheGarden(mate);
        // The materials themselves are held, so the later checks see a shader changed on them. The
        // shaders are noted now because the tap is about to change the body's.
        var (body, face) = (mate.Avatar!.Body.Material, mate.Avatar.Face.Material);
        var (bodyShader, faceShader) = (body.Shader, face.Shader);
        // Here the renderer is held and its material read again after the tap, so a swapped
        // material would be noticed as well as a changed shader.
        var star = mate.Owner.DepthFirst("Star")!.GetInChildren<Renderer>()!;
        var starShader = star.Material.Shader;

        Step("tapping a housemate");
        Tap(mate);
        See("Send Nudge");
        Expect(body.Shader == Shader.Outlined, $"the tapped housemate's body rimmed, not drawn {body.Shader.Name}");
        Expect(body.GetColor(Material.HighlightColor) == Color.Blue, "the rim blue");
        Expect(star.Material.Shader == starShader, "the marker's star left unrimmed");
        Expect(IsOnScreen(mate.Owner.Position + Vector3.Up), "the rimmed housemate in view");
        Picture("housemate-selected");

        Step("closing the menu");
        Click("Cancel");
        // Compared with the shader noted before the tap, so the body must return to exactly what
        // it had and not merely lose the outline.
        Until(() => body.Shader == bodyShader, seconds: 2, what: "the rim to go when the menu closes");
        Expect(face.Shader == faceShader, "the face drawn as before");
    }

    /// <summary>
    /// A seated housemate who walks off dissolves from the head down in their seat, and comes back on their feet
    /// beside it, drawn as they were.
    /// </summary>
    [Journey("housemate-dissolves")]
    static void ASeatedHousemateWhoWalksOffDissolvesAndComesBack()
    {
        GivenInHouse();
        var mate = Housemates[0];
        Step("sitting down");
        // The first armchair in the layout that no housemate sits in. One who is standing has no
        // furniture, so their null differs from every id and does not rule a chair out. The ids
        // are compared as text, the form in which the housemate holds them.
        var armchair = FurnitureLayout
            .All(PieceKinds.Armchair)
            .First(piece => Housemates.All(other => other.sittingDownFurniture?.furnitureID != $"{piece.Id}"));
        // The housemate is walked to the chair first, so that the time allowed for sitting down
        // does not have to cover the walk.
        Prompt(mate, "house/moveTo", new { to = armchair.StandingPoint });
        Until(() => Vector2.Distance(mate.Owner.Position.XZ, armchair.StandingPoint.XZ) < 0.6f, what: "the walk");
        Prompt(mate, "house/interactWithFurniture", new { furnitureId = $"{armchair.Id}", interactionType = 2 });
        Until(() => mate is { isSittingDown: true, IsVanished: false }, seconds: 5, what: "the housemate to sit");
        // The shader noted below must be that of a whole body. Noted while the body was still
        // sliced, it would make the comparison after the dissolve meaningless.
        Until(() => !mate.Avatar!.Body.Material.Shader.IsSliced, seconds: 3, what: "the housemate seated and whole");
        BringIntoView(mate.Owner.Position);
        var body = mate.Avatar!.Body.Material;
        var shader = body.Shader;
        var plane = mate.Owner.DepthFirst("Clipping plane")!;
        var head = mate.Owner.DepthFirst("Head")!;
        // Heights are taken while the housemate is still seated, because the head and the body
        // move once they are back on their feet.
        var (top, bottom) = (head.Position.Y, mate.Owner.Position.Y);

        Step("walking off");
        Prompt(mate, "house/moveTo", new { to = FloorPlan.Room(RoomNames.Garden).StandingPoints[0] });
        Until(() => body.Shader.IsSliced, seconds: 5, what: "the housemate to start dissolving");
        Expect(IsOnScreen(head.Position), "the housemate in view as they dissolve");
        var heights = new List<float>();
        // The condition also records: each time it is asked, it adds the cutting plane's height,
        // and it ends the wait once the plane is within 0.2 of the seated body's base.
        Until(
            () =>
            {
                heights.Add(plane.Position.Y);
                return heights[^1] < bottom + 0.2f;
            },
            seconds: 2,
            what: "the cut to sweep down to the seat"
        );
        Picture("housemate-dissolves");
        // Neighbouring heights are paired, and none may rise by more than 0.01. Two or more must
        // also lie inside the body, which tells a sweep from a jump. With the base at 0 and the
        // head at 1.2, heights of 1.5, 0.9, 0.5 and 0.1 pass, while 1.5 and 0.1 fall but have
        // nothing in between, and fail.
        Expect(
            heights.Zip(heights.Skip(1)).All(pair => pair.Second <= pair.First + 0.01f)
                && heights.Count(height => height > bottom + 0.2f && height < top) >= 2,
            $"the cut to fall through the body, not {string.Join(", ", heights.Select(h => h.ToString("0.00")))}"
        );

        Until(() => !mate.isSittingDown && !body.Shader.IsSliced, seconds: 5, what: "the housemate back on their feet");
        Expect(body.Shader == shader, $"the body drawn as before the dissolve, not {body.Shader.Name}");
        // The head is measured again, now at standing height. The plane has to be above it, or the
        // top of the body would still lie past the cut.
        Expect(plane.Position.Y > mate.Owner.DepthFirst("Head")!.Position.Y, "the cut above the head once back");
        Expect(
            Vector2.Distance(mate.Owner.Position.XZ, armchair.StandingPoint.XZ) < 1.5f,
            "the housemate back beside the armchair before walking on"
        );
    }

    /// <summary>
    /// The markers over the housemates fade away while the player looks closer at a piece, see-through on the way,
    /// and fade back, solid again, once the player returns to the house.
    /// </summary>
    [Journey("markers-make-way")]
    static void MarkersFadeWhileThePlayerLooksCloser()
    {
        GivenInHouse();
        // The player's own marker is included, and its centre is the one watched closely for the
        // fade. The others are checked when all should be gone and when all should be back.
        var markers = Housemates.Append(Myself).Select(mate => mate.plumbob!).ToList();
        var centre = Myself.plumbob!.centerRenderer!;
        Expect(centre.Enabled && !(centre.Material.Shader.Blend != Blend.Opaque), "the player's marker shown, solid");
        var piece = FurnitureController
            .instance.GetFurniture()
            .First(item => item.Owner.GetInChildren<LookAtInteractable>() is not null);

        Step("looking closer");
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.GetInChildren<MeshRenderer>()!.Bounds.Center, SimsStyleCamera.instance.GetActiveCamera());
        Click("Look Closer");
        // This state lasts only as long as the fade, so it must be waited for before the markers'
        // disappearance. Looking for it afterwards would be too late.
        Until(
            () => centre.Enabled && (centre.Material.Shader.Blend != Blend.Opaque) && centre.Material.Color.A < 0.9f,
            seconds: 1,
            what: "the marker to turn see-through as it fades"
        );
        // Gone means that each renderer is switched off, not just drawn with no alpha.
        Until(
            () => markers.All(marker => marker.renderers.All(part => !part.Enabled)),
            seconds: 1.5f,
            what: "every marker to have faded away within a second"
        );

        Step("back to the house");
        Click("Back to the house");
        Until(() => centre.Enabled, seconds: 1, what: "the marker to start coming back");
        // Checked as soon as the centre is enabled again. A marker that popped back would already
        // be at full alpha here.
        Expect(centre.Material.Color.A < 0.9f, "the marker to fade back in, not pop");
        Until(
            () => !(centre.Material.Shader.Blend != Blend.Opaque) && centre.Material.Color.A > 0.99f,
            seconds: 1.5f,
            what: "the marker solid again"
        );
        Expect(markers.All(marker => marker.centerRenderer!.Enabled), "every marker back");
        // The mode alone is not enough, as the camera may still be on its way. A forward Y below
        // -0.4 means it looks down by more than about 24 degrees.
        Until(
            () =>
                SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode
                && SimsStyleCamera.instance.GetActiveCamera().Owner.Forward.Y < -0.4f,
            what: "the house view again"
        );
        BringIntoView(Myself.Owner.Position);
        Expect(IsOnScreen(Myself.plumbob!.Owner.Position), "the player's marker in view over them again");
        Picture("markers-back");
    }

    /// <summary>
    /// A workout is sped up by tapping: its marker says so, a hand over the player asks for taps once they have
    /// waited, one tap alone does nothing, and quick taps speed it up until they stop.
    /// </summary>
    [Journey("chore-tapped-faster")]
    static void QuickTapsSpeedUpAWorkout()
    {
        GivenInHouse();
        var workout = ChoreJourneys.Offer(PieceKinds.ExerciseBike);
        ChoreJourneys.Begin(workout);
        var marker = Myself.plumbob!;
        Expect(
            (marker.taskText.Text, marker.outcomeText.Text) == ("Tap to", "speed up"),
            $"the marker to say how to speed the workout up, not \"{marker.taskText.Text} {marker.outcomeText.Text}\""
        );

        Step("waiting for the hint");
        var hints = Myself.playerHints!;
        var hint = hints.Require<SpriteRenderer>();
        // The player must not be tapped before this point, since the hint is for one who has
        // waited, and it goes away once the quick taps begin.
        Until(() => hint.Enabled, seconds: 7, what: "the tap hint once the player has waited");
        Expect(hint.Sprite == hints.hints.Single(binding => binding.name == "Tap").icon, "the hint to show a tap");
        Until(() => hint.Color.A > 0.99f, seconds: 1.5f, what: "the hint to fade in");
        Expect(IsOnScreen(hint.Owner.Position), "the hint in view");
        Picture("chore-tap-hint");

        // The point is worked out once, one unit above the player's feet, and used for all three
        // taps. It holds as long as neither the camera nor the player moves.
        var me = SimsStyleCamera.instance.GetActiveCamera().WorldToScreenPoint(Myself.Owner.Position + Vector3.Up).XY;
        Step("one tap");
        ClickAt(me);
        // The pause gives the house time to answer the lone tap if it were going to, and keeps
        // that tap apart from the quick pair that follows.
        Linger(0.5f);
        Expect(Pace() <= 1, "one tap alone to leave the workout at its pace");

        Step("quick taps");
        ClickAt(me);
        ClickAt(me);
        // The pace comes from the house's own record of the chore, so this waits for the taps to
        // be taken up there before the player's animation is judged.
        Until(() => Pace() > 1.1f, seconds: 3, what: "the house to speed the workout up");
        Expect(Myself.animator!.Speed == 2, "the player to work out faster");
        Expect(!hint.Enabled, "the hint gone while the player taps");

        Step("the taps stop");
        Until(() => Pace() <= 1, seconds: 4, what: "the workout back at its pace");
        Expect(Myself.animator!.Speed == 1, "the player back at the usual pace");

        // Looks the chore up by id each time, so a replaced record is still found. A workout that
        // has ended fails the journey here, rather than passing for one that has slowed down.
        float Pace() =>
            House.chores.TryGetValue(workout.id, out var running)
                ? running.speed
                : throw new JourneyFailure("the workout ended before the taps were judged");
    }

    /// <summary>
    /// The player flirts with a housemate from their menu: the menu offers the gestures meant for somebody else,
    /// the player turns to them to flirt, and the housemate turns back and answers.
    /// </summary>
    [Journey("housemate-flirt")]
    static void AFlirtIsAnsweredFaceToFace()
    {
        GivenInHouse();
        // The nearest housemate.
        var mate = Housemates.MinBy(other => Vector3.Distance(other.Owner.Position, Myself.Owner.Position))!;
        Step("the gestures at a housemate");
        Tap(mate);
        Click("Emotes");
        Expect(CanClick("Taunt") && CanClick("Flirt"), "the gestures at somebody else offered");
        Expect(!CanClick("Dance") && !CanClick("Victory"), "none of the player's own gestures offered");

        Step("flirting");
        // The house is let out of its quiet just for the flirt, so that the answer comes from the
        // house and not from a prompt, and is quietened again once it has come.
        Backend.Houses.IsQuiet = false;
        Click("Flirt");
        Until(() => Myself.animator!.GetCurrentState().IsName("Flirt"), seconds: 3, what: "the player to flirt");
        Expect(
            Faces(Myself, mate) < 20,
            $"the player to turn to {mate.playerName}, not {Faces(Myself, mate):0} degrees off"
        );
        // Either gesture counts as an answer, so the journey does not depend on which one the
        // housemate picks.
        Until(
            () => mate.animator!.GetCurrentState().IsName("Flirt") || mate.animator.GetCurrentState().IsName("Laugh"),
            seconds: 8,
            what: $"{mate.playerName} to answer"
        );
        Backend.Houses.IsQuiet = true;
        Expect(
            Faces(mate, Myself) < 20,
            $"{mate.playerName} to answer face to face, not {Faces(mate, Myself):0} degrees off"
        );
        Expect(IsOnScreen(mate.Owner.DepthFirst("Head")!.Position), $"{mate.playerName} in view as they answer");
        Picture("housemate-flirt");

        // The angle between where one looks and where the other stands, from 0 face to face to 180
        // with their back turned. Both directions are flattened, so a difference in height does
        // not count. Somebody 3 ahead and 1 to the side is about 18 degrees off, and passes the
        // limit of 20.
        static float Faces(PlayerController who, PlayerController other) =>
            Vector3.Angle(who.Owner.Forward.Flat, (other.Owner.Position - who.Owner.Position).Flat);
    }

    /// <summary>
    /// The player changes clothes from their own menu: sparkles burst over them and the clothes change under the
    /// sparkles, and once in underwear the menu offers to get dressed, which opens their look.
    /// </summary>
    [Journey("outfit-sparkles")]
    static void ClothesChangeUnderASparkle()
    {
        GivenInHouse();
        var sparkles = Myself.sparkleParticleSystem!;
        // Underwear has to come last: the final step needs the player in it, as that is when the
        // menu offers "Get Dressed" in place of "Normal".
        foreach (
            var (outfit, recipe) in new[]
            {
                ("Swimwear", Content.WardrobeRecipes.RemoveAllButSwimwear),
                ("Underwear", Content.WardrobeRecipes.RemoveAllButUnderwear),
            }
        )
        {
            Step($"into {outfit.ToLowerInvariant()}");
            Tap(Myself);
            Click("Change Clothes");
            Expect(CanClick("Normal") && !CanClick("Get Dressed"), "the clothes menu to offer the usual clothes");
            Click(outfit);
            Until(() => sparkles.Count > 10, seconds: 1, what: "sparkles to burst over the player");
            // Asked as soon as the burst is seen, when the old clothes should still be on. The
            // wait further down then sees the new ones arrive.
            Expect(Worn() != recipe.Name, "the clothes to change under the sparkles, not before them");
            Expect(
                sparkles.Bounds.Contains(Myself.Owner.Position + Vector3.Up) && IsOnScreen(sparkles.Bounds.Center),
                "the sparkles round the player, in view"
            );
            if (outfit == "Swimwear")
                Picture("outfit-sparkles");
            Until(() => Worn() == recipe.Name, seconds: 3, what: $"the player in {outfit.ToLowerInvariant()}");
            // The next round waits for more than 10 sparkles, which leftovers from this burst
            // could satisfy before the new one began.
            Until(() => !sparkles.IsPlaying, seconds: 3, what: "the sparkles to settle");
        }

        Step("getting dressed");
        Tap(Myself);
        Click("Change Clothes");
        Expect(!CanClick("Normal"), "no \"Normal\" while in underwear");
        Click("Get Dressed");
        var editor = CharacterSetupController.instance;
        Until(() => editor.IsCustomisationOpen(), seconds: 5, what: "the player's look to open");
        // This reads the editor's avatar, not the one in the house. An empty slot gives null,
        // which differs from the underwear recipe and so counts as dressed.
        Expect(
            editor.Avatar.WardrobeRecipes.GetValueOrDefault(PlayerController.UtilitySlot)?.Name
                != Content.WardrobeRecipes.RemoveAllButUnderwear.Name,
            "the player dressed in the editor"
        );

        // The name of the recipe in the utility slot, where both outfits show up, or null when the
        // slot is empty.
        static string? Worn() => Myself.Avatar!.WardrobeRecipes.GetValueOrDefault(PlayerController.UtilitySlot)?.Name;
    }

    /// <summary>
    /// Picks the standing point whose nearest other person is farthest away. If one point has
    /// people at 1 and 6 and another at 3 and 4, their nearest are 1 and 3, so the second is
    /// chosen. Returns once the housemate has arrived, stopped and is fully there.
    /// </summary>
    static void StandInTheGarden(PlayerController mate)
    {
        // Clear of everybody else, so that nobody stands inside them.
        var spot = FloorPlan
            .Room(RoomNames.Garden)
            .StandingPoints.MaxBy(point =>
                Housemates
                    .Append(Myself)
                    .Where(other => other != mate)
                    .Min(other => Vector3.Distance(other.Owner.Position, point))
            );
        Prompt(mate, "house/moveTo", new { to = spot });
        // Being close is not enough: a housemate still moving would walk out of a picture framed
        // on this spot.
        Until(
            () => Vector2.Distance(mate.Owner.Position.XZ, spot.XZ) < 0.5f && mate.agent!.Velocity.Length() < 0.05f,
            what: "the housemate to stand in the garden"
        );
        Until(() => !mate.isSittingDown && !mate.IsVanished, what: "the housemate to be on their feet");
    }

    /// <summary>
    /// A point behind the camera can still project inside the screen's rectangle, so its depth is
    /// checked too. This does not tell whether something stands in front of the point.
    /// </summary>
    static bool IsOnScreen(Vector3 point)
    {
        var seen = SimsStyleCamera.instance.GetActiveCamera().WorldToScreenPoint(point);
        return seen.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(seen.XY);
    }

    /// <summary>
    /// Read from the skeleton's pose, so it shows what the face does whichever gesture the animator
    /// is in.
    /// </summary>
    static float Jaw(PlayerController mate) => Avatars.FacePose.Read(mate.Avatar!.Skeleton).JawOpen;
}
