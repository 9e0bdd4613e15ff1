/*
 * Probes the backend in an endless routine, started on enable and stopped on disable. A probe that
 * brings back a route resets the failure count, closes the lost-connection notice and goes on to
 * the mobile data and disk space checks; failures add up until ReportLostConnection is due. The
 * update and maintenance popups stand apart from this loop and are raised through public methods.
 * These three notices are kept in fields, so that a repeated call opens no second copy over an
 * open one.
 */
namespace Halvenor;

/// <summary>Watches the connection to the backend, and owns the notices that the backend can raise.</summary>
public sealed class ConnectionCheck : Component
{
    const float ProbeTimeout = 3;
    const float ProbeInterval = 5;
    const int FailuresToLose = 4;
    const int MostMobileDataWarnings = 2;
    /// <summary>
    /// 100 &lt;&lt; 20 is 104,857,600 bytes, or 100 MiB.
    /// </summary>
    const long LowDiskSpace = 100 << 20;

    public static ConnectionCheck instance = null!;

    /// <summary>What furniture and avatars are drawn with.</summary>
    public Shader MobileShaderOpaque = Shader.Lit;

    Routine? connectionRoutine;
    Prompt? connectionNotice;
    Prompt? updateNotice;
    Prompt? maintenanceNotice;
    bool warningAboutDiskSpaceIssued;
    bool warningAbout3GIssued;
    int warningsIssued;

    public bool UpdatePopupVisible => updateNotice is { IsOpen: true };
    public bool MaintenancePopupVisible => maintenanceNotice is { IsOpen: true };

    public void ShowUpdateNeededPopup()
    {
        if (!UpdatePopupVisible)
            updateNotice = Dialogs.Show(
                "Update Required",
                "Halvenor: The Game must receive an update before you can continue playing. Please head into the store to update the application.",
                new DialogButton("Ok", () => Browser.Open(Addresses.Current.StorePage))
            );
    }

    public void ShowServerMaintenancePopup()
    {
        if (!MaintenancePopupVisible)
            maintenanceNotice = Notify(
                "Server under Maintenance",
                "Our servers are being updated. Please check back again soon to play more Halvenor: The Game."
            );
    }

    protected override void OnCreate()
    {
        // A second copy bows out, switched off before its owner is destroyed, and the first stays
        // in instance across loads.
        if (instance.Exists())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnEnable() => connectionRoutine = StartRoutine(CheckConnection());

    protected override void OnDisable() => connectionRoutine?.Stop();

    static Prompt Notify(string title, string message, string button = "Ok") =>
        Dialogs.Show(title, message, new DialogButton(button));

    IEnumerator<Wait> CheckConnection()
    {
        (warningAbout3GIssued, warningsIssued) = (false, 0);
        for (var fails = 0; ; )
        {
            var (probe, deadline) = (new ConnectionProbe(new(Addresses.Current.Auth)), Time.Elapsed + ProbeTimeout);
            // Ends on a route or after 3 seconds. The route is read again below, so one that
            // arrives just at the deadline still counts.
            yield return Wait.Until(() => probe.Route is not null || Time.Elapsed > deadline);
            if (probe.Route is not { } route)
            {
                // True at the 4th, 8th and 12th failure in a row, and so on. Failed probes follow
                // each other without a pause, so at 3 seconds each the first report comes after
                // about 12.
                if (++fails % FailuresToLose == 0)
                    ReportLostConnection();
                continue;
            }

            fails = 0;
            connectionNotice?.Close();
            WarnAboutMobileData(route);
            WarnAboutDiskSpace();
            yield return Wait.Seconds(ProbeInterval);
        }
    }

    void ReportLostConnection()
    {
        var houses = HouseManager.instance.OrNull();
        // While either of these is up, no notice is added and the socket is left as it is.
        if (
            LoadingScreenReconnect.instance.OrNull()?.IsActiveAndEnabled == true
            || houses?.ConnectionLost?.IsActiveAndEnabled == true
        )
            return;
        if (houses?.currentHouse?.socket is { state: "Open" } socket)
            socket.Close();
        if (connectionNotice is not { IsOpen: true })
            connectionNotice = Notify(
                "Connection issue",
                "Lost connection to server, please check your internet connection and try again.",
                "Retry"
            );
    }

    void WarnAboutMobileData(Reachability route)
    {
        // The local network arms the warning again, so going from mobile to local to mobile warns
        // twice; warningsIssued then prevents a third until CheckConnection is started anew.
        if (route == Reachability.LocalNetwork)
            warningAbout3GIssued = false;
        if (route != Reachability.MobileData || warningAbout3GIssued || warningsIssued >= MostMobileDataWarnings)
            return;
        warningAbout3GIssued = true;
        warningsIssued++;
        Notify(
            "Mobile data in use",
            "You are connected via a mobile data connection. This game will download data over the network. To avoid incurring data charges connect to a Wi-Fi network."
        );
    }

    void WarnAboutDiskSpace()
    {
        // Issued once in the component's life: unlike the mobile data counters, this flag is not
        // reset when CheckConnection starts again.
        if (warningAboutDiskSpaceIssued || BundleCache.FreeBytes >= LowDiskSpace)
            return;
        warningAboutDiskSpaceIssued = true;
        Notify(
            "Disk Space Warning",
            "You are nearly out of disk space for the game. The game may not function correctly with limited storage space."
        );
    }
}
