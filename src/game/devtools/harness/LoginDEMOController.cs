/*
 * Leads from a character button into the game: SelectCharacter switches the menu state where a
 * MenuManager exists, then hides this object; instance is null until the first frame has run.
 */
namespace Halvenor;

/// <summary>A choice of character that leads into the game.</summary>
public sealed class LoginDEMOController : Component
{
    public static LoginDEMOController instance = null!;

    public required Button[] characterButtons;

    public void SetCharacterUnavailable(int index) => characterButtons[index].Interactable = false;

    public void SelectCharacter(int characterId)
    {
        MenuManager.instance.OrNull()?.ChangeMenuState(MenuManager.MenuState.InGame);
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame() => instance = this;
}
