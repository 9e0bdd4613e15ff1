namespace Halvenor;

/// <summary>Opens the next scene from a control, showing the load's raw progress.</summary>
public sealed class LoadNextScene : Component
{
    public required Label progressText;
    public required SceneTemplate nextScene;

    public void LoadByBuilt() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        var load = Scenes.Load(nextScene);
        while (!load.IsDone)
        {
            load.AllowActivation = load.Progress >= 0.89f;
            progressText.Text = $"{load.Progress}";
            yield return Wait.Frame;
        }
    }
}
