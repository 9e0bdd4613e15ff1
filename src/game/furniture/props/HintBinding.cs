namespace Halvenor;

/// <summary>One of the icons that an avatar can show as a hint.</summary>
public sealed record HintBinding(string name, Sprite icon);
