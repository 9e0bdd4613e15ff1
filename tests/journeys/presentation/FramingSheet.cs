/*
 * Places one character on a stage, waits until the avatar is built, and photographs it in every
 * camera style for a single sheet.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

static class FramingSheet
{
    [Journey("framings")]
    static void Framings()
    {
        var stage = new CharacterStage();
        stage.Root.Place();
        stage.Avatar.Owner.SetActive(true);
        Until(() => stage.Avatar.IsBuilt);
        Sheet(
            "framings",
            Enum.GetValues<CharacterCameraStyle>().Select(style => ($"{style}", Frame(stage.Orbit, style))),
            columns: 6
        );
    }

    /// <summary>
    /// The orbit is shared by all the shots, so its turn and target are reset and given frames to
    /// settle before the new style and distance are applied.
    /// </summary>
    static Bitmap Frame(MouseOrbit orbit, CharacterCameraStyle style)
    {
        orbit.SetX(0);
        orbit.SwitchTarget(orbit.target!, instant: true);
        Frames(5);
        orbit.UpdateViewToNewTarget(style, instant: true);
        orbit.SetDistance(0);
        Frames(10);
        orbit.MainCamera.Clear = CameraClear.Color;
        return orbit.MainCamera.Photograph(320, 180);
    }
}
