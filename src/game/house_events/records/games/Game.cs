namespace API.Data;

/// <summary>A competition, from its creation until its removal.</summary>
public sealed class Game
{
    public string id = "";
    public string type = "";
    public string subType = "";
    public string rewardType = "";
    public string skin = "";

    /// <summary>What the players see it called, on its marker and wherever else the game is named.</summary>
    public string title = "";
    public string[] forHousemates = [];
    public DateTime endTime;
    public GameConfig config = null!;

    /// <summary>Who it started with, once it has; a game shown after its start picks it up from here.</summary>
    public List<Housemate>? startedWith;

    /// <summary>Who won, once it is over: none where nobody did.</summary>
    public string winnerId = "";

    public Action<GameCountdown>? onCountdown;
    public Action? onUpdate;
    public Action<Housemate>? onJoin;
    public Action<GameSequence>? onShowSequence;
    public Action<GameAwaitingInput>? onWaitingForInput;
    public Action<GameAnswer>? onReceivedAnswer;
    public Action<Housemate>? onCorrectChoice;
    public Action<List<Housemate>>? onCompletedGame;
    public Action<List<Housemate>>? onExploded;
    public Action<Game, List<Housemate>>? onStartGame;
    public Action<Furniture, Json>? onScoreboardUpdate;
    public Action<GameMessage>? onShowMessage;
    public Action<GameQuestion>? onAskMultipleChoiceQuestion;
    public Action<DateTime>? onMoving;
    public Action<DateTime>? onCanStartHolding;
    public Action<int, List<Housemate>>? onStillHolding;
    public Action<int, Housemate>? onPlayerFell;
    public Action<DateTime>? onAboutToEnd;
    public Action<string[], string[]>? onEliminationResults;
    public Action<string>? onFoundItem;

    public Game(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        type = data["type"].Text;
        subType = data["subType"].Text;
        rewardType = data["rewardType"].Text;
        skin = data["skin"].Text;
        title = data["title"].Text;
        forHousemates = data["forHousemates"].TextArray();
        endTime = data["endTime"].Date;
        config = new(data["config"]);
    }
}
