/*
 * Registers a clip asset for each emote, built by Gestures.Emote when the factory given to the
 * library runs.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

sealed class EmotePack : IContentPack
{
    public void Register(ContentLibrary library)
    {
        foreach (var emote in Emotes.Items)
            library
                .Bundle("mainmenu_assets")
                .Asset(emote.Key, () => new EmoteAsset { emoteClip = Gestures.Emote(emote.Key) });
    }
}
