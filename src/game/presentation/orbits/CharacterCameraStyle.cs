/*
 * MouseOrbit picks a framing by these values and also casts plain integers to them, so inserting
 * or moving a member changes which framing a stored number gives.
 */
namespace Halvenor;

/// <summary>The ways that <see cref="MouseOrbit"/> frames an avatar.</summary>
public enum CharacterCameraStyle
{
    Full,
    Head,
    Hair,
    Eye,
    HeadCloseUp,
    Torso,
    Nose,
    LockedFull,
    Pose_Epic,
    Pose_Mugshot,
    Pose_Profile,
    Pose_SelfieDown,
    Feet,
    UnChanged,
    Nails,
    LockedFullLeft,
    LockedFullLeftPlayScreen,
    LockedFullLeftPlayScreenQuiz,
    EmoteCC,
    HeadOpponent,
    Out_Of_View,
    stockings,
    bra,
    underwear,
    HeadPhotoBooth,
    FullPose,
}
