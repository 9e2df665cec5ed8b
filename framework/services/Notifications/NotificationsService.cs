using Vornhalix.Engine;
using Vornhalix.Framework.DebugConsole;

namespace Vornhalix.Framework.Notifications;

/// <summary>
/// Where screens ask for a local notification after a delay. No platform back end is built in, so every request
/// says so in the log and schedules nothing.
/// </summary>
public sealed class NotificationsService
{
    /// <summary>The channel a back end would post on.</summary>
    public const string DEFAULT_CHANNEL = "DEFAULT_CHANNEL";

    /// <summary>The prefix a back end would put before a notification's id.</summary>
    public const string NOTIFICATION_IDENTIFIER_ = "NOTIFICATION_IDENTIFIER_";

    public NotificationsService() =>
        GameConsole.AddCallback(
            "Notifications",
            "Send Local Notification",
            SendTestLocalNotification,
            "Send a local notification within 15 seconds"
        );

    /// <summary>
    /// Asks for a notification with a title and text in <paramref name="seconds"/>, replacing a pending one of the
    /// same id when <paramref name="update"/> is set; without a back end it only logs that none exists.
    /// </summary>
    public void SetLocalNotification(string id, string title, string text, int seconds, bool update) =>
        Log.Error("[Notifications] Define Symbol not set!!!");

    public void SendTestLocalNotification() => SetLocalNotification("test", "Testing", "This is a test!", 15, false);
}
