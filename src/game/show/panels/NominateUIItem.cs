/*
 * Builds a row for each housemate who can be nominated, lets the rows mark nominees and have-nots,
 * and sends both lists to DirectorController once the counts are met. SetupNominations has to run
 * first, as it creates the rows and sets the have-not limit. The counts and lists are static on
 * NominateItem, so the rows keep to common limits and SubmitNominations reads the result without
 * visiting them.
 */
namespace Halvenor;

/// <summary>The older nomination panel: two housemates to nominate, and a number of have-nots, one row each.</summary>
public sealed class NominateUIItem : UIItem
{
    const float SecondsOfNotice = 2;

    public static NominateUIItem instance = null!;

    public required Template NominationPrefab;
    public required SceneObject NominationsParent;
    public required SceneObject noticeObject;
    public required Label noticeText;

    public void SetupNominations(bool gameOver, int numberOfHaveNots)
    {
        NominationsParent.ClearChildren();
        // Without a house, as in a developer's scene, there is nobody to nominate.
        foreach (var player in HouseManager.instance.OrNull()?.GetPlayers().ToList() ?? [])
            if (player != PlayerController.s_mainPlayer && player.houseMate is { evicted: false })
                NominationPrefab.Instantiate(NominationsParent).Require<NominateItem>().SetupItem(player);
        if (gameOver)
            DoHide();
        else
            DoShow();
        NominateItem.maxHaveNots = numberOfHaveNots;
    }

    public void SubmitNominations()
    {
        // Both counts must match exactly. A nominee takes a have-not place as well, so maxHaveNots
        // has to be at least maxNominations for this to be reachable.
        if (
            NominateItem.haveNotCount == NominateItem.maxHaveNots
            && NominateItem.nominatedCount == NominateItem.maxNominations
        )
        {
            DirectorController.instance.OrNull()?.SendUpNominations(NominateItem.nominees, NominateItem.havenots);
            DoHide();
            return;
        }
        noticeText.Text =
            "You must select two housemates for nomination and a total of " + NominateItem.maxHaveNots + " Have Nots";
        noticeObject.SetActive(true);
        After(SecondsOfNotice, () => noticeObject.SetActive(false));
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        DoHide();
    }
}

/// <summary>
/// One housemate on the nomination panel. The marks are shared by every row, so that one panel at a time is in use; a
/// nominee is always a have-not too.
/// </summary>
public sealed class NominateItem : Component
{
    public static readonly Color Marked = Color.Hex(0xFF5A4F);
    public static readonly Color Unmarked = Color.White;

    public static int nominatedCount;
    public static int haveNotCount;
    public static int maxNominations = 2;
    public static int maxHaveNots = 2;
    public static List<string> nominees = [];
    public static List<string> havenots = [];

    public PlayerController? controller;
    public required Label playerNameText;
    public required Image playerImage;
    public required Image NominateButton;
    public required Image HaveNot;
    public string playerId = "";

    /// <summary>
    /// The colours are the row's state, with no flag behind them. SetupItem leaves them alone, so a
    /// row has to be instantiated unmarked, and recolouring it elsewhere would change what a tap
    /// does.
    /// </summary>
    bool IsNominated => NominateButton.Color == Marked;
    bool IsHaveNot => HaveNot.Color == Marked;

    /// <summary>
    /// Also resets the marks shared by the rows, so set up the rows together before any tap. New
    /// lists are assigned rather than the old ones cleared, which leaves lists already handed to
    /// DirectorController untouched.
    /// </summary>
    public void SetupItem(PlayerController avatar)
    {
        controller = avatar;
        playerNameText.Text = avatar.playerName;
        playerImage.Sprite = avatar.playerProfilePict;
        playerId = avatar.playerID;
        (nominatedCount, haveNotCount, nominees, havenots) = (0, 0, [], []);
    }

    public void SetNominated()
    {
        if (IsNominated)
        {
            nominees.Remove(playerId);
            havenots.Remove(playerId);
            (nominatedCount, haveNotCount) = (nominatedCount - 1, haveNotCount - 1);
            (NominateButton.Color, HaveNot.Color) = (Unmarked, Unmarked);
            return;
        }
        if (nominatedCount >= maxNominations || haveNotCount >= maxHaveNots)
            return;
        nominatedCount++;
        nominees.Add(playerId);
        NominateButton.Color = Marked;
        // A row that was already a have-not is in the list and the count, and going on would enter
        // it twice: haveNotCount stays at 1 if this row was the one have-not.
        if (IsHaveNot)
            return;
        HaveNot.Color = Marked;
        havenots.Add(playerId);
        haveNotCount++;
    }

    public void SetHaveNot()
    {
        // A nominee's have-not mark can't be taken off by itself; SetNominated clears both
        // together.
        if (IsNominated)
            return;
        if (IsHaveNot)
        {
            HaveNot.Color = Unmarked;
            haveNotCount--;
            havenots.Remove(playerId);
        }
        else if (haveNotCount < maxHaveNots)
        {
            HaveNot.Color = Marked;
            haveNotCount++;
            havenots.Add(playerId);
        }
    }
}
