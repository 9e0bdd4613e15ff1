/*
 * Keeps a flush option from creation on and adds a seat while unoccupied; flushing plays the sound
 * and closes the menu.
 */
namespace Halvenor;

public sealed class ToiletInteractable : FurnitureInteractable
{
    public required AudioSource _audioFX;

    public override void Interact()
    {
        OfferSeat();
        base.Interact();
    }

    protected override void OnCreate() => options["Flush"] = Flush;

    void Flush()
    {
        _audioFX.Play();
        CloseMenu();
    }
}
