namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>
    /// The house's television is seen face on through the camera that shows the house: its screen whole in the window,
    /// a good part of its width, and clear of what is named (a card over the house).
    /// </summary>
    /// <returns>Where the screen is drawn.</returns>
    public static Rect ExpectTheTelevisionFaceOn(string when, SceneObject? clearOf = null)
    {
        var screen = FurnitureController.instance.GetFurnitureTVReveal()!.Owner.Find("Screen")!;
        var camera = SimsStyleCamera.instance.SeenCamera;
        // Along the floor: how squarely the camera looks at the screen's face, 1 straight on and 0 along its wall.
        var squareness = Vector2.Dot(camera.Owner.Forward.XZ.Normalized, -screen.Forward.XZ.Normalized);
        Expect(squareness > 0.8f, $"the television face on, not at {squareness:0.00} of square on, {when}");
        var corners = screen
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer.IsActiveAndEnabled)
            .SelectMany(renderer => renderer.Bounds.Corners)
            .Select(corner => camera.WorldToScreenPoint(corner).XY)
            .ToArray();
        var seen = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Expect(
            seen.Min.X >= 0 && seen.Min.Y >= 0 && seen.Max.X <= Screen.Size.X && seen.Max.Y <= Screen.Size.Y,
            $"the television's screen whole in the window, not at {seen}, {when}"
        );
        Expect(
            seen.Width >= 0.3f * Screen.Size.X,
            $"the television's screen a good part of the picture, not {seen.Width:0} px wide, {when}"
        );
        if (clearOf is not null)
            Expect(
                !seen.Overlaps(Sight.OnScreen(clearOf)),
                $"{clearOf.Name} at {Sight.OnScreen(clearOf)} clear of the television's screen at {seen}, {when}"
            );
        return seen;
    }
}
