namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>
    /// The option menu keeps clear of the house's name plate, purse and tools, the chat's bar and the column of rooms and
    /// suggestions beside it, and the chat's panel while it is open; found once here, their boxes are read as they show.
    /// </summary>
    SceneObject KeepingClearOfTheHouseControls(SceneObject menuCanvas)
    {
        Later(() =>
        {
            var (hud, chat) = (HouseHud.Owner, OwnChat.Landscape.Owner);
            var rooms = chat.DepthFirst("Rooms");
            SceneObject?[] controls =
            [
                hud.DepthFirst("House name"),
                hud.DepthFirst("Purse"),
                HudTools,
                chat.DepthFirst("Chat bar"),
                rooms?.GetInParents<AsideDuringGames>()?.Owner ?? rooms,
                chat.DepthFirst("Chat chrome"),
                OwnChat.Portrait.Owner,
            ];
            menuCanvas.GetInChildren<UIOffsetter>(includeInactive: true)!.keptClear =
            [
                .. controls.OfType<SceneObject>(),
            ];
        });
        return menuCanvas;
    }
}
