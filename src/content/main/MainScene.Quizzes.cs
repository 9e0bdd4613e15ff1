namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddQuizzes()
    {
        var quiz = QuizPanel.Build(MenuAudio);
        Add(quiz);
        Add(DiaryRoomPanel.Build());
        Menus.Frame.CoveredBy.Add(quiz.Owner);
        quiz.Owner.With(new Eclipsing(ProfilePage.Require<Canvas>()));
    }

    /// <summary>Keeps a page out of sight while this object is active. The page itself runs on.</summary>
    sealed class Eclipsing(Canvas page) : Component
    {
        protected override void OnEnable() => page.Enabled = false;

        protected override void OnDisable() => page.Enabled = true;
    }
}
