/*
 * Makes the chat panels, their popups and the report forms on first use, and adds those that stand
 * on their own to the scene.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>
    /// The callbacks look up HouseHud only when they run, so making the chat does not build the
    /// house's interface. AddHome places this chat's root inside that interface.
    /// </summary>
    public OwnChat OwnChat =>
        field ??= ChatPanels.Own(new(() => HouseHud.SwitchToCloseView(), () => HouseHud.HideChatView()));
    public ReportPopup Report => field ??= ReportPopups.Form();
    public ReportListingPopup ReportList => field ??= ReportPopups.Listing();

    ChatPopups ChatPopups => field ??= new();
    ChatPanels ChatPanels => field ??= new(MenuAudio, ChatPopups, loader => HousematesPanel.ShowHousematesView(loader));

    /// <summary>The house's chat for someone who only watches. It fills whatever it is put into.</summary>
    public ChatViewController SpectatorChatPanel(string name) => ChatPanels.ReadOnly(name);

    partial void AddChat() =>
        Add(
            new SceneObject("Emoji").With(new ShowOffEmoji { textAsset = ShowEmoji.Table }),
            ChatPopups.Root,
            Report.Owner,
            ReportList.Owner
        );
}
