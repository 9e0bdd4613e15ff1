using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The dance-off's interface: a banner at the top that plays the moves and what the player pressed, and a pad of four
/// arrows at the bottom that opens when it is the player's turn.
/// </summary>
static class DanceViews
{
    const float PadButton = 88;

    /// <summary>The banner's height, and the height of the line over the pad that says what to do.</summary>
    const float BannerHeight = 96;

    const float HowToPlayHeight = 44;

    /// <summary>Above the bottom bar's chat and room names, whose top stands 64 units up.</summary>
    const float OverTheBar = 80;

    /// <summary>The pad's height, what to do over its moves, whether or not it is on show.</summary>
    const float PadHeight = HowToPlayHeight + Theme.Gap + PadButton;

    static readonly (string Move, Sprite Icon, Color Color)[] Moves =
    [
        ("left", Icons.ArrowLeft, Theme.Main),
        ("up", Icons.ArrowUp, Theme.Live),
        ("down", Icons.ArrowDown, Theme.Gold),
        ("right", Icons.ArrowRight, Theme.Violet),
    ];

    static AudioClip DanceMusic => field ??= Music.Loop("Dance-off", MusicStyle.Dance, 31);
    static AudioClip GoodStep => field ??= Sounds.Tune("Good move", Instruments.Marimba, "C5 G5", 0.05f);
    static AudioClip BadStep => field ??= Sounds.Tune("Bad move", Instruments.Keys, "C4+F#3", 0.12f);

    public static SceneObject Disco() => Build(() => new DanceDanceGame());

    public static SceneObject Bomb() => Build(() => new DanceDanceBomb());

    public static SceneObject Hula() => Build(() => new HeadOfHula());

    public static SceneObject Worship() => Build(() => new DDRWorship());

    static SceneObject Build(Func<DanceDanceGame> make)
    {
        DanceDanceGame game = null!;
        var banner = ScrollBanner(BannerHeight, 40, out var scroll).Named("Dance banner").Sized(BannerWidth);
        var pad = Column(
                Row(GameKit.Instruction(Icons.Dance, "Dance the moves back, in order")).Sized(height: HowToPlayHeight),
                Row(
                        Moves.Select(move =>
                            IconButton(move.Move, move.Icon, () => game.SendInput(move.Move), Tone.Main, PadButton)
                                .Tinted(move.Color)
                        )
                    )
                    .Spaced(Theme.Gap * 2)
            )
            .Spaced(Theme.Gap)
            .Centered()
            .Pinned(Alignment.Bottom, 0, 0)
            .Named("Pad")
            .Inactive();
        // The pad's place, which keeps the room it takes while the pad is away, so that the shots frame the dancers
        // over it before it has first come up.
        var padRoom = new SceneObject("Pad room")
            .Sized(BannerWidth, PadHeight)
            .Pinned(Alignment.Bottom, 0, OverTheBar)
            .With(new AboveTheOpenChat())
            .Holding(pad);
        var root = new SceneObject("Dance-off")
            .With(Mixers.InterfacePlayer(), out var audio)
            .Holding(
                GameKit.AtTheWindowsScale(
                    Overlay("Dance Screen", SortOrder.Games, Area("Dance", banner, padRoom).Grouped(out var group)),
                    // Under the name plate in a tall window, left of the house's tiles; the pad keeps above the chat.
                    isUpright =>
                    {
                        if (isUpright)
                            banner.Pinned(Alignment.TopLeft, GameKit.Edge, GameKit.UprightTop);
                        else
                            banner.Pinned(Alignment.Top, 0, 20);
                    }
                )
            );
        game = make();
        (game.gameUI, game.messageBox, game.inputPad, game.AudioController) = (group, scroll, pad, audio);
        (game.Music, game.Cheer, game.GoodMove, game.BadMove) = (DanceMusic, Sounds.Applause, GoodStep, BadStep);
        game.inputGraphics = [.. Moves.Select(Picture)];
        var garden = FloorPlan.Room(RoomNames.Garden).Area;
        game.shotsKeepOver = (new(garden.MinX, garden.MinZ), new(garden.MaxX, garden.MaxZ));
        game.underTheTiles = GameKit.UnderTheTiles;
        (game.gameSnapShot, game.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        root.Add(game);
        return root;
    }

    const float BannerWidth = 560;

    /// <summary>
    /// In a tall window, the band of the picture that the player's dance screen leaves clear, between the banner's foot
    /// and the top of the pad's place, as shares of the window's height from its foot. Worked out from where the screen
    /// puts them at the window's present size, so that it holds on the first frame at a new size, before the interface
    /// has laid itself out again, and whether or not the pad is on show.
    /// </summary>
    public static (float Foot, float Top)? UprightBand()
    {
        if (Screen.Height <= Screen.Width || GameManager.instance.OrNull()?.GetPlayingGame() is not DanceDanceGame game)
            return null;
        var units = Screen.Width / ScaleMenuCanvasForDevice.UprightWidth;
        var top = Screen.Height - (GameKit.UprightTop + BannerHeight) * units;
        // The pad's place at rest, in units up from the window's foot: it climbs over an open chat, which moves no shot.
        var room = game.inputPad?.Parent;
        var rest = room is null ? OverTheBar : room.Rect.AnchoredPosition.Y - (room.Get<AboveTheOpenChat>()?.Lift ?? 0);
        return ((rest + PadHeight) * units / Screen.Height, top / Screen.Height);
    }

    static Sprite Picture((string Move, Sprite Icon, Color Color) move)
    {
        var sprite = move.Icon.OnDisc(move.Color);
        sprite.Name = move.Move;
        return sprite;
    }
}
