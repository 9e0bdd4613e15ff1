namespace Halvenor.Content;

/// <summary>
/// The player's own station in a window held upright, 720 units across: the open editor is a sheet across the foot of
/// the window over the skin shelf, the view's sliders and the Save button; the rail stays down the left above it, and
/// the avatar stands in the room left between them, as it stands between menu and card in a wide window. A window too low
/// for that (as 3 by 4) keeps the rail the window's whole height, with the view's sliders under it, and the sheet stands
/// beside it, deep enough for a face's sliders. A wide window gets the station back as it was built.
/// </summary>
sealed class UprightStation
{
    const float Width = 720;
    const float SheetWidth = Width - 2 * Theme.Margin;
    const float FooterFoot = 20;
    const float ShelfFoot = 88;
    const float ShelfHeight = 48;
    const float HeaderDepth = 84;
    const float ViewControlsHeight = 88;

    /// <summary>How far the creation guide brings the top of the editor's card down, for its steps to stand above it.</summary>
    const float GuideGap = 150;

    /// <summary>
    /// Low, the creation guide's steps stand in the rail's column over the view's sliders, this deep, so that the card
    /// beside them keeps its whole depth for its presets and sliders.
    /// </summary>
    const float AsideStepsHeight = 136;

    /// <summary>Wide enough for the welcome card's title to keep to one line.</summary>
    const float WelcomeWidth = 340;

    /// <summary>Where a wide window shows the notice of a look being found: over the avatar's knees.</summary>
    public const float NoticeFoot = 120;

    /// <summary>The sheet's share of the window's height.</summary>
    const float SheetShare = 0.48f;

    /// <summary>
    /// Low, the sheet is as deep as a face's presets and all its sliders need, and no deeper: what the window has above it
    /// is the avatar's room, which the station keeps at least <see cref="LeastLowRoom"/> of the window's height.
    /// </summary>
    const float LowSheetHeight = 544;

    /// <summary>The least share of a low window's height that the avatar's room above the sheet is given.</summary>
    public const float LeastLowRoom = 0.25f;

    /// <summary>
    /// The least depth of a low window's room for the avatar, as a share of its width: the avatar's size follows the
    /// window's short side, so a window near square keeps it this deep even where a quarter of its height is less.
    /// </summary>
    const float LeastRoomAcross = 0.35f;

    /// <summary>Low, the skin shelf and the buy panel stand at the window's foot under the sheet.</summary>
    const float LowShelfFoot = FooterFoot;

    /// <summary>Low, the way on stands under the rail, as wide as its column, with the view's sliders above it.</summary>
    const float LowFooterWidth = StationItems.RailWidth + 10;

    const float FooterHeight = 60;

    /// <summary>Where a wide window leaves the avatar its room: right of the rail, left of the card, above the footer.</summary>
    static readonly Rect WideRoom = new(
        RoomLeft,
        StationPanel.FooterHeight,
        Theme.ScreenSize.X - Theme.Margin - UIAvatarScreenItem.WideListWidth - RoomLeft,
        Theme.ScreenSize.Y - 30 - StationPanel.FooterHeight
    );

    const float RoomLeft = Theme.Margin + StationItems.RailWidth + 10;

    readonly List<(Rectangle Rect, Placed Wide)> wide = [];
    readonly List<SceneObject> sheets = [];
    readonly List<SceneObject> footers = [];
    SceneObject? guide,
        welcome,
        notice;
    Action<bool>? stepsAside;
    bool wereStepsAside;
    (SceneObject Frame, Placed Wide)? viewfinder;
    float welcomeWidth;
    Label? welcomeTitle;
    readonly SceneObject[] rails;
    readonly SceneObject balance,
        viewControls,
        shelf,
        skinBar,
        buyPanel,
        footer;

    internal UprightStation(
        SceneObject[] rails,
        SceneObject balance,
        SceneObject viewControls,
        SceneObject shelf,
        SceneObject skinBar,
        SceneObject buyPanel,
        SceneObject footer
    )
    {
        (this.rails, this.balance, this.viewControls, this.shelf, this.skinBar, this.buyPanel, this.footer) = (
            rails,
            balance,
            viewControls,
            shelf,
            skinBar,
            buyPanel,
            footer
        );
        // What fits its content is pinned afresh each way, since setting its edges would fix its size too.
        foreach (var each in (SceneObject[])[.. rails, viewControls, shelf, skinBar])
            Remember(each);
    }

    public bool IsUpright { get; private set; }

