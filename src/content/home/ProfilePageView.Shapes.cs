namespace Halvenor.Content;

// In a tall window the page is held as a phone upright: 720 units across, the avatar down the left, the cards to its
// right, and the small buttons in two columns below them; an open box spans the page's width. A nearly square window
// held 720 across would leave the page too low for the standing's card, so it is held no less than a 3:4 window's
// height high instead, and the page grows wider.
sealed partial class ProfilePageView
{
    const float LowestUpright = 960;

    const float UprightAvatarWidth = 220;
    const float UprightButtonHeight = 76;
    const float UprightButtonRows = 3;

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
            var bars = size.X / ScaleMenuCanvasForDevice.UprightWidth;
            var units = MathF.Min(bars, size.Y / LowestUpright);
            (scaler.ReferenceSize, scaler.ScaleFactor) = IsUpright
                ? ((Vector2?)null, units)
                : (new Vector2(1280, 720), 1f);
            // The bars stay at the interface's scale, so the page's room between them is measured in theirs.
            var room = IsUpright ? bars / units : 1;
            Cards.Stretched(new(Theme.Margin, TopRoom * room, Theme.Margin, BottomRoom * room));
            var isLow = IsUpright && size.Y / units < LowUprightHeight;
            if (IsUpright)
                Upright(isLow ? LowButtonHeight : UprightButtonHeight);
            else
                Wide();
            foreach (var emblem in Emblems)
            {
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

        void Upright(float buttonHeight)
        {
            var buttonsHeight = UprightButtonRows * buttonHeight + (UprightButtonRows - 1) * Theme.Gap;
            AvatarSide.Docked(Alignment.Left, UprightAvatarWidth);
            Middle.Stretched(new(UprightAvatarWidth + Theme.Gap, 0, 0, buttonsHeight + Theme.Gap));
            SmallButtons.Docked(Alignment.Bottom, buttonsHeight, new(UprightAvatarWidth + Theme.Gap, 0, 0, 0));
            // An open box has the room of a phone's width, over the avatar, which its rows need more than the avatar.
            BoxPlace.Stretched(new(10 - UprightAvatarWidth - Theme.Gap, IdentityHeight + 12, -10, 0));
            pairs ??= Grid(columns: 2, buttonHeight)
                .Named("Pairs")
                .Tuned<GridLayout>(grid => grid.Spacing = new(Theme.Gap))
                .Grow()
                .Place(SmallButtons);
            pairs.Require<GridLayout>().CellSize = new(buttonHeight);
            pairs.SetActive(true);
            foreach (var button in Buttons)
                button.SetParent(pairs);
        }
    }
}
