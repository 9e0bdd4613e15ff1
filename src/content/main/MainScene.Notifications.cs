/*
 * Puts the notification and schedule views into the scene as six roots, in the order listed.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddNotifications() =>
        Add(
            NotificationViews.Drawer(),
            NotificationViews.Important(),
            NotificationViews.Toasts(),
            ScheduleViews.IconSource(),
            ScheduleViews.Drawer(),
            ScheduleViews.EventInfo()
        );
}
