namespace Halvenor.Server;

/// <summary>For journeys: the cue "hideTreasure" names the pieces ("pieces") that the next hunt hides its items in.</summary>
sealed class TreasureRehearsal(OpenHouse house) : HouseFeature
{
    List<string> chosen = [];

    public override void Open() => house.OnCue("hideTreasure", details => chosen = details.Texts("pieces"));

    public List<string> TakeChosen()
    {
        var taken = chosen;
        chosen = [];
        return taken;
    }
}
