using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The dance-off's interface: a banner at the top that plays the moves and what the player pressed, and a pad of four
/// arrows at the bottom that opens when it is the player's turn.
/// </summary>
static class DanceViews
{
    const float PadButton = 88;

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
        var banner = ScrollBanner(96, 40, out var scroll).Named("Dance banner").Sized(560);
        var pad = Column(
                Row(GameKit.Instruction(Icons.Dance, "Dance the moves back, in order")),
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
            // Above the bottom bar's chat and room names, whose top stands 64 units up.
            .Pinned(Alignment.Bottom, 0, 80)
            .With(new AboveTheOpenChat())
            .Named("Pad")
            .Inactive();
        var root = new SceneObject("Dance-off")
            .With(Mixers.InterfacePlayer(), out var audio)
            .Holding(
                GameKit.AtTheWindowsScale(
                    Overlay("Dance Screen", SortOrder.Games, Area("Dance", banner, pad).Grouped(out var group)),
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
        (game.gameSnapShot, game.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        root.Add(game);
        return root;
    }

    static Sprite Picture((string Move, Sprite Icon, Color Color) move)
    {
        var sprite = move.Icon.OnDisc(move.Color);
        sprite.Name = move.Move;
        return sprite;
    }
}
