namespace Kelto.Core.Settings;

/// <summary>The come-back reminders; a fresh record holds reminders after one, three and seven days.</summary>
public sealed class NotificationsSettings
{
    public Notification[] ReminderNotifications =
    [
        new() { ID = "1days", Title = "We miss you!", Text = "Come play with us!", Hours = 24 },
        new() { ID = "3days", Title = "We miss you!", Text = "Come play with us!", Hours = 72 },
        new() { ID = "7days", Title = "We really miss you!", Text = "Come play with us!", Hours = 168 },
    ];
}
