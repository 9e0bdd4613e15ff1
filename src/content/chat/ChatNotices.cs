namespace Halvenor.Content;

/// <summary>What the landscape chat tells about the people in the house. Each part wires itself to the panel.</summary>
static class ChatNotices
{
    /// <summary>Most faces that the header's row holds at full size; more go into two rows of small ones.</summary>
    const int FacesInARow = 8;

    const float SmallFace = 18;

    public static SceneObject Residents(ChatViewController panel)
    {
        // Those online come first; one whose connection drops goes to the end of the row.
        panel.housemateIconPrefab = new("Resident", Resident);
        // Each layout starts with the house's sign, which stays where it is while the faces move between them. The row's
        // faces close up over each other when many come, so there the sign stands apart at its left, ahead of their room.
        var row = Row()
            .Spaced(RowGap)
            .Padded(new(SignSide + RowGap, 0, 0, 0))
            .Named("Faces")
            .Stretched()
            .As(out panel.playersInRoomParent);
        var grid = Grid(new Vector2(SmallFace))
            .Tuned<GridLayout>(cells => (cells.Rows, cells.Spacing, cells.StretchCells) = (2, new(2), false))
            .Named("Small faces")
            .Stretched()
            .Inactive();
        row.Add(new SignFirst { sign = Sign().OutsideLayout().Anchored(Alignment.Left).Place(row) });
        grid.Add(new SignFirst { sign = Sign().Place(grid) });
        foreach (var faces in (SceneObject[])[row, grid])
            faces.Add(new ShrunkToFit());
        var picker = new ContainerPicker
        {
            containerConditions =
            [
                new(0, FacesInARow + 2, row.Require<LayoutGroup>()),
                new(FacesInARow, int.MaxValue, grid.Require<LayoutGroup>()),
            ],
        };
        picker.Picked += faces =>
        {
            panel.playersInRoomParent = faces;
            // They are handed over last first: put them back in the order that they stood in.
            foreach (var face in faces.Children.Skip(1).ToList())
                face.SiblingIndex = 1;
            // The one put away was on show unless low quality hides the faces.
            var former = faces == row ? grid : row;
            faces.SetActive(former.ActiveSelf);
            former.SetActive(false);
        };
        var title = Area("Residents", row, grid).With(picker);
        panel.contentPublicView.Add(title);
        return title;
    }

    const float SignSide = 16;
    const float RowGap = 4;

    static SceneObject Sign() => Icon(Icons.Home, SignSide, Theme.Quiet).Named("Residents sign");

    /// <summary>Keeps the sign ahead of the faces, which put themselves first when they come online.</summary>
    sealed class SignFirst : Component
    {
        public required SceneObject sign;

        protected override void OnChildrenChanged()
        {
            if (sign.Parent == Owner && sign.SiblingIndex != 0)
                sign.SiblingIndex = 0;
        }
    }

    /// <summary>
    /// Keeps the faces in the header's room for them: a tall window's faces are a finger's size, and would otherwise pass
    /// under the header's buttons before there are enough for two rows. A row first closes its gaps and lets its faces
    /// overlap a little, as a stack of portraits does, so that each stays big enough to tap; only then do they shrink.
    /// </summary>
    sealed class ShrunkToFit : Component
    {
        /// <summary>How far a face of the row may lie over the one before it.</summary>
        const float MostOverlap = 8;

        float? spacing;

        protected override void OnFirstFrame() => Owner.Rect.Pivot = new(0, 0.5f);

