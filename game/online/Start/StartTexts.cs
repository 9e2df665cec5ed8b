using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The keys of the texts of the loading screen and the outdated-version popup.</summary>
internal static class StartTexts
{
    public static readonly LocalizableString GameName = new("START_GAME_NAME");
    public static readonly LocalizableString Starting = new("START_STARTING");
    public static readonly LocalizableString StepGameData = new("START_STEP_GAME_DATA");
    public static readonly LocalizableString StepContent = new("START_STEP_CONTENT");
    public static readonly LocalizableString StepSignIn = new("START_STEP_SIGN_IN");
    public static readonly LocalizableString ErrorGameData = new("START_ERROR_GAME_DATA");
    public static readonly LocalizableString ErrorContent = new("START_ERROR_CONTENT");
    public static readonly LocalizableString ErrorStopped = new("START_ERROR_STOPPED");
    public static readonly LocalizableString ErrorScreen = new("START_ERROR_SCREEN");
    public static readonly LocalizableString Retry = new("START_RETRY");
    public static readonly LocalizableString UpdateTitle = new("START_UPDATE_TITLE");
    public static readonly LocalizableString Download = new("START_DOWNLOAD");
    public static readonly LocalizableString Later = new("START_LATER");
}
