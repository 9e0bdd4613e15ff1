/*
 * Builds the popup in which a spectator votes on the nominees. Popup lays out the card with empty
 * texts and an empty row, then gives them to a PublicVoteInterface together with Nominee as the
 * template for that row's entries.
 */
namespace Halvenor.Content;

/// <summary>The public vote as a spectator sees it: a portrait and an eviction button for each nominee.</summary>
static class PublicVoteView
{
    public static PublicVoteInterface Popup()
    {
        // The close handler captures this variable and serves both the close button and the
        // popup's canvas, so it must be assigned before either is used.
        PublicVoteInterface vote = null!;
        Action close = () => vote.DoHide();
        var card = ModalCard(
            600,
            Row(
                Emblem(Icons.Vote, Theme.Main, 52),
                Column(Title("Public vote"), Caption("", out var house).Tinted(Theme.Quiet)).Spaced(0).Wide(),
                CloseButton(close)
            ),
            Text("", out var count).Bold(),
            Row().Named("Nominees").Spaced(16).Centered().As(out var nominees),
            Caption("", out var footer).Tinted(Theme.Quiet)
        );
        var root = HomeKit.PopupCanvas("Public vote", close, card);
        vote = root.Add(
            new PublicVoteInterface
            {
                isPopup = true,
                buttonPrefab = new("Nominee", Nominee),
                buttonParentTransform = nominees,
                footerText = footer,
                houseName = house,
                numberOfNomineesText = count,
            }
        );
        return vote;
    }

    /// <summary>
    /// Builds one entry without a name, a picture or a click handler; whoever creates it from the
    /// template has to supply them.
    /// </summary>
    static SceneObject Nominee()
    {
        var evict = Button("Evict", null, Tone.Danger, size: ButtonSize.Small).Named("Button");
        // Relies on the button's first child being the part to name, so a change in the order of
        // Button's children would put the name on another object.
        evict.Children[0].Named("Name");
        return Column(Row(HomeKit.PlayerIcon(out _, 96)).Centered(), evict)
            .Named("Nominee")
            .Spaced(12)
            .Padded(14)
            .Filled(Theme.Raised)
            .Sized(200);
    }
}
