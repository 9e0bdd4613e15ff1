namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The one public vote panel, which the watched house's vote button opens.</summary>
    public PublicVoteInterface PublicVote => field ??= PublicVotePanel.Build(Confirmation);

    partial void AddShow()
    {
        Add(new SceneObject("Show").With(new ActivityManager { ActivityPrefabs = ActivityScreens.All }));
        Add(PublicVote.Owner.Inactive());
    }
}
