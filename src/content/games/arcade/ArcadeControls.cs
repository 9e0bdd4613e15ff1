namespace Halvenor.Content;

/// <summary>What the player at the machine presses: a start button, then a pad of four arrows (or the arrow keys).</summary>
static class ArcadeControls
{
    const float PadButton = 72;
    const float PadReach = 80;

    public static SceneObject Build(Action<SnakesAndFloaters.Direction> steer, out Button start, out SceneObject pad)
    {
        // The screen itself says how to play; the button only starts.
        var startButton = Button("Start", null, out start, icon: Icons.Play, size: ButtonSize.Large)
            .Sized(240)
            .Pinned(Alignment.Bottom, 0, 48)
            .Inactive();
        pad = Area(
                "Pad",
                Arrow("Up", Icons.ArrowUp, 0, PadReach, () => steer(SnakesAndFloaters.Direction.up)),
                Arrow("Down", Icons.ArrowDown, 0, -PadReach, () => steer(SnakesAndFloaters.Direction.down)),
                Arrow("Left", Icons.ArrowLeft, -PadReach, 0, () => steer(SnakesAndFloaters.Direction.left)),
                Arrow("Right", Icons.ArrowRight, PadReach, 0, () => steer(SnakesAndFloaters.Direction.right)),
                Caption("Arrow keys work too").Centered().Anchored(Alignment.Center, 0, -PadReach - 62)
            )
            .Sized(PadReach * 2 + PadButton, PadReach * 2 + PadButton)
            .Pinned(Alignment.BottomRight, 56, 72)
            .Inactive();
        var padArea = pad;
        // A tall window's chat bar and rooms run along its whole foot: the controls stand above them.
        return GameKit.AtTheWindowsScale(
            Overlay("Arcade Controls", SortOrder.Games, startButton, pad),
            isUpright =>
            {
                startButton.Pinned(Alignment.Bottom, 0, isUpright ? GameKit.OverTheChatBar + 16 : 48);
                padArea.Pinned(Alignment.BottomRight, 56, isUpright ? GameKit.OverTheChatBar + 24 : 72);
            }
        );
    }

    static SceneObject Arrow(string name, Sprite icon, float x, float y, Action press) =>
        IconButton(name, icon, press, Tone.Main, PadButton).Anchored(Alignment.Center, x, y);
}
