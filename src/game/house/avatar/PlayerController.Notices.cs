/*
 * Shows short-lived signs on an avatar: a particle burst, a notice of money gained or lost, and a
 * selection outline.
 */
namespace Halvenor;

public sealed partial class PlayerController
{
    public ParticleEmitter? PowerObjectParticleSystem;
    public Template? transactionPrefab;

    public void PowerObjectUsed() => PowerObjectParticleSystem?.Play();

    public void ShowTransaction(string description, int amount, bool isChore)
    {
        if (transactionPrefab?.Instantiate(Owner) is not { } notice)
            return;
        notice.Find("Transaction/description")!.Require<TextMesh>().Text = description;
        notice.Find("Transaction/amount")!.Require<TextMesh>().Text = $"{amount}";
        // Created under the avatar to start out at its place, then detached so that it no longer
        // moves with it.
        notice.SetParent(null);

        var lines = notice.Require<TransactionNotice>();
        lines.rendDescription.Owner.SetActive(!isChore);
        lines.rendTitle.Owner.SetActive(!isChore);
        // Zero leaves both coin effects as the template has them; 50 turns on the first and -50
        // the second.
        if (amount == 0)
            return;
        notice.Find("Coin_Explosion")?.SetActive(amount > 0);
        notice.Find("Coin_Explosion_Bad")?.SetActive(amount < 0);
    }

    public void Select() => Owner.GetOrAdd<Outliner>().ChangeShader(true);

    /// <summary>
    /// Uses Get, not GetOrAdd, so an avatar that was never selected gains no Outliner.
    /// </summary>
    public void Deselect() => Get<Outliner>()?.ChangeShader(false);
}
