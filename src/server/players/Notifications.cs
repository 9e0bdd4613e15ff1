namespace Halvenor.Server;

/// <summary>How a notification is shown. The values are the client's display types.</summary>
public enum Notice
{
    /// <summary>A row in the list and nothing more.</summary>
    Quiet = 0,

    /// <summary>A popup whose icon follows from the message's words.</summary>
    News = 1,
    Nomination = 2,
    Eviction = 3,

    /// <summary>A toast for the badge that the related id names.</summary>
    Badge = 4,
    Competition = 5,

    /// <summary>The large popup for the competition that the game key names.</summary>
    GameAnnouncement = 6,
    Reminder = 7,
}

sealed class Notification : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public Notice Notice { get; init; }
    public required string Title { get; init; }
    public required string Message { get; init; }
    public string RelatedId { get; init; } = "";
    public string Game { get; init; } = "";
    public string Reward { get; init; } = "";
    public DateTimeOffset CreatedAt { get; init; }

    /// <summary>Listed with its kind's icon, but never popped up.</summary>
    public bool RowOnly { get; init; }
}

sealed class Notifications(World world)
{
    Table<Notification> Rows => world.Db.Table<Notification>();

    /// <summary>
    /// What the show tells a housemate of their own part in it: kept in their notifications, and pushed to their
    /// device too when they are away from the house.
    /// </summary>
    /// <param name="leavingTheHouse">It takes them out of the house: one whose client is in it goes straight to the
    /// studio's interview, so it is only listed for them, not popped up over the interview.</param>
    public void Tell(
        string playerId,
        Notice notice,
        string title,
        string message,
        string game = "",
        bool leavingTheHouse = false
    )
    {
        var isThere = world.Houses.StayOf(playerId) is { Online: true };
        Send(playerId, notice, title, message, game: game, rowOnly: leavingTheHouse && isThere);
        world.Pushes.Tell(playerId, message);
    }

    /// <summary>A call to come into the house, for a housemate who is away: one who is there is called there.</summary>
    public void Call(string playerId, Notice notice, string title, string message, string game = "")
    {
        if (world.Houses.StayOf(playerId) is not { Online: true })
            Tell(playerId, notice, title, message, game);
    }

    /// <summary>Bots read no notifications, so none is kept for them.</summary>
    public void Send(
        string playerId,
        Notice notice,
        string title,
        string message,
        string relatedId = "",
        string game = "",
        string reward = "",
        bool rowOnly = false
    )
    {
        if (world.Players.Rows.Any($"Id = {playerId} AND NOT IsBot"))
            Rows.Save(
                new()
                {
                    PlayerId = playerId,
                    Notice = notice,
                    Title = title,
                    Message = message,
                    RelatedId = relatedId,
                    Game = game,
                    Reward = reward,
                    CreatedAt = world.Now,
                    RowOnly = rowOnly,
                }
            );
    }

    public void MarkRead(string playerId) =>
        world.Players.Settings.Change(playerId, settings => settings.NotificationsReadAt = world.Now);

    public object List(string playerId, Paging paging) =>
        Rows.Page($"PlayerId = {playerId}", paging).As("notifications", View);

    static object View(Notification notification) =>
        new
        {
            notification.Id,
            notification.Title,
            notification.Message,
            type = (int)(notification.Notice == Notice.GameAnnouncement ? Notice.Competition : notification.Notice),
            displayType = (int)(notification.RowOnly ? Notice.Quiet : notification.Notice),
            notification.RelatedId,
            notification.Game,
            notification.Reward,
            notification.CreatedAt,
        };
}
