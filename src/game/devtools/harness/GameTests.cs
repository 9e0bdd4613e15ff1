namespace Halvenor;

/// <summary>Gifts from the player to themselves.</summary>
public sealed class TestGift : Component
{
    static HumanResourcesService HR => Client.instance.HR;
    static string Me => DataManager.instance.GetPlayerID();

    public void sendGift(string key) => HR.GiftFurniture(key, Me, false, "Gifting furniture to Myself");

    public void sendEmote(string key) => HR.GiftEmote(key, Me, false, "Gifting emote to Myself");

    public void sendClothing(string key) => HR.GiftClothing(key, Me, false, "Gifting clothes to Myself");

    public void sendCash() => HR.GiftCash(200, Me, false, "Gifting Money to Myself");
}

public sealed class TVAnnouncerControllerTest : Component
{
    public void PlayTest(string message)
    {
        TVAnnouncerController.instance.Show();
        TVAnnouncerController.instance.ShowMessage(message, Owner.Position, "Halvenor");
    }
}

/// <summary>Takes the house camera's lighting apart, to see what each kind of light costs and gives.</summary>
public sealed class DebugCameraSettings : Component
{
    Ambience? lightmap_data;

    static Camera HouseCamera => SimsStyleCamera.instance.GetActiveCamera();

    /// <summary>Leaves only the light that is worked out for each vertex: no lamps.</summary>
    public void SETCAMERA_VertexLit() =>
        HouseCamera.OwnLights = [.. Scenes.FindAll<Light>().Where(light => light.Type == LightType.Directional)];

    public void SETCAMERA_FwdLit() => HouseCamera.OwnLights = null;

    /// <summary>Ambient light is all the indirect light there is, so it is what goes.</summary>
    public void SETLIGHTMAPS_Off()
    {
        lightmap_data ??= RenderSettings.Ambience;
        RenderSettings.Ambience = new(Color.Black, Color.Black);
    }

    public void SETLIGHTMAPS_ON() =>
        (RenderSettings.Ambience, lightmap_data) = (lightmap_data ?? RenderSettings.Ambience, null);
}

/// <summary>A choice of character that leads into the game.</summary>
public sealed class LoginDEMOController : Component
{
    public static LoginDEMOController instance = null!;

    public required Button[] characterButtons;

    public void SetCharacterUnavailable(int index) => characterButtons[index].Interactable = false;

    public void SelectCharacter(int characterId)
    {
        MenuManager.instance.OrNull()?.ChangeMenuState(MenuManager.MenuState.InGame);
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame() => instance = this;
}
