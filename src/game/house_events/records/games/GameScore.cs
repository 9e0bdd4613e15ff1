namespace API.Data;

/// <summary>A housemate's score in a reveal.</summary>
public sealed class GameScore
{
    public string id = "";
    public int score;

    public GameScore(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        score = data["score"].Int;
    }
}
