/*
 * Keeps a housemate's marker in step with their status, plays its chore rewards, and fades it out
 * while it would obstruct the view. OnUpdate moves alpha towards shown or hidden each frame and
 * hands it to Show, which switches the renderers and their blending. UpdateVisual swaps the
 * centre's material from outside that loop, so both share isTransparentShaderActive to agree on
 * the blending in force.
 */
namespace Halvenor;

/// <summary>The marker over a housemate's head: their role, whether they are online, and what they have just earned.</summary>
public sealed class Plumbob : Component
{
    public required SpriteRenderer centerSprite;

    /// <summary>Indexed by <see cref="ChoreEnum"/>.</summary>
    public required Sprite[] choreSprites;
    public required Animator animator;
    public required TextMesh rewardText;
    public required TextMesh taskText;
    public required TextMesh outcomeText;
    public Vector3 coinSpawnOffset = new(0, 0.2f, 0);
    public Billboard_script? billboard;
    public required PlayerController playerController;
    public required Renderer[] renderers;
    public Renderer? centerRenderer;
    public required Material nomCenterMaterial;
    public required Material hohCenterMaterial;
    public required Material normalCenterMaterial;
    public Color offlineColor;
    public Color onlineColor;
    public Color nomOnlineColor;
    public Color hohOnlineColor;

    float alpha;
    bool isTransparentShaderActive;

    // A card of glass keeps its own see-through share under the fade.
    float[]? authoredAlphas;

    bool IsInTheWay =>
        HouseMoment.IsReveal
        || HouseMoment.IsOnGameSet(playerController.playerID)
        || SimsStyleCamera.instance.OrNull()?.GetViewMode()
            is SimsStyleCamera.ViewMode.RevealMode
                or SimsStyleCamera.ViewMode.FurnitureModeMemoryWall
                or SimsStyleCamera.ViewMode.FurnitureModeCloseUp;

    public void UpdateVisual(Housemate housemate)
    {
        if (centerRenderer is null)
            return;
        // Head of house wins over nominated when both are set.
        var (material, glow) =
            housemate.headOfHouse ? (hohCenterMaterial, hohOnlineColor)
            : housemate.nominated ? (nomCenterMaterial, nomOnlineColor)
            : (normalCenterMaterial, onlineColor);
        centerRenderer.SharedMaterial = material;
        centerRenderer.Material.Emission = housemate.isOnline ? glow : offlineColor;
        // The material just assigned brings its own shader, so the blending of a fade in progress
        // has to be applied again.
        SetBlending(centerRenderer, isTransparentShaderActive);
    }

    /// <summary>
    /// The chore's number is the index, so a value beyond the end of the array throws.
    /// </summary>
    public void ChangeCenterImage(ChoreEnum chore) => centerSprite.Sprite = choreSprites[(int)chore];

    public void AnimateEvent(string taskName, string outcome, int reward, float speedModifier)
    {
        rewardText.Owner.SetActive(reward > 0);
        (rewardText.Text, taskText.Text, outcomeText.Text) = ($"{reward} ZO Veza!", taskName, outcome);
        if (reward > 0 && PlayerController.IsMainPlayerId(playerController.playerID))
        {
            // The screen point is taken once, so all the coins start from where the marker was at
            // that moment, even if the housemate walks on.
            var start = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(Owner.Position + coinSpawnOffset);
            StartRoutine(FlyCoins(start.XY, reward));
        }
        animator.Speed = speedModifier;
        animator.SetTrigger("ChoreComplete");
    }

    /// <summary>Holds only until the marker's own fade runs again, on the next frame.</summary>
    public void Show(bool show, float alpha)
    {
        alpha = Maths.Clamp01(alpha);
        var isFading = alpha < 1;
        // Read once, before the first fade changes any colour, and matched to renderers by index;
        // that array must keep its length and order afterwards.
        authoredAlphas ??= [.. renderers.Select(renderer => renderer.SharedMaterial.Color.A)];
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            renderer.Enabled = show;
            // A solid marker needs no work, except on the first solid pass after a fade, when the
            // flag is still set and the opaque shader and authored alpha must be put back.
            if (!show || (!isFading && !isTransparentShaderActive))
                continue;
            SetBlending(renderer, isFading);
            // A card authored at 0.4 is drawn at 0.2 when the fade is at 0.5.
            renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha * authoredAlphas[i]);
        }
        // Hiding leaves the flag alone, so a marker hidden mid-fade and next shown solid still
        // gets its blending restored.
        if (show)
            isTransparentShaderActive = isFading;
    }

    public void Uparent() => Owner.SetParent(null);

    public void Reparent()
    {
        Owner.SetParent(playerController.Owner);
        Owner.SetAsFirstSibling();
    }

    protected override void OnUpdate()
    {
        // A marker detached by Uparent is no longer under its housemate, so it has to remove
        // itself once they are gone.
        if (!playerController.Exists())
            Owner.Destroy();
        else if (HouseMoment.IsTeaser)
            Show(false, 0);
        else
        {
            alpha = Maths.Clamp01(alpha + (IsInTheWay ? -Time.Delta : Time.Delta));
            Show(alpha > 0, alpha);
        }
    }

    static void SetBlending(Renderer renderer, bool isTransparent)
    {
        // Materials with an unlit shader keep it, and fade by colour alone.
        if (renderer.SharedMaterial.Shader.IsLit)
            renderer.Material.Shader = isTransparent ? Shader.LitTransparent : Shader.Lit;
    }

    static IEnumerator<Wait> FlyCoins(Vector2 pixel, int count)
    {
        for (var coin = 0; coin < count; coin++)
        {
            AssetAnimator.Instance.OrNull()?.SpawnAsset(pixel.X, pixel.Y, AssetAnimator.Asset.coin);
            // Spreads the coins over about a second whatever their number: four coins leave 0.25
            // seconds apart.
            yield return Wait.Seconds(1f / count);
        }
    }
}
