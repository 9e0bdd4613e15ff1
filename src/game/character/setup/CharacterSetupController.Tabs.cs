/*
 * Holds which part of the editor is open and moves between the parts. SwitchTabBarState leaves the
 * old state, resetting pose and swimwear where needed, and swaps tab bars through TabBarOf.
 * Sub-screens are swapped separately by SwapScreen, which remembers the last one opened.
 */
using static Halvenor.TabBarState;

namespace Halvenor;

public enum TabBarState
{
    Main,
    Head,
    Accessories,
    Body,
    Clothes,
    ClothesDetailed,
    Tattoos,
    HeadDetailed,
    AccessoriesDetailed,
    Swimwear,
    ClothesDetailedUnderwear,
    Pose,
    PoseDetailed,
    AccessoriesDetailedScars,
}

// The states of an editor that is laid out as tab bars and sub-screens.
public sealed partial class CharacterSetupController
{
    public UITabBar? TabBarClothes;
    public UITabBar? TabBarHead;
    public UITabBar? TabBarAccessories;

    /// <summary>
    /// Starts as Main because that is the enum's first value, so Main has to stay first.
    /// </summary>
    TabBarState _tabBarState;
    UIAvatarScreenItem? lastScreenOpened;

    public TabBarState CurrentTabBarState => _tabBarState;

    public void SwitchTabBarState(TabBarState newState)
    {
        var oldState = _tabBarState;
        if (newState == oldState)
            return;
        // Stored before the steps below, so code they call already reads the new state.
        _tabBarState = newState;

        var staysOnScarsBar =
            (oldState, newState)
            is
                (AccessoriesDetailed, AccessoriesDetailedScars)
                or
                (AccessoriesDetailedScars, AccessoriesDetailed);
        if (oldState is not (Body or Pose or PoseDetailed) && !staysOnScarsBar)
            ResetCharacterPoseAndZoom();
        if (oldState is Main or Tattoos or Swimwear or ClothesDetailedUnderwear or AccessoriesDetailedScars)
            RemoveSwimwear();
        // States can share a bar: going from ClothesDetailed to ClothesDetailedUnderwear leaves it
        // up, and Show is merely called on it again.
        if (TabBarOf(oldState) != TabBarOf(newState))
            TabBarOf(oldState)?.Hide(disableOnHide: true);
        TabBarOf(newState)?.Show();
    }

    public void BackPressed()
    {
        // In PoseDetailed the press is ignored here.
        if (_tabBarState != PoseDetailed)
            OpenMainScreen();
    }

    public void OpenMainScreen()
    {
        if (!Owner.IsActive)
            return;
        // Needed as well as the switch, which does nothing when the state is already Main.
        RemoveSwimwear();
        SwitchTabBarState(Main);
    }

    public void CloseLastScreenAndOpen(UIAvatarScreenItem item) => StartRoutine(SwapScreen(item));

    /// <summary>Whether one of the three tab bars stands for the state.</summary>
    public static bool HasTabBar(TabBarState state) =>
        state
            is ClothesDetailed
                or ClothesDetailedUnderwear
                or HeadDetailed
                or AccessoriesDetailed
                or AccessoriesDetailedScars;

    /// <summary>
    /// The states listed here must match HasTabBar. Null means the state has no bar, or its bar is
    /// not assigned.
    /// </summary>
    UITabBar? TabBarOf(TabBarState state) =>
        state switch
        {
            ClothesDetailed or ClothesDetailedUnderwear => TabBarClothes,
            HeadDetailed => TabBarHead,
            AccessoriesDetailed or AccessoriesDetailedScars => TabBarAccessories,
            _ => null,
        };

    void RemoveSwimwear() => SetUtilityRecipe(recipeToRemoveSwimwear, rebuildNow: true);

    IEnumerator<Wait> SwapScreen(UIAvatarScreenItem item)
    {
        // Reopening the same screen hides it at once, companions included, so that Show starts
        // afresh. A different screen is first waited out, unless the old one is inactive and its
        // Hide returns null.
        if (item == lastScreenOpened)
            item.HideImmediate();
        else if (lastScreenOpened.OrNull()?.Hide(disableOnHide: true) is { } hiding)
            yield return Wait.For(hiding);
        lastScreenOpened = item;
        item.Show();
    }
}
