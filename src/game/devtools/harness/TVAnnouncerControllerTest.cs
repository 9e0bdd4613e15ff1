/*
 * Shows the announcer, then gives it a message placed at this object's position.
 */
namespace Halvenor;

public sealed class TVAnnouncerControllerTest : Component
{
    public void PlayTest(string message)
    {
        TVAnnouncerController.instance.Show();
        TVAnnouncerController.instance.ShowMessage(message, Owner.Position, "Halvenor");
    }
}
