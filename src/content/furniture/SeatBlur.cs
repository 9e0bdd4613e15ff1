namespace Halvenor.Content;

/// <summary>The frosted pane that hides whoever is on the toilet from the house camera.</summary>
public static class SeatBlur
{
    /// <summary>Shared by every pane, so that the quality level chooses its shader once for all.</summary>
    public static Material Material { get; } = new(Shader.LitTransparent) { Name = "Seat blur" };

    public static SceneObject Pane(out Image pane) =>
        new SceneObject("Seat Blur")
            .Sized(150, 230)
            .With(
                pane = new Image
                {
                    Material = Material,
                    Color = Theme.Quiet.WithAlpha(0.9f),
                    CornerRadius = 60,
                    Shadow = new(Theme.Quiet.WithAlpha(0.9f), 26),
                }
            )
            .ClickThrough()
            .Inactive();
}
