namespace Halvenor;

/// <summary>Something in the house that answers a tap.</summary>
public interface IInteractable
{
    void Interact();
}