    /// <summary>The canvas's height in units while upright: 720 across, so the window's height over its width.</summary>
    static float Height => Width * Screen.Height / MathF.Max(Screen.Width, 1);

    /// <summary>
    /// Where the sheet stands: above the skin shelf and the view's sliders beside it; low, the sliders stand under the
    /// rail and the sheet comes down to the shelf, or the buy panel in its place, a little deeper, so that a face's
    /// sliders are all in view.
    /// </summary>
    float SheetFoot =>
        IsLow && !isAnythingUnderTheSheet ? (IsFooterAside ? FooterFoot : FooterFoot + FooterHeight + 8)
        : IsFooterAside ? LowShelfFoot + BuyPanelHeight + 8
        : IsLow ? ShelfFoot + BuyPanelHeight + 8
        : ShelfFoot + ViewControlsHeight + 8;

    /// <summary>
    /// Low, whether the skin shelf or a garment's buy panel stands under the sheet, as placed: with neither, the sheet
    /// comes down to the window's foot, or to just above a footer of several buttons, rather than leave a band empty.
    /// </summary>
    bool isAnythingUnderTheSheet = true;

    bool IsAnythingUnderTheSheet => shelf.ActiveSelf || buyPanel.ActiveSelf;

    /// <summary>Low, the view's sliders stand under the rail: above the way on when it stands there too.</summary>
    float LowViewControlsFoot => IsFooterAside ? FooterFoot + FooterHeight + 8 : SheetFoot;

    /// <summary>Low, the skin shelf and the buy panel stand at the window's foot when the way on stands under the rail.</summary>
    float FootOfTheShelf => IsFooterAside ? LowShelfFoot : ShelfFoot;

    /// <summary>
    /// Low, a way on of one button stands under the rail, in its column, and leaves the foot under the sheet to the skin
    /// shelf; a row of several (a guide's Previous and Next, the gift's Done and Send) keeps the window's width.
    /// </summary>
    bool IsFooterAside => IsLow && footerAside;

    bool footerAside;

    bool EveryFooterIsOneButton =>
        ((SceneObject[])[footer, .. footers])
            .Where(each => each.ActiveSelf)
            .All(each => each.Children.Count(child => child.ActiveSelf) <= 1);

    /// <summary>The panel of a garment tried on for sale, which stands where the skin shelf does.</summary>
    const float BuyPanelHeight = 64;

    float SheetHeight => IsLow ? MathF.Min(LowSheetHeight, LowSheetRoom) : MathF.Round(Height * SheetShare);

    /// <summary>The most a low sheet may take and still leave the avatar its least room above it.</summary>
    float LowSheetRoom => Height - LeastRoom - RoomHeadroom - SheetFoot - 8;

    /// <summary>
    /// The least depth of a low window's room for the avatar. The creation guide's steps take the top of the sheet, and
    /// it frames the whole body anyway, so while they stand there the room keeps only its quarter of the height and the
    /// sheet keeps what depth it can for them and the card beneath.
    /// </summary>
    float LeastRoom =>
        guide?.IsActive == true ? Height * LeastLowRoom : MathF.Max(Height * LeastLowRoom, Width * LeastRoomAcross);

    /// <summary>
    /// Low and so near square that the sheet is shallower than a face's sliders need in one column: its cards set their
    /// rows closer, the sliders in two columns and the quick looks without their hint. The creation guide's steps,
    /// standing aside, leave the card its whole depth, and its sliders their whole length in one column.
    /// </summary>
    bool IsSquare => IsUpright && IsLow && LowSheetRoom < LowSheetHeight && !wereStepsAside;

    readonly List<Action<bool>> squareFits = [];
    bool? wasSquare;

    /// <summary>A way a card fits itself to a window near square, told whenever the station is placed.</summary>
    public void WhileSquare(Action<bool> fit)
    {
        squareFits.Add(fit);
        fit(IsSquare);
    }

    void TellSquareness()
    {
        var isSquare = IsSquare;
        if (wasSquare == isSquare)
            return;
        wasSquare = isSquare;
        foreach (var fit in squareFits)
            fit(isSquare);
    }

    /// <summary>How far under the window's top the avatar's room reaches: low, up between the title and the balance.</summary>
    static float RoomHeadroom => IsLow ? 30 : HeaderDepth;

    /// <summary>Where the skin shelf begins: under the sheet.</summary>
    static float ShelfLeft => IsLow ? LowSheetLeft : Theme.Margin;

