/*
 * Runs two popups that change account details, each confirmed with the password. The save methods
 * hide their popup and send the request; success ends in a message, and an error goes through
 * Retry, which brings the same popup back.
 */
using System.Globalization;
using Halvenor.Providers;

namespace Halvenor;

// Changing the account's date of birth and e-mail address.
public sealed partial class ProfileUIItem
{
    static readonly DateTime SuggestedBirthday = new(2003, 6, 15);

    public required TextField changeDOBTextBox;
    public required TextField changeDOBPasswordTextBox;
    public required TextField changeEmailTextBox;
    public required TextField changeEmailPasswordTextBox;

    /// <summary>
    /// The date that is sent. The text box only displays it, and ChooseBirthday sets both so that
    /// they agree.
    /// </summary>
    DateTime changeDOBDate;

    public void ShowChangeDOBPopup()
    {
        Bar.ChangeDateOfBirthPopup.DoShow();
        // Each opening starts again from the suggested date, dropping one picked earlier but not
        // saved.
        ChooseBirthday(SuggestedBirthday);
    }

    public void ShowChangeDOBPicker() => Dialogs.PickDate(changeDOBDate, ChooseBirthday);

    public void SaveDOBChanged()
    {
        Bar.ChangeDateOfBirthPopup.DoHide();
        AdvertPlatform.InScene.SetMetric("dob", changeDOBDate.ConvertToLongJS().ToString(CultureInfo.InvariantCulture));
        Auth.Change_DOB(
            Local.GetPlayerName() ?? "",
            changeDOBDate,
            Take(changeDOBPasswordTextBox),
            reply => Tell("DOB Change Successful", reply.Text, Settings.LoadPlayer),
            error => Retry(Bar.ChangeDateOfBirthPopup, error)
        );
    }

    public void ShowChangeEmailPopup()
    {
        // The password field needs no clearing here, as Take empties it on sending.
        changeEmailTextBox.Text = "";
        Bar.ChangeEmailPopup.DoShow();
    }

    public void SaveEmailChanged()
    {
        Bar.ChangeEmailPopup.DoHide();
        Auth.Change_email(
            Local.GetPlayerName() ?? "",
            changeEmailTextBox.Text,
            Take(changeEmailPasswordTextBox),
            reply => Tell("Email Change Successful", reply.Text),
            error => Retry(Bar.ChangeEmailPopup, error)
        );
    }

    void ChooseBirthday(DateTime date)
    {
        changeDOBDate = date;
        changeDOBTextBox.Text = date.ToShortDateString();
    }
}
