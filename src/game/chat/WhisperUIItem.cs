/*
 * Keeps one panel for two uses: buying whispers, and writing one to the housemate whom
 * OpenWhisperUI names. The count held by SettingsManager decides whether the composer is offered,
 * and it falls by one with each whisper sent. A purchase goes through the client, and Bought
 * stores the settings that come back before the chat views are refreshed.
 */
namespace Halvenor;

/// <summary>Sells whispers, and sends one to a housemate when it was opened for them.</summary>
public sealed class WhisperUIItem : UIItem
{
    public static WhisperUIItem instance = null!;

    public required SceneObject needToBuyWhisperObject;
    public required SceneObject composer;
    public required Label textWhisperCount;
    public required Label textWhisperTitle;
    public required TextField inputFieldWhisperText;
    public ChatViewController? linkedChatViewController;

    string targetHouseMateId = "";

    /// <summary>
    /// Any quantity other than 5 or 10 costs 50, so a new bundle needs its own case here.
    /// </summary>
    public static int PriceOf(int quantity) =>
        quantity switch
        {
            5 => 200,
            10 => 320,
            _ => 50,
        };

    public override Routine? Show()
    {
        textWhisperTitle.Text = "More whispers";
        textWhisperCount.Text = SettingsManager.instance.GetWhisperCount() + " remaining";
        composer.SetActive(false);
        return base.Show();
    }

    public void OpenWhisperUI(string targetHouseMateId, string targetHouseMateName)
    {
        this.targetHouseMateId = targetHouseMateId;
        // Comes before the title and composer are set, because Show writes the general title and
        // hides the composer.
        DoShow();
        textWhisperTitle.Text = "Whisper to " + targetHouseMateName;
        needToBuyWhisperObject.SetActive(true);
        // With none left, the panel only sells them: a whisper sent then would be refused, and the count go below 0.
        composer.SetActive(SettingsManager.instance.GetWhisperCount() > 0);
    }

    /// <summary>An empty box sends nothing, so that no whisper is spent on nothing.</summary>
    public void SendWhisper()
    {
        if (string.IsNullOrWhiteSpace(inputFieldWhisperText.Text))
            return;
        HouseManager.instance.currentHouse?.interactions?.whisper(inputFieldWhisperText.Text, targetHouseMateId);
        inputFieldWhisperText.Text = "";
        SettingsManager.instance.whisperDecrement();
        DoHide();
    }

    public void BuyWhispers(int quantity)
    {
        // Cash equal to the price is enough: with 200, a bundle of 5 is bought, and with 199 the
        // other popup opens instead.
        if (PriceOf(quantity) > DataManager.instance.GetCash())
            IAP_Popup.Instance.DoShow();
        else
            Client.instance.HR.BuyWhispers(quantity, Bought);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Owner.SetActive(false);
    }

    void Bought(PlayerSettings settings)
    {
        SettingsManager.instance.SettingsUpdate(settings);
        DoHide();
        // The linked view is refreshed even while inactive, the others only if they are on show.
        foreach (
            var view in ChatViewController
                .GetChatViews()
                .Where(view => view == linkedChatViewController || view.IsActiveAndEnabled)
        )
            view.ShowPrivateChat(0);
    }
}
