namespace Halvenor;

/// <summary>One emote that a player can own, loaded from a bundle by its key.</summary>
public sealed class EmoteAsset
{
    public required AnimationClip emoteClip;
    public AnimationClip? emoteClipFemale;
    public Sprite? thumbnail;
    public string title = "";
    public EmoteCategory category;
    public string key = "";
    public int price;

    public AnimationClip ClipFor(bool isFemale) => (isFemale ? emoteClipFemale : null) ?? emoteClip;
}
