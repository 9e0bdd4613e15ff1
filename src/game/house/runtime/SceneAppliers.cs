namespace Halvenor;

/// <summary>Shows its object only while a house is connected, or only while none is.</summary>
public sealed class HouseConnectedDependantActivation : Component
{
    public required bool showWhenHouseIsConnected;

    protected override void OnFirstFrame()
    {
        HouseManager.instance.OnHouseConnected += Connected;
        HouseManager.instance.OnHouseDisconnected += Disconnected;
        Disconnected();
    }

    protected override void OnDestroy()
    {
        HouseManager.instance.OrNull()?.OnHouseConnected -= Connected;
        HouseManager.instance.OrNull()?.OnHouseDisconnected -= Disconnected;
    }

    void Connected() => Owner.SetActive(showWhenHouseIsConnected);

    void Disconnected() => Owner.SetActive(!showWhenHouseIsConnected);
}

/// <summary>Lays a ready-made walkable floor beside the house's own while it is enabled.</summary>
public sealed class NavMeshApplier : Component
{
    public required NavMesh navData;

    NavMesh? m_NavMeshInstance;

    protected override void OnEnable() => Navigation.Add(m_NavMeshInstance = navData);

    protected override void OnDisable()
    {
        if (m_NavMeshInstance is { } laid)
            Navigation.Remove(laid);
        m_NavMeshInstance = null;
    }
}

/// <summary>Tells a renderer which of the scene's baked light maps is its own, and which part of it.</summary>
public sealed class LightIndexApplier : Component
{
    public Renderer? target;
    public Vector4 offsetScale = new(1, 1, 0, 0);
    public int lightmapIndex;

    protected override void OnCreate()
    {
        if (target is null)
            return;
        target.LightmapIndex = lightmapIndex;
        target.LightmapScaleOffset = offsetScale;
    }
}
