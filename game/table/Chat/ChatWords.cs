/*
 * Holds the lookup keys for the chat panel's tabs, settings, messages and buttons, one shared
 * LocalizableString for each. No wording lives here: a key is turned into words through the texts
 * files, so a new key needs its entry there too.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Chat;

/// <summary>The keys of the chat panel's and the player entry's texts; the words come from the texts files.</summary>
internal static class ChatWords
{
    /// <summary>
    /// In this class the field name and the key string are identical. The string is what the lookup
    /// goes by, so renaming a field alone leaves the text unchanged, while changing the string
    /// needs the same change in the texts files.
    /// </summary>
    public static readonly LocalizableString CHAT_TAB = new("CHAT_TAB");
    public static readonly LocalizableString CHAT_PEOPLE_TAB = new("CHAT_PEOPLE_TAB");
    public static readonly LocalizableString CHAT_SETTINGS_TAB = new("CHAT_SETTINGS_TAB");
    public static readonly LocalizableString CHAT_INPUT_PLACEHOLDER = new("CHAT_INPUT_PLACEHOLDER");
    public static readonly LocalizableString CHAT_EMPTY = new("CHAT_EMPTY");
    public static readonly LocalizableString CHAT_PEOPLE_EMPTY = new("CHAT_PEOPLE_EMPTY");
    public static readonly LocalizableString CHAT_LOADING = new("CHAT_LOADING");
    public static readonly LocalizableString CHAT_FAILED = new("CHAT_FAILED");
    public static readonly LocalizableString CHAT_LOG_MOVEMENTS = new("CHAT_LOG_MOVEMENTS");
    public static readonly LocalizableString CHAT_USE_CENTIMETERS = new("CHAT_USE_CENTIMETERS");
    public static readonly LocalizableString CHAT_COPY_LOG = new("CHAT_COPY_LOG");
    public static readonly LocalizableString CHAT_SPECTATOR = new("CHAT_SPECTATOR");
    public static readonly LocalizableString CHAT_PLAYER = new("CHAT_PLAYER");
    public static readonly LocalizableString CHAT_PRIVATE_PLACEHOLDER = new("CHAT_PRIVATE_PLACEHOLDER");
    public static readonly LocalizableString CHAT_SEND_PRIVATE = new("CHAT_SEND_PRIVATE");
    /// <summary>
    /// The two mute texts are separate keys, so each can be worded independently.
    /// </summary>
    public static readonly LocalizableString CHAT_MUTE = new("CHAT_MUTE");
    public static readonly LocalizableString CHAT_MUTED = new("CHAT_MUTED");
    public static readonly LocalizableString CHAT_ALLOW_TO_PLAY = new("CHAT_ALLOW_TO_PLAY");
    public static readonly LocalizableString CHAT_KICK = new("CHAT_KICK");
    public static readonly LocalizableString CHAT_CLOSE = new("CHAT_CLOSE");
}
