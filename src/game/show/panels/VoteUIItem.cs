/*
 * Shows the housemates marked as nominated and passes the player's pick to DirectorController.
 * ConfigureVote refills the two places from the current house whenever it is called, whether it
 * then shows or hides the panel, and EvictPressed reads those places. The eviction notice sends
 * nothing and is simply shown or hidden on request. Both panels register their static instance and
 * hide on their first frame.
 */
namespace Halvenor;

/// <summary>The older eviction vote between two nominees.</summary>
public sealed class VoteUIItem : UIItem
{
    public static VoteUIItem instance = null!;

    public PlayerController? nominee1;
    public PlayerController? nominee2;
    public required Image nominee1Image;
    public required Image nominee2Image;
    public required Label nominee1Text;
    public required Label nominee2Text;

    public void ConfigureVote(bool show)
    {
        (nominee1, nominee2) = (null, null);
        (nominee1Image.Sprite, nominee2Image.Sprite, nominee1Text.Text, nominee2Text.Text) = (null, null, "", "");
        foreach (
            var player in HouseManager
                .instance.OrNull()
                ?.GetPlayers()
                .Where(player => player.houseMate is { nominated: true })
                ?? []
        )
        {
            // The first nominated player found takes the first place and any later one the second,
            // so a third would replace the second.
            if (nominee1 is null)
                (nominee1, nominee1Image.Sprite, nominee1Text.Text) = (
                    player,
                    player.playerProfilePict,
                    player.playerName
                );
            else
                (nominee2, nominee2Image.Sprite, nominee2Text.Text) = (
                    player,
                    player.playerProfilePict,
                    player.playerName
                );
        }
        if (show)
            DoShow();
        else
            DoHide();
    }

    public void EvictPressed(int index)
    {
        // Index 0 means nominee1 and any other value nominee2. An empty place sends no vote, but
        // the panel still closes.
        if ((index == 0 ? nominee1 : nominee2) is { } nominee)
            DirectorController.instance.OrNull()?.VoteUpdate(nominee.playerID);
        DoHide();
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        DoHide();
    }
}

/// <summary>The older notice that the player has been evicted.</summary>
public sealed class EvictedUIItem : UIItem
{
    public static EvictedUIItem instance = null!;

    public void ShowEvictedNotice(bool show)
    {
        if (show)
            DoShow();
        else
            DoHide();
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        DoHide();
    }
}
