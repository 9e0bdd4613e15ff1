using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

/// <summary>
/// The device's copy of a mesh or texture. It lives as long as the original, so game code never frees anything: the
/// finaliser only queues it, because GL may be called from the main thread alone.
/// </summary>
abstract class GpuResource(GL gl)
{
    static readonly ConcurrentQueue<GpuResource> Abandoned = [];

    ~GpuResource() => Abandoned.Enqueue(this);

    protected GL Gl => gl;

    public static void DeleteAbandoned()
    {
        while (Abandoned.TryDequeue(out var resource))
            resource.Delete();
    }

    public void DeleteNow()
    {
        GC.SuppressFinalize(this);
        Delete();
    }

    protected abstract void Delete();
}
