namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddShow()
    {
        Add(new SceneObject("Show").With(new ActivityManager { ActivityPrefabs = ActivityScreens.All }));
        Add(PublicVotePanel.Build(Confirmation).Owner.Inactive());
    }
}
