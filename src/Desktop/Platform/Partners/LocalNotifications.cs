using Limber.Services;

namespace Limber.Desktop;

/// <summary>Notes what would fire and when. Nothing of the game runs on a desktop once it is closed.</summary>
internal sealed class LocalNotifications(Journal journal) : INotifications
{
    private const string Service = "notifications";

    public void RegisterChannel(NotificationChannel channel) =>
        journal.Write(
            Service,
            "register_channel",
            new()
            {
                ["id"] = channel.Id,
                ["name"] = channel.Name,
                ["description"] = channel.Description,
            }
        );

    public void Schedule(LocalNotification notification, string channelId) =>
        journal.Write(
            Service,
            "schedule",
            new()
            {
                ["channel"] = channelId,
                ["title"] = notification.Title,
                ["text"] = notification.Text,
                ["fire_time"] = notification.FireTime,
                ["repeat_minutes"] = notification.RepeatInterval?.TotalMinutes,
                ["number"] = notification.Number,
            }
        );
}
