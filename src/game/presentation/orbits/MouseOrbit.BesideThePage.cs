using static Halvenor.CharacterCameraStyle;

namespace Halvenor;

// The profile sets the avatar in a side of its page, above "Change my look". A wide window's side holds the framing
// as it is; a tall window's is narrow, and there the lens takes in more until the whole avatar, from its crown to its
// shoes and a ponytail swung out, stands in the side and above the button.
public sealed partial class MouseOrbit
{
    /// <summary>How much across the avatar may take, turned to the page, with its hair and hands, in metres.</summary>
    const float AvatarAcross = 0.6f;

    /// <summary>Above the head's bone to the top of the hair, and below the feet's bones to the soles, in metres.</summary>
    const float OverTheCrown = 0.3f;
    const float UnderTheFeet = 0.08f;

    /// <summary>The room left between the soles and the button, in pixels.</summary>
    const float OverTheButton = 8;

    /// <summary>The size that the stage gave the lens, which is the wide window's.</summary>
    float? stageLens;

    /// <summary>Sets the lens and gives the shift that stand the avatar in its side, or none where the framing's own serves.</summary>
    Vector3? FitBesideThePage(SceneObject avatar)
    {
        stageLens ??= MainCamera.OrthographicSize;
        MainCamera.OrthographicSize = stageLens.Value;
        if (
            !IsTall
            || CurrentCameraStyle != LockedFullLeftPlayScreen
            || myCharacterButton is not { IsActive: true, Parent: { } side }
            || avatar.Find(HeadBone) is not { } head
            || avatar.DepthFirst("LeftFoot") is not { } leftFoot
            || avatar.DepthFirst("RightFoot") is not { } rightFoot
        )
            return null;
        var (room, floor, lens) = (side.OnScreen(), myCharacterButton.OnScreen().Max.Y, MainCamera.LensPixelRect);
        var soles = MathF.Min(leftFoot.Position.Y, rightFoot.Position.Y) - UnderTheFeet;
        var tall = head.Position.Y + OverTheCrown - soles;
        var perMetre = MathF.Min(room.Width / AvatarAcross, (room.Max.Y - floor - OverTheButton) / tall);
        MainCamera.OrthographicSize = MathF.Max(stageLens.Value, lens.Height / 2 / perMetre);
        perMetre = lens.Height / 2 / MainCamera.OrthographicSize;
        // The camera's shift moves the aim the other way on the screen.
        var aim = AimPoint(avatar, Vector3.Zero).Y;
        var across = (lens.Center.X - room.Center.X) / perMetre;
        var up = (lens.Center.Y - (floor + OverTheButton)) / perMetre - (aim - soles);
        return new Vector3(across, up, 0) / distance;
    }
}
