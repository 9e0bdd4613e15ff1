namespace Halvenor;

public partial class IGame
{
    const float ShotSeconds = 4;

    /// <summary>Sets how the house camera's brain blends to the next shot.</summary>
    protected static void SetDefaultBlend(BlendStyle style, float seconds = 0)
    {
        if (SimsStyleCamera.instance.OrNull()?.cameraBrain is { } brain)
            (brain.BlendStyle, brain.BlendTime) = (style, seconds);
    }

    /// <summary>Holds each game camera for a while and then cuts to one picked at random, perhaps the same again.</summary>
    protected IEnumerator<Wait> RandomCameraCycle()
    {
        SetDefaultBlend(BlendStyle.Cut);
        if (_gameCams.Count == 0)
            yield break;
        for (var index = 0; ; index = Rng.Range(0, _gameCams.Count))
        {
            _gameCams[index].Priority = Live;
            yield return Wait.Seconds(ShotSeconds);
            _gameCams[index].Priority = Dropped;
        }
    }

    /// <summary>Every virtual camera under a piece's "GameCams".</summary>
    protected static IEnumerable<VirtualCamera> CamerasOf(FurnitureItem? piece) =>
        piece?.Owner.Find("GameCams")?.GetAllInChildren<VirtualCamera>(includeInactive: true) ?? [];

    protected static FurnitureItem? PieceOf(Game game, string key) =>
        game.config.furnitureIds.GetValueOrDefault(key) is [var id, ..]
            ? FurnitureController.instance.GetFurnitureItem(id)
            : null;
}
