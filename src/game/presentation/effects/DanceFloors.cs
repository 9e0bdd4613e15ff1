namespace Halvenor;

/// <summary>Slides the texture of this object's shared material a tile at a time, there and back, in a changing rhythm.</summary>
public sealed class AnimateUVDanceFloor : Component
{
    const float Tile = 0.125f;
    const int StepsToARhythm = 3;
    const int StepsToADirection = 6;

    static readonly Vector2[] Directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX];

    public float interval = 0.5f;

    float timer;
    int counter;

    Material material => field ??= Require<MeshRenderer>().SharedMaterial;

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        if (timer >= 0)
            return;
        counter++;
        timer = int.IsOddInteger(counter / StepsToARhythm) ? 2 * interval : interval;
        material.Offset += Directions[counter / StepsToADirection % Directions.Length] * Tile;
    }
}

/// <summary>Mirrors the texture of this object once a second, each way in turn.</summary>
public sealed class DanceFloorAnimator : Component
{
    float timer = 1;
    bool x;

    MeshRenderer rend => field ??= Require<MeshRenderer>();

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        if (timer > 0)
            return;
        (timer, x) = (1, !x);
        rend.Material.Tiling *= x ? new Vector2(1, -1) : new Vector2(-1, 1);
    }
}
