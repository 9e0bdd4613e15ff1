/*
 * Builds the five account popups, keeps their text fields for other code to read, and sends every
 * button and submitted password to ProfileUIItem. The constructor makes all of it; HandTo then
 * gives the popups to the bottom bar, and Roots gives their scene objects to whoever places them.
 * Logging in and signing up share one popup, whose two pages are swapped by LoginTabs.
 */
using static Halvenor.Content.HomeKit;

namespace Halvenor.Content;

/// <summary>The popups in which the player signs in and looks after their account.</summary>
sealed class AccountPopups
{
    const float Width = 480;

    /// <summary>
    /// Filled through out arguments, which C# allows for readonly fields only while the constructor
    /// runs.
    /// </summary>
    public readonly TextField LoginName,
        LoginPassword,
        NewName,
        NewPassword,
        ForgottenName,
        ResetPasswordField;
    public readonly TextField Birthday,
        BirthdayPassword,
        Address,
        AddressPassword;
    public readonly TabBarUIItem LoginTabs;

    public AccountPopups()
    {
        // The strip inside this page refers to LoginTabs, which is set further down. That works
        // because the tabs' actions read it only when clicked.
        var logIn = TabPage(
            tab: 0,
            NameField(out LoginName),
            PasswordField("Password", out LoginPassword, () => Account.LoginUser()),
            Button("Let me in", () => Account.LoginUser()),
            Row(LinkButton("Forgotten your password?", () => Account.ShowForgotPasswordPopup())).Centered()
        );
        var signUp = TabPage(
            tab: 1,
            NameField(out NewName),
            PasswordField("Password", out NewPassword, () => Account.CreateUserAccount()),
            Button("Sign me up", () => Account.CreateUserAccount()),
            Caption("Your name is how your housemates will know you.").Centered()
        );
        // Only the log in page starts active, so the popup first opens on tab 0.
        Login = Popup("Your account", Width, logIn, signUp.Inactive());
        // The order must match the indexes given to SelectTabItem in TabPage: 0 is the log in page
        // and 1 the sign up page.
        LoginTabs = Login.Owner.Add(
            new TabBarUIItem { tabHighlighters = [logIn.Require<Image>(), signUp.Require<Image>()] }
        );
        // Submitting the name moves on to the password, and submitting that sends the form, so the
        // keyboard alone is enough.
        LoginName.Submitted = _ => LoginPassword.Focus();
        NewName.Submitted = _ => NewPassword.Focus();

        ForgotPassword = Popup(
            "Reset your password",
            Width,
            Explanation(Icons.Mail, "Tell us your name, and we will mail you a link for choosing a new password."),
            NameField(out ForgottenName),
            Button("Send the link", () => Account.SendForgotPasswordPopup(), icon: Icons.Send)
        );
        // The name is the only field here, so submitting it does what the button does.
        ForgottenName.Submitted = _ => Account.SendForgotPasswordPopup();

        ResetPassword = Popup(
            "Choose a new password",
            Width,
            Explanation(Icons.Key, "Pick something that your housemates would never guess."),
            PasswordField("New password", out ResetPasswordField, () => Account.SendPasswordResetPopup()),
            Button("Save and log in", () => Account.SendPasswordResetPopup())
        );

        // The clickable area held over the field opens the date picker, in place of typing a date.
        var birthday = TextField("Birthday", out Birthday, icon: Icons.Calendar)
            .Holding(Area("Pick a date").Clickable(() => Account.ShowChangeDOBPicker()));
        DateOfBirth = Popup(
            "Date of birth",
            Width,
            Explanation(Icons.Calendar, "Click the date to change it. Other players see only your age."),
            birthday,
            PasswordField("Password", out BirthdayPassword, () => Account.SaveDOBChanged()),
            Button("Save", () => Account.SaveDOBChanged())
        );

        Email = Popup(
            "E-mail address",
            Width,
            Explanation(Icons.Mail, "This is where we write if you ever forget your password."),
            TextField("New address", out Address, icon: Icons.Mail),
            PasswordField("Password", out AddressPassword, () => Account.SaveEmailChanged()),
            Button("Save", () => Account.SaveEmailChanged())
        );
    }

    /// <summary>One tab logs in and the other creates an account.</summary>
    public UIItem Login { get; }
    public UIItem ForgotPassword { get; }
    public UIItem ResetPassword { get; }
    public UIItem DateOfBirth { get; }
    public UIItem Email { get; }

    /// <summary>
    /// A popup added to this class must be listed here too, or callers that go by Roots will miss
    /// it.
    /// </summary>
    public IEnumerable<SceneObject> Roots =>
        new[] { Login, ForgotPassword, ResetPassword, DateOfBirth, Email }.Select(popup => popup.Owner);

    /// <summary>
    /// Looked up at each use, so the popups can be built before the profile item exists.
    /// </summary>
    static ProfileUIItem Account => ProfileUIItem.instance;

    public void HandTo(BottomBarUI bar)
    {
        // Both of the bar's fields get the same popup, so hiding one hides the other; the page
        // shown is up to LoginTabs.
        bar.loginPopup = bar.registerPopup = Login;
        (bar.forgotPasswordPopup, bar.resetPasswordPopup) = (ForgotPassword, ResetPassword);
        (bar.ChangeDateOfBirthPopup, bar.ChangeEmailPopup) = (DateOfBirth, Email);
    }

    // The tab bar shows a tab by activating one image, so each page is that image and draws the strip itself.
    SceneObject TabPage(int tab, params SceneObject[] rows)
    {
        // Each page carries a whole strip with its own tab already tinted, so switching pages
        // never needs to recolour one.
        var strip = TabStrip(
            Tab("Log in", () => LoginTabs.SelectTabItem(0), out _),
            Tab("Create account", () => LoginTabs.SelectTabItem(1), out _)
        );
        // Relies on the order of the tabs above: for tab 1 it tints "Create account".
        strip.Children[tab].Tinted(Tone.Plain.Fill);
        // The clear fill shows nothing, but it gives the page the Image that the constructor
        // requires for the tab bar.
        return Column([strip, .. rows]).Spaced(16).Filled(Color.Clear);
    }

    static SceneObject Explanation(Sprite icon, string text) =>
        Row(Emblem(icon, Theme.Violet, 48), Text(text).Tinted(Theme.Quiet).Wide()).Spaced(16);

    static SceneObject NameField(out TextField name) => TextField("Name", out name, icon: Icons.Person);

    /// <summary>
    /// Submitting the field runs the given action; callers pass the same one as their button, so
    /// both ways send the form alike.
    /// </summary>
    static SceneObject PasswordField(string caption, out TextField password, Action submit)
    {
        var box = TextField(caption, out password, kind: FieldKind.Password, icon: Icons.Lock);
        password.Submitted = _ => submit();
        return box;
    }
}
