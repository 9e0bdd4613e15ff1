/*
 * Describes a piece of furniture: where it stands, what it holds and, for arcade machines, the
 * state of the game on it. The game state goes through ReadGameData and then ResultsOf, so that
 * readers find an object with a "results" entry whenever gameData is not null.
 */
namespace API.Data;

public sealed class Furniture
{
    public string id = "";
    public string roomId = "";
    public string? ownerId;
    public string className = "";
    public string prefab = "";
    public int size;
    public int state;
    public int interactionType;
    public int specialType;
    public int storageSpace;
    public bool hidden;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public List<string> content = [];
    public List<string> storageItems = [];
    public List<string> interactions = [];

    /// <summary>An arcade machine's state; null when the server sent something other than an object.</summary>
    public Json? gameData;

    /// <summary>The "results" of <see cref="gameData"/>: an object, or an array of scores.</summary>
    public Json? gameDataResults;

    public Furniture() { }

    public Furniture(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        roomId = data["roomId"].Text;
        ownerId = data["ownerId"].TextOrNull;
        className = data["class"].Text;
        prefab = data["prefab"].Text;
        size = data["size"].Int;
        state = data["state"].Int;
        interactionType = data["interactionType"].Int;
        specialType = data["specialType"].Int;
        storageSpace = data["storageSpace"].Int;
        hidden = data["hidden"].Bool;
        position = data["position"].Vector3;
        rotation = data["rotation"].Rotation;
        content = data["content"].ToTexts();
        storageItems = data["storageItems"].ToTexts();
        interactions = data["interactions"].ToTexts();
        gameData = ReadGameData(data);
        // Skipped for a null state, which has no object to look in; gameDataResults then stays as
        // it was.
        if (gameData is not null)
            gameDataResults = ResultsOf(gameData);
    }

    /// <summary>
    /// Sorts the received value into three cases: a missing key gives a new empty object, an object
    /// is returned as it is, and anything else, such as an array or a text, gives null. Callers can
    /// therefore tell "no state yet" from "not usable as state".
    /// </summary>
    internal static Json? ReadGameData(Json furniture)
    {
        var state = furniture["gameData"];
        return !state.IsPresent ? new Json()
            : state.IsObject ? state
            : null;
    }

    /// <summary>
    /// Changes the state passed in when it has no results: {} becomes {"results": {}}. Existing
    /// results are returned without a check of their shape, so the caller must handle both an
    /// object and an array.
    /// </summary>
    static Json ResultsOf(Json state)
    {
        if (!state["results"].HasValue)
            state["results"] = new Json();
        return state["results"];
    }
}
