/*
 * Adds the questionnaire to the scene and its section to the profile, and lets DataController open
 * it through a callback.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    public AboutYouQuestionnaire AboutYou => field ??= new();

    partial void AddFirstRun()
    {
        Add(AboutYou.Root);
        ProfileView.AboutYou.Holding(AboutYou.ProfileSection());
        DataController.OpenQuestionaire = then => AboutYou.Open(then);
    }
}
