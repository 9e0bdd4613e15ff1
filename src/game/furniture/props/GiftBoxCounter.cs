namespace Halvenor;

/// <summary>Shows how many more housemates it takes to open the gift box.</summary>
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

    void ShowCount() => textMesh.Text = $"{iceBreaker?.config.interactionsRemaining}";
}
