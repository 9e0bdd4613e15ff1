namespace Halvenor.Server;

/// <summary>A contestant as everyone may see them, person or bot.</summary>
sealed class Player : Row
{
    public required string Name { get; set; }

    /// <summary>The name in the form in which two names count as the same.</summary>
    [Indexed]
    public string NameKey { get; set; } = "";
    public bool IsBot { get; init; }
    public string? Gender { get; set; }
    public string? Character { get; set; }
    public string? Emotes { get; set; }
    public float Height { get; set; } = 1;
    public float Weight { get; set; } = 1;
    public string Pose { get; set; } = "";

    /// <summary>The newest image id of each kind, such as "portrait".</summary>
    public Dictionary<string, string> Images { get; init; } = [];
    public int Tier { get; set; } = 1;
    public string? HouseId { get; set; }

    [Indexed]
    public DateTimeOffset? WaitingForHouseSince { get; set; }
    public DateTimeOffset CreatedAt { get; set; }
    public DateTimeOffset LastSeenAt { get; set; }

    [Indexed]
    public string? InvitedBy { get; set; }
    public bool Alumni { get; set; }
    public bool Verified { get; set; }
}

/// <summary>What only the player sees of their own account. It shares the player's id.</summary>
sealed class Settings : Row
{
    public int TutorialCompleted { get; set; }
    public DateTimeOffset? NotificationsReadAt { get; set; }
    public string PushToken { get; set; } = "";

    /// <summary>Minutes behind UTC.</summary>
    public string Timezone { get; set; } = "0";

    /// <summary>"eviction" or "victory" while that interview is owed.</summary>
    public string? InterviewRequired { get; set; }
    public bool PrivateChatNotifications { get; set; } = true;
    public bool PublicChatNotifications { get; set; } = true;
    public bool ComeOnlineNotifications { get; set; } = true;
    public Dictionary<string, string> CustomStorage { get; set; } = [];
}
