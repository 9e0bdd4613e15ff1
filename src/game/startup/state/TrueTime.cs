namespace Halvenor;

/// <summary>The server's clock, by which every countdown and entry window is measured. The last reply's stamp wins.</summary>
public sealed class TrueTime : Component
{
    static TrueTime? instance;

    Client? hub;
    TimeSpan offset;

    public static TrueTime Instance
    {
        get
        {
            if (!instance.Exists())
                instance = SceneObject.Spawn("True Time Keeper").Add(new TrueTime());
            instance.FollowHub();
            return instance;
        }
    }

    /// <summary>How far the device's clock is ahead of the server's.</summary>
    public TimeSpan Offset => offset;
    public DateTime ServerUtcNow => Time.UtcNow - offset;
    public DateTime LocalNow => Time.Now - offset;

    /// <summary>The time in the house that is shown, which for a clip is the time of its replay.</summary>
    public DateTime HouseNow =>
        HouseManager.instance.OrNull()?.CurrentHouse is ClipHouse clip ? clip.houseTimeNow : ServerUtcNow;
    public DateTime HouseNowLocal => HouseNow;

    public void SyncTime(DateTime syncTime) => offset = Time.UtcNow - syncTime;

    public DateTime Add(TimeSpan span) => ServerUtcNow + span;

    /// <summary>How long ago a moment was.</summary>
    public TimeSpan ServerUTCSubtract(DateTime value) => ServerUtcNow - value;

    /// <summary>The time left until a moment; negative once it has passed.</summary>
    public TimeSpan ConvertServerEndTimeToLocalTimeSpan(DateTime end) => end - ServerUtcNow;

    protected override void OnCreate()
    {
        instance = null;
        FollowHub();
    }

    protected override void OnDestroy() => hub?.onSyncTime -= SyncTime;

    // A keeper may be made before the hub of its scene is.
    void FollowHub()
    {
        // A hub destroyed with its scene tells of a clock that is no longer anyone's.
        var current = Client.instance.OrNull();
        if (hub == current)
            return;
        hub?.onSyncTime -= SyncTime;
        hub = current;
        // A keeper made after the replies began takes the clock they told of, rather than the device's own.
        if (hub?.serverClockLead is { } lead)
            offset = lead;
        hub?.onSyncTime += SyncTime;
    }
}
