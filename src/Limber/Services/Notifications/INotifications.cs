namespace Limber.Services;

/// <summary>The system's service for notifications that fire while the game is closed.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);
    void Schedule(LocalNotification notification, string channelId);
}

/// <param name="Importance">On the system's scale, where 3 is its default.</param>
/// <param name="LockScreenVisibility">On the system's scale, where 0 is private.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool BypassesDoNotDisturb,
    bool ShowsBadge,
    bool HasLights,
    bool Vibrates,
    int LockScreenVisibility
);

/// <param name="Id">One scheduled under the id of a waiting one takes its place. Without an id it replaces nothing.</param>
public sealed record LocalNotification(
    string? Id,
    string Title,
    string Text,
    DateTimeOffset FireTime,
    TimeSpan? RepeatInterval,
    string LargeIcon,
    string Group,
    int? Number,
    Color? Color
);
