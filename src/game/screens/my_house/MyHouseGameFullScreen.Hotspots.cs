/*
 * Opens, fills and closes the hotspot panel. ShowHotSpotOptions offers a hotspot's choices and
 * ShowHotSpotCancelOptions asks whether to give up a task; both go through OpenPanel, ShowRows and
 * Offer, in that order, and differ in the handler that Offer ties to the buttons. OpenPanel stores
 * which hotspot the panel is about, and the handlers read that when a button is clicked.
 * DestroyOptions closes the panel.
 */
using HotSpotType = Halvenor.HotSpotItem.HotSpotType;

namespace Halvenor;

// The panel that offers a hotspot's options, or asks whether to give up a task.
public sealed partial class MyHouseGameFullScreen
{
    /// <summary>
    /// Lies outside the button indices, which start at 0, so it can't be mistaken for an option.
    /// </summary>
    const int CancelOption = -1;
    const string ShowTrigger = "showHotSpot";
    const string HideTrigger = "hideHotSpot";

    public required Animator HotSpotOptionsAnimator;
    public required SceneObject HotSpotOptionsParent;
    public required Template HotSpotOptionsPrefab;
    public required SceneObject hotSpotCancelButton;
    public required Image HotSpotImage;
    public required Image HotSpotImageBG;
    public required Label HotSpotText;

    /// <summary>Each of these three is shown and hidden with its parent, which is its row.</summary>
    public required Label descriptionText;
    public required Label durationText;
    public required Label rewardText;
    public required AudioController audioController;
    public required AudioClip hotspotSelect;
    public required AudioClip hotspotCancel;

    /// <summary>
    /// OnUpdate watches this record and closes the panel when its options stop being available. It
    /// is null when TryToCancelChore opens the form, so that form isn't closed this way.
    /// </summary>
    Hotspot? hotspot;
    /// <summary>
    /// The id, piece and kind outlive the panel: DestroyOptions clears just the record and the open
    /// flag.
    /// </summary>
    string hotSpotId = "";
    string furnitureId = "";
    HotSpotType hotSpotType;
    bool isPanelOpen;

    bool IsChore =>
        hotSpotType
            is HotSpotType.chore
                or HotSpotType.excercise
                or HotSpotType.shower
                or HotSpotType.dance
                or HotSpotType.choreMandatory
                or HotSpotType.makeDinner
                or HotSpotType.eatDinner
                or HotSpotType.sunbath;

    public void ShowHotSpotOptions(
        IReadOnlyList<string> options,
        Vector3 target,
        string furnitureId,
        string hotSpotId,
        HotSpotType hotSpotType,
        int duration,
        int reward,
        string title,
        string description,
        Hotspot? hotspot,
        bool forMe
    )
    {
        // Must come first, because IsChore reads the hotSpotType field that this call sets, not
        // the parameter of the same name.
        OpenPanel(hotspot, hotSpotType, hotSpotId, furnitureId, title, isCancelForm: false);
        if (!forMe)
        {
            var me = Me?.houseMate;
            options = ["Ok"];
            description = HotspotWording.Refusal(hotspot?.rewardType, me?.nominated == true, me?.headOfHouse == true);
        }
        else if (IsChore)
        {
            // A chore has a single button, so the options passed in are replaced and its index is
            // 0.
            options = [HotspotWording.Start(hotSpotType, title)];
            durationText.Text = HotspotWording.Duration(duration);
            rewardText.Text = reward.ToString();
        }
        // A refusal hides the time and reward even for a chore, leaving room for the reason.
        ShowRows(description, showsTerms: forMe && IsChore);
        Offer(options, HotSpotOptionHandler);
    }

    public void ShowHotSpotCancelOptions(
        IReadOnlyList<string> options,
        Vector3 target,
        string furnitureId,
        string hotSpotId,
        HotSpotType hotSpotType,
        int duration,
        int reward,
        string title,
        string description,
        Hotspot? hotspot
    )
    {
        // The suffix keeps the title from matching a chore's name, so HotspotWording.Title returns
        // it as it is: "Task" is shown as "Task in progress".
        OpenPanel(hotspot, hotSpotType, hotSpotId, furnitureId, title + " in progress", isCancelForm: true);
        ShowRows("Cancel task in progess?", showsTerms: false);
        Offer(options, CancelFormHandler);
    }

