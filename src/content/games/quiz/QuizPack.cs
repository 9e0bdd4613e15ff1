/*
 * Adds the quiz screens to the games bundle and the podium to the furniture bundle, each as a
 * builder rather than a finished object; the podium's builder keeps one FurnitureTemplates for its
 * calls.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The quizzes: their interfaces in the games bundle, and their podiums in the furniture bundle.</summary>
sealed class QuizPack : IContentPack
{
    public void Register(ContentLibrary library)
    {
        library.Bundle(GameManager.Bundle).Template("fastestFinger", QuizViews.FastestFinger);
        library.Bundle(GameManager.Bundle).Template("personalQuiz", QuizViews.Personal);
        var furniture = new FurnitureTemplates(Decor.All[0]);
        var pieces = library.Bundle(FurnitureController.Bundle);
        // The blocker joins after OnLayer, so the furniture layer doesn't replace its walk layer.
        pieces.Template(
            CompetitionSets.TemplateOf(QuizSet.Podium),
            () =>
                furniture
                    .QuizPodium(QuizSet.Podium)
                    .OnLayer(GameLayers.Furniture)
                    .Holding(FurnitureTemplates.QuizBlocker(QuizSet.Podium.Footprint))
        );
    }
}