        protected override void OnLateUpdate()
        {
            var room = Owner.Rect.Bounds;
            var (end, shown) = (room.X, 0);
            foreach (var face in Owner.Children)
                if (face.ActiveSelf && face.Get<LayoutElement>() is not { IgnoreLayout: true })
                    (end, shown) = (MathF.Max(end, face.LocalPosition.X + face.Rect.Bounds.Max.X), shown + 1);
            var over = end - room.X - room.Width;
            if (Owner.Get<HorizontalLayout>() is { } line && shown > 1)
            {
                spacing ??= line.Spacing;
                // The gaps that fit, between the row's own and the most overlap; past that the faces shrink.
                var gaps = Math.Clamp(line.Spacing - over / (shown - 1), -MostOverlap, spacing.Value);
                if (MathF.Abs(gaps - line.Spacing) > 0.01f)
                {
                    over -= (line.Spacing - gaps) * (shown - 1);
                    line.Spacing = gaps;
                }
            }
            var scale = Maths.Clamp01(room.Width / MathF.Max(room.Width + over, 1));
            if (MathF.Abs(Owner.LocalScale.X - scale) > 0.001f)
                Owner.LocalScale = new(scale, scale, 1);
        }
    }

    /// <summary>A face opens its housemate's profile, as the Profile of the housemate's own menu does.</summary>
    static SceneObject Resident()
    {
        ProfileImageIcon icon = null!;
        var face = HomeKit
            .PlayerIcon(out icon, 32)
            .Named("Resident")
            .Clickable(() => icon.controller.OrNull()?.Get<PlayerInteractable>()?.ShowProfileInteraction(false));
        icon.changeOrderIfOnline = true;
        return face;
    }

    /// <summary>A pointer's height for a suggestion, and a finger's in a tall window.</summary>
    const float SuggestionHeight = 36;
    const float FingerHeight = 44;

    /// <summary>
    /// Arrivals and suggested lines, stacked beside the input over the rooms. The suggestions wait while a game's set
    /// stands, as they would rise over its players. A wide window gives the column what its words ask; a tall one holds
    /// it to the rooms' width beside the chat, where a long suggestion takes two lines, and each is a finger's height.
    /// </summary>
    public static SceneObject Strip(
        ChatViewController panel,
        SceneObject rooms,
        float uprightWidth,
        out Action<bool> reshape
    )
    {
        var height = SuggestionHeight;
        panel.chatSuggestionPrefab = new("Suggestion", () => Suggestion(height));
        var strip = Column(
                Notice(
                        ChatLines
                            .HousemateFace(28)
                            .Tuned<ProfileImageIcon>(icon => panel.PlayerCameOnlinePlayerImageIcon = icon),
                        Text("", out panel.PlayerCameOnlineText)
                    )
                    .With(panel.PlayerCameOnlineItem = new() { Fade = true }),
                Notice(
                        SpritePortrait(out panel.newPlayerInRoomImage, 28),
                        Text("", out panel.newPlayerInRoomName).Bold().OneLine(),
                        Caption("came in").OneLine()
                    )
                    .As(out panel.newPlayerInRoomObject),
                Column().Spaced(4).As(out panel.chatSuggestionParent),
                Row(rooms)
            )
            .Spaced(4)
            .Fitted(width: true)
            .With(new AsideDuringGames { piece = panel.chatSuggestionParent });
        var (offers, width) = (panel.chatSuggestionParent, strip.GetOrAdd<LayoutElement>());
        reshape = isUpright =>
        {
            width.PreferredWidth = isUpright ? uprightWidth : -1;
            height = isUpright ? FingerHeight : SuggestionHeight;
            foreach (var offer in offers.Children)
                offer.AtLeast(height: height);
        };
        return strip;
    }

    /// <summary>A suggested line: its words wrap rather than shrink, and it grows to hold them.</summary>
    static SceneObject Suggestion(float height) =>
        Button("", null, Tone.Glass, Icons.Sparkles, ButtonSize.Small)
            .Tuned<Label>(label => (label.Wraps, label.MinFontSize) = (true, null))
            .Fitted()
            .Padded(new(15, 5))
            .AtLeast(height: height);

    static SceneObject Notice(params SceneObject[] parts) =>
        Row(parts).Spaced(6).Padded(new(6, 6, 14, 6)).Filled(Theme.Glass, Image.Round).ClickThrough().Inactive();
}
