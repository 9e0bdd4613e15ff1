/*
 * Cycles the machine between being offered and being in use. While no marker stands, OnUpdate adds
 * one; StartGame or ViewScores then drops it and sets isInUse. Playing runs through callbacks:
 * StartGame sends the player to the seat, OnSeated opens the close-up and starts the game, and
 * GameOver records the score and schedules StepAway, which restores the house view. A camera
 * priority of int.MaxValue doubles as the sign that its view is open, and OnUpdate tests it to
 * decide which key presses leave that view.
 */
namespace Halvenor;

/// <summary>
/// The arcade machine: its marker offers a game and the high scores. The player sits at it and plays on its screen,
/// filmed close up; everybody else's machine replays the same game, and the scoreboard keeps each housemate's best.
/// </summary>
public sealed class ArcadeInteractable : FurnitureInteractable
{
    const string MarkerId = "arcadeGame";
    const string PlayGame = "Play Game";
    const string ViewScoresOption = "View Scores";
    const float StepsAwayAfter = 3;
    const int RowsShown = 10;
    static readonly Vector3 AsideFromTheSeat = new(-1, 0, 0);

    public static ArcadeInteractable instance = null!;

    public VirtualCamera? arcadeView;
    public VirtualCamera? scoreView;
    public ArcadeGame? snakesAndFloatersInstance;
    public SceneObject? scoreboard;
    public Template? scorePrefab;

    HotSpotItem? _hotspot;

    // The marker would float in the middle of the close-ups, so it goes while the machine is in use.
    bool isInUse;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static House? CurrentHouse => HouseManager.instance.OrNull()?.CurrentHouse;
    BoxCollider? Collider => _furnitureItem.Owner.Get<BoxCollider>();

    public override void Interact() => _hotspot.OrNull()?.Interact();

    /// <summary>
    /// An empty ID becomes null, so callers need to test only for null.
    /// </summary>
    public string? GetSittingPlayerID() => _furnitureItem.SeatedPlayerID is { Length: > 0 } id ? id : null;

    public void StartGame()
    {
        // Checked before the marker is dropped, so a refused start leaves the machine on offer.
        if (Me is not { } me || _furnitureItem.Occupied)
            return;
        CloseMenu();
        DropMarker();
        // Hooked up before the move is ordered, so that the sitting down it leads to is heard.
        me.OnPlayerSitDown += OnSeated;
        me.MoveToAndSitDownCommand(_furnitureItem.GetFurnitureData());
    }

    public void ViewScores()
    {
        CloseMenu();
        DropMarker();
        scoreView?.Priority = int.MaxValue;
        HouseCamera.ToggleRenderPlayer(false);
    }

