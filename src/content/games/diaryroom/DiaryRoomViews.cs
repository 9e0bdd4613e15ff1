namespace Halvenor.Content;

/// <summary>
/// The diary room's games: a card at the right, beside the player in the chair, with the show's banner, the countdown and
/// a button for each choice. Their pack registers them in the games bundle.
/// </summary>
sealed class DiaryRoomViews : IContentPack
{
    const float CardWidth = 500;

    static AudioClip DiaryMusic => field ??= Music.Loop("Diary quiz", MusicStyle.Tense, 41);

    public void Register(ContentLibrary library)
    {
        var games = library.Bundle(GameManager.Bundle);
        games.Template(
            "diaryRoomQuiz",
            () => Build("Diary Room Quiz", Icons.Microphone, "Tap your answer.", new DiaryRoomQuiz())
        );
        games.Template("prizeDraw", () => Build("Prize Draw", Icons.Gift, "Tap a box to open it.", new PrizeDraw()));
    }

    static SceneObject Build(string title, Sprite icon, string hint, DiaryRoomGame game)
    {
        var screen = GameKit.CardScreen(
            "Diary Screen",
            (icon, Theme.Gold, title),
            ScrollBanner(88, 26, out var banner),
            hint,
            CardWidth,
            out var group,
            out var parts
        );
        var root = new SceneObject(title).With(Mixers.InterfacePlayer(), out var audio).Holding(screen);
        (game.gameUI, game.banner, game.choiceParent, game.choicePrefab) = (
            group,
            banner,
            parts.Choices,
            new("Choice", () => QuizViews.Choice("Name"))
        );
        (game.timer, game._audioController, game._music) = (parts.Timer, audio, DiaryMusic);
        (game.rightAnswer, game.wrongAnswer, game._selectAnswer) = (Sounds.Success, Sounds.Failure, Sounds.Click);
        (game.gameSnapshot, game.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        root.Add(game);
        return root;
    }
}
