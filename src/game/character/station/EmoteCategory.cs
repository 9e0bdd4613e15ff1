/*
 * Sorts emotes into kinds numbered from 0 (Dance) to 13 (Expression).
 */
namespace Halvenor;

public enum EmoteCategory
{
    Dance,
    Taunt,
    Shout,
    Victory,
    Loss,
    Talk,
    Walk,
    Flirt,
    Anger,
    Laugh,
    Idle,
    HappyEntrance,
    Pose,
    Expression,
}
