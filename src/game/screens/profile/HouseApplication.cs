/*
 * Offers entry on a panel and carries it out in two server calls: ApplyForEntry redeems a receipt
 * for one token, and SpendToken then uses a token to go in. isApplicationInProgress is set before
 * the first call and cleared when no credit comes back or when UseToken succeeds or fails. The
 * panel closes without waiting for the replies, so they work on the settings and dialogs and not
 * on its controls.
 */
namespace Halvenor;

/// <summary>The free way into a house: a token is credited, and spent on entry at once.</summary>
public sealed class HouseApplication : UIItem
{
    public const string EntryFailedTitle = "Entry didn't go through";
    public const string EntryFailedMessage = "Your token is kept for your next try. Please try again in a moment.";

    public static HouseApplication instance = null!;

    public required Button purchaseTokensButton;
    public required Button applyButton;
    public required Button exitButton;
    public required Label messageText;
    public required SceneObject avatarView;

    bool isApplicationInProgress;

    static SettingsManager Settings => SettingsManager.instance;

    public bool IsApplicationInProgress() => isApplicationInProgress;

    /// <summary>
    /// The panel closes even when ApplyForEntry turns the player down with its dialog. The button
    /// stays off until Offer turns it on at the next opening.
    /// </summary>
    public void ApplyForHouse()
    {
        ApplyForEntry();
        applyButton.Interactable = false;
        CharacterSetupController.instance.HideCharacterScreen();
        ExitApplication();
        Owner.SetActive(false);
    }

    public void ApplyForEntry()
    {
        // Refused before the flag is set and the receipt sent, so there is nothing to undo.
        if (!Settings.questionnaireAnswered || DataManager.instance.GetCharacterString() == "")
        {
            Dialogs.Show(
                "Error",
                "You must have a Character setup and the quiz answered before you may apply to join the Halvenor House",
                new DialogButton("OK")
            );
            return;
        }

        isApplicationInProgress = true;
        // A new id for each application sets its receipt apart from those of earlier tries.
        var receipt = new Json
        {
            ["id"] = Guid.NewGuid().ToString(),
            ["item"] = "token",
            ["quantity"] = 1,
        };
        Client.instance.HR.RedeemInAppPurchase(receipt, (settings, _) => SpendToken(settings));
    }

    public void OpenTokens()
    {
        avatarView.SetActive(false);
        BuyTokensScreen.instance.Open();
    }

    /// <summary>
    /// Offer reads the token count from the settings, so the argument is not needed. It also brings
    /// back the avatar that OpenTokens hid.
    /// </summary>
    public void BackFromTokens(int tokenCount) => Offer();

    public void ExitApplication()
    {
        avatarView.SetActive(false);
        MouseOrbit.Instance.showEnvironment = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        purchaseTokensButton.Clicked += OpenTokens;
        applyButton.Clicked += ApplyForHouse;
        // Put in front of the handlers the button already has, so ExitApplication runs before
        // them; += would run it after.
        exitButton.Clicked = ExitApplication + exitButton.Clicked;
        // BuyTokensScreen must have set its instance by now.
        BuyTokensScreen.instance.onCloseTokenShop += BackFromTokens;
    }

    /// <summary>
    /// Hides the environment while the panel is open; ExitApplication shows it again, so a way of
    /// closing the panel has to go through it.
    /// </summary>
    protected override void OnEnable()
    {
        MouseOrbit.Instance.showEnvironment = false;
        CharacterSetupController.instance.ShowCharacterbackdrop();
        Offer();
    }

    void Offer()
    {
        applyButton.Interactable = true;
        messageText.Text = $"Ready to enter Halvenor’s house?\n\nYou currently have {Settings.GetTokens()} Tokens";
        avatarView.SetActive(true);
    }

    void SpendToken(PlayerSettings? credited)
    {
        // Without credited settings there is no new token to spend, so the entry ends before
        // UseToken.
        if (credited is null)
        {
            isApplicationInProgress = false;
            return;
        }
        // Stored before the token is used, so the balance is right even if UseToken fails.
        Settings.SettingsUpdate(credited);
        Client.instance.HR.UseToken(
            restartAtTier1: false,
            (settings, player) =>
            {
                Settings.SettingsUpdate(settings);
                Settings.PlayerUpdate(player);
                isApplicationInProgress = false;
            },
            failed: _ =>
            {
                // The panel has closed by now, and the credited token stays with the player for the next try.
                isApplicationInProgress = false;
                Dialogs.Show(EntryFailedTitle, EntryFailedMessage);
            }
        );
    }
}
