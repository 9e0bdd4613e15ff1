/*
 * Reads a JSON layout and stands its pieces, walls left out, as children of this component's
 * object, with its own dictionary to find them by id. LoadFurnitureFromJSON starts a routine that
 * loads the entries a batch at a time; Complete hands each finished load to Place, and the next
 * batch begins only when the last is through. Clearing destroys the children and empties the
 * dictionary together.
 */
namespace Halvenor;

/// <summary>Loads a layout as its own children, to be arranged and inspected while authoring.</summary>
public sealed class FurnitureConfigurator : Component
{
    const string ConfirmationWord = "Clear";
    /// <summary>
    /// The loads of a batch start together, so this bounds how many run at once: 20 entries go as
    /// 8, 8 and 4.
    /// </summary>
    const int BatchSize = 8;
    const int PhotoQualityLevel = 4;

    public static FurnitureConfigurator instance = null!;

    public RenderTexture? photoRenderTexture;
    public SceneObject? photoParent;
    public Camera? photoCamera;
    public Template? referencePrefab;

    /// <summary>Guards <see cref="ClearFurniture"/>, which does nothing unless this is "Clear".</summary>
    public string TypeClearToClear = "";
    public readonly FurnitureCache cachedFurnitureItems = new();

    /// <summary>
    /// Keyed by the entry's numeric id written as text. A piece is found here only once it has been
    /// placed, not while it loads.
    /// </summary>
    readonly Dictionary<string, FurnitureItem> furnitureItems = [];
    Routine? _loadFurnitureRoutine;

    /// <summary>Round the object's own renderer, or else round those of its descendants.</summary>
    public static Bounds getBounds(SceneObject item) =>
        item.Get<Renderer>()?.Bounds is { Size.X: > 0 } own
            ? own
            : item.Children.Aggregate(
                new Bounds(item.Position, default),
                (bounds, child) => bounds.Including(child.Get<Renderer>()?.Bounds ?? getBounds(child))
            );

    public FurnitureItem? GetFurnitureItem(string furnitureId) => furnitureItems.GetValueOrDefault(furnitureId);

    public void LoadFurnitureFromJSON(string layout, Action? onComplete) =>
        _loadFurnitureRoutine = StartRoutine(Load(layout, onComplete));

    public void ClearFurnitureFromInGame() => Clear(child => child.Destroy());

    public void ClearFurniture()
    {
        // The match is exact, so "clear" does nothing. Clear empties the field again, so that each
        // clearing has to be confirmed anew.
        if (TypeClearToClear != ConfirmationWord)
            return;
        // Stopped before the children go, or the batches still to come would fill the object
        // again.
        _loadFurnitureRoutine?.Stop();
        Clear(child => child.DestroyNow());
    }

    public IEnumerator<Wait> TakeFurniturePhotos()
    {
        RenderSettings.QualityLevel = PhotoQualityLevel;
        yield return Wait.Frame;
    }

    protected override void OnCreate() => instance = this;

    void Clear(Action<SceneObject> destroy)
    {
        // Runs from the last child down, because DestroyNow may shorten the list during the loop
        // and a rising index would then skip children.
        for (var i = Owner.Children.Count - 1; i >= 0; i--)
            destroy(Owner.Children[i]);
        TypeClearToClear = "";
        furnitureItems.Clear();
    }

    IEnumerator<Wait> Load(string layout, Action? onComplete)
    {
        furnitureItems.Clear();
        var entries = Json.Parse(layout)["items"].Where(entry => entry["id"].Int < FurnitureController.FirstWallId);
        foreach (var batch in entries.Chunk(BatchSize))
            yield return Wait.For(
                Complete([
                    .. batch.Select(entry => new LoadFurnitureWrapper(
                        FurnitureController.LoadTemplate(entry["prefab"].Text),
                        entry,
                        entry["id"].Int
                    )),
                ])
            );
        // Even a layout without pieces reports a frame later, not at once. A routine that is
        // stopped before this never calls onComplete.
        yield return Wait.Frame;
        onComplete?.Invoke();
    }

    /// <summary>Places one piece a frame, in the order that their loads finish.</summary>
    IEnumerator<Wait> Complete(List<LoadFurnitureWrapper> running)
    {
        while (running.Count > 0)
        {
            // FindIndex gives -1 while no load is done, and the loop then only waits a frame. A
            // load that brought nothing is taken off the list like the others, so it can't hold up
            // its batch.
            if (running.FindIndex(load => load.operation.IsDone()) is var done and >= 0)
            {
                Place(running[done]);
                running.RemoveAt(done);
            }
            yield return Wait.Frame;
        }
    }

    void Place(LoadFurnitureWrapper load)
    {
        if (load.operation.GetAsset<Template>() is not { } template)
            return;
        var entry = load.dataNode;
        var piece = template.Instantiate(entry["position"].Vector3, entry["rotation"].Rotation, Owner).Scaled(1);
        piece.Layer = GameLayers.Furniture;
        foreach (var renderer in piece.GetAllInChildren<Renderer>())
            renderer.Owner.Layer = GameLayers.Furniture;

        var item = piece.Require<FurnitureItem>();
        (item.furnitureID, item.room, item.specialType) = (
            load.furnitureID.ToString(),
            entry["room"].Text,
            entry["specialType"].Int
        );
        // The first piece placed under an id keeps it; TryAdd leaves that entry as it is.
        furnitureItems.TryAdd(item.furnitureID, item);
    }

    readonly record struct LoadFurnitureWrapper(
        AssetBundleLoadAssetOperationFull operation,
        Json dataNode,
        int furnitureID
    );
}