    /// <summary>Low, the sheet begins a gap right of the rail.</summary>
    const float LowSheetLeft = RoomLeft + Theme.Gap;

    /// <summary>A card that stands at the foot of the window in its upright shape, across it.</summary>
    public void AddSheet(SceneObject card)
    {
        if (IsScreen(card))
            Remember(card);
        sheets.Add(card);
        if (IsUpright)
            Place(true);
    }

    /// <summary>
    /// The creation guide's card of steps, which stands in the gap it opens at the top of the editor's card, and its
    /// own footer, which stands where the Save button does. Low, the steps stand aside in the rail's column, and the
    /// guide is told so, to open no gap.
    /// </summary>
    public void AddGuide(SceneObject steps, SceneObject footer, Action<bool> standAside)
    {
        Remember(steps);
        Remember(footer);
        (guide, stepsAside) = (steps, standAside);
        footers.Add(footer);
        Place(IsUpright);
    }

    /// <summary>Whether the guide's steps are on show in a low window, where they stand under the rail.</summary>
    bool AreStepsAside => IsUpright && IsLow && guide?.ActiveSelf == true;

    /// <summary>
    /// The guide's welcome card, which stands where the rail will be, under the title and above the sheet: wider upright,
    /// so that its title keeps to one line; in a low window as narrow as the rail beside the sheet, its title at a card's
    /// size so that no word of it breaks.
    /// </summary>
    public void AddWelcome(SceneObject card, Label title)
    {
        (welcome, welcomeWidth, welcomeTitle) = (card, card.Rect.Width, title);
        Place(IsUpright);
    }

    /// <summary>
    /// The photo booth's frame round the middle of the picture, where a photo is centred: upright, it frames the same
    /// part of the lens's picture, which the lens sets beside the rail.
    /// </summary>
    public void AddViewfinder(SceneObject frame)
    {
        Remember(frame);
        viewfinder = (frame, Placed.Of(frame.Rect));
        Place(IsUpright);
    }

    /// <summary>The notice that a new look is being found, which stands at the top of the avatar's room upright.</summary>
    public void AddNotice(SceneObject message)
    {
        notice = message;
        Place(IsUpright);
    }

