namespace API;

/// <summary>The backend hub: it owns the service clients, the sign-in state and the open houses.</summary>
public sealed partial class Client : Component
{
    public static Client instance = null!;

    public AuthService Auth = null!;
    public PollyService Polly = null!;
    public HumanResourcesService HR = null!;
    public RealEstateService RE = null!;
    public DirectoryService Dir = null!;
    public StorageService S3 = null!;

    /// <summary>Signs in again when a service no longer takes the access token it was given.</summary>
    public SignInRenewal renewal = null!;

    /// <summary>Statistics of the house that was connected or watched last.</summary>
    public GameService? Game;
    public string? GameToken;

    public bool authenticated;
    public bool isGuest;
    public string playerId = "";

    public Action<DateTime>? onSyncTime;

    /// <summary>How far the device's clock was ahead of the server's at the last stamped reply, once one has come.</summary>
    public TimeSpan? serverClockLead { get; private set; }

    public Action<bool>? OnIsUserChange;

    Storage? ownIdentity;

    /// <summary>A hub for a dummy player: it never becomes the instance, has its own identity and drives no screen.</summary>
    public bool isStandalone { get; init; }

    public Storage identity => isStandalone ? ownIdentity ??= new(Stored.InMemory()) : Storage.instance;

    /// <summary>Signed in to an account, which may be a temporary one.</summary>
    public bool isUser
    {
        get;
        set
        {
            field = value;
            OnIsUserChange?.Invoke(value);
        }
    }

    public bool isReady() => isUser || isGuest;

    /// <summary>Learns the server's time from a reply's stamp, whether or not a keeper of it listens yet.</summary>
    public void SyncTime(DateTime serverTime)
    {
        serverClockLead = Time.UtcNow - serverTime;
        onSyncTime?.Invoke(serverTime);
    }

    public void InitializeServices()
    {
        Auth = new(this);
        Polly = new(this);
        HR = new(this);
        RE = new(this);
        Dir = new(this);
        S3 = new(this);
        renewal = new(this);
        Game = null;
    }

    protected override void OnCreate()
    {
        if (!isStandalone)
        {
            instance.OrNull()?.Owner.Destroy();
            instance = this;
        }
        InitializeServices();
    }
}
