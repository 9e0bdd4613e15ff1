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

    static readonly Vector3 BenchAt = QuizSet.Middle + new Vector3(-6, 2.4f, 2.2f);
    static readonly Vector3 BenchAim = QuizSet.Middle + new Vector3(-0.8f, 1.2f, -1.25f);

    /// <summary>
    /// What a player who is out watches: the television and the booths from across the lounge. In a wide window the
    /// card takes the right of the picture, so the view looks past the near end of the row, and the television and
    /// the booths stand left of it. Upright the card lies across the top: the view turns to the middle of the
    /// television and the booths, takes a lens just wide enough for them, and stands them under the card.
    /// </summary>
    static SceneObject Bench(out VirtualCamera camera)
    {
        var bench = new SceneObject("Bench camera")
            .At(BenchAt)
            .Facing(BenchAim)
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 48 }, out camera);
        var heading = MathF.Atan2(BenchAim.X - BenchAt.X, BenchAim.Z - BenchAt.Z);
        return bench.With(
            new KeepsItsWidth
            {
                Beside = _ => QuizViews.TheSet(bench, "boothIds"),
                FrameFor = aspect => QuizViews.Across(bench, QuizViews.TheSet(bench, "boothIds"), aspect, heading),
                Clear = () => GameKit.ClearBetween("Card/Card", null),
                // Near the card rather than under a wide band of ceiling, with room left for a line more on it.
                Toward = 0.8f,
            }
        );
    }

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
        var bench = Bench(out var benchCamera);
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
