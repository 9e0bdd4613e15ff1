namespace API;

/// <summary>How a fresh sign-in asked for by a refused request ended.</summary>
public enum RenewalOutcome
{
    /// <summary>Signed in again with the stored login: every service holds a new access token.</summary>
    Renewed,

    /// <summary>The backend turned the stored login down: only the player can sign in now.</summary>
    Refused,

    /// <summary>The backend could not be reached, so nobody can tell yet.</summary>
    Unreachable,

    /// <summary>The player signed out, or another account signed in, while it ran: its answer was not kept.</summary>
    Overtaken,
}

/// <summary>
/// Signs the player in again with the stored login when a service says its access token is no longer good. Requests
/// refused at the same time share one sign-in, and each goes again once after it.
/// </summary>
public sealed class SignInRenewal(Client client)
{
    /// <summary>What the player reads when the stored login is turned down too.</summary>
    public const string SignInAgainText =
        "Your sign-in has run out. Sign in again to carry on: what you were doing waits for you and nothing is lost.";

    RenewalOutcome? outcome;
    bool isRunning;

    /// <summary>The stored login was turned down, and the player has been asked to sign in and has not yet.</summary>
    public bool IsAwaitingPlayer => !isRunning && outcome == RenewalOutcome.Refused && !client.isUser;

    /// <summary>Renewals made since the hub began, so that a test can tell one from two.</summary>
    public int Count { get; private set; }

    /// <summary>Waits for the sign-in under way, or starts one, and hands on how it ended.</summary>
    public IEnumerator<Wait> Renew(Action<RenewalOutcome> ended)
    {
        // Turned down already, and the player not yet back: asking again would only ask them again.
        if (IsAwaitingPlayer)
        {
            ended(RenewalOutcome.Refused);
            yield break;
        }
        if (!isRunning)
            Start();
        yield return Wait.Until(() => !isRunning);
        ended(outcome ?? RenewalOutcome.Unreachable);
    }

    void Start()
    {
        (isRunning, outcome) = (true, null);
        Count++;
        client.Auth.RenewSignIn(Ended);
    }

    void Ended(RenewalOutcome how)
    {
        (isRunning, outcome) = (false, how);
        if (how != RenewalOutcome.Refused)
            return;
        // The account itself is not lost: its name and password still sign it in, and whatever waits on the player
        // being signed in goes on once they do.
        client.isUser = false;
        if (client.isStandalone)
            return;
        Dialogs.Show("Sign in again", SignInAgainText);
        IAP_Popup.Instance.OrNull()?.StepAsideForLogin();
        BottomBarUI.instance.OrNull()?.loginPopup.DoShow();
    }
}
