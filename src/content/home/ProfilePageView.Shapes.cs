namespace Halvenor.Content;

// In a tall window the page is held as a phone upright, 720 units across as the bars are: the avatar down the left,
// the cards to its right, and the small buttons in two columns below them; an open box spans the page's width. A
// nearly square window is too low for three rows of buttons under the standing's card, so there the buttons stand in
// two rows of three along the page's foot, under the avatar too.
sealed partial class ProfilePageView
{
    const float UprightAvatarWidth = 220;
    const float UprightButtonHeight = 76;
    const int UprightButtonColumns = 2;
    const int NearSquareButtonColumns = 3;

    // A tall window lower than this, in units of its 720 across, makes the buttons and the standing's emblem smaller,
    // so that the standing's card still holds the whole of its rows.
    const float LowUprightHeight = 1100;
    const float LowButtonHeight = 64;
    const float EmblemSide = 120;
    const float LowEmblemScale = 0.7f;

    sealed class PageShape : ScreenListener
    {
        /// <summary>All of the page between the bars, which keep their own scale.</summary>
        public required SceneObject Cards;
        public required SceneObject AvatarSide;
        public required SceneObject Middle;
        public required SceneObject BoxPlace;
        public required SceneObject SmallButtons;
        public required SceneObject[] Buttons;

        /// <summary>The emblems at the heads of the standing's cards.</summary>
        public required SceneObject[] Emblems;

        SceneObject? pairs;

        /// <summary>True while the page is laid out for a tall window.</summary>
        public bool IsUpright { get; private set; }

        protected override void ResolutionChanged(Vector2 size)
        {
            IsUpright = DeviceChange.OrientationOf(size) == ScreenOrientation.Portrait;
            var scaler = Require<CanvasScaler>();
            var units = size.X / ScaleMenuCanvasForDevice.UprightWidth;
            (scaler.ReferenceSize, scaler.ScaleFactor) = IsUpright
                ? ((Vector2?)null, units)
                : (new Vector2(1280, 720), 1f);
            Cards.Stretched(new(Theme.Margin, TopRoom, Theme.Margin, BottomRoom));
            var isLow = IsUpright && ScaleMenuCanvasForDevice.UprightHeight(size) < LowUprightHeight;
            var isNearSquare = IsUpright && ScaleMenuCanvasForDevice.IsNearlySquare(size);
            if (IsUpright)
                Upright(
                    isLow ? LowButtonHeight : UprightButtonHeight,
                    isNearSquare ? NearSquareButtonColumns : UprightButtonColumns
                );
            else
                Wide();
            // A nearly square window's standing card has room for its words and buttons only.
            foreach (var emblem in Emblems)
            {
                emblem.SetActive(!isNearSquare);
                var scale = isLow ? LowEmblemScale : 1;
                emblem.Sized(EmblemSide * scale, EmblemSide * scale);
                foreach (var part in emblem.Children)
                    part.LocalScale = new(scale, scale, 1);
            }
        }

        void Wide()
        {
            AvatarSide.Stretched(new(0, 0, MiddleWidth + ButtonsWidth + 16, 0));
            Middle.Docked(Alignment.Right, MiddleWidth, new(0, 0, ButtonsWidth + 16, 0));
            SmallButtons.Docked(Alignment.Right, ButtonsWidth);
            BoxPlace.Stretched(new(10, IdentityHeight + 12, -10, 0));
            foreach (var button in Buttons)
                button.SetParent(SmallButtons);
            pairs?.SetActive(false);
        }

        void Upright(float buttonHeight, int columns)
        {
            var rows = (Buttons.Length + columns - 1) / columns;
            var buttonsHeight = rows * buttonHeight + (rows - 1) * Theme.Gap;
            // Two columns stand beside the avatar; more span the page under it.
            var isUnderTheAvatar = columns > UprightButtonColumns;
            var besideTheAvatar = UprightAvatarWidth + Theme.Gap;
            AvatarSide.Docked(
                Alignment.Left,
                UprightAvatarWidth,
                new(0, 0, 0, isUnderTheAvatar ? buttonsHeight + Theme.Gap : 0)
            );
            Middle.Stretched(new(besideTheAvatar, 0, 0, buttonsHeight + Theme.Gap));
            SmallButtons.Docked(Alignment.Bottom, buttonsHeight, new(isUnderTheAvatar ? 0 : besideTheAvatar, 0, 0, 0));
            // An open box has the room of a phone's width, over the avatar, which its rows need more than the avatar; but
            // where the buttons span the page under the avatar, the box keeps to the cards' column and leaves the avatar
            // beside it, where news that comes meanwhile has room to stand.
            BoxPlace.Stretched(new(10 - (isUnderTheAvatar ? 0 : besideTheAvatar), IdentityHeight + 12, -10, 0));
            pairs ??= Grid(columns, buttonHeight)
                .Named("Pairs")
                .Tuned<GridLayout>(grid => grid.Spacing = new(Theme.Gap))
                .Grow()
                .Place(SmallButtons);
            var grid = pairs.Require<GridLayout>();
            (grid.CellSize, grid.Columns) = (new(buttonHeight), columns);
            pairs.SetActive(true);
            foreach (var button in Buttons)
                button.SetParent(pairs);
        }
    }
}
