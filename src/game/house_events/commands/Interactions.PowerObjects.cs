/*
 * Asks whether the player may use a power object, and uses it. A question leaves its callback on
 * the house, which calls it when the answer arrives; a use keeps its callback here until the
 * housemate's onPowerObjectUsed fires. Immunity and DoOver build the payloads that both steps
 * share.
 */
namespace API;

public sealed partial class Interactions
{
    /// <summary>
    /// Holds one callback at a time: a later use replaces it, and ReportUse empties it.
    /// </summary>
    Action? onUsed;

    public void canUsePowerObjectImmunity(Action<bool>? callback)
    {
        // Added before sending, so the callback is already waiting when the answer comes.
        house.onCanUsePowerObjectImmunity += callback;
        Send("house", "canUsePowerObject", Immunity());
    }

    public void canUsePowerObjectDoOver(string gameId, Action<bool>? callback)
    {
        house.onCanUsePowerObjectDoOver += callback;
        Send("house", "canUsePowerObject", DoOver(gameId));
    }

    /// <param name="callback">Called once the house reports that the player has used it.</param>
    public void usePowerObjectImmunity(Action? callback) => Use(Immunity(), callback);

    /// <param name="callback">Called once the house reports that the player has used it.</param>
    public void usePowerObjectDoOver(string gameId, Action? callback) => Use(DoOver(gameId), callback);

    static Json Immunity() =>
        new()
        {
            ["targetType"] = "",
            ["targetId"] = "",
            ["powerObjectKey"] = "immunity",
        };

    static Json DoOver(string gameId) =>
        new()
        {
            ["powerObjectKey"] = "doOver",
            ["targetType"] = "game",
            ["targetId"] = gameId,
        };

    void Use(Json powerObject, Action? callback)
    {
        onUsed = callback;
        if (housemate is not null)
        {
            // Removing first keeps ReportUse subscribed just once, however many times a power
            // object is used.
            housemate.onPowerObjectUsed -= ReportUse;
            housemate.onPowerObjectUsed += ReportUse;
        }
        Send("house", "usePowerObject", powerObject);
    }

    void ReportUse()
    {
        var waiting = onUsed;
        // Emptied before the call, so a callback that uses another power object keeps the new one
        // it sets.
        onUsed = null;
        waiting?.Invoke();
    }
}
