/*
 * Claims a bed, opens the strip that changes it, and keeps that one strip open while the window
 * takes three upright shapes. At each shape it measures the strip, its words, its buttons and the
 * bed's place in the picture, using the limits kept in ShapeChecks and TallWindowJourneys. It ends
 * by cancelling the change and setting the window to 1280x720.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// Changing a bed in a window held upright: the strip is at the window's scale, its words readable and its buttons a
// finger's size, and the bed it changes stands in view above it.
static class TallFurnitureChangeJourney
{
    [Journey("change-furniture-tall")]
    static void ChangingABedUpright()
    {
        GivenInHouse(Account.InHouse with { Cash = 5000 });
        var bed = FurnitureController.instance.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.Bed).First().Id}")!;
        Choose(bed, "Claim Bed");
        // The claim has to land before the bed's options are opened again for the next choice.
        Until(() => bed.ownerId == Me.PlayerId, what: "the bed claimed");
        Choose(bed, "Customize Furniture");
        var panel = See("Change furniture");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (600, 900)])
        {
            Step($"changing the bed at {width}x{height}");
            ResizeWindow(width, height);
            Linger(2.5f);
            ShapeChecks.ExpectCentredAndWhole(panel, "the furniture strip");
            TallWindowJourneys.ExpectReadable(panel.Children[0]);
            TallWindowJourneys.ExpectReadable(See("Change furniture/Actions"));
            // The designs scroll, and the last may stand half past the strip's edge; their names are whole and at scale.
            foreach (
                var name in panel
                    .GetAllInChildren<Label>()
                    .Where(label => label is { Owner.Name: "Name", Owner.IsActive: true })
            )
            {
                // Drawn pixels over laid-out units: a name 20 units tall drawn 15 pixels high
                // gives 0.75 and passes.
                var scale = Sight.OnScreen(name.Owner).Height / name.Owner.Rect.Height;
                Expect(
                    !name.IsTruncated && scale >= 0.7f,
                    $"the design's name \"{name.PlainText}\" whole and readable, not at scale {scale:0.00}"
                );
            }
            // Buttons not on show are skipped. At 600x900 the scale is 600 / 720, about 0.83, so a
            // button needs about 37 pixels of height.
            foreach (
                var button in new[] { "Cancel", "Apply", "Buy" }
                    .Select(name => panel.DepthFirst(name)!)
                    .Where(button => button.IsActive)
            )
                ShapeChecks.ExpectTouchSized(button, button.Name);
            var shown = Sight.OnScreen(panel);
            var camera = SimsStyleCamera.instance.SeenCamera;
            var middle = camera.WorldToScreenPoint(bed.Owner.GetInChildren<MeshRenderer>()!.Bounds.Center);
            // Z above 0 puts the bed in front of the camera; a point behind it can still project
            // to a place inside the window.
            Expect(
                middle is { Z: > 0, X: > 0 }
                    && middle.X < width
                    && middle.Y >= 0
                    && middle.Y < height
                    && !shown.Contains(middle.XY),
                $"the bed in view clear of the strip at {shown}, not at {middle.XY}"
            );
            Picture($"change-furniture-{width}x{height}");
        }
        Click("Change furniture/Cancel");
        ResizeWindow(1280, 720);
    }

    static void Choose(FurnitureItem piece, string option)
    {
        BringIntoView(piece.Owner.Position);
        // Aims 0.7 above the piece's own position, and only after it is brought into view, as the
        // point clicked depends on where the camera then stands.
        ClickAt(piece.Owner.Position + Vector3.Up * 0.7f, SimsStyleCamera.instance.SeenCamera);
        Click(option);
    }
}
