namespace Halvenor.Journeys;

/// <summary>How a studio audience that is on show takes a moment, read from its figures' arms.</summary>
static class CrowdReactions
{
    /// <summary>
    /// Every figure of every audience on show plays one of the reaction's variants, and most have their arms where that
    /// reaction puts them: over their heads for a cheer, out in front for a shock, down for an idle. Figures start a few
    /// at a time and blend in, so a few may still be on their way.
    /// </summary>
    public static void ExpectTheCrowd(AnimationType reaction)
    {
        var figures = Scenes
            .FindAll<CrowdAgentController>()
            .Where(crowd => crowd.Owner.IsActive)
            .SelectMany(crowd => crowd.childAnimations)
            .ToList();
        Expect(figures.Count > 0, "an audience on show");
        var playing = figures.Count(figure =>
            Enumerable.Range(0, 3).Any(variant => figure.GetCurrentState().IsName($"{reaction}{variant}"))
        );
        Expect(playing == figures.Count, $"all {figures.Count} figures to {reaction}, but {playing} do");
        // The last to start are still blending in: they are given a moment to get there.
        Until(
            () => figures.Count(figure => Holds(figure, reaction)) >= figures.Count * 0.8f,
            seconds: 3,
            what: $"the figures' arms as a {reaction} puts them, in most of {figures.Count}"
        );
    }

    static bool Holds(Animator figure, AnimationType reaction)
    {
        // How far the arms have swung from hanging down: 0 straight down, -1 straight up.
        var up = Vector3.Transform(Vector3.UnitY, figure.Owner.Find("Arms")!.LocalRotation).Y;
        return reaction switch
        {
            AnimationType.Cheer => up < -0.6f,
            AnimationType.Shock => up is > -0.6f and < 0.2f,
            _ => up > 0.9f,
        };
    }
}
