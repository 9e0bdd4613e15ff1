namespace Halvenor;

/// <summary>Ready-made copies of interface templates, so that a long list needn't build its items as it opens.</summary>
public sealed class GameObjectCache : Component
{
    const int RecipeItems = 30;

    public static GameObjectCache ObjectCache = null!;

    /// <summary>Stocked at the start.</summary>
    public Template? recipeItem;

    readonly Dictionary<string, Pool> cache = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>An idle copy comes as it was left, for the caller to place and activate. A new one is under the parent.</summary>
    public SceneObject Pop(Template template, SceneObject? parent)
    {
        var pool = PoolOf(template);
        return pool.Idle.TryDequeue(out var idle)
            ? idle.OrNull() ?? template.Instantiate(pool.Holder)
            : template.Instantiate(parent);
    }

    /// <summary>The copy joins the pool in the next frame.</summary>
    public void Push(Template template, SceneObject? instance)
    {
        if (instance.Exists())
            StartRoutine(Shelve(PoolOf(template), instance));
    }

    /// <summary>How many copies of the template of that name wait in the pool.</summary>
    public int IdleCount(string templateName) => cache.GetValueOrDefault(templateName)?.Idle.Count ?? 0;

    public void Precache(Template template, int count)
    {
        var pool = PoolOf(template);
        while (pool.Idle.Count < count)
            pool.Idle.Enqueue(template.Instantiate(pool.Holder));
    }

    protected override void OnFirstFrame()
    {
        ObjectCache = ObjectCache.OrNull() ?? this;
        if (recipeItem is not null)
            Precache(recipeItem, RecipeItems);
    }

    protected override void OnDestroy()
    {
        if (ObjectCache == this)
            ObjectCache = null!;
    }

    static IEnumerator<Wait> Shelve(Pool pool, SceneObject instance)
    {
        yield return Wait.Frame;
        if (!instance.Exists() || pool.Idle.Contains(instance))
            yield break;
        pool.Idle.Enqueue(instance);
        instance.SetActive(false);
        instance.SetParent(pool.Holder, keepWorldPose: false);
    }

    Pool PoolOf(Template template) =>
        cache.GetValueOrDefault(template.Name)
        ?? (cache[template.Name] = new(new SceneObject(template.Name.ToLowerInvariant()).Inactive().Place(Owner), []));

    sealed record Pool(SceneObject Holder, Queue<SceneObject> Idle);
}
