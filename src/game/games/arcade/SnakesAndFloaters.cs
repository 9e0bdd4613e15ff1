/*
 * Plays the board either live, from the local player's turns, or as a replay of recorded ones.
 * InitializeGame lays out the snake, then OnUpdate gathers frame time into ticks; a tick settles
 * the heading, moves the snake, may add a floater and redraws. Live turns go out through SendInput
 * with their tick number, and UpdateGameWithSpectatorData stores such records for OnUpdate to
 * apply at that tick. Both ways must run the same steps in the same order, because a floater's
 * place is worked out from the tick and the head's position.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>
/// A snake on a 16 by 16 board eats floaters and grows, speeding up at every tick, until it hits the border or itself.
/// Nothing in it is random, so the same turns at the same ticks give the same game on every machine.
/// </summary>
public sealed class SnakesAndFloaters : ArcadeGame
{
    /// <summary>
    /// The numbers do double duty: Turn multiplies them by 90 for an image's angle, so up (1) gives
    /// 90 degrees and down (3) gives 270, and SendInput writes them into the records that OnUpdate
    /// casts back.
    /// </summary>
    public enum Direction
    {
        up = 1,
        down = 3,
        left = 2,
        right = 0,
    }

    const float FirstTickInterval = 0.5f;
    const float Speeding = 0.99f;
    const int FloaterEvery = 5;

    // Floaters land within the border of the first board that was built, whatever the board's size.
    const int FloaterSpread = 14;
    const float ReplayDelay = 1.5f;

    public List<Image> gridSquareImages = [];
    public Sprite? spr_snakeHead;
    public Sprite? spr_snakeBody;
    public Sprite? spr_floater;
    public Sprite? spr_tile;
    public Button? btn_logo;
    public Label? txt_score;
    public SceneObject? gameoverScreen;
    public List<SceneObject> playerUIButtons = [];

    public int width = 16;
    public int height = 16;
    public List<(int X, int Y)> SnakePoints = [];
    public List<(int X, int Y)> FloaterPoints = [];
    public Direction direction = Direction.up;
    /// <summary>
    /// The heading of the last tick. OnUpdate compares direction with it, so several presses
    /// between two ticks make one record at most.
    /// </summary>
    public Direction lastDirection = Direction.up;
    public int currentTick;
    public float currentTickInterval = FirstTickInterval;
    public float timeElapsedSinceLastTick;

    /// <summary>
    /// Headings by tick number. InitializeGame leaves them alone, since records that arrive before
    /// or during the replay's delay are needed once it runs.
    /// </summary>
    readonly Dictionary<int, int> spectatorData = [];
    bool IsGameStarting;

    public bool IsGamePlaying { get; private set; }
    public bool IsLocalPlayer { get; private set; }

    public override void InitializeGame(bool asLocal)
    {
        IsLocalPlayer = asLocal;
        SnakePoints = [(13, 11), (13, 12), (13, 13), (13, 14)];
        FloaterPoints = [];
        AddFloater(0);
        (score, direction, lastDirection) = (0, Direction.up, Direction.up);
        (timeElapsedSinceLastTick, currentTick, currentTickInterval) = (0, 0, FirstTickInterval);
        txt_score?.Text = "000";
        gameoverScreen?.SetActive(false);
        ShowDirectionButtons(false);
        if (asLocal && btn_logo is { } start)
        {
            start.Owner.SetActive(true);
            start.Clicked = StartGame;
        }
        else
            IsGamePlaying = true;
        // Draw turns the head's image only, so the starting cells get their angle here. Later body
        // cells keep the angle they got when the head stood on them.
        foreach (var cell in SnakePoints)
            Turn(cell);
        // Live and replayed games both take one step before the first tick: the head goes from
        // (13, 11) to (13, 10) and the tail leaves (13, 14).
        Move();
        Draw();
    }

    public override void UpdateGameWithSpectatorData(List<ArcadeSpectatorData> data)
    {
        // The first record for a tick wins, so a batch that repeats earlier ones changes nothing.
        foreach (var input in data)
            spectatorData.TryAdd(input.tick, input.inputIndex);
        if (!IsGamePlaying && !IsGameStarting)
            StartRoutine(StartReplay());
    }

    public void DirectionButtonPressed(int buttonCode)
    {
        if (!IsGamePlaying || !Enum.IsDefined((Direction)buttonCode))
            return;
        var turn = (Direction)buttonCode;
        // Heading up (1), codes 2 and 0 are taken while 1 and 3 are ignored. The turn takes effect
        // at the next tick.
        if (IsAcross(turn, direction))
            direction = turn;
    }

    /// <summary>The local player's start button.</summary>
    public void StartGame()
    {
        IsGamePlaying = true;
        ShowDirectionButtons(true);
        // Tick 0 is never looked up, since OnUpdate raises currentTick first; this record's
        // arrival is what sets off a replay.
        SendInput(0);
        if (btn_logo is { } start)
        {
            start.Clicked = null;
            start.Owner.SetActive(false);
        }
    }

    public override bool IsWaitingForStart =>
        IsLocalPlayer && !IsGamePlaying && !IsGameStarting && btn_logo is { Owner.ActiveSelf: true };

    public override void Withdraw()
    {
        IsLocalPlayer = false;
        if (btn_logo is { } start)
        {
            start.Clicked = null;
            start.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// The board must be drawn before the lists are emptied, or the final position would vanish.
    /// Clearing the records keeps this game's turns out of the next replay.
    /// </summary>
    public override void EndGame()
    {
        spectatorData.Clear();
        Draw();
        SnakePoints = [];
        FloaterPoints = [];
        gameoverScreen?.SetActive(true);
        ShowDirectionButtons(false);
        base.EndGame();
    }

    protected override void OnUpdate()
    {
        if (!IsGamePlaying)
            return;
        if (IsLocalPlayer)
            SteerByKeys();
        timeElapsedSinceLastTick += Time.Delta;
        if (timeElapsedSinceLastTick <= currentTickInterval)
            return;
        // Time beyond the interval is dropped, and a frame runs one tick at most. The first tick
        // needs more than 0.5 s, the second more than 0.495 s.
        timeElapsedSinceLastTick = 0;
        currentTickInterval *= Speeding;
        currentTick++;
        if (!IsLocalPlayer && spectatorData.TryGetValue(currentTick, out var recorded))
            direction = (Direction)recorded;
        if (direction != lastDirection && IsLocalPlayer)
            SendInput(currentTick);
        lastDirection = direction;
        Move();
        if (currentTick % FloaterEvery == 0)
            AddFloater(currentTick);
        Draw();
    }

    /// <summary>Records a direction change, so that every other machine in the house turns at the same tick.</summary>
    void SendInput(int tick)
    {
        if (arcadeMachine is null)
            return;
        var input = new Json
        {
            ["inputIndex"] = (int)direction,
            ["tick"] = tick,
            ["timestamp"] = TrueTime.Instance.ServerUtcNow.ConvertToLongJS().ToString(CultureInfo.InvariantCulture),
        };
        HouseManager.instance.CurrentHouse?.interactions?.addGameData(arcadeMachine.furnitureID, input);
    }

    static readonly (Key Key, Direction Direction)[] ArrowKeys =
    [
        (Key.Up, Direction.up),
        (Key.Down, Direction.down),
        (Key.Left, Direction.left),
        (Key.Right, Direction.right),
    ];

    void SteerByKeys()
    {
        if (TextField.Focused is not null)
            return;
        // Arrows pressed in the same frame are tried in the table's order, each against the
        // heading the one before left: going up, left and right together turn left, and right is
        // then refused as its opposite.
        foreach (var (key, heading) in ArrowKeys)
            if (Input.WasPressed(key))
                DirectionButtonPressed((int)heading);
    }

    static bool IsAcross(Direction turn, Direction heading) =>
        heading is Direction.left or Direction.right
            ? turn is Direction.up or Direction.down
            : turn is Direction.left or Direction.right;

    static (int X, int Y) Step(Direction heading) =>
        heading switch
        {
            Direction.right => (1, 0),
            Direction.up => (0, -1),
            Direction.left => (-1, 0),
            _ => (0, 1),
        };

    void Move()
    {
        var (head, (dx, dy)) = (SnakePoints[0], Step(direction));
        var newHead = (head.X + dx, head.Y + dy);
        var moved = new List<(int X, int Y)>(SnakePoints.Count + 1) { newHead };
        moved.AddRange(SnakePoints.Take(SnakePoints.Count - 1));
        if (FloaterPoints.Contains(newHead))
        {
            // AddFloater checks a new cell against the snake but not against other floaters, so a
            // cell can be listed twice; both entries go for one point.
            FloaterPoints.RemoveAll(floater => floater == newHead);
            moved.Add(SnakePoints[^1]);
            score++;
            txt_score?.Text = score.ToString("000");
        }
        // SnakePoints still holds the old cells, so entering the one that the tail is just leaving
        // counts as a bite.
        var bites = SnakePoints.Skip(1).Contains(newHead);
        var old = SnakePoints;
        SnakePoints = moved;
        if (bites || IsBorder(newHead))
        {
            IsGamePlaying = false;
            // EndGame draws the snake as it stood before the collision and then empties the list.
            // The moved snake is put back afterwards because OnUpdate's tick goes on to
            // AddFloater, which reads SnakePoints[0].
            SnakePoints = old;
            EndGame();
            SnakePoints = moved;
        }
    }

    bool IsBorder((int X, int Y) cell) => cell.X <= 0 || cell.X >= width - 1 || cell.Y <= 0 || cell.Y >= height - 1;

    void AddFloater(int tick)
    {
        var head = SnakePoints[0];
        // Both coordinates fall between 1 and 14. With the head at (13, 5) on tick 5, 65 % 14 + 1
        // is 10 and 25 % 14 + 1 is 12, so the floater lands on (10, 12). If the snake covers that
        // cell, this tick adds none.
        var cell = (tick * head.X % FloaterSpread + 1, tick * head.Y % FloaterSpread + 1);
        if (!SnakePoints.Contains(cell))
            FloaterPoints.Add(cell);
    }

    void Draw()
    {
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
        {
            if (CellImage((x, y)) is not { } image)
                continue;
            image.Color = Color.White;
            if (SnakePoints.Contains((x, y)))
                image.Sprite = spr_snakeBody;
            else if (FloaterPoints.Contains((x, y)))
                image.Sprite = spr_floater;
            else
                image.Color = Color.Clear;
        }
        if (SnakePoints.Count > 0 && CellImage(SnakePoints[0]) is { } head)
        {
            head.Sprite = spr_snakeHead;
            Turn(SnakePoints[0]);
        }
    }

    /// <summary>
    /// Images are listed row by row from y = 0, the row that up leads to: (13, 10) on a board 16
    /// wide is number 173.
    /// </summary>
    Image? CellImage((int X, int Y) cell) =>
        cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height
            ? gridSquareImages.ElementAtOrDefault(cell.X + cell.Y * width)
            : null;

    void Turn((int X, int Y) cell) => CellImage(cell)?.Owner.LocalEulerAngles = new(0, 0, (int)direction * 90);

    void ShowDirectionButtons(bool shown) => playerUIButtons.ForEach(button => button.SetActive(shown));

    IEnumerator<Wait> StartReplay()
    {
        // Stays set through the wait, so that further records don't start a second replay.
        IsGameStarting = true;
        yield return Wait.Seconds(ReplayDelay);
        InitializeGame(asLocal: false);
        IsGameStarting = false;
    }
}
