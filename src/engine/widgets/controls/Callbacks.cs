namespace Halvenor.Engine;

static class Callbacks
{
    /// <summary>Calls each listener in turn. One that fails is logged, and doesn't stop the rest.</summary>
    public static void Raise<T>(this Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Logbook.Exception(exception);
            }
        }
    }
}
