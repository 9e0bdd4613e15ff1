namespace Halvenor.Content;

/// <summary>Developer scenes for single pieces of the game. <c>./play --scene NAME</c> opens one.</summary>
sealed partial class TestScenes : IContentPack
{
    public void Register(ContentLibrary library) =>
        library
            .BuiltIn.Scene("Workbench", () => [.. BootScene.Roots(), Workbench()])
            .Scene("Harness", Harness)
            .Scene("Walking", Walking)
            .Scene("ScanComparer", ScanComparer);

    static SceneObject Tray(string title, params IEnumerable<SceneObject?> controls) =>
        Overlay(
            title,
            SortOrder.Dialogs - 1,
            GlassCard([Heading(title), .. controls]).Sized(280).Pinned(Alignment.Right, 16)
        );

    static SceneObject Do(string caption, Action run) => Button(caption, run, Tone.Plain, size: ButtonSize.Small);

    static SceneObject Stage(Vector3 eye, Vector3 focus) =>
        new SceneObject("Stage").Holding(
            new SceneObject("Camera")
                .At(eye)
                .Facing(focus)
                .Tagged(Camera.MainTag)
                .With(new Camera { Background = Theme.BackdropTop, FieldOfView = 40 }),
            new SceneObject("Sun").Turned(50, 150).With(new Light(LightType.Directional) { CastsShadows = true })
        );

    /// <summary>Makes the navigation mesh of a scene that has no house runtime to do it.</summary>
    sealed class Walkable : Component
    {
        // By the first frame every collider of the scene has been enabled, and so can be built on.
        protected override void OnFirstFrame()
        {
            var area = HouseManager.QuantizedBounds();
            var build = Navigation.Build(Navigation.CollectSources(area, Layers.Everything), area);
            StartRoutine(Install(build));
        }

        static IEnumerator<Wait> Install(NavBuild build)
        {
            yield return Wait.Until(() => build.IsDone);
            Navigation.Mesh = build.Mesh;
        }
    }
}
