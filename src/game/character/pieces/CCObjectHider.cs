namespace Halvenor;

/// <summary>Marks scenery that belongs to the character screen alone.</summary>
public sealed class CCObjectHider : Component;
