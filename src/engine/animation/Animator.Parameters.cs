using System.Collections.Concurrent;

namespace Halvenor.Engine;

public sealed partial class Animator
{
    static readonly ConcurrentDictionary<string, int> Ids = [];
    static int lastId;

    // Every kind of parameter is a float: booleans and triggers are 0 or 1.
    readonly Dictionary<int, float> parameters = [];

    /// <summary>A number that stands for a parameter's or state's name during this run. Never 0.</summary>
    public static int Id(string name) => Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public float GetFloat(int id) => parameters.TryGetValue(id, out var value) ? value : 0;

    public float GetFloat(string name) => GetFloat(Id(name));

    /// <summary>With a damping time, closes about two thirds of the gap in that time.</summary>
    public void SetFloat(int id, float value, float dampTime = 0, float delta = 0) =>
        parameters[id] = dampTime > 0 ? float.Lerp(GetFloat(id), value, 1 - MathF.Exp(-delta / dampTime)) : value;

    public void SetFloat(string name, float value, float dampTime = 0, float delta = 0) =>
        SetFloat(Id(name), value, dampTime, delta);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public bool GetBool(int id) => GetFloat(id) != 0;

    public bool GetBool(string name) => GetBool(Id(name));

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Id(name), value);

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void SetTrigger(int id) => SetBool(id, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void ResetTrigger(int id) => SetBool(id, false);
}
