namespace Halvenor.Server;

/// <summary>Answers whether a power object may be used. One that no feature has given a rule for may not.</summary>
sealed class PowerObjects(OpenHouse house) : HouseFeature
{
    /// <summary>Always answered, even for the evicted: a client fetches the schedule only after the answer.</summary>
    public const string Check = "house/canUsePowerObject";

    /// <summary>By the power object's key.</summary>
    public Dictionary<string, Func<HouseCommand, bool>> Rules { get; } = [];

    public override void Open() => house.On(Check, Answer);

    void Answer(HouseCommand command)
    {
        var powerObjectKey = command.Data.Text("powerObjectKey");
        var allowed = !command.Sender.Evicted && Rules.TryGetValue(powerObjectKey, out var allows) && allows(command);
        command.Reply("canUsePowerObject", new { powerObjectKey, allowed });
    }
}
