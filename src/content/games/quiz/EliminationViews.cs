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

    // Only the booth's desk: its player stands inside the rest.
    static SceneObject BoothBlocker() =>
        FurnitureTemplates.QuizBlocker(new(BoothSet.Width, 0.2f), FurnitureTemplates.BoothDesk);

    static SceneObject Build()
    {
        var clock = ProgressRing(out var ring, Theme.Main, size: 56).Holding(Heading("", out var seconds).Centered());
        var card = GlassCard(
                Row(Emblem(Icons.Exit, Theme.Danger, 40), Heading("Elimination Quiz").Wide(), clock).Spaced(Theme.Gap),
                Title("", out var question).Inactive(),
                Column().Named("Choices").Spaced(8).As(out var choices),
                Caption("Answer wrong and you're out.").Tinted(Theme.Quiet).Named("Hint")
            )
            .Spaced(Theme.Gap);
        var bench = new SceneObject("Bench camera")
            .At(QuizSet.Middle + new Vector3(-6, 2.4f, 2.2f))
            .Facing(QuizSet.Middle + new Vector3(0, 1.2f, 0))
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 45 }, out var benchCamera);
        var root = new SceneObject("Elimination Quiz")
            .With(Mixers.InterfacePlayer(), out var audio)
            .Holding(
                GameKit
                    .AtTheWindowsScale(
                        Overlay(
                            "Elimination Screen",
                            SortOrder.Games,
                            Area("Quiz", Area("Card", card).Grouped(out var shown)).Grouped(out var group)
                        ),
                        isUpright => GameKit.PlaceCard(card, CardWidth, isUpright, question)
                    )
                    .With(new DiaryRoomPanel.OpenWith(question.Owner, shown)),
                bench
            );
        root.Add(
            new EliminationQuiz
            {
                gameUI = group,
                questionText = question,
                timer = clock.Add(new TimerIcon { radialImage = ring, numberText = seconds }),
                choiceParent = choices,
                choicePrefab = new("Choice", () => QuizViews.Choice("Name")),
                _audioController = audio,
                rightAnswer = Sounds.Success,
                wrongAnswer = Sounds.Failure,
                _selectAnswer = Sounds.Click,
                BenchCamera = benchCamera,
            }
        );
        return root;
    }
}
