using Vornhalix.Data;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Notifications;

/// <summary>Asks for the local notification that the matching case describes, its texts in the current language.</summary>
public sealed class LocalNotificationStatesBinder : StatesBinder<LocalNotificationStatesBinder.Properties>
{
    /// <summary>A case: the notification it asks for.</summary>
    public sealed class Properties : PropertiesBase
    {
        public string Id { get; set; } = "";

        public LocalizableString Title { get; set; } = new();

        public LocalizableString Text { get; set; } = new();

        /// <summary>Seconds until the notification shows.</summary>
        public int Seconds { get; set; }

        /// <summary>Replaces a pending notification of the same id.</summary>
        public bool Update { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        var localization = Locator.Get<ILocalizationService>();
        Locator
            .Get<NotificationsService>()
            .SetLocalNotification(
                properties.Id,
                localization.Localize(properties.Title.LocalizationKey, properties.Title.DefaultString),
                localization.Localize(properties.Text.LocalizationKey, properties.Text.DefaultString),
                properties.Seconds,
                properties.Update
            );
    }
}
