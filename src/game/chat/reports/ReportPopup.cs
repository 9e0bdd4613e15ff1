/*
 * Gathers who is reported, why and in what words, and sends that through the client. One Open
 * starts at the search, where a tapped tile picks the player; the other starts from a chat line
 * and goes straight to the form. Both routes leave the id in _reportSender, which FinalizeReport
 * reads. Quit clears the tiles and fields when the answer comes.
 */
namespace Halvenor;

/// <summary>Reports a player, found by name or by one of their chat lines. Its pages are search, form and sending.</summary>
public sealed class ReportPopup : UIItem
{
    const int SearchPage = 0;
    const int FormPage = 1;
    const int ShortestSearch = 3;
    const float SearchDelay = 1;

    static ReportPopup s_instance = null!;

    public required Pager scrollRect;
    public required Dropdown reportTypes;
    public required TextField reportTextField;
    public required TextField playerSearchField;
    public required Template playerViewPrefab;
    public required SceneObject profileTabParent;
    public required SceneObject loadingImage;

    /// <summary>
    /// The id of the player being reported: the writer of the chat line, or the player whose tile
    /// was tapped.
    /// </summary>
    string _reportSender = "";
    Routine? search;

    public static ReportPopup Instance => s_instance;

    public void Open()
    {
        DoShow();
        scrollRect.Page = SearchPage;
    }

    public void Open(ChatItem line)
    {
        DoShow();
        _reportSender = line.senderID;
        scrollRect.Page = FormPage;
        // The moderators have the sender's id with the report; the player reads their name.
        var sender = HouseManager.instance.OrNull()?.GetPlayerForID(_reportSender)?.playerName;
        reportTextField.Text =
            string.Format("Reporting chat by : {0}", string.IsNullOrEmpty(sender) ? _reportSender : sender)
            + $"\n\n \"{line.originalString}\"";
    }

    public void FinalizeReport()
    {
        scrollRect.NextPage();
        // Needs a reason chosen in the dropdown. The panel stays on the sending page until the
        // callback runs Quit.
        Client.instance.HR.CreateReport(reportTypes.Chosen!.Id, _reportSender, reportTextField.Text, _ => Quit());
    }

    public void Quit()
    {
        profileTabParent.ClearChildren();
        (reportTextField.Text, playerSearchField.Text) = ("", "");
        DoHide();
    }

    protected override void OnCreate()
    {
        s_instance = this;
        base.OnCreate();
        playerSearchField.Changed += BeginSearch;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Each change of the name stops the search before it, so only a name left alone for a second
    /// is sent. "Ma" starts none, "Mar" does.
    /// </summary>
    void BeginSearch(string name)
    {
        search?.Stop();
        // A stopped routine can't hide the image it had shown, so it is done here.
        loadingImage.SetActive(false);
        if (name.Length >= ShortestSearch)
            search = StartRoutine(Search(name));
    }

    IEnumerator<Wait> Search(string name)
    {
        profileTabParent.ClearChildren();
        yield return Wait.Seconds(SearchDelay);
        loadingImage.SetActive(true);
        // Local to this run, so an answer that arrives after the search was stopped fills a
        // variable that no one reads and adds no tiles.
        Page<Player>? results = null;
        Client.instance.HR.SearchPlayers(name, null, page => results = page);
        yield return Wait.Until(() => results is not null);
        loadingImage.SetActive(false);
        results!.ForEach(AddTile);
    }

    void AddTile(Player player)
    {
        var tile = playerViewPrefab.Instantiate(profileTabParent);
        var icon = tile.GetInChildren<ProfileImageIcon>()!;
        icon.Setup(player.id, player.name, player.tier, player.images, player.verified, player.alumni);
        icon.PlayerData = player;
        tile.Require<Button>().Clicked += () =>
        {
            _reportSender = player.id;
            scrollRect.Page = FormPage;
        };
    }
}
