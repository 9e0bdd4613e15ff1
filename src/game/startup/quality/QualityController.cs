/*
 * Holds the quality level's effects in one controller that survives scene loads. OnCreate settles
 * which controller stays, then SetUpQualitySettings picks a stored level or one based on memory,
 * and UpdateQualitySettings applies it. The level itself lives in RenderSettings, and the query
 * methods work their answers out from it on each call, while atlas sizes and water come from the
 * tuning last applied.
 */
namespace Halvenor;

public enum WaterMode
{
    Simple,
    Reflective,
    Refractive,
}

/// <summary>Chooses one of five quality levels, applies it, and answers what the rest of the game may afford.</summary>
public sealed partial class QualityController : Component
{
    public const string StoredLevelKey = "qualityLevel";

    /// <summary>
    /// The index is the quality level, 0 to 4, so the order of rows matters.
    /// </summary>
    static readonly Tuning[] Tunings =
    [
        new(Atlas: 256, CreatorAtlas: 512, ShadowResolution: 512, WaterMode.Simple, FrameRate: 30),
        new(Atlas: 512, CreatorAtlas: 1024, ShadowResolution: 1024, WaterMode.Simple, FrameRate: 30),
        new(Atlas: 512, CreatorAtlas: 2048, ShadowResolution: null, WaterMode.Simple, FrameRate: 60),
        new(Atlas: 512, CreatorAtlas: 2048, ShadowResolution: null, WaterMode.Reflective, FrameRate: 60),
        new(Atlas: 1024, CreatorAtlas: 2048, ShadowResolution: null, WaterMode.Refractive, FrameRate: 60),
    ];

    static QualityController? first;

    public Material? blurMat;
    public Shader ShaderBlur = Shader.LitTransparent;
    public Shader ShaderNormal = Shader.Transparent;

    int _atlasResolution = 256;
    int _atlasResolutionCC = 512;

    public static QualityController instance
    {
        get
        {
            // OnCreate is what sets the field, so it must have run before the return below. The
            // 2048 lasts until UpdateQualitySettings next applies a tuning.
            if (!first.Exists())
                SceneObject.Spawn("QualityController").Add(new QualityController())._atlasResolution = 2048;
            return first!;
        }
    }

    public WaterMode Water { get; private set; }
    public int atlasResolution => IsCreatorOpen ? _atlasResolutionCC : _atlasResolution;
    /// <summary>
    /// Level 0 gives 2 and level 1 gives 1 with its atlas of 512. Opening the creator at level 1
    /// raises the atlas to 1024, which gives 0.
    /// </summary>
    public int requestedMipMapLevel => Level > 1 || atlasResolution >= 1024 ? 0 : 2 - Level;

    static int Level => RenderSettings.QualityLevel;

    static bool IsCreatorOpen =>
        CharacterSetupController.instance.OrNull()?.IsCustomisationOpen() == true
        && !TeaserManager.IsTeaserInProgress();

    /// <summary>
    /// Memory decides only while no level is stored; applying a level stores it, so later starts
    /// keep that choice.
    /// </summary>
    public void SetUpQualitySettings() =>
        UpdateQualitySettings(
            Stored.Values.Has(StoredLevelKey)
                ? Stored.Values.GetInt(StoredLevelKey)
                : LevelForMemory(App.SystemMemoryMb)
        );

    public void UpdateQualitySettings(int level)
    {
        Shader.Globals["_GlobalQuality"] = new(level);
        Stored.Values.SetInt(StoredLevelKey, level);
        Stored.Values.Save();
        RenderSettings.QualityLevel = level;
        SimsStyleCamera.instance.OrNull()?.SetPostProcessingStackEnabled(false);
        CharacterSetupController.instance.OrNull()?.SetPostProcessingStackEnabled(false);
        blurMat?.Shader = level <= 0 ? ShaderNormal : ShaderBlur;
        // A level outside 0 to 4 has already been stored and assigned by now, but the previous
        // tuning stays in force.
        if (Tunings.ElementAtOrDefault(level) is not { } tuning)
            return;

        (_atlasResolution, _atlasResolutionCC, RenderSettings.ShadowResolution, Water, App.TargetFrameRate) = tuning;
        ReflectionProbeApplier.ReflectionProbesDisabled = level == 0;
    }

    public int GetQualityLevel() => Level;

    public bool GetFurnitureShadowCastingMode() => Level > 2;

    public bool GetCharacterShadowCastingMode() => Level > 1;

    public bool GetCharacterShadowReceivingModeCC() => Level > 1;

    public bool GetPostProcessingStackEnabled() => Level > 2;

    public int GetMorfaScaleFactor() => Level <= 0 ? 2 : 1;

    /// <summary>
    /// Levels 2, 3 and 4 give 2, 4 and 8; any other level gives 1.
    /// </summary>
    public float getLODBias() => Level is >= 2 and <= 4 ? 1 << (Level - 1) : 1;

    /// <summary>Inside a house, memory goes to the house's own pictures and everything else is small.</summary>
    public List<string> AssetBundleActiveVariants(string bundleName)
    {
        // With no house manager the house counts as null, so good variants are allowed outside a
        // house. Even then the level must be above 1 for "hd".
        var isWorthIt =
            bundleName.Contains("houseimageassets")
            || IsCreatorOpen
            || HouseManager.instance.OrNull()?.currentHouse is null;
        return [Level > 1 && isWorthIt ? "hd" : "sd"];
    }

    protected override void OnCreate()
    {
        // The first controller to be created stays the owner. A later one hands over its textures
        // before its object is destroyed, and returns early so that it doesn't apply the settings
        // again.
        var owner = first.OrNull() ?? this;
        HandPreparedTexturesTo(owner);
        if (owner != this)
        {
            Owner.Destroy();
            return;
        }
        first = this;
        Owner.KeepAcrossLoads();
        SetUpQualitySettings();
    }

    /// <summary>
    /// The bounds are exclusive: 4000 gives level 1 and 4001 gives 2, while 1100 gives 0. Levels 3
    /// and 4 are never chosen from memory.
    /// </summary>
    public static int LevelForMemory(int megabytes)
    {
        HVLogger.Debug($"Memory detected: {megabytes}; Made from system: {megabytes}; graphics: 0;");
        return megabytes switch
        {
            > 4000 => 2,
            > 1100 => 1,
            _ => 0,
        };
    }

    /// <summary>
    /// UpdateQualitySettings takes this apart by position, so a change in the order of parameters
    /// must be made there as well.
    /// </summary>
    sealed record Tuning(int Atlas, int CreatorAtlas, int? ShadowResolution, WaterMode Water, int FrameRate);
}
