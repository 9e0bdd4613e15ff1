namespace Halvenor;

/// <summary>Stands a camera back along its aim from where its set put it; asked again, it measures from there anew.</summary>
public sealed class StandsBack : Component
{
    Vector3? rest;

    public void By(float metres)
    {
        rest ??= Owner.LocalPosition;
        Owner.LocalPosition = rest.Value;
        Owner.Position -= Owner.Forward * metres;
    }
}
