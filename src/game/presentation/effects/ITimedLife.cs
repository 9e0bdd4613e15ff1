namespace Halvenor;

public interface ITimedLife
{
    /// <summary>Ends this object's life after so many seconds.</summary>
    void FireOnTime(float time);
}

public sealed class BasicTimeLimitedComponent : Component, ITimedLife
{
    public void FireOnTime(float time) => Owner.Destroy(time);
}
