using System.Diagnostics.CodeAnalysis;

namespace Halvenor.Engine;

/// <summary>An object or a component: something that can be destroyed while references to it live on.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Until then it is still there, and still counts.</summary>
    public void Destroy() => Graveyard.Add(this);

    /// <summary>Destroys this after a time.</summary>
    public void Destroy(float seconds) => Routine.Start(DestroyLater(seconds));

    public abstract void DestroyNow();

    IEnumerator<Wait> DestroyLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy();
    }
}

/// <summary>The one idiom for references that may be absent or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>For chaining: <c>target.OrNull()?.Hide()</c>.</summary>
    public static T? OrNull<T>(this T? entity)
        where T : Entity => entity.Exists() ? entity : null;
}

static class Graveyard
{
    static readonly Queue<Entity> Doomed = [];

    public static void Add(Entity entity) => Doomed.Enqueue(entity);

    public static void Bury()
    {
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}
