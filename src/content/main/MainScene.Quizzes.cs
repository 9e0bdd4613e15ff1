namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddQuizzes()
    {
        var quiz = QuizPanel.Build(MenuAudio);
        Add(quiz);
        Add(DiaryRoomPanel.Build());
        Later(() => Menus.Frame.CoveredBy.Add(quiz.Owner));
    }
}
