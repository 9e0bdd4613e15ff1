/*
 * Shows and hides the token shop, and tells listeners the balance whenever it closes. Opening is
 * refused while the player is busy, and RealStoreManager calls CloseScreen after a token purchase,
 * whether it succeeded or not.
 */
namespace Halvenor;

/// <summary>The entrance-token shop.</summary>
public sealed class BuyTokensScreen : ShopPanel
{
    public static BuyTokensScreen instance = null!;

    /// <summary>Raised with the token balance at every closing, and after a token purchase made anywhere else.</summary>
    public Action<int>? onCloseTokenShop;

    public CanvasGroup canvasGroup => group;
    public Rectangle rect => Owner.Rect;

    public void Open()
    {
        if (!IsPlayerBusy)
            DoShow();
    }

    public void CloseScreen()
    {
        LoadingScreenTransparent.instance.DoHide();
        // Listeners run before the panel is hidden, so they still find it up.
        onCloseTokenShop?.Invoke(SettingsManager.instance.GetTokens());
        DoHide();
    }

    public void UpdateCanvasGroupAlpha(float alpha)
    {
        // Only an alpha of exactly 0 deactivates the object.
        Owner.SetActive(alpha != 0);
        if (alpha == 0)
            LoadingScreenTransparent.instance.DoHide();
        canvasGroup.Alpha = alpha;
    }

    public void MoveGuiElement(float x, float y) => rect.AnchoredPosition = new(x, y);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
