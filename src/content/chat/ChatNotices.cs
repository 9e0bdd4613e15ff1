namespace Halvenor.Content;

/// <summary>What the landscape chat tells about the people in the house. Each part wires itself to the panel.</summary>
static class ChatNotices
{
    public static SceneObject Residents(ChatViewController panel)
    {
        // Those online come first; one whose connection drops goes to the end of the row.
        panel.housemateIconPrefab = new("Resident", Resident);
        var title = Area("Residents", Row().Spaced(4).Stretched().As(out panel.playersInRoomParent));
        panel.contentPublicView.Add(title);
        return title;
    }

    static SceneObject Resident()
    {
        var face = HomeKit.PlayerIcon(out var icon, 32).Named("Resident");
        icon.changeOrderIfOnline = true;
        return face;
    }

    /// <summary>
    /// Arrivals and suggested lines, stacked beside the input over the rooms. The suggestions wait while a game's set
    /// stands, as they would rise over its players.
    /// </summary>
    public static SceneObject Strip(ChatViewController panel, SceneObject rooms)
    {
        panel.chatSuggestionPrefab = new(
            "Suggestion",
            () => Button("", null, Tone.Glass, Icons.Sparkles, ButtonSize.Small)
        );
        return Column(
                Notice(
                        ChatLines
                            .HousemateFace(28)
                            .Tuned<ProfileImageIcon>(icon => panel.PlayerCameOnlinePlayerImageIcon = icon),
                        Text("", out panel.PlayerCameOnlineText)
                    )
                    .With(panel.PlayerCameOnlineItem = new() { Fade = true }),
                Notice(
                        SpritePortrait(out panel.newPlayerInRoomImage, 28),
                        Text("", out panel.newPlayerInRoomName).Bold(),
                        Caption("came in")
                    )
                    .As(out panel.newPlayerInRoomObject),
                Column().Spaced(4).As(out panel.chatSuggestionParent),
                Row(rooms)
            )
            .Spaced(4)
            .Fitted(width: true)
            .With(new AsideDuringGames { piece = panel.chatSuggestionParent });
    }

    static SceneObject Notice(params SceneObject[] parts) =>
        Row(parts).Spaced(6).Padded(new(6, 6, 14, 6)).Filled(Theme.Glass, Image.Round).ClickThrough().Inactive();
}
