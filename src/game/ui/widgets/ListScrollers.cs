namespace Halvenor;

/// <summary>Jumps a long grid to the first item of a letter.</summary>
public sealed class AlphabetScroll : Component
{
    public required ScrollView scrollRect;

    readonly Dictionary<char, float> normalizedMappings = [];

    /// <param name="items">In the order that they are shown, named by what they are sorted by.</param>
    public void Initialize(IEnumerable<SceneObject> items, int colCount)
    {
        // A letter jumps to what the list shows: an item's words when it has a label, else its name.
        var names = items
            .Select(item => (item.GetInChildren<Label>(includeInactive: true)?.Text ?? item.Name).ToUpperInvariant())
            .ToList();
        var rows = Math.Max(names.Count / colCount, 1);
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            var row = names.FindIndex(name => name.StartsWith(letter)) / colCount;
            normalizedMappings[letter] = 1 - (float)row / rows;
        }
    }

    public void MoveToLetter(string key)
    {
        if (
            key is not [var letter, ..]
            || !normalizedMappings.TryGetValue(char.ToUpperInvariant(letter), out var place)
        )
            return;
        var visible = scrollRect.Viewport.Height / MathF.Max(scrollRect.Content.Height, 1);
        scrollRect.VerticalPosition = Maths.Clamp01(place - visible + place * visible);
    }
}

/// <summary>Shows a loader when its list is pulled past an end, and asks for newer or older notifications.</summary>
public sealed class ListLoaderScrollRect : Component
{
    const float LoaderSeconds = 2;

    public required Template loaderPrefab;
    public bool refreshNotifications;

    SceneObject? instantiatedLoader;

    public void OnScroll(Vector2 position)
    {
        if (instantiatedLoader.Exists() || position.Y is >= 0 and <= 1.01f)
            return;
        var isAtTop = position.Y > 1;
        instantiatedLoader = loaderPrefab.Instantiate(Require<ScrollView>().Content.Owner);
        instantiatedLoader.Destroy(LoaderSeconds);
        if (isAtTop)
            instantiatedLoader.SetAsFirstSibling();

        if (refreshNotifications && isAtTop)
            NotificationsManager.instance.ListNotificationsNewer();
        else if (refreshNotifications)
            NotificationsManager.instance.ListNotificationsOlder(null);
    }

    protected override void OnFirstFrame() => Require<ScrollView>().Scrolled += OnScroll;
}

public sealed class ScrollToLeftOnStartup : Component
{
    protected override void OnEnable() => StartRoutine(Rewind());

    IEnumerator<Wait> Rewind()
    {
        yield return Wait.Frame;
        Require<ScrollView>().HorizontalPosition = 0;
    }
}
