/*
 * Runs the spectator's side of the public vote. SetUp builds a card per nominee and starts Appear,
 * which picks the opening animation and restores an earlier vote. A click goes through Confirm to
 * Cast, and only a successful request reaches CloseUpVote, which stores the choice under the task
 * id. Meanwhile an eviction event takes that nominee's card away through NomineeLeft, and
 * CloseVoting ends the vote once fewer than two remain. InfluenceScreen separately keeps a button
 * per running vote while it is enabled.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>
/// Where a spectator casts the public vote: one eviction button per nominee, a confirmation, and a memory on the
/// device of whom it voted for, so that a reopened panel shows the vote as cast.
/// </summary>
public sealed class PublicVoteInterface : UIItem
{
    const float NarrowWidth = 700;
    const float WidthEach = 300;
    const int FewestForWidth = 3;
    const int FewestToChooseBetween = 2;
    const string VotedParameter = "Voted";

    public required Template buttonPrefab;
    public required SceneObject buttonParentTransform;
    public HousemateImageLoader? imageLoader;
    public required SceneObject windowRectTransform;
    public required Label footerText;
    public required Label houseName;
    public required Label numberOfNomineesText;
    public required ConfirmPopup voteConfirm;
    public required Animator textAnimator;

    public string taskId = "";
    public Action? votedCallback;
    /// <summary>
    /// The buttons still on the ballot. The count text, the window's width and the closing of the
    /// vote follow from this list once the panel is built.
    /// </summary>
    public readonly List<Button> nomineeButtons = [];
    public CanvasGroup? canvasGroup;

    public bool AlreadyVoted { get; set; }

    /// <summary>
    /// Two nominees or fewer get 700; from three on the width grows by 300 each, so three get 900
    /// and four get 1200.
    /// </summary>
    public static float WindowWidth(int nominees) => nominees < FewestForWidth ? NarrowWidth : WidthEach * nominees;

    /// <summary>
    /// Can be called again on the same panel, since the old cards, buttons and eviction handlers go
    /// before new ones are made. It doesn't reset AlreadyVoted, which Appear reads to choose
    /// between the voted and the open view, so that must be right before this call. The eviction
    /// time is printed as given, with no time-zone conversion.
    /// </summary>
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
        footerText.Text = "Eviction will be held at: " + evictionTime.ToString("t", CultureInfo.CurrentCulture);
        houseName.Text = houseNameText;
        numberOfNomineesText.Text = nominees.Count + " up for nomination";
        buttonParentTransform.ClearChildren();
        nomineeButtons.Clear();
        // Must run before the loop below fills the list again, or the handlers of the previous
        // nominees could no longer be removed.
        ForgetDepartures();
        windowRectTransform.Sized(WindowWidth(nominees.Count));
        foreach (var nominee in nominees)
        {
            var card = buttonPrefab.Instantiate(buttonParentTransform);
            if (card.GetInChildren<ProfileImageIcon>() is { } icon)
            {
                icon.Clear();
                if (HouseManager.instance.GetPlayerForID(nominee.id) is { } avatar)
                    icon.Setup(avatar, imageLoader);
            }
            var evict = card.Branch().First(part => part.Name == "Button");
            if (evict.Branch().FirstOrDefault(part => part.Name == "Name")?.GetInChildren<Label>() is { } caption)
                caption.Text = "EVICT";
            // The button's object is named after the nominee's id, because Appear finds the card
            // voted for by comparing that name with the stored id.
            evict.Named(nominee.id);
            var button = evict.Require<Button>();
            button.Clicked += () => Confirm(nominee, button);
            nomineeButtons.Add(button);
            Action gone = () => NomineeLeft(card, button);
            nominee.onEvicted += gone;
            // The delegate itself is kept, as only the same one can be taken off the event later;
            // writing the lambda again would not match it.
            departures.Add((nominee, button, gone));
        }
        // Comes after the loop and the footer text: CloseVoting looks through the finished lists
        // and replaces the eviction time in the footer.
        if (nominees.Count < FewestToChooseBetween)
            CloseVoting();
        StartRoutine(Appear());
    }

    // The nominees on the panel, and what takes each one's card away should they leave the house while it is open.
    readonly List<(Housemate Who, Button Button, Action Gone)> departures = [];

    /// <summary>One who leaves the house is off the ballot: their card goes, and the count says who is left.</summary>
    void NomineeLeft(SceneObject card, Button button)
    {
        nomineeButtons.Remove(button);
        // The card may be gone already, but the count and width below still have to be brought up
        // to date.
        if (card.Exists())
            card.Inactive().Destroy();
        var count = nomineeButtons.Count + " up for nomination";
        numberOfNomineesText.Text = count;
        Title("Number To Evict")?.Text = count;
        windowRectTransform.Sized(WindowWidth(nomineeButtons.Count));
        if (nomineeButtons.Count < FewestToChooseBetween)
            CloseVoting();
    }

    /// <summary>With nobody left to choose between, the vote is over: the panel says so, and its buttons are inert.</summary>
    void CloseVoting()
    {
        foreach (var button in nomineeButtons)
            button.Interactable = false;
        // Departures still lists those who have left, so the survivor is the entry whose button is
        // still on the ballot. If A and B of three nominees leave, only C's button matches. With
        // no match, Find gives an empty tuple whose Who is null, which selects the second text.
        footerText.Text = departures.Find(entry => nomineeButtons.Contains(entry.Button)).Who is { } last
            ? $"{last.name} is the only one left up for eviction, so the public vote is closed."
            : "Nobody is left up for eviction, so the public vote is closed.";
    }

    void ForgetDepartures()
    {
        foreach (var (who, _, gone) in departures)
            who.onEvicted -= gone;
        departures.Clear();
    }

    /// <summary>Remembers a cast vote, and puts the buttons out of use.</summary>
    public void CloseUpVote(string nomineeId)
    {
        // Stored before the callback runs, so a callback that looks up the vote finds it;
        // AlreadyVoted turns true only after the callback.
        DataManager.instance.setPublicVoteVoted(taskId, nomineeId);
        votedCallback?.Invoke();
        AlreadyVoted = true;
        foreach (var button in nomineeButtons)
            button.Interactable = false;
    }

    void Confirm(Housemate nominee, Button button)
    {
        voteConfirm.AddOption("Confirm", () => Cast(nominee, button));
        voteConfirm.AddOption("Cancel", null);
        voteConfirm.SetUp("Cast Vote", string.Format("Are you sure you want to vote to Evict {0}?", nominee.name));
    }

    // A failed request leaves everything as it was, to be tried again.
    void Cast(Housemate nominee, Button button)
    {
        // Without a current house nothing is sent, and the buttons stay usable.
        if (HouseManager.instance.CurrentHouse is not { } house)
            return;
        Client.instance.RE.CastVote(
            house.id,
            taskId,
            nominee.id,
            () =>
            {
                CloseUpVote(nominee.id);
                // Sets the same flag that Appear sets on a reopened panel, so a fresh vote and a
                // remembered one mark the card alike.
                button.Owner.GetInParents<Animator>()?.SetBool(VotedParameter, true);
            }
        );
    }

    IEnumerator<Wait> Appear()
    {
        canvasGroup ??= Owner.GetInChildren<CanvasGroup>(includeInactive: true);
        textAnimator.Play(AlreadyVoted ? "VotedAppear" : "InitialAppear");
        // An empty ballot has no first button to wait for, and indexing it below would fail.
        if (nomineeButtons.Count == 0)
            yield break;
        // The first button stands for the whole row: the titles and the voted marks wait until it
        // is active.
        while (!nomineeButtons[0].Owner.IsActive)
            yield return Wait.Frame;
        yield return Wait.Frame;
        if (!AlreadyVoted)
        {
            Title("House Title")?.Text = HouseManager.instance.CurrentHouse?.name ?? "";
            // Counted after the wait, so a nominee who left in the meantime is not included.
            Title("Number To Evict")?.Text = string.Format("{0} up for nomination", nomineeButtons.Count);
            yield break;
        }
        // If the nominee voted for is no longer on the panel, no card is marked, but the buttons
        // are still put away.
        var votedFor = DataManager.instance.getPublicVote_PlayerId_ThatIVotedFor(taskId);
        nomineeButtons
            .Find(button => button.Owner.Name == votedFor)
            ?.Owner.GetInParents<Animator>()
            ?.SetBool(VotedParameter, true);
        foreach (var button in nomineeButtons)
        {
            button.Interactable = false;
            button.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Gives null when the animator's branch has no such label, and callers then skip the text.
    /// </summary>
    Label? Title(string name) => textAnimator.Owner.Branch().FirstOrDefault(part => part.Name == name)?.Get<Label>();
}

/// <summary>One button for each public vote that is running.</summary>
public sealed class InfluenceScreen : Component
{
    public required Template publicVoteButton;
    public required SceneObject parent;
    public PublicVoteInterface? publicVoteInterface;
    public readonly List<SceneObject> activeButtons = [];

    protected override void OnEnable()
    {
        // The votes are read only on enabling, so one that starts later gets its button the next
        // time the screen is enabled.
        foreach (var _ in ActivityManager.instance.OrNull()?.GetAllPublicVotes() ?? [])
            activeButtons.Add(publicVoteButton.Instantiate(parent));
    }

    protected override void OnDisable()
    {
        foreach (var button in activeButtons)
            button.Destroy();
        // Emptied so that the next disabling doesn't destroy the same buttons again.
        activeButtons.Clear();
    }
}