    public void Place(bool upright)
    {
        IsUpright = upright;
        foreach (var (rect, placed) in wide)
            placed.Restore(rect);
        wereStepsAside = AreStepsAside;
        stepsAside?.Invoke(wereStepsAside);
        if (!upright)
        {
            TellSquareness();
            balance.Pinned(Alignment.TopRight, StationPanel.EditorWidth + 40, 28);
            welcome?.Pinned(Alignment.TopLeft, Theme.Margin, 92).Sized(welcomeWidth);
            welcomeTitle?.FontSize = Theme.TitleText;
            notice?.Pinned(Alignment.Bottom, 0, NoticeFoot);
            buyPanel.Pinned(Alignment.Bottom, 0, 18);
            footer.Pinned(Alignment.BottomRight, Theme.Margin, 20).Sized(StationPanel.EditorWidth);
            foreach (var sheet in sheets.Where(sheet => !IsScreen(sheet)))
                sheet
                    .Pinned(Alignment.BottomRight, Theme.Margin, StationPanel.FooterHeight)
                    .Sized(StationPanel.EditorWidth);
            return;
        }

        footerAside = EveryFooterIsOneButton;
        isAnythingUnderTheSheet = IsAnythingUnderTheSheet;
        TellSquareness();
        var sheetTop = SheetFoot + SheetHeight;
        var isLow = IsLow;
        // Low, the rail keeps the window's height beside the sheet; otherwise it stands above it, beside the avatar.
        var underTheRail = isLow ? LowViewControlsFoot + ViewControlsHeight + 8 : sheetTop;
        var railFoot = WholeRows(underTheRail + (wereStepsAside ? AsideStepsHeight + 8 : 0) + 8);
        foreach (var rail in rails)
            rail.Docked(Alignment.Left, StationItems.RailWidth + 10, new(Theme.Margin, RailTop, 0, railFoot));
        // The rail needs the height it has beside the avatar, so the view's sliders stand beside the skin shelf; low, the
        // rail has the window's height, and they stand under it.
        if (isLow)
            viewControls.Pinned(Alignment.BottomLeft, Theme.Margin, LowViewControlsFoot);
        else
            viewControls.Pinned(Alignment.BottomRight, Theme.Margin, ShelfFoot);
        balance.Pinned(Alignment.TopRight, Theme.Margin, 28);
        shelf.Docked(Alignment.Bottom, ShelfHeight, new(0, 0, 0, FootOfTheShelf));
        skinBar
            .Pinned(Alignment.BottomLeft, ShelfLeft, 0)
            .Sized(isLow ? UIAvatarScreenItem.LowListWidth : SheetWidth - viewControls.Rect.Width - 8);
        // Under the sheet, which stands right of the middle when low.
        buyPanel
            .OutsideLayout()
            .Anchored(Alignment.Bottom, isLow ? (LowSheetLeft - Theme.Margin) / 2 : 0, FootOfTheShelf);
        foreach (var each in (SceneObject[])[footer, .. footers])
            if (IsFooterAside)
                each.Pinned(Alignment.BottomLeft, Theme.Margin, FooterFoot).Sized(LowFooterWidth);
            else
                each.Pinned(Alignment.Bottom, 0, FooterFoot).Sized(SheetWidth);
        var (across, sheetLeft) = isLow ? (UIAvatarScreenItem.LowListWidth, LowSheetLeft) : (SheetWidth, Theme.Margin);
        if (wereStepsAside)
            guide?.Pinned(Alignment.BottomLeft, Theme.Margin, underTheRail).Sized(LowFooterWidth, AsideStepsHeight);
        else
            guide?.Pinned(Alignment.BottomRight, Theme.Margin, sheetTop - GuideGap + 8).Sized(across);
        // Low, the welcome card takes the rail's place, which the rail leaves it until the guide's first step.
        welcome?.Pinned(Alignment.TopLeft, Theme.Margin, 92).Sized(isLow ? StationItems.RailWidth : WelcomeWidth);
        welcomeTitle?.FontSize = isLow ? Theme.LargeText : Theme.TitleText;
        notice?.OutsideLayout().Anchored(Alignment.Top, Room().Center.X - Width / 2, -(HeaderDepth + 8));
        if (viewfinder is var (frame, wideFrame))
        {
            var (lens, canvas) = (Lens(), new Vector2(Width, Height));
            var (min, size) = (lens.Min * canvas, lens.Size * canvas);
            var low = min + wideFrame.OffsetMin / Theme.ScreenSize * size;
            var high = min + (Theme.ScreenSize + wideFrame.OffsetMax) / Theme.ScreenSize * size;
            frame.Stretched(new(low.X, Height - high.Y, Width - high.X, low.Y));
        }
        foreach (var sheet in sheets)
            if (IsScreen(sheet))
                sheet.Docked(Alignment.Bottom, SheetHeight, new(sheetLeft, 0, Theme.Margin, SheetFoot));
            else
                sheet.Pinned(Alignment.BottomRight, Theme.Margin, SheetFoot).Sized(across);
    }

    const float RailTop = 92;

    /// <summary>
    /// The foot of a rail that would stand down to this height, raised so that the rail holds a whole number of its
    /// buttons: its last button in view is never cut, and a longer rail scrolls to bring its last whole into view.
    /// </summary>
    static float WholeRows(float foot)
    {
        const float Pitch = StationItems.RailButtonHeight + StationPanel.RailGap;
        var rows = MathF.Floor((Height - RailTop - foot + StationPanel.RailGap) / Pitch);
        return Height - RailTop - (rows * Pitch - StationPanel.RailGap);
    }

    /// <summary>Too low for the rail above the sheet, so the sheet stands beside it.</summary>
    static bool IsLow => UIAvatarScreenItem.IsLowUpright(Screen.Size);

    /// <summary>
    /// A card that ends under its few rows stays at the foot of the window, over the Save button, and its top comes
    /// down: the whole sheet moves by what the card leaves empty, so the card's own depth is left as it was.
    /// </summary>
    public void KeepToTheFoot()
    {
        if (!IsUpright)
            return;
        if (
            IsLow
            && (
                footerAside != EveryFooterIsOneButton
                || isAnythingUnderTheSheet != IsAnythingUnderTheSheet
                || wereStepsAside != AreStepsAside
            )
        )
            Place(true);
        // The guide moves the skin shelf along its bar for a wide window.
        if (skinBar.Rect.AnchoredPosition != new Vector2(ShelfLeft, 0))
            skinBar.Rect.AnchoredPosition = new(ShelfLeft, 0);
        var (top, isCardOnly) = (float.MinValue, guide?.IsActive != true);
        shortCardTop = null;
        foreach (var sheet in sheets)
        {
            if (!IsScreen(sheet))
            {
                isCardOnly &= !sheet.IsActive;
                if (sheet.IsActive && guide?.IsActive != true && !IsLow)
                    shortCardTop = MathF.Min(SheetFoot + SheetHeight, SheetFoot + sheet.Rect.Height);
                continue;
            }
            var empty = sheet.Find(UIAvatarScreenItem.ItemsList)?.Rect.OffsetMin.Y ?? 0;
            var foot = SheetFoot - empty;
            if (sheet.IsActive)
                top = MathF.Max(top, foot + SheetHeight);
            if (MathF.Abs(sheet.Rect.OffsetMin.Y - foot) >= 1)
                sheet.Rect.SetOffsets(
                    sheet.Rect.OffsetMin with
                    {
                        Y = foot,
                    },
                    sheet.Rect.OffsetMax with
                    {
                        Y = foot + SheetHeight,
                    }
                );
        }
        if (!IsLow)
            LowerTheRails(isCardOnly && top > float.MinValue ? top : SheetFoot + SheetHeight);
    }

