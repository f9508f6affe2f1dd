namespace Limber.Services;

/// <summary>Schedules the configured notifications at every launch.</summary>
[Priority(-15)]
public sealed class PushNotificationManager : BaseManager
{
    private static readonly NotificationChannel Channel = new(
        Id: "default",
        Name: "Default",
        Description: "Generic notifications",
        Importance: 3,
        BypassesDoNotDisturb: false,
        ShowsBadge: true,
        HasLights: false,
        Vibrates: true,
        LockScreenVisibility: 0
    );

    private static INotifications Service => World.Platform.Get<INotifications>();

    public void SendPushNotificationsAuto()
    {
        foreach (var each in Config.NotificationsAuto)
            SendNotification(
                each.key,
                each.title,
                each.message,
                each.minutes,
                oBadge: each.optionBadge,
                numberBadge: each.numberBadge,
                repeats: each.repeats
            );
    }

    /// <summary>
    /// The key names it to the system, so that the launch after takes the place of this one instead of adding to it.
    /// The alert, sound, foreground and thread options mean nothing on this platform.
    /// </summary>
    public void SendNotification(
        string key,
        string title,
        string message,
        int minutes,
        bool oAlert = false,
        bool oSound = false,
        bool oBadge = false,
        int numberBadge = 0,
        bool repeats = false,
        bool ShowInForeground = false,
        string category = "",
        string threadIosOnly = ""
    )
    {
        var delay = TimeSpan.FromMinutes(minutes);
        var notification = new LocalNotification(
            key is "" ? null : key,
            title,
            message,
            FireTime: World.Clock.GetLocalNow() + delay,
            RepeatInterval: repeats ? delay : null,
            LargeIcon: "icon",
            Group: category,
            Number: oBadge ? numberBadge : null,
            Color: oBadge ? new Color(1, 0, 0, 1) : null
        );
        Service.Schedule(notification, Channel.Id);
    }

    /// <summary>Does nothing: this platform does not know notifications by key.</summary>
    public void DeleteNotification(string key) { }

    /// <summary>Empty: this platform does not ask the player's leave to notify.</summary>
    public string GetStatus() => "";

    protected override void OnCreated()
    {
        QVMANAGER.pushNotificationManager = this;
        Service.RegisterChannel(Channel);
        SendPushNotificationsAuto();
    }
}
