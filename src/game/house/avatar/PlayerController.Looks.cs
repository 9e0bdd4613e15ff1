/*
 * Builds an avatar's body, clothes and emote clips from its character string, and adjusts its
 * renderers to the quality level. BuildLooks does the work in steps: it waits its turn, takes the
 * static builder lock, dresses the avatar, waits for assets and the build, loads the emotes, then
 * marks the looks as ready and frees the lock. SetUpCharacterLooks runs it for a later change of
 * looks, replacing a rebuild still under way. ReconfigureAvatarRenderer has to collect the skins
 * before RefreshAvatarRendererMaterials can do anything.
 */
namespace Halvenor;

public sealed partial class PlayerController
{
    const float BuildLockTimeout = 10;
    const float BuildPause = 0.5f;

    static readonly string[] SeeThroughMarkers = ["fade", "hair", "transparent"];

    // Avatars are built one at a time, to spread the cost over many frames.
    static PlayerController? builder;
    static bool buildingLockLastFrame;
    /// <summary>
    /// Shared by all avatars, and reset both when a build is asked for and when one takes the lock.
    /// The timeout runs from the latest of these: with a lock taken at second 0 and another avatar
    /// queuing at second 6, the wait ends at second 16.
    /// </summary>
    static float waitingSince;

    public ParticleEmitter? sparkleParticleSystem;
    public SceneObject? blobShadowForiOS;

    SkinnedMeshRenderer[] skins = [];
    float heelHeight;
    Routine? rebuild;

    public bool AvatarLooksInitialized { get; private set; }

    static bool buildingLock => builder.Exists();
    static bool IsLowestQuality => QualityController.instance.GetQualityLevel() == 0;

    public static bool IsBuildingCharacters() => buildingLock || buildingLockLastFrame;

    /// <summary>The race comes from the character string.</summary>
    public void SetUpCharacterLooks(string gender, string characterString, string? emotesString)
    {
        if (Avatar is null)
            return;
        rebuild?.Stop();
        rebuild = StartRoutine(BuildLooks(characterString, emotesString, withEffect: true));
    }

    public string GetCharacterStringFromAvatar() => Avatar?.Pack(DataController.characterStringKey) ?? "";

    /// <summary>
    /// Without an avatar the answer is true, so callers fall back on the male recipes and clips.
    /// </summary>
    public bool IsCurrentRaceMale() => Avatar is null || Avatar.Race == Races.Male;

    public void ReconfigureAvatarRenderer()
    {
        skins = [.. Avatar?.Owner.GetAllInChildren<SkinnedMeshRenderer>() ?? []];
        foreach (var skin in skins)
        {
            skin.CastsShadows = QualityController.instance.GetCharacterShadowCastingMode();
            skin.ReceivesShadows = false;
        }
        // The blob stands in for a real shadow, so it shows only when the skins cast none.
        blobShadowForiOS?.SetActive(!QualityController.instance.GetCharacterShadowCastingMode());
    }

    public void RefreshAvatarRendererMaterials()
    {
        var cheap = ConnectionCheck.instance.OrNull()?.MobileShaderOpaque;
        // The first skin is taken to be the body and decides for the whole avatar: nothing is done
        // if it already has the cheap shader, or has a sliced or outlined one that a swap would
        // lose.
        if (skins is not [var body, ..] || body.SharedMaterial.Shader == cheap || HasEffect(body.SharedMaterial))
            return;
        foreach (var skin in skins)
        {
            var material = skin.SharedMaterial;
            // See-through materials keep their shader and only move to the transparent queue. The
            // cheap shader goes to the body alone, at the lowest quality.
            if (IsSeeThrough(material))
                material.Queue = Shader.TransparentQueue;
            else if (skin == body && cheap is not null && IsLowestQuality && !IsMarked(material, "anzu"))
                material.Shader = cheap;
        }
    }

    IEnumerator<Wait> BuildLooks(string character, string? emotes, bool withEffect)
    {
        if (withEffect)
            sparkleParticleSystem?.Play();
        Owner.Name = playerName == "" ? playerID : playerName;
        waitingSince = Time.Elapsed;
        // An avatar that already holds the lock passes straight through. That matters when
        // SetUpCharacterLooks stops a rebuild halfway, as the lock is then still held and the new
        // rebuild would otherwise wait for itself.
        yield return Wait.While(MustQueue);
        (builder, waitingSince) = (this, Time.Elapsed);
        if (withEffect)
            yield return Wait.Seconds(BuildPause);

        Dress(Avatar!, character);
        // Loading the character can call for asset bundles, so the downloads are waited for before
        // the build itself.
        yield return Wait.Until(() => AssetBundleManager.GetBundleOverallDownloadProgress() >= 1);
        yield return Wait.Until(() => Avatar is { IsActiveAndEnabled: true, IsBuilding: false });
        yield return Wait.Seconds(BuildPause);
        yield return Wait.For(
            GetAnimator_CO(string.IsNullOrWhiteSpace(emotes) ? DataManager.instance.GetEmotestringDefault() : emotes)
        );
        // A new set of moves starts awake, so it learns whether its housemate is here.
        locoAgent?.SetOffline(!isOnline);
        yield return Wait.Seconds(BuildPause);
        AvatarLooksInitialized = true;
        ReleaseBuildLock();
    }

    // The player never queues, because nothing can be played until their own avatar is there.
    bool MustQueue() => !IsLocal && buildingLock && builder != this && Time.Elapsed - waitingSince < BuildLockTimeout;

    void Dress(DynamicAvatar avatar, string character)
    {
        // An update that changes only the emotes leaves an avatar that already wears the character as it is built.
        if (AvatarLooksInitialized && avatar.IsBuilt && character == avatar.Pack(DataController.characterStringKey))
        {
            // The veto can change while the character string stays the same, so it is checked on
            // this path too.
            UpdateCharacterVeto(houseMate is { powerOfVeto: true });
            return;
        }
        avatar.ClearSlots();
        avatar.Load(character);
        // Has to follow Load, which would put the hair back.
        if (IsLowestQuality)
            avatar.ClearSlot("Hair");
        avatar.BuildEnabled = true;
        UpdateCharacterVeto(houseMate is { powerOfVeto: true });
    }

    void ReleaseBuildLock()
    {
        // The lock may have passed to another avatar after a timeout, or to the player, who
        // doesn't queue. A build that finishes late must not free it for them.
        if (builder == this)
            builder = null;
    }

    // What is worn changes how the avatar stands and sits: heels raise it, and a long skirt keeps its knees together.
    void FitToClothes()
    {
        heelHeight = Avatar!.WardrobeRecipes.Values.Sum(recipe => recipe.heelHeight);
        animator?.SetFloat(LocomotionSimpleAgent.InALongSkirt, Avatar.IsInALongSkirt ? 1 : 0);
    }

    static bool HasEffect(Material material) => material.Shader.IsSliced || material.Shader.HasOutline;

    static bool IsSeeThrough(Material material)
    {
        foreach (var marker in SeeThroughMarkers)
            if (IsMarked(material, marker))
                return true;
        return false;
    }

    static bool IsMarked(Material material, string marker) =>
        material.Name.Contains(marker, StringComparison.OrdinalIgnoreCase);
}
