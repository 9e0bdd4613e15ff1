namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>
    /// The option menu keeps clear of the house's name plate, purse and tools, the chore's and vote's cards, the chat's bar
    /// and the column of rooms and suggestions beside it, and the chat's panel while it is open; found once here, their
    /// boxes are read as they show.
    /// </summary>
    SceneObject KeepingClearOfTheHouseControls(SceneObject menuCanvas)
    {
        Later(() =>
        {
            var (hud, small) = (HouseHud.Owner, OwnChat.Landscape);
            var rooms = small.Owner.DepthFirst("Rooms");
            SceneObject?[] edges =
            [
                hud.DepthFirst("House name"),
                hud.DepthFirst("Purse"),
                HudTools,
                // The chore's and the next vote's cards, under the name plate or between it and the purse, while on show.
                HouseHud.choreInProgress.Owner,
                HouseHud.nextEventUIItem.Owner,
                small.Owner.DepthFirst("Chat bar"),
                rooms?.GetInParents<AsideDuringGames>()?.Owner ?? rooms,
                OwnChat.Portrait.Owner,
            ];
            var kept = menuCanvas.GetInChildren<UIOffsetter>(includeInactive: true)!.keptClear;
            kept.AddRange(edges.OfType<SceneObject>().Select(control => new UIOffsetter.Control(control)));
            // The chat's chrome fades as it folds: a tap that opens a menu folds it, and the menu takes no heed of it.
            if (small.Owner.DepthFirst("Chat chrome") is { } chrome)
                kept.Add(new(chrome, () => small.maximiseAnimator?.GetBool("Maximise") == true));
        });
        return menuCanvas;
    }
}
