namespace Halvenor.Content;

/// <summary>Parts that the player's own screens share with others.</summary>
public static class HomeKit
{
    /// <summary>A round portrait with its status frames. Set the icon's labels and flag to show those too.</summary>
    public static SceneObject PlayerIcon(out ProfileImageIcon icon, float size = 56)
    {
        var portrait = SpritePortrait(out var picture, size);
        picture.Sprite = null;
        icon = new()
        {
            playerImage = picture,
            profileImage = picture,
            onlineImage = Frame(Theme.Live, null, isOnline: true),
            offlineImage = Frame(Theme.Violet, null, isOnline: false),
            onlineImageNom = Frame(Theme.Danger, Icons.Target, isOnline: true),
            offlineImageNom = Frame(Theme.Danger, Icons.Target, isOnline: false),
            onlineImageHoh = Frame(Theme.Gold, Icons.Crown, isOnline: true),
            offlineImageHoh = Frame(Theme.Gold, Icons.Crown, isOnline: false),
            evictedImage = Frame(Theme.Quiet, Icons.Suitcase, isOnline: false),
        };
        icon.tierImage = Mark(null, Alignment.BottomLeft).Require<Image>();
        icon.tierSprites = TierBadges.ByTier;
        icon.verifiedImage = Mark(Icons.Check.OnDisc(Theme.Sky), Alignment.TopLeft).Named("Verified");
        // A verified former contestant wears both, so the second sits between the first and the tier.
        icon.alumniImage = Mark(Icons.Rosette.OnDisc(Theme.Violet), Alignment.Left, 0.3f).Named("Alumni");
        return portrait.With(icon);

        // Shown once a player record says so: the tier, a verified account, a former contestant.
        SceneObject Mark(Sprite? sprite, Alignment corner, float share = 0.36f)
        {
            var mark = Icon(sprite, size * share).Pinned(corner, -2, -2).Inactive();
            portrait.Holding(mark);
            return mark;
        }

        Image Frame(Color color, Sprite? role, bool isOnline)
        {
            var frame = Area(
                    "Frame",
                    role is null ? null : Icon(role.OnDisc(color), size * 0.38f).Pinned(Alignment.TopRight, -2, -2),
                    isOnline
                        ? Dot(Theme.Live, size * 0.26f).Bordered(Theme.Well, 2).Pinned(Alignment.BottomRight, 0, 0)
                        : null
                )
                .Filled(Color.Clear, Image.Round)
                .Bordered(color, MathF.Max(2, size / 22))
                .ClickThrough()
                .Inactive();
            portrait.Holding(frame);
            return frame.Require<Image>();
        }
    }

    /// <summary>A closed popup on a canvas of its own, whose cross and scrim close it.</summary>
    public static UIItem Popup(string title, float width, params IEnumerable<SceneObject?> children)
    {
        var popup = new UIItem { isPopup = true };
        var header = Row(Title(title).Wide(), CloseButton(popup.DoHide));
        return PopupCanvas(title, popup.DoHide, ModalCard(width, [header, .. children])).Add(popup);
    }

    /// <summary>
    /// For a popup's panel, which grows the card itself. In a tall window the popup keeps its text's size, and a card
    /// wider than the window narrows to stand between margins.
    /// </summary>
    public static SceneObject PopupCanvas(string name, Action close, SceneObject card)
    {
        var width = card.Rect.Width;
        return Overlay(
                name,
                SortOrder.Popups + 10,
                Scrim(close),
                card.Named("Contents").Tuned<PopIn>(spring => spring.Enabled = false)
            )
            .Inactive()
            .With(
                new UprightScaling
                {
                    ShapeChanged = isUpright => card.Rect.Width = isUpright ? Math.Min(width, UprightCardWidth) : width,
                }
            );
    }

    /// <summary>The widest card that a tall window, 720 units across, holds between its margins.</summary>
    const float UprightCardWidth = 720 - 2 * Theme.Margin;
}
