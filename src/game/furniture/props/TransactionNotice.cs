/*
 * Ages by the frame time: the first child rises for three seconds, the texts and the icon fade
 * over the fourth, and then the whole object is destroyed.
 */
namespace Halvenor;

/// <summary>Word of a payment, which floats up from an avatar and fades.</summary>
public sealed class TransactionNotice : Component
{
    const float RiseSeconds = 3;
    const float LifeSeconds = 4;
    const float RiseSpeed = 0.2f;

    public required TextMesh rendTitle;
    public required TextMesh rendDescription;
    public required SpriteRenderer choreCompletedSpriteRenderer;

    float lifeTime;

    protected override void OnUpdate()
    {
        if (lifeTime >= LifeSeconds)
        {
            Owner.Destroy();
            return;
        }

        var (notice, isRising) = (Owner.Children[0], lifeTime < RiseSeconds);
        lifeTime += Time.Delta;
        // The rise comes to about 0.6 units. In the fade, alpha is the seconds left, so an age of
        // 3.25 gives 0.75; the clamp catches a last frame that runs past four.
        if (isRising)
            notice.LocalPosition = Vector3.Up * (notice.LocalPosition.Y + RiseSpeed * Time.Delta);
        else
            rendTitle.Color =
                rendDescription.Color =
                choreCompletedSpriteRenderer.Color =
                    Color.White.WithAlpha(Maths.Clamp01(LifeSeconds - lifeTime));
    }
}
