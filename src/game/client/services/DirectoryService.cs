namespace API;

/// <summary>Finds the server that hosts a house. An error callback gets the reply's text as a JSON string.</summary>
public sealed class DirectoryService(Client client) : ServiceBase(client, Addresses.Current.Directory, "directory")
{
    public void GetMyHouseServer(Action<Json>? callback, Action<Json>? errorCallback = null) =>
        Find("/houses/mine", callback, errorCallback);

    public void GetSpectatorServer(string houseId, Action<Json>? callback, Action<Json>? errorCallback = null) =>
        Find(Escaped($"/houses/spectator/{houseId}"), callback, errorCallback);

    void Find(string path, Action<Json>? callback, Action<Json>? errorCallback) =>
        Fetch(path, reply => reply, callback, text => errorCallback?.Invoke(text));
}
