namespace Halvenor;

/// <summary>The podium where the powers are kept: its menu checks what may be played now.</summary>
public sealed class PowerObjectPodiumInteraction : FurnitureInteractable
{
    public override void Interact()
    {
        options["Check Powers"] = ShowPowerObjectPopup;
        base.Interact();
    }

    public void ShowPowerObjectPopup()
    {
        CloseMenu();
        PowerObjectPopup.instance.OrNull()?.DoShow();
    }
}
