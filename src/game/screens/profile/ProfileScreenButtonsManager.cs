/*
 * Keeps at most one small button selected and shows the big box that belongs to it. SelectButton
 * and DeselectButtons change the selection at once, then hand the visible part to a routine, which
 * Run starts on the house manager after stopping the one before. The routines switch the content
 * and wait, while tweens move and fade the box and slide the entry button. The selected index is
 * the state that decides whether a click opens, switches or closes.
 */
namespace Halvenor;

/// <summary>Opens the big box of the profile page's selected small button, and slides the entry button out of its way.</summary>
public sealed class ProfileScreenButtonsManager : Component
{
    /// <summary>
    /// These are positions in both the button array and the content array, so the two must keep the
    /// same order.
    /// </summary>
    public const int LogBox = 2;
    public const int AboutMeBox = 3;
    public const int ClipsBox = 4;
    public const int AccountBox = 5;

    const int None = -1;
    const float SlideSeconds = 0.3f;
    /// <summary>
    /// Longer than the slide, so that CloseBox removes the content only once the fade has ended.
    /// </summary>
    const float SettleSeconds = 0.35f;
    const float BoxOpenX = -10;
    const float EnterButtonAwayY = -430;

    public required ProfileScreenSmallButton[] ProfileScreenSmallButtons;
    public required SceneObject[] BigScreenContents;
    public required Rectangle BigButtonTransform;
    public required CanvasGroup BigButtonCanvasGroup;
    public required Rectangle EnterButtonRectTransform;
    public required SceneObject HouseNameText;
    public required IsInHouseActivation notInHouseLockedNotice;
    public required AudioController audiocontroller;
    public required AudioClip clickClip;
    public int currentSelectedButtonIndex = None;

    Routine? boxTask;

    // The house runtime outlives the page, so a slide ends even if the page is hidden meanwhile.
    static Component Host => HouseManager.instance;

    public void SelectButton(int index)
    {
        if (index == currentSelectedButtonIndex)
            return;
        if (currentSelectedButtonIndex == None)
        {
            Run(OpenBox(index));
            // Only the first box moves the entry button; on a switch it is already away.
            SlideEnterButton(away: true);
        }
        else
        {
            // Needs the old index, so it has to run before the new one is stored below.
            ProfileScreenSmallButtons[currentSelectedButtonIndex].Deselect();
            Run(SwitchBox(index));
        }
        currentSelectedButtonIndex = index;
        PlayClick();
        ProfileScreenSmallButtons[index].Select();
    }

    /// <summary>
    /// With nothing selected this only plays the click, so it can be called in any state.
    /// </summary>
    public void DeselectButtons()
    {
        if (currentSelectedButtonIndex != None)
        {
            ProfileScreenSmallButtons[currentSelectedButtonIndex].Deselect();
            Run(CloseBox());
            SlideEnterButton(away: false);
        }
        currentSelectedButtonIndex = None;
        PlayClick();
    }

    public void UpdateBigObjectX(float value) => BigButtonTransform.AnchoredPosition = new(value, 0);

    public void UpdateBigObjectAlpha(float value)
    {
        BigButtonCanvasGroup.Alpha = value;
        // The box takes clicks as soon as it is visible at all, even at alpha 0.1 in mid-fade, and
        // lets them through only at exactly zero.
        BigButtonCanvasGroup.BlocksPointer = BigButtonCanvasGroup.Interactable = value != 0;
    }

    public void EnterButtonPositionUpdate(float value) => EnterButtonRectTransform.AnchoredPosition = new(0, value);

    void PlayClick() => audiocontroller.PlaySFX(clickClip, false, 1, false);

    // One task at a time: an earlier one would otherwise hide the box that a quick second click has just opened.
    void Run(IEnumerator<Wait> task)
    {
        boxTask?.Stop();
        boxTask = Host.StartRoutine(task);
    }

    /// <summary>
    /// The old box has to be gone before the new one comes, so a switch takes two settling times,
    /// about 0.7 seconds.
    /// </summary>
    IEnumerator<Wait> SwitchBox(int index)
    {
        yield return Wait.For(CloseBox());
        yield return Wait.For(OpenBox(index));
    }

    IEnumerator<Wait> OpenBox(int index)
    {
        // The content goes on before the fade, so the box never fades in empty.
        ShowContent(index);
        notInHouseLockedNotice.overrideOFF = index is AboutMeBox or AccountBox;
        FadeBox(to: 1);
        yield return Wait.Seconds(SettleSeconds);
    }

    IEnumerator<Wait> CloseBox()
    {
        FadeBox(to: 0);
        yield return Wait.Seconds(SettleSeconds);
        ShowContent(None);
    }

    void ShowContent(int index)
    {
        // None is -1 and matches no position, which hides every box.
        for (var i = 0; i < BigScreenContents.Length; i++)
            BigScreenContents[i].SetActive(i == index);
    }

    /// <summary>
    /// Starts from the present alpha, so a fade turned round halfway goes on from there without a
    /// jump. One value drives both effects: at 0.5 the box stands at x -5 and is half visible.
    /// </summary>
    void FadeBox(float to) =>
        Slide(
            BigButtonTransform,
            BigButtonCanvasGroup.Alpha,
            to,
            shown =>
            {
                UpdateBigObjectX(shown * BoxOpenX);
                UpdateBigObjectAlpha(shown);
            }
        );

    void SlideEnterButton(bool away)
    {
        HouseNameText.SetActive(!away);
        var button = EnterButtonRectTransform;
        Slide(button, button.AnchoredPosition.Y, away ? EnterButtonAwayY : 0, EnterButtonPositionUpdate);
    }

    static void Slide(Rectangle target, float from, float to, Action<float> apply)
    {
        // Two tweens on one object would pull it both ways, so the earlier one ends first.
        Tween.Stop(target.Owner);
        Tween.Value(target.Owner, from, to, SlideSeconds, apply, Ease.InOutCubic);
    }
}
