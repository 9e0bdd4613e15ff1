namespace Halvenor;

/// <summary>Shows how many more housemates it takes to open the gift box, and then what it gave each of them.</summary>
public sealed class GiftBoxCounter : Component
{
    public required Animator animator;
    public required TextMesh textMesh;

    IceBreaker? iceBreaker;

    public void SetIceBreaker(IceBreaker running)
    {
        iceBreaker = running;
        ShowCount();
    }

    public void CounterUpdated(Json data) => ShowCount();

    public void GiftOpened(string furnitureId) => animator.Play("Open");

    /// <summary>Once the openers are paid, the box's face shows what each of them got from it.</summary>
    public void RewardsGiven(Json e) => textMesh.Text = $"+{e["data"]["amount"].Int}";

    void ShowCount() => textMesh.Text = $"{iceBreaker?.config.interactionsRemaining}";
}
