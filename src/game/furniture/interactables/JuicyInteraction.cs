/*
 * Borrows the furniture menu's static helpers, so the prop needs an Animator but no FurnitureItem.
 */
namespace Halvenor;

/// <summary>A prop with one option, which plays its animation.</summary>
public sealed class JuicyInteraction : Component, IInteractable
{
    public required string interactionName;

    readonly OrderedDictionary<string, Action> options = [];
    Animator animator = null!;

    public void Interact() => FurnitureInteractable.OpenMenu(Owner, options, "", isPlayerMenu: false);

    protected override void OnCreate()
    {
        // Fetched before the option is added, so Play has its animator whenever it can be chosen.
        animator = Require<Animator>();
        options[interactionName] = Play;
    }

    void Play()
    {
        animator.Play("Interact");
        FurnitureInteractable.CloseMenu();
    }
}
