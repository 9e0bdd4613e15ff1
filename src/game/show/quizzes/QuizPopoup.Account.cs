/*
 * Each of two loops asks for a new value, waits for the player to advance, sends the value to the
 * server and asks again until it is accepted. Success is not passed back directly: the wait
 * routines store the new value on the device only when the reply has no error, and the loops look
 * at whether the stored one still starts with TEMP. Both requests are authorised by the stored
 * name and password, so each accepted value must be stored before the next request is made.
 */
namespace Halvenor;

// Replacing the generated name and password of a new device's account.
public sealed partial class QuizPopoup
{
    const int LongestName = 15;

    public required TextField passwordInput;

    internal static bool HasTemporaryName => IsGenerated(Local.GetTempPlayerName());
    internal static bool HasTemporaryPassword => IsGenerated(Local.GetTempPassword());

    public IEnumerator<Wait> RenderUsername()
    {
        // The same field takes the answers to ordinary questions, so the limit is set back to 0
        // once a name is accepted.
        answerInput.Limit = LongestName;
        while (true)
        {
            Announce("First, choose a name for your avatar.");
            OpenField(answerInput);
            yield return NextAdvance;

            var name = CloseField(answerInput).Trim();
            yield return Await(() => UsernameWait(name));
            if (!HasTemporaryName)
                break;
            yield return Say("Name is not available, choose a different name.");
        }
        answerInput.Limit = 0;
    }

    public IEnumerator<Wait> UsernameWait(string name)
    {
        Json? reply = null;
        Client.instance.Auth.ChangeUsername(
            Local.GetTempPlayerName() ?? "",
            Local.GetTempPassword() ?? "",
            name,
            answer => reply = answer
        );
        // The request answers through a callback; the routine is held here until that has filled
        // in the reply.
        yield return Wait.Until(() => reply is not null);
        if (!reply!.Has("error"))
            Local.SetTempPlayerName(name);
    }

    public IEnumerator<Wait> RenderPassword()
    {
        while (true)
        {
            Announce(
                "Enter a password for your account. You will need this password to access your account from another device."
            );
            OpenField(passwordInput, "Enter Password...");
            yield return NextAdvance;

            // Taken exactly as typed, while the name above is trimmed.
            var password = CloseField(passwordInput);
            passwordInput.Text = "";
            yield return Await(() => PasswordWait(password));
            if (!HasTemporaryPassword)
                break;
            yield return Say("The password you entered is too short, enter a longer password.");
        }
    }

    public IEnumerator<Wait> PasswordWait(string password)
    {
        Json? reply = null;
        Client.instance.Auth.ChangePassword(
            Local.GetTempPlayerName() ?? "",
            Local.GetTempPassword() ?? "",
            password,
            answer => reply = answer
        );
        yield return Wait.Until(() => reply is not null);
        // Leaving the old password in place is what tells RenderPassword to ask again.
        if (reply!.Has("error"))
            yield break;
        Local.SetTempPassword(password);
        Settings.RefreshPlayer();
    }

    /// <summary>
    /// A missing credential counts as not generated, so null ends the loops just as an accepted
    /// value does.
    /// </summary>
    static bool IsGenerated(string? credential) => credential?.StartsWith("TEMP", StringComparison.Ordinal) == true;
}