    /// <summary>
    /// Upright, the rail comes down to just above the card's top, whole buttons only: a short card lets it down with
    /// itself, and the rail shows more of its buttons.
    /// </summary>
    void LowerTheRails(float cardTop)
    {
        var foot = WholeRows(cardTop + 8);
        foreach (var rail in rails)
            if (MathF.Abs(rail.Rect.OffsetMin.Y - foot) >= 1)
                rail.Rect.SetOffsets(rail.Rect.OffsetMin with { Y = foot }, rail.Rect.OffsetMax);
    }

    static bool IsScreen(SceneObject sheet) => sheet.Get<UIAvatarScreenItem>() is not null;

    /// <summary>
    /// The part of the window, from 0 to 1 each way, that the avatar's camera's lens is made for while upright: the wide
    /// window's picture, shrunk and moved so that the room it leaves the avatar lands on the room the upright station
    /// leaves. The framings were made for that room, so each keeps its bones in view, and the picture carries on past it
    /// to the window's edges behind the station.
    /// </summary>
    public Rect Lens()
    {
        var room = Room();
        var scale = MathF.Min(room.Width / WideRoom.Width, room.Height / WideRoom.Height);
        var origin = room.Center - WideRoom.Center * scale;
        var size = Theme.ScreenSize * scale;
        var canvas = new Vector2(Width, Height);
        return new(origin / canvas, size / canvas);
    }

    /// <summary>The creation guide's steps and its welcome card, where there is a guide.</summary>
    public SceneObject? Guide => guide;

    public SceneObject? Welcome => welcome;

    /// <summary>The room the station leaves the avatar in its shape, in units from the foot of its canvas.</summary>
    public Rect AvatarRoom => IsUpright ? Room() : WideRoom;

    /// <summary>
    /// Where a card that keeps its own height, as the quick looks, ends while it is the one on show with no guide over
    /// it: the avatar's room comes down to it rather than leave a band empty above it.
    /// </summary>
    float? shortCardTop;

    /// <summary>The room the upright station leaves the avatar, in units: right of the rail, between sheet and title.</summary>
    Rect Room()
    {
        var foot = (shortCardTop ?? SheetFoot + SheetHeight) + 8;
        return new(RoomLeft, foot, Width - Theme.Margin - RoomLeft, Height - RoomHeadroom - foot);
    }

    void Remember(SceneObject each) => wide.Add((each.Rect, Placed.Of(each.Rect)));

    readonly record struct Placed(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        Vector2 OffsetMin,
        Vector2 OffsetMax
    )
    {
        public static Placed Of(Rectangle rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.OffsetMin, rect.OffsetMax);

        public void Restore(Rectangle rect)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
            rect.SetOffsets(OffsetMin, OffsetMax);
        }
    }
}

/// <summary>
/// While the station is upright, its sheets keep to the foot of the window and the avatar's camera sets the avatar in
/// the room the station leaves it, drawing the whole window round it; otherwise, and once the station goes, its lens
/// is the whole window again.
/// </summary>
sealed class AvatarInItsRoom : Component
{
    public required UprightStation station;

    protected override void OnLateUpdate()
    {
        station.KeepToTheFoot();
        Aim(station.IsUpright ? station.Lens() : Rect.Unit);
    }

    protected override void OnDisable() => Aim(Rect.Unit);

    static void Aim(Rect lens)
    {
        if (MouseOrbit.Instance.OrNull()?.MainCamera is { } camera && camera.Lens != lens)
            camera.Lens = lens;
    }
}
