/*
 * Asks for the date of birth, holds the quiz until the terms are accepted, then records the answer
 * and checks the age. DateStep runs the whole exchange, and VerifyDateAnswer decides whether it
 * goes on. A player who is too young is taken out of the studio there, after which DateStep ends
 * the sequence.
 */
using System.Globalization;
using Halvenor.Providers;

namespace Halvenor;

// The date of birth, with the terms of service and the minimum age.
public sealed partial class QuizPopoup
{
    static readonly DateTime SuggestedBirthday = new(2003, 6, 15);
    static readonly TimeSpan MinimumAge = TimeSpan.FromDays(18 * 365);

    public required TextField ageInput;
    public required Toggle ageInputTermsToggle;
    public required SceneObject continueButtonAgeGate;

    /// <summary>
    /// The answer is read from here and never parsed from the text in the field; only the picker
    /// changes it.
    /// </summary>
    DateTime ageInputDate = SuggestedBirthday;

    public void AskDateQuestion()
    {
        ageInput.Text = SuggestedBirthday.ToShortDateString();
        ageInput.Owner.SetActive(true);
        ageInputTermsToggle.IsOn = false;
        // Put hides this button along with the ordinary one, so this has to run after Put.
        continueButtonAgeGate.SetActive(true);
    }

    public void ShowDatePicker() =>
        Dialogs.PickDate(SuggestedBirthday, date => (ageInputDate, ageInput.Text) = (date, date.ToShortDateString()));

    /// <returns>False for a player who is too young, and has been shown out.</returns>
    public bool VerifyDateAnswer(QuizQuestion question)
    {
        // Written with the invariant culture, so the number's text doesn't vary with the device's
        // language.
        var born = answers[question.id] = ageInputDate.ConvertToLongJS().ToString(CultureInfo.InvariantCulture);
        AdvertPlatform.InScene.SetMetric("dob", born);
        AdvertPlatform.InScene.SetMetric("gender", DataManager.IsFemale(Creator.Avatar.Race) ? "f" : "m");
        CloseField(ageInput);
        continueButtonAgeGate.SetActive(false);
        if (Time.UtcNow - ageInputDate >= MinimumAge)
            return true;

        Dialogs.Show(
            "Access Denied",
            "Age requirement has not been reached. You must be 18 or older to compete in Halvenor: The Game"
        );
        Creator.HideCharacterScreen();
        LeaveStudio();
        return false;
    }

    IEnumerator<Wait> DateStep(QuizQuestion question, int index)
    {
        Put(question, index);
        AskDateQuestion();
        yield return NextAdvance;
        // Advancing with the toggle off only brings the dialog and another wait; the date already
        // picked is kept.
        while (!ageInputTermsToggle.IsOn)
        {
            Dialogs.Show(
                "Terms of Service",
                "Please accept the Terms of Service to continue.",
                new DialogButton("Continue")
            );
            yield return NextAdvance;
        }
        // VerifyDateAnswer has closed the studio but not the sequence, which would otherwise go on
        // to the next question.
        if (!VerifyDateAnswer(question))
            runningSequence!.KillQuiz();
    }
}
