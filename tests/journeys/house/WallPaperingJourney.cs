/*
 * Drives the wallpaper change on one bathroom wall from tap to reconnection. The first pass opens
 * the change screen, checks the designs offered and the camera's framing, sees a paper tried on
 * and cancels; the second picks a design and applies it. The last step drops the connection to
 * learn whether the house kept the choice. The wall's starting paper, read at the outset, is the
 * reference for the cancel and for the reset before reconnecting.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class WallPaperingJourney
{
    [Journey("house-paper-wall")]
    static void APlayerPapersAWallOfTheirHouse()
    {
        GivenInHouse();
        // Off the middle of the house, so that a view left over from before can't pass for one of this wall.
        var bathroom = FloorPlan.Room(RoomNames.Bathroom);
        // A wall without a door gives an unbroken face to tap. Matching the front room also means
        // that FrontRoom isn't null when the framing check reads it.
        var plan = FloorPlan.Walls.First(wall =>
            wall.FrontRoom == bathroom && wall is { IsCrosswise: true, Door: null }
        );
        var wall = FurnitureController.instance.getWallHider($"{plan.Id}")!;
        var theirs = wall.Paper;
        // A point high on the wall, at 88% of its height, and 0.1 out along the normal, so that it
        // lies on the papered room's side.
        var face = plan.Center + Vector3.Up * (FloorPlan.WallHeight * 0.88f) + plan.Normal * 0.1f;
        Expect(!Redecorations.Wallpapers.Contains(theirs), "the wall to start in its theme's paper");
        // The horizontal scale is one over the wall's length: a wall 4 long needs 0.25 for the
        // light to span it exactly once.
        Expect(
            wall.Owner.Require<Renderer>() is { LightmapIndex: 0 } sheet
                && Lightmaps.At(sheet.LightmapIndex) == Content.HouseWalls.CornerLight
                && sheet.LightmapScaleOffset.X == 1 / plan.Length,
            "the wall to be lit by the walls' baked light, end to end"
        );

        Step("tapping the wall, and thinking better of it");
        OpenOn(face);
        Picture("wall-menu");
        Click("Customize Furniture");
        Until(ChangeFurnitureScreen.instance.IsOpen, what: "the change screen to open on the wall");
        var screen = ChangeFurnitureScreen.instance;
        Expect(screen.titleText.Text == "Wall", "the screen to be titled \"Wall\"");
        var offered = screen.optionsParentTransform.Children.ToList();
        // SequenceEqual compares order as well as content, so a missing, extra or misplaced design
        // fails.
        Expect(
            offered.Select(entry => entry.Name).SequenceEqual(Redecorations.All),
            "the show's papers and every theme's to be offered, as the house lists them"
        );
        Expect(offered.Exists(entry => entry.Name == theirs), "the wall's own paper to be among them");
        var camera = SimsStyleCamera.instance;
        foreach (var entry in offered)
        {
            Expect(
                entry.Find("Button/Mask/Thumb")?.Get<Image>()?.Sprite is { } thumb
                    && thumb == camera.GetWallPaperSprite(entry.Name),
                $"\"{entry.Name}\" to be offered with its picture"
            );
            Expect(
                entry.Find("Name")?.Get<Label>()?.Text == camera.GetWallPaperName(entry.Name),
                $"\"{entry.Name}\" to be offered under its name"
            );
        }
        Linger(2);
        ExpectTheWallFramed(plan);
        Expect(
            wall.Get<Wall>() is { Alpha: 1 } && wall.Owner.Require<Renderer>().SharedMaterial.Shader == Shader.Lit,
            "the wall being papered to stand whole, seen from across the room"
        );
        // Only walls that carry a WallHider count, and nearness is measured to each wall's own
        // position, not to the closest point of its surface.
        var nearest = Scenes
            .FindAll<Wall>()
            .Where(side => side.Owner.Get<WallHider>() is not null)
            .MinBy(side =>
                Vector3.Distance(side.Owner.Position, SimsStyleCamera.instance.GetActiveCamera().Owner.Position)
            )!;
        Expect(
            nearest.Alpha == 1,
            $"the wall nearest the camera, {nearest.Owner.Name}, which the view doesn't look through, to stand solid"
        );
        // No design has been clicked yet: opening the screen is enough to put the first paper on
        // the wall, which gives Cancel something to undo.
        Until(() => wall.Paper == Redecorations.CandyStripe, what: "the first paper to be tried on at once");

        Click("Change furniture/Cancel");
        Until(() => wall.Paper == theirs, what: "the wall to go back to its own paper");

        Step("choosing one");
        OpenOn(face);
        Click("Customize Furniture");
        Click($"{Redecorations.GoldWaves}/Button");
        Until(() => wall.Paper == Redecorations.GoldWaves, what: "the wall to take the chosen paper");
        Linger(1);
        Picture("wall-papered");
        Click("Change furniture/Apply");
        Until(() => !ChangeFurnitureScreen.instance.IsOpen());
        Linger(1);
        Expect(wall.Paper == Redecorations.GoldWaves, "the paper to stay once applied");
        Picture("wall-papered-applied");

        // The paper is the house's, not this client's: a client that comes back is told it again.
        Step("coming back to the papered wall");
        // Puts the old paper back on this client's wall only. Without it the wall might still show
        // the chosen paper after the reconnection, and the wait below would pass without the house
        // having sent anything.
        wall.ChangeTexture(theirs);
        ComeBackAfterTheConnectionDrops();
        UntilEveryoneIsIn();
        // The wall is looked up afresh on each try, not taken from the variable above, and a wall
        // not found yet counts as not papered yet.
        Until(
            () => FurnitureController.instance.getWallHider($"{plan.Id}")?.Paper == Redecorations.GoldWaves,
            what: "the house to give the wall its chosen paper again"
        );
    }

    /// <summary>
    /// The camera stands in the room the paper faces, looking at it square on from the furniture view's distance, and
    /// the paper shows above the strip of designs.
    /// </summary>
    static void ExpectTheWallFramed(WallPlan plan)
    {
        var camera = SimsStyleCamera.instance;
        var eye = camera.GetActiveCamera().Owner;
        // Half the thickness along the normal moves the point from the wall's core to its papered
        // face. The loop below replaces its height and keeps the rest.
        var middle =
            plan.Center + Vector3.Up * (FloorPlan.WallHeight / 2) + plan.Normal * (FloorPlan.WallThickness / 2);
        // This is the distance from the camera to its own root, not to the wall; the expected
        // pitch is worked out from it.
        var distance = Vector3.Distance(eye.Position, camera.cameraRoot.Position);
        Expect(distance is >= 3.19f and <= 4.51f, $"the camera to stand back 3.2 to 4.5 m, not {distance:0.0}");
        // Nearly level: 10 degrees down at the nearest, 12 at the farthest, so the paper is seen whole and upright.
        var pitch = MathF.Asin(-eye.Forward.Y) * Maths.Rad2Deg;
        // A straight line between the two ends: 3.2 m gives 10 degrees, 3.85 m gives 11 and 4.5 m
        // gives 12.
        var expected = 10 + 2 * (distance - 3.2f) / (4.5f - 3.2f);
        Expect(
            camera.GetViewMode() == SimsStyleCamera.ViewMode.FurnitureMode && MathF.Abs(pitch - expected) < 0.5f,
            $"the furniture view to look down {expected:0.0} degrees at {distance:0.00} m, not {pitch:0.0}"
        );
        // The gaze is flattened first, so the downward pitch doesn't count against it; 0.99 allows
        // about 8 degrees of turn to either side.
        Expect(
            Vector3.Dot(eye.Forward.Flat.Normalized, -plan.Normal) > 0.99f,
            $"the camera to face the paper square on, not along {eye.Forward}"
        );
        Expect(
            plan.FrontRoom!.Area.Contains(eye.Position),
            $"the camera to stand in the papered room, not at {eye.Position}"
        );
        // Not a strip along the top: the paper shows from above the wainscot to near the cornice, over the designs.
        foreach (var height in (float[])[1.2f, 2.6f])
        {
            // Both heights must fall in the middle half of the screen's width and above 40% of its
            // height, measured from the bottom.
            var shown = camera.ScreenPoint(middle with { Y = height });
            Expect(
                shown.X > Screen.Width * 0.25f
                    && shown.X < Screen.Width * 0.75f
                    && shown.Y > Screen.Height * 0.4f
                    && shown.Y < Screen.Height,
                $"the paper {height} m up to show above the designs, not at {shown}"
            );
        }
    }

    /// <summary>
    /// The view has to come round and settle before the click, because the point is tapped through
    /// the camera. The caller still has to choose "Customize Furniture" from the menu.
    /// </summary>
    static void OpenOn(Vector3 face)
    {
        BringIntoView(face);
        Linger(0.5f);
        ClickAt(face, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
    }
}