    /// <summary>
    /// Does nothing unless the player is locked in a task and the current house has a record of
    /// their chore. The give-up itself waits for the form's answer in CancelFormHandler.
    /// </summary>
    public void TryToCancelChore()
    {
        if (Me is not { } me || !me.IsLockedInTask())
            return;
        if (HouseManager.instance.CurrentHouse?.getChore(me.houseMate?.choreId) is not { } chore)
            return;
        Play(hotspotCancel);
        var type = HotSpotItem.FromChoreType(KindOf(chore));
        ShowHotSpotCancelOptions(
            ["Cancel", "Continue"],
            me.Owner.Position,
            chore.furnitureId,
            chore.id,
            type,
            0,
            0,
            "Task",
            "",
            null
        );
    }

    /// <summary>
    /// Closing counts as declining: it plays the cancel sound, returns to the house view and
    /// cancels the player's input. It serves the give-up form too, without ending the chore.
    /// </summary>
    public void HideHotSpotUI() => HotSpotOptionHandler(CancelOption);

    public void HideTouchOptions(bool clearSelection) => DestroyOptions();

    /// <summary>Closes the panel, which is of no use without its buttons.</summary>
    public void DestroyOptions()
    {
        (hotspot, isPanelOpen) = (null, false);
        HotSpotOptionsParent.ClearChildren();
        // Clears a show request that is still pending, so that it can't reopen the panel after the
        // hide. OpenPanel does the reverse.
        HotSpotOptionsAnimator.ResetTrigger(ShowTrigger);
        HotSpotOptionsAnimator.SetTrigger(HideTrigger);
    }

    void OpenPanel(Hotspot? record, HotSpotType type, string id, string pieceId, string title, bool isCancelForm)
    {
        (hotspot, hotSpotType, hotSpotId, furnitureId) = (record, type, id, pieceId);
        HotSpotImage.Sprite = IconOf(type);
        // The background marks the give-up form, which has no separate cancel button because its
        // own options include staying.
        HotSpotImageBG.Owner.SetActive(isCancelForm);
        HotSpotText.Text = HotspotWording.Title(title);
        hotSpotCancelButton.SetActive(!isCancelForm);
        // Folds the chat without changing shouldChatViewBeVisible, so ShowChatViewIfItWasOpen can
        // bring it back.
        ChatViewController.HideAll();
        // An open panel is refilled in place, without playing its opening again.
        if (isPanelOpen)
            return;
        isPanelOpen = true;
        HotSpotOptionsAnimator.ResetTrigger(HideTrigger);
        HotSpotOptionsAnimator.SetTrigger(ShowTrigger);
    }

    void ShowRows(string description, bool showsTerms)
    {
        descriptionText.Text = description;
        // The description and the time and reward rows take turns: showing one hides the other.
        descriptionText.Owner.Parent!.SetActive(!showsTerms);
        durationText.Owner.Parent!.SetActive(showsTerms);
        rewardText.Owner.Parent!.SetActive(showsTerms);
    }

    void Offer(IReadOnlyList<string> options, Action<int> choose)
    {
        // Buttons of an earlier offer must go first, as their clicks are tied to that offer's
        // handler.
        HotSpotOptionsParent.ClearChildren();
        foreach (var (index, option) in options.Index())
        {
            var button = HotSpotOptionsPrefab.Instantiate(HotSpotOptionsParent).Named(index.ToString());
            button.GetInChildren<Label>(includeInactive: true)!.Text = option;
            // Each pass has its own index, so every button reports its own position, counted from
            // 0.
            button.Require<Button>().Clicked = () => choose(index);
        }
    }

    void Play(AudioClip clip) => audioController.PlaySFX(clip, false, 1, false);
}
