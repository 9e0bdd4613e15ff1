namespace Halvenor;

/// <summary>A booth of the elimination quiz: it shows its player's name, and each answer to the audience.</summary>
public class QuizBooth : Component
{
    public enum Answer
    {
        A = 0,
        B = 1,
        True = 2,
        False = 3,
        Reset = 4,
    }

    public Label? PlayerName;
    public VirtualCamera[] cameras = [];

    public virtual void DisplayAnswer(Answer answer) { }

    /// <summary>Names the booth after the housemate standing in it.</summary>
    public void SetPlayerName() => PlayerName?.Text = Owner.GetInChildren<PlayerController>()?.playerName ?? "";
}

/// <summary>A booth whose sign swivels to face the audience with the answer given.</summary>
public sealed class SwivelBooth : QuizBooth
{
    const float TurnTime = 0.5f;

    public SceneObject? answerTransform;

    public override void DisplayAnswer(Answer answer)
    {
        if (answerTransform is null)
            return;
        var turn = answer switch
        {
            Answer.A or Answer.True => new Vector3(-90, -180, 0),
            Answer.B or Answer.False => new Vector3(-90, 0, 0),
            _ => new Vector3(-90, 90, 0),
        };
        Tween.RotateTo(answerTransform, turn, TurnTime, local: true);
    }
}

/// <summary>A booth whose panels light up with a picture for each answer.</summary>
public sealed class TextureBooth : QuizBooth
{
    /// <summary>For n panels: n pictures for the first answer, n for the second, then n for none.</summary>
    public Texture[] textures = [];
    public Renderer[] answerRenderers = [];

    public override void DisplayAnswer(Answer answer)
    {
        var set = answer switch
        {
            Answer.A or Answer.True => 0,
            Answer.B or Answer.False => 1,
            _ => 2,
        };
        for (var i = 0; i < answerRenderers.Length; i++)
            if (textures.ElementAtOrDefault(set * answerRenderers.Length + i) is { } picture)
                answerRenderers[i].Material.MainTexture = picture;
    }
}
