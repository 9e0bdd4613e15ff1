/*
 * Builds the whisper side of a chat panel: the scrolling list, the two bars that can stand above
 * it, and the carousel of housemates. Each builder stores the controls it makes in fields of the
 * panel passed to the constructor, so the panel can drive them later, and returns the scene object
 * for the caller to place. The list, both bars and the empty sign start inactive. A small
 * component on the list reads the panel's user bar to tell an open conversation from the overview.
 */
namespace Halvenor.Content;

/// <summary>The private side of a chat panel. Each part wires itself to the panel as it is built.</summary>
sealed class WhisperParts(ChatViewController panel)
{
    /// <summary>Holds either one conversation or the overview of all.</summary>
    public SceneObject List()
    {
        var list = Scroll("Whisper lines", Column().Spaced(4), null).Out(out ScrollView view).Inactive();
        (panel.contentViewPrivateChat, panel.contentPrivateView) = (view, [list]);
        // The overview's rows get a column of their own inside the same scrolling content that
        // holds the conversation's lines. That makes this column a child among the lines, which
        // the check for an empty conversation has to skip.
        panel.PrivateChatListParent = Column().Named("Conversations").Spaced(4).Place(view.Content.Owner);
        panel.PrivateChatListItemPrefab = new("Conversation", Conversation);
        var none = EmptyState(Icons.Whisper, "No whispers yet", "No messages exchanged with this Housemate.")
            .Named("No whispers")
            .Inactive();
        // The sign is held by the list and not by the scrolling content, so it is never counted as
        // a line. The watcher sits on the list too, and not on the sign that it switches off.
        return list.Holding(none.Stretched()).With(new UntilTheFirstWhisper(panel, view.Content.Owner, none));
    }

    /// <summary>Stands in an open conversation that has no line yet; the overview's rows say so on their own.</summary>
    sealed class UntilTheFirstWhisper(ChatViewController panel, SceneObject lines, SceneObject sign) : Component
    {
        protected override void OnLateUpdate()
        {
            // The pattern is false both for a bar that is not built yet and for one that is
            // hidden, so the sign stays away until a conversation is open.
            var isEmpty = panel.topBarPrivateChatUserBarObject is { ActiveSelf: true };
            // Stops at the first active child that is not the overview's column. With the column
            // and two inactive lines the result stays true and the sign shows; once one line is
            // active it turns false.
            for (var i = 0; isEmpty && i < lines.Children.Count; i++)
                isEmpty = lines.Children[i] == panel.PrivateChatListParent || !lines.Children[i].ActiveSelf;
            sign.SetActive(isEmpty);
        }
    }

    public SceneObject OverviewBar() =>
        panel.topBarPrivateChatOverviewBarObject = Bar(
                Icon(Icons.Whisper, color: Theme.Quiet),
                Text("Whisper to a housemate").Bold().Wide()
            )
            .Inactive();

    /// <summary>
    /// The compact form puts the housemate's face in the bar and sets the panel's character icon;
    /// the full form leaves that icon unset and stacks the carousel on top.
    /// </summary>
    public SceneObject UserBar(bool compact)
    {
        var who = Bar(
            IconButton("All whispers", Icons.Back, panel.ShowPrivateChatOverview, Tone.Quiet, 32),
            compact
                ? ChatLines.HousemateFace(32).Tuned<ProfileImageIcon>(icon => panel.privateChatCharacterIcon = icon)
                : null,
            Text("", out panel.privateChatHousemateName).Bold().OneLine().Wide(),
            Chip("0", out panel.textWhisperCount, Theme.Violet, Icons.Whisper)
                .Named("Whispers left")
                .Clickable(panel.OfferWhispers)
        );
        // Stores the outermost object, carousel included, so that switching this one object shows
        // or hides the whole bar.
        return panel.topBarPrivateChatUserBarObject = (compact ? who : Column(Carousel(), who).Spaced(0)).Inactive();
    }

    static SceneObject Bar(params SceneObject?[] parts) => Row(parts).Docked(Alignment.Top, 40).AtLeast(height: 40);

    /// <summary>
    /// No control is handed out here, so the names are the handle for filling a row. Two objects
    /// are called Text, the message caption and the number inside the notice badge, and they differ
    /// by their parent.
    /// </summary>
    static SceneObject Conversation() =>
        Panel(
                Theme.Raised,
                ChatLines.HousemateFace(40).Pinned(Alignment.Left, Theme.Gap),
                Text("").Named("User").Bold().OneLine().Docked(Alignment.Top, 22, new(56, 6, 88, 0)),
                Caption("").Named("Text").OneLine().Docked(Alignment.Bottom, 20, new(56, 0, 12, 6)),
                Caption("").Named("Time").FontSize(12).Pinned(Alignment.TopRight, 12, 8),
                Panel(Theme.Main, Text("0").Named("Text").FontSize(12).Bold())
                    .Named("NewChatNoticePublic")
                    .Rounded()
                    .Sized(20, 20)
                    .Pinned(Alignment.TopLeft, 32, 2)
            )
            .Sized(height: 56)
            .Clickable(null);

    /// <summary>
    /// The arrows and the panel share one carousel component, which is attached to the row at the
    /// end. The arrows step the selection by one either way.
    /// </summary>
    SceneObject Carousel()
    {
        var carousel = panel.carousel = new()
        {
            characterIconPrefab = new("Confidant", () => ChatLines.HousemateFace(36).Clickable(null)),
            characterIconParent = new SceneObject("Faces").Sized(height: 64).Wide().Clipped(),
            SpacingBetweenCenters = 44,
            lerpSpeed = 0.25f,
        };
        return Row(
                IconButton("Previous housemate", Icons.ArrowLeft, () => carousel.ChangeSelected(-1), Tone.Quiet, 32),
                carousel.characterIconParent,
                IconButton("Next housemate", Icons.ArrowRight, () => carousel.ChangeSelected(+1), Tone.Quiet, 32)
            )
            .With(carousel);
    }
}
