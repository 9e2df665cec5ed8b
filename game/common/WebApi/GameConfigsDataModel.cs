/*
 * Holds the settings that GameDataModel exposes as game_configs, without parsing or checking them;
 * each property starts as empty text, so one that is never assigned reads as empty, not null.
 */
namespace Vornhalix.Common.WebApi;

/// <summary>The game's settings inside the game data; every value travels as text.</summary>
public sealed class GameConfigsDataModel
{
    /// <summary>
    /// Text even for a count: a caller must parse it before comparing, and the empty default does
    /// not parse as a number.
    /// </summary>
    public string max_personal_armies { get; set; } = "";
    public string max_personal_maps { get; set; } = "";
    public string max_models_per_army { get; set; } = "";
    public string initial_message { get; set; } = "";
    public string version_code_deprecated { get; set; } = "";
    public string version_code_soft_deprecated { get; set; } = "";
    public string mac_download_link { get; set; } = "";
    public string windows_download_link { get; set; } = "";
    public string ios_download_link { get; set; } = "";
    public string android_download_link { get; set; } = "";
    public string image_max_side { get; set; } = "";
    public string soft_deprecation_message { get; set; } = "";
    public string hard_deprecation_message { get; set; } = "";
    public string max_saving_slots { get; set; } = "";
}
