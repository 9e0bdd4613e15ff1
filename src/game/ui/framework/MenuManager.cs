/*
 * Keeps the menu's current state and mirrors it into the animator's flags. The open methods and
 * most back presses go through ChangeMenuState, which records the state and then sets the flags to
 * match. The state is static, so it is shared and can be read without an instance.
 */
namespace Halvenor;

/// <summary>The state of the in-game menu, which its animator shows.</summary>
public sealed class MenuManager : Component
{
    public enum MenuState
    {
        Login,
        InGame,
        MenuOpen,
        InChatMobile,
        InChatBigScreen,
        InNotifications,
        HVNotice,
        HouseMatesList,
        HouseMatesDetail,
        InProfile,
        InClothes,
    }

    public static MenuManager instance = null!;
    /// <summary>
    /// Starts as Login, the zero value, until the first frame moves it to InGame.
    /// </summary>
    public static MenuState currentState;

    public void ChangeMenuState(MenuState state)
    {
        // Recorded before the check, so an undefined value is still stored while the animator
        // keeps its flags.
        currentState = state;
        if (!Enum.IsDefined(state))
            return;
        var animator = Require<Animator>();
        animator.SetBool("BackButtonOn", state is not (MenuState.Login or MenuState.InGame));
        animator.SetBool("MenuOpen", state is MenuState.MenuOpen);
        // Stays on in the detail view, so that the detail opens on top of the list.
        animator.SetBool("HouseMatesList", state is MenuState.HouseMatesList or MenuState.HouseMatesDetail);
        animator.SetBool("HouseMatesDetail", state is MenuState.HouseMatesDetail);
        animator.SetBool("HVNotice", state is MenuState.HVNotice);
        animator.SetBool("InNotifications", state is MenuState.InNotifications);
        animator.SetBool("InProfile", state is MenuState.InProfile);
        animator.SetBool("InChatMobile", state is MenuState.InChatMobile);
        animator.SetBool("InLogin", state is MenuState.Login);
        if (state != MenuState.HouseMatesList)
            animator.SetBool("InClothes", state is MenuState.InClothes);
    }

    public MenuState GetMenuState() => currentState;

    /// <summary>
    /// Back from the clothes goes through the outfitter, and this method leaves the state alone.
    /// The detail view steps back to the list, Login, InGame and HVNotice ignore the press, and the
    /// rest return to InGame.
    /// </summary>
    public void BackPressed()
    {
        if (currentState is MenuState.InClothes)
            Scenes.Find<Outfitter>()?.CloseOutFitter();
        else if (currentState is MenuState.HouseMatesDetail)
            ChangeMenuState(MenuState.HouseMatesList);
        else if (currentState is not (MenuState.Login or MenuState.InGame or MenuState.HVNotice))
            ChangeMenuState(MenuState.InGame);
    }

    public void OpenMenu()
    {
        // While the clothes are open the request is dropped, so they must be closed first.
        if (currentState != MenuState.InClothes)
            ChangeMenuState(MenuState.MenuOpen);
    }

    public void OpenNotifications() => ChangeMenuState(MenuState.InNotifications);

    public void OpenMobileChat() => ChangeMenuState(MenuState.InChatMobile);

    public void OpenHousematesList() => ChangeMenuState(MenuState.HouseMatesList);

    public void OpenHousematesDetails() => ChangeMenuState(MenuState.HouseMatesDetail);

    protected override void OnFirstFrame()
    {
        ChangeMenuState(MenuState.InGame);
        instance = this;
    }
}
