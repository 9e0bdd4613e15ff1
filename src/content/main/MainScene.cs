namespace Halvenor.Content;

/// <summary>
/// The scene that lasts from the end of the boot to the end of the run. Each part has a file of its own, which adds its
/// roots with <see cref="Add"/> and offers what other parts need as properties that build on first use
/// (<c>SettingScreen Settings => field ??= …</c>). Where two parts need each other, one is wired <see cref="Later"/>.
/// </summary>
sealed partial class MainScene : IContentPack
{
    readonly List<SceneObject> roots = [];
    readonly List<Action> wiring = [];

    /// <summary>In the order that their components are created, which several of them rely on.</summary>
    Action[] Parts =>
        [
            AddServices,
            AddAudio,
            () => AddHouseRuntime(),
            AddLoadingScreens,
            () => AddCharacter(),
            () => AddStore(),
            () => AddFurniture(),
            () => AddCameras(),
            () => AddStudio(),
            () => AddMenus(),
            () => AddHome(),
            () => AddQuizzes(),
            () => AddWatching(),
            () => AddProfiles(),
            () => AddHouseLife(),
            () => AddChat(),
            () => AddShow(),
            () => AddGames(),
            () => AddGifts(),
            () => AddNotifications(),
            () => AddTutorials(),
            () => AddFirstRun(),
            () => Add(Settings),
            () => AddDeveloperTools(),
        ];

    public void Register(ContentLibrary library) =>
        library.Bundle(InitialLoader.MainBundle).Scene(InitialLoader.MainScene, () => new MainScene().Build());

    partial void AddHouseRuntime();

    partial void AddCharacter();

    partial void AddStore();

    partial void AddFurniture();

    partial void AddCameras();

    partial void AddStudio();

    partial void AddMenus();

    partial void AddHome();

    partial void AddQuizzes();

    partial void AddWatching();

    partial void AddProfiles();

    partial void AddHouseLife();

    partial void AddChat();

    partial void AddShow();

    partial void AddGames();

    partial void AddGifts();

    partial void AddNotifications();

    partial void AddTutorials();

    partial void AddFirstRun();

    partial void AddDeveloperTools();

    void Add(params IEnumerable<SceneObject> objects) => roots.AddRange(objects);

    /// <summary>Adds the whole tree that a component is in.</summary>
    void Add(Component component) => roots.Add(component.Owner.Root);

    /// <summary>Runs once every part is built, and before any is created.</summary>
    void Later(Action wire) => wiring.Add(wire);

    IEnumerable<SceneObject> Build()
    {
        var handedOver = 0;
        foreach (var addPart in Parts)
        {
            addPart();
            while (handedOver < roots.Count)
                yield return roots[handedOver++];
        }
        for (var i = 0; i < wiring.Count; i++)
            wiring[i]();
    }
}
