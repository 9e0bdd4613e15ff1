namespace Halvenor;

/// <summary>Keeps a developer scene's object when the game it runs over loads its own scenes.</summary>
public sealed class KeptOverTheGame : Component
{
    protected override void OnCreate() => Owner.KeepAcrossLoads();
}
