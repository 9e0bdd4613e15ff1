namespace Halvenor;

/// <summary>One key pose of the status marker's event animation.</summary>
public readonly record struct TransformTarget(Vector3 position, Vector3 scale, Quaternion rotation);
