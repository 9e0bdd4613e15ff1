namespace API;

/// <summary>Once there is a user, opens their house and asks for each of its statistics.</summary>
public sealed class Testing : Component
{
    public static Testing instance = null!;

    bool testRan;

    /// <summary>How many of the four requests have been answered.</summary>
    public int Replies { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (testRan || Client.instance.OrNull() is not { isUser: true } hub)
            return;
        testRan = true;
        hub.connectToMyHouse(_ => AskForStatistics(hub.Game!), resetConnectionCounter: false);
    }

    void AskForStatistics(GameService statistics)
    {
        statistics.GetHousemateSummaryStatistics(_ => Replies++);
        statistics.GetHousemateAdvancedStatistics(_ => Replies++);
        statistics.GetHousemateMoneyStatistics(_ => Replies++);
        statistics.GetCycleStatistics(_ => Replies++);
    }
}
