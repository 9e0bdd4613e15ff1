/*
 * Plays the trailer's steps in order, rising from a black screen and ending on one. PlaySequence
 * sets the stage, waits out the loading screen, then for each step has BeginStep reset the shared
 * text, clock and click flag before Narrate or Nominate waits for the step's end. The button
 * methods record presses in fields, which those routines poll. The canvas, the timelines' parent
 * and the camera hold are left as they are at the end, for HandOver to undo.
 */
namespace Halvenor;

public sealed partial class TeaserManager
{
    public enum TeaserStepType
    {
        continueButton,
        timed,
        nomination,
    }

    public sealed class TeaserStep
    {
        public string textToDisplay = "This is a test";
        public TeaserStepType teaserStepType;

        /// <summary>From the step's start: a timed step's end, or when the nomination panel shows.</summary>
        public float delayUntilNextButtonAppears = 6;
        public TimelinePlayer? timelineDirector;
        public string[] furnitureToHide = [];
        public string[] furnitureToUnHide = [];
    }

    const float CharactersPerSecond = 15;
    const float LeastTypingSeconds = 1.5f;
    const int Nominations = 2;

    public required TeaserStep[] teaserSteps;
    public required Canvas teaserCanvas;
    public required UIItem blackOutScreen;
    public required UIItem teaserNominationUIItem;
    public required Label teaserText;
    public required SceneObject continueImage;

    /// <summary>Holds the steps' timelines and cameras, and is active only while they play.</summary>
    public required SceneObject playableDirectorsParentObject;

    bool nextButtonPressed;
    int nominationsTapped;
    float stepStart;

    float StepSeconds => Time.Elapsed - stepStart;

    public void NextButtonPress() => nextButtonPressed = true;

    /// <summary>
    /// Nominate zeroes the count as its step starts and moves on at the second press, the same one
    /// that hides the panel here.
    /// </summary>
    public void NominateButtonPress()
    {
        if (++nominationsTapped >= Nominations)
            teaserNominationUIItem.DoHide();
    }

    IEnumerator<Wait> PlaySequence()
    {
        teaserAudioSource.Play();
        teaserSnapShot.TransitionTo(SnapshotSeconds);
        HouseCamera.SetCameraMotionDisabled(true, false);
        HouseCamera.roof.SetActive(true);
        playableDirectorsParentObject.SetActive(true);
        teaserCanvas.Owner.SetActive(true);
        tvAnnouncerController?.ShowTVNomination();
        blackOutScreen.ShowImmediate();
        yield return Wait.While(LoadingScreen.IsLoading);

        foreach (var step in teaserSteps)
        {
            BeginStep(step);
            yield return Wait.For(step.teaserStepType == TeaserStepType.nomination ? Nominate(step) : Narrate(step));
            step.timelineDirector?.Stop();
        }
        blackOutScreen.DoShow();
        // HandOver destroys the cast and switches the canvas off as soon as this routine ends, so
        // the black has to be fully opaque first.
        yield return Wait.Until(() => blackOutScreen.group.Alpha >= 1);
    }

    void BeginStep(TeaserStep step)
    {
        continueImage.SetActive(false);
        teaserText.Text = "";
        foreach (var id in step.furnitureToHide)
            HideFurniture(FurnitureController.instance.GetFurnitureItem(id));
        foreach (var id in step.furnitureToUnHide)
            FurnitureController.instance.GetFurnitureItem(id)?.Show();
        if (!blackOutScreen.Hidden)
            blackOutScreen.DoHide();
        (stepStart, nextButtonPressed) = (Time.Elapsed, false);
        step.timelineDirector?.Play();
    }

    void HideFurniture(FurnitureItem? piece)
    {
        if (piece is null)
            return;
        // Sitters are detached and their seat cleared before the piece goes, so that nobody stays
        // seated on hidden furniture.
        foreach (var sitter in Cast.Where(player => player.sittingDownFurniture == piece))
        {
            sitter.Owner.SetParent(null);
            sitter.sittingDownFurniture = null;
        }
        piece.Hide();
    }

    /// <summary>
    /// Types by the clock, so a slow frame skips letters instead of delaying them: 60 characters
    /// take 4 seconds. A click before 1.5 seconds stays in the flag and completes the caption at
    /// that mark; a later one completes it at once.
    /// </summary>
    IEnumerator<Wait> Narrate(TeaserStep step)
    {
        var caption = step.textToDisplay;
        while (
            StepSeconds * CharactersPerSecond < caption.Length
            && !(nextButtonPressed && StepSeconds >= LeastTypingSeconds)
        )
        {
            var length = (int)(StepSeconds * CharactersPerSecond);
            if (length != teaserText.Text.Length)
                teaserText.Text = caption[..length];
            yield return Wait.Frame;
        }

        // Clearing the flag here keeps the click that completed the caption from also ending the
        // step. A timed step's delay includes the typing: with a delay of 6, 60 characters leave 2
        // seconds to read, while 120 take 8 and the step ends once they are typed.
        var waitsForClick = step.teaserStepType == TeaserStepType.continueButton;
        (teaserText.Text, nextButtonPressed) = (caption, false);
        continueImage.SetActive(waitsForClick);
        yield return Wait.Until(() =>
            waitsForClick ? nextButtonPressed : StepSeconds >= step.delayUntilNextButtonAppears
        );
    }

    IEnumerator<Wait> Nominate(TeaserStep step)
    {
        nominationsTapped = 0;
        yield return Wait.Seconds(step.delayUntilNextButtonAppears);
        teaserNominationUIItem.DoShow();
        yield return Wait.Until(() => nominationsTapped >= Nominations);
    }
}