    /// <summary>Lists the best ten, highest first; equal scores keep the order in which their players came.</summary>
    public void SortResults(Dictionary<string, int> scoreData)
    {
        if (scoreboard is null || scorePrefab is null)
            return;
        // The rows are copied to a list first, so destroying them doesn't disturb the walk.
        // Everything under the scoreboard goes, not only the rows made here.
        foreach (var row in scoreboard.Children.Reverse().ToList())
            row.Destroy();
        var rank = 0;
        foreach (var (id, best) in scoreData.OrderByDescending(entry => entry.Value).Take(RowsShown))
        {
            var row = scorePrefab.Instantiate(scoreboard);
            row.Name = id;
            row.Find("Name")?.Get<Label>()?.Text = NameOf(id).ToUpperInvariant();
            row.Find("Score")?.Get<Label>()?.Text = best.ToString();
            // Ranks count rows, not distinct scores: 50, 50 and 30 are listed as 1., 2. and 3.
            row.Find("Rank")?.Get<Label>()?.Text = $"{++rank}.";
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        // One housemate may have several results, of which the highest counts: 3 and 7 for one and
        // 5 for another give 7 and 5. Without a results array the scoreboard stays as it is.
        var results = _furnitureItem.GetFurnitureData().gameData?["results"];
        if (results is { IsArray: true })
            SortResults(
                results
                    .ToList(entry => (Id: entry["housemateId"].Text, Score: entry["result"]["score"].Int))
                    .GroupBy(result => result.Id, result => result.Score)
                    .ToDictionary(scores => scores.Key, scores => scores.Max())
            );
    }

    protected override void OnUpdate()
    {
        if (!_hotspot.Exists() && !isInUse && CurrentHouse is not null)
            OfferMarker();
        // Whoever sat down to play may think better of it before starting.
        if (
            arcadeView is { Priority: int.MaxValue }
            && snakesAndFloatersInstance is { IsWaitingForStart: true } unplayed
            && Input.WasPressed(Key.Escape)
        )
        {
            // Unhooked before withdrawing, so that a game that reports its end on the way out
            // records no score.
            unplayed.onGameOver -= GameOver;
            unplayed.Withdraw();
            StepAway();
        }
        if (scoreView is { Priority: int.MaxValue } && Input.WasAnythingPressed())
        {
            // Undoes ViewScores here rather than through StepAway, which would also walk the
            // player away from the seat.
            isInUse = false;
            scoreView.Priority = int.MinValue;
            HouseCamera.ToggleRenderPlayer(true);
            HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        }
    }

    protected override void OnDestroy()
    {
        if (CurrentHouse?.interactions is { } commands && _furnitureItem.Exists())
            commands.clearGameData(_furnitureItem.furnitureID);
        // Another machine may have taken over the instance since, and must keep it.
        if (instance == this)
            instance = null!;
    }

    void OfferMarker()
    {
        _furnitureItem.hotspotGlobalOffset = new(0, 0, 2);
        FurnitureController.instance.AddHotspot(
            MarkerId,
            _furnitureItem.furnitureID,
            MarkerId,
            _furnitureItem.room,
            [PlayGame, ViewScoresOption],
            "Arcade Game",
            "",
            null,
            true
        );
        // Kept so that the next OnUpdate finds a marker standing and doesn't add another.
        _hotspot = FurnitureController.instance.GetHotspotItem(MarkerId);
    }

    void DropMarker()
    {
        // Without this, the next OnUpdate would find no marker and offer one during the close-up.
        isInUse = true;
        if (_hotspot.Exists())
            FurnitureController.instance.RemoveHotspot(MarkerId);
        _hotspot = null;
    }

    void OnSeated(PlayerController me)
    {
        // Heard once only, or sitting down again later would start another game.
        me.OnPlayerSitDown -= OnSeated;
        if (snakesAndFloatersInstance is not { } game)
            return;
        HouseCamera.ToggleRenderPlayer(false);
        Collider?.Enabled = false;
        arcadeView?.Priority = int.MaxValue;
        MyHouseGameFullScreen.instance.OrNull()?.canvasGroup.Off();
        game.InitializeGame(asLocal: true);
        game.onGameOver += GameOver;
    }

    void GameOver(int score)
    {
        var commands = CurrentHouse?.interactions;
        // OnFirstFrame reads this same "score" key back from each stored result.
        commands?.addGameResult(_furnitureItem.furnitureID, new() { ["score"] = score });
        commands?.clearGameData(_furnitureItem.furnitureID);
        // OnSeated hooks this up for each game, so leaving it would record the next score twice.
        snakesAndFloatersInstance?.onGameOver -= GameOver;
        After(StepsAwayAfter, StepAway);
    }

    void StepAway()
    {
        // Lets OnUpdate offer the marker again.
        isInUse = false;
        HouseCamera.ToggleRenderPlayer(true);
        MyHouseGameFullScreen.instance.OrNull()?.canvasGroup.On();
        if (_furnitureItem.Seats.Count > 0)
            Me?.MoveTo(_furnitureItem.Seats[0].transform.Position + AsideFromTheSeat, _furnitureItem.room);
        arcadeView?.Priority = int.MinValue;
        Collider?.Enabled = true;
    }

    /// <summary>
    /// A missing house, housemate or name, or an empty name, gives "Housemate", which SortResults
    /// shows in capitals.
    /// </summary>
    static string NameOf(string housemateId) =>
        CurrentHouse?.getHousemate(housemateId)?.name is { Length: > 0 } name ? name : "Housemate";
}
