/*
 * Names the rewards of a hotspot, which Hotspot.update looks up by exact spelling, so a renamed
 * member would no longer match.
 */
namespace API.Data;

public enum RewardType
{
    headOfHouse,
    cash,
    powerOfVeto,
    loserGetsEvicted,
    winner,
    have,
    gift,
}
