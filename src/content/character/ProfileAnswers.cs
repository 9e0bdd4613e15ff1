/*
 * Lists each profile question with the player's answer, rebuilt from nothing at every Show; a
 * tapped row hands its question to Editor, which is looked up at the tap, so it may be set after
 * the rows are made.
 */
namespace Halvenor.Content;

/// <summary>The player's answers about themselves. A row opens the editor for its question.</summary>
sealed class ProfileAnswers
{
    readonly SceneObject rows;

    public ProfileAnswers() => Root = ScrollList("Answers", out rows);

    public SceneObject Root { get; }
    public ProfileEditUIItem? Editor { get; set; }

    /// <summary>
    /// The profile given here fills the rows, but a tap asks SettingsManager afresh and falls back
    /// on this one only when that gives null.
    /// </summary>
    public void Show(Profile profile)
    {
        rows.ClearChildren();
        foreach (var question in ProfilePageView.Questions)
        {
            var answer = profile.quizAnswers.Find(each => each.title == question)?.answer ?? "";
            ListRow(
                    Column(
                            Eyebrow(ProfileEditUIItem.DisplayTitle(question)),
                            answer == "" ? Caption("Click to answer") : Text(answer).Lines(2)
                        )
                        .Spaced(2)
                        .Wide(),
                    Icon(Icons.Edit, 20, answer == "" ? Theme.Live : Theme.Quiet)
                )
                .Named(question)
                .Clickable(() => Editor?.Open(SettingsManager.instance.getProfile() ?? profile, question))
                .Place(rows);
        }
    }
}
