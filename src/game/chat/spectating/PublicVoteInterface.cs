/*
 * Lists the nominees of one public vote and sends the spectator's choice. SetUp rebuilds the
 * buttons; a tap leads through Confirm's dialog to Cast, and the callback of that request calls
 * CloseUpVote, which records the choice and locks the buttons. The steps share taskId, so SetUp
 * has to come first.
 */
namespace Halvenor;

/// <summary>Where a spectator casts the public vote: one eviction button per nominee, and a memory of the choice.</summary>
public sealed class PublicVoteInterface : UIItem
{
    public required Template buttonPrefab;
    public required SceneObject buttonParentTransform;
    public HousemateImageLoader? imageLoader;
    public required Label footerText;
    public required Label houseName;
    public required Label numberOfNomineesText;

    public string taskId = "";
    public Action? votedCallback;
    public readonly List<Button> nomineeButtons = [];

    /// <summary>
    /// SetUp reads this to enable or disable the buttons and doesn't derive it from the stored
    /// choice, so it must be set before SetUp runs.
    /// </summary>
    public bool AlreadyVoted { get; set; }

    public void SetUp(
        string taskId,
        List<Housemate> nominees,
        Action? votedCallback,
        DateTime evictionTime,
        string houseNameText
    )
    {
        (this.taskId, this.votedCallback) = (taskId, votedCallback);
        DoShow();
        footerText.Text = "Eviction will be held at: " + evictionTime.ToShortTimeString();
        houseName.Text = houseNameText;
        numberOfNomineesText.Text = nominees.Count + " up for nomination";
        buttonParentTransform.ClearChildren();
        nomineeButtons.Clear();
        var votedFor = DataManager.instance.getPublicVote_PlayerId_ThatIVotedFor(taskId);
        foreach (var nominee in nominees)
        {
            var entry = buttonPrefab.Instantiate(buttonParentTransform);
            entry.GetInChildren<ProfileImageIcon>()?.Setup(nominee.id, nominee.name, 0, nominee.images, false, false);
            var evict = entry.Find("Button")!;
            // CloseUpVote finds the chosen button by this name, so it must stay the nominee's id.
            evict.Name = nominee.id;
            evict.Find("Name")?.Get<Label>()?.Text = nominee.id == votedFor ? "Voted" : "Evict " + nominee.name;
            var button = evict.Require<Button>();
            button.Interactable = !AlreadyVoted;
            button.Clicked = () => Confirm(nominee);
            nomineeButtons.Add(button);
        }
    }

    /// <summary>
    /// The callback comes last, so it already finds the choice stored, AlreadyVoted true and the
    /// buttons locked.
    /// </summary>
    public void CloseUpVote(string nomineeId)
    {
        DataManager.instance.setPublicVoteVoted(taskId, nomineeId);
        AlreadyVoted = true;
        foreach (var button in nomineeButtons)
        {
            button.Interactable = false;
            if (button.Owner.Name == nomineeId)
                button.Owner.Find("Name")?.Get<Label>()?.Text = "Voted";
        }
        votedCallback?.Invoke();
    }

    void Confirm(Housemate nominee) =>
        Dialogs.Show(
            "Evict " + nominee.name + "?",
            "Your vote counts towards who leaves the house.",
            new DialogButton("Cancel"),
            new DialogButton("Vote", () => Cast(nominee.id))
        );

    /// <summary>
    /// Without a current house there is no id to vote under, and nothing is sent.
    /// </summary>
    void Cast(string nomineeId)
    {
        if (HouseManager.instance.CurrentHouse is not { } house)
            return;
        // Kept for the reply: if SetUp has moved on to another vote by then, taskId differs and
        // the reply leaves the new buttons alone.
        var voteId = taskId;
        Client.instance.RE.CastVote(
            house.id,
            voteId,
            nomineeId,
            () =>
            {
                if (taskId == voteId)
                    CloseUpVote(nomineeId);
            }
        );
    }
}
