/*
 * Names the texts of the demonstration scenes as shared LocalizableString values, each built from
 * a key spelled like its field. The key is a separate literal, so renaming a field leaves the key
 * as it was, and a key changed here must change wherever its text is defined. The wording is
 * looked up when a caller asks for it with Localize(), as EffectsBlueprint does for its labels and
 * buttons. Titles and descriptions are instead handed over as they are, because DemoShell.Build
 * localizes those two itself.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Demos;

/// <summary>The texts of the demonstration scenes.</summary>
internal static class DemoWords
{
    /// <summary>
    /// DemoShell.LogView localizes this one itself and puts it above the log lines, so a change
    /// here shows in each scene that uses that view.
    /// </summary>
    public static readonly LocalizableString DEMO_LOG = new("DEMO_LOG");
    public static readonly LocalizableString DEMO_INCREMENT = new("DEMO_INCREMENT");
    public static readonly LocalizableString DEMO_SET = new("DEMO_SET");
    public static readonly LocalizableString DEMO_EXECUTE_EVENT = new("DEMO_EXECUTE_EVENT");
    public static readonly LocalizableString DEMO_EXECUTE_EVENT_ABOUT = new("DEMO_EXECUTE_EVENT_ABOUT");
    public static readonly LocalizableString DEMO_SLIDER = new("DEMO_SLIDER");
    public static readonly LocalizableString DEMO_MODEL_INJECT = new("DEMO_MODEL_INJECT");
    public static readonly LocalizableString DEMO_MODEL_INJECT_ABOUT = new("DEMO_MODEL_INJECT_ABOUT");
    public static readonly LocalizableString DEMO_MODEL_SERVICE = new("DEMO_MODEL_SERVICE");
    public static readonly LocalizableString DEMO_MODEL_SERVICE_ABOUT = new("DEMO_MODEL_SERVICE_ABOUT");
    public static readonly LocalizableString DEMO_LISTS = new("DEMO_LISTS");
    public static readonly LocalizableString DEMO_LISTS_ABOUT = new("DEMO_LISTS_ABOUT");
    public static readonly LocalizableString DEMO_ADD_A = new("DEMO_ADD_A");
    public static readonly LocalizableString DEMO_ADD_B = new("DEMO_ADD_B");
    public static readonly LocalizableString DEMO_REMOVE_RANDOM = new("DEMO_REMOVE_RANDOM");
    public static readonly LocalizableString DEMO_LIST_EMPTY = new("DEMO_LIST_EMPTY");
    public static readonly LocalizableString DEMO_STICKY = new("DEMO_STICKY");
    public static readonly LocalizableString DEMO_PLAIN = new("DEMO_PLAIN");
    public static readonly LocalizableString DEMO_VIEW_MODELS = new("DEMO_VIEW_MODELS");
    public static readonly LocalizableString DEMO_VIEW_MODELS_ABOUT = new("DEMO_VIEW_MODELS_ABOUT");
    public static readonly LocalizableString DEMO_FLAG = new("DEMO_FLAG");
    public static readonly LocalizableString DEMO_SEND_MODEL = new("DEMO_SEND_MODEL");
    public static readonly LocalizableString DEMO_PULSE = new("DEMO_PULSE");
    public static readonly LocalizableString DEMO_BINARY = new("DEMO_BINARY");
    public static readonly LocalizableString DEMO_BINARY_ABOUT = new("DEMO_BINARY_ABOUT");
    public static readonly LocalizableString DEMO_SERIALIZE = new("DEMO_SERIALIZE");
    public static readonly LocalizableString DEMO_DESERIALIZE = new("DEMO_DESERIALIZE");
    public static readonly LocalizableString DEMO_PROMPT = new("DEMO_PROMPT");
    public static readonly LocalizableString DEMO_PROMPT_ABOUT = new("DEMO_PROMPT_ABOUT");
    public static readonly LocalizableString DEMO_SWITCH_MODEL = new("DEMO_SWITCH_MODEL");
    public static readonly LocalizableString DEMO_OPEN_PROMPT = new("DEMO_OPEN_PROMPT");
    public static readonly LocalizableString DEMO_SAMPLE_FEATURE = new("DEMO_SAMPLE_FEATURE");
    public static readonly LocalizableString DEMO_SAMPLE_FEATURE_ABOUT = new("DEMO_SAMPLE_FEATURE_ABOUT");
    /// <summary>
    /// Goes to DemoShell.Build as a LocalizableString, not as text. The shell sets it in a title
    /// 480 pixels wide, so a long translation has only that much room.
    /// </summary>
    public static readonly LocalizableString DEMO_EFFECTS = new("DEMO_EFFECTS");
    /// <summary>
    /// The shell puts this in muted text as the first entry of the column, above the scene's own
    /// content.
    /// </summary>
    public static readonly LocalizableString DEMO_EFFECTS_ABOUT = new("DEMO_EFFECTS_ABOUT");
    public static readonly LocalizableString DEMO_CURVED = new("DEMO_CURVED");
    /// <summary>
    /// The caption of the button that restarts the letters; the letters themselves come from
    /// DEMO_POP_TEXT, so the two can be reworded independently.
    /// </summary>
    public static readonly LocalizableString DEMO_POP = new("DEMO_POP");
    public static readonly LocalizableString DEMO_POP_TEXT = new("DEMO_POP_TEXT");
    public static readonly LocalizableString DEMO_SEND_PARTICLES = new("DEMO_SEND_PARTICLES");
    /// <summary>
    /// Used as the label of a DemoShell.ValueLine, which appends a space and the value: a text
    /// "Page" with the value 2 reads "Page 2". The translation therefore needs no trailing space or
    /// placeholder.
    /// </summary>
    public static readonly LocalizableString DEMO_PAGE = new("DEMO_PAGE");
    public static readonly LocalizableString DEMO_PREVIOUS = new("DEMO_PREVIOUS");
    public static readonly LocalizableString DEMO_NEXT = new("DEMO_NEXT");
    public static readonly LocalizableString DEMO_ANIMATIONS = new("DEMO_ANIMATIONS");
    public static readonly LocalizableString DEMO_ANIMATIONS_ABOUT = new("DEMO_ANIMATIONS_ABOUT");
    public static readonly LocalizableString DEMO_FORWARD = new("DEMO_FORWARD");
    public static readonly LocalizableString DEMO_BACKWARD = new("DEMO_BACKWARD");
    public static readonly LocalizableString DEMO_GROW = new("DEMO_GROW");
    public static readonly LocalizableString DEMO_SHRINK = new("DEMO_SHRINK");
    public static readonly LocalizableString DEMO_TIMELINE = new("DEMO_TIMELINE");
    public static readonly LocalizableString DEMO_FINISHED = new("DEMO_FINISHED");
}
