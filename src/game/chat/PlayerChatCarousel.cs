/*
 * Lays out one icon for each housemate still in the house, the player excepted, and eases them
 * each frame so that the chosen one stands enlarged in the middle. SetupCharacters fills the icons
 * and the ids in the same order, so that one index serves both lists. ChangeSelected moves that
 * index and announces the id it lands on, while OnUpdate turns the index into places and sizes. A
 * click on an icon only announces its id: the row moves once SetupCharacters is called with it.
 */
namespace Halvenor;

/// <summary>The housemates that the player can whisper to, with the present one large in the middle.</summary>
public sealed class PlayerChatCarousel : Component
{
    public required Template characterIconPrefab;
    public required SceneObject characterIconParent;
    public float lerpSpeed = 0.5f;
    public float SpacingBetweenCenters = 100;
    public float AdditiveScaleCenterItem = 0.6f;

    readonly List<ProfileImageIcon> instantiatedItems = [];
    List<string> instantiatedHousmateIds = [];
    House? shownHouse;
    /// <summary>
    /// Runs from 0 to itemCount - 1, or is -1 when nobody stands in the middle.
    /// </summary>
    int mySelectedIndex;

    public event Action<string>? OnNewPlayerSelected;

    int itemCount => instantiatedItems.Count;

    public void SetupCharacters(House house, string selectedPlayerId)
    {
        var players = HouseManager
            .instance.GetPlayers()
            .Where(player => !player.houseMate.evicted && !PlayerController.IsMainPlayerId(player.playerID))
            .ToList();
        var ids = players.ConvertAll(player => player.playerID);
        // The carousel outlives houses and evictions, so it is set up again whenever its people have changed.
        if (house != shownHouse || !ids.SequenceEqual(instantiatedHousmateIds))
        {
            (shownHouse, instantiatedHousmateIds) = (house, ids);
            characterIconParent.ClearChildren();
            instantiatedItems.Clear();
            players.ForEach(AddIcon);
        }
        // A housemate who has left has no icon, and none stands in the middle for them.
        mySelectedIndex = ids.IndexOf(selectedPlayerId);
    }

    public void ChangeSelected(int dir)
    {
        if (itemCount == 0)
            return;
        // From an empty middle, a step back enters at the last icon and any other at the first. A
        // step past either end keeps the index, yet the event is still raised.
        if (mySelectedIndex < 0)
            mySelectedIndex = dir < 0 ? itemCount - 1 : 0;
        else if (mySelectedIndex + dir is var next and >= 0 && next < itemCount)
            mySelectedIndex = next;
        OnNewPlayerSelected?.Invoke(instantiatedHousmateIds[mySelectedIndex]);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < itemCount; i++)
        {
            var (icon, steps) = (instantiatedItems[i].Owner, i - mySelectedIndex);
            // Half of the centre's extra size is added on either side of it. With spacing 100 and
            // scale 0.6, steps 0, 1 and 2 stand at 0, 130 and 230, and -1 at -130.
            var place = new Vector2(
                (steps + Math.Sign(steps) * AdditiveScaleCenterItem / 2) * SpacingBetweenCenters,
                0
            );
            if (Vector2.Distance(icon.Rect.AnchoredPosition, place) > 0.01f)
                icon.Rect.AnchoredPosition = Vector2.Lerp(icon.Rect.AnchoredPosition, place, lerpSpeed);
            icon.LocalScale = Vector3.Lerp(
                icon.LocalScale,
                new(steps == 0 ? 1 + AdditiveScaleCenterItem : 1),
                lerpSpeed
            );
        }
    }

    void AddIcon(PlayerController player)
    {
        var icon = characterIconPrefab.Instantiate(characterIconParent).Require<ProfileImageIcon>();
        icon.Setup(player, ChatViewController.PortraitSource);
        icon.Owner.Rect.AnchorCenter();
        icon.Get<Button>()?.Clicked += () => OnNewPlayerSelected?.Invoke(player.playerID);
        instantiatedItems.Add(icon);
    }
}
