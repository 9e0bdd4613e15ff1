using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The elimination quiz's interface, its bench camera, and its booths in the furniture bundle.</summary>
sealed class EliminationViews : IContentPack
{
    const float CardWidth = 500;

    public void Register(ContentLibrary library)
    {
        var games = library.Bundle(GameManager.Bundle);
        games.Template("eliminationQuiz", Build);
        var furniture = new FurnitureTemplates(Decor.All[0]);
        var pieces = library.Bundle(FurnitureController.Bundle);
        pieces.Template(
            CompetitionSets.TemplateOf(BoothSet.Swivel),
            () => furniture.SwivelBooth(BoothSet.Swivel).OnLayer(GameLayers.Furniture).Holding(BoothBlocker())
        );
        pieces.Template(
            CompetitionSets.TemplateOf(BoothSet.Lit),
            () => furniture.LitBooth(BoothSet.Lit).OnLayer(GameLayers.Furniture).Holding(BoothBlocker())
        );
    }

    // Only the booth's desk: its player stands inside the rest. The quiz rebuilds the house's paths round the booths
    // as it starts and ends.
    static SceneObject BoothBlocker() =>
        FurnitureTemplates.QuizBlocker(new(BoothSet.Width, 0.2f), FurnitureTemplates.BoothDesk, rebuilds: false);

    static SceneObject Build()
    {
        var question = Title("", out var asked).Inactive();
        var screen = GameKit.CardScreen(
            "Elimination Screen",
            (Icons.Exit, Theme.Danger, "Elimination Quiz"),
            question,
            "Pick your answer before the clock runs out.",
            CardWidth,
            out var group,
            out var parts,
            asked
        );
        var bench = new SceneObject("Bench camera")
            .At(QuizSet.Middle + new Vector3(-6, 2.4f, 2.2f))
            .Facing(QuizSet.Middle + new Vector3(0, 1.2f, 0))
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 45 }, out var benchCamera);
        var root = new SceneObject("Elimination Quiz")
            .With(Mixers.InterfacePlayer(), out var audio)
            .Holding(screen, bench);
        root.Add(
            QuizViews.StandingOn(
                screen,
                new EliminationQuiz
                {
                    gameUI = group,
                    questionText = asked,
                    questionOrder = QuizViews.OverTheChat,
                    timer = parts.Timer,
                    choiceParent = parts.Choices,
                    choicePrefab = new("Choice", () => QuizViews.Choice("Name")),
                    _audioController = audio,
                    rightAnswer = Sounds.Success,
                    wrongAnswer = Sounds.Failure,
                    _selectAnswer = Sounds.Click,
                    BenchCamera = benchCamera,
                }
            )
        );
        return root;
    }
}
