/*
 * Checks how TextStatesBinder fills a label from a format string and observed parameters, and how
 * LocalizableStringStatesBinder publishes the string of its matching case. Build prepares a board,
 * an inactive label and a binder whose one case matches "show" = 1. A test then sets the parameter
 * values, activates the label and steps the host, after which the text should be written.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binders;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Tests.Core.Binding;
using Vornhalix.Framework.Texts;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Core.States;

public sealed class TextStatesBinderTests
{
    private static (Board Board, TextLabel Label, TextStatesBinder Binder) Build(
        string format,
        NumberToString.Format numbers,
        params string[] parameters
    )
    {
        var board = Scene.Add<Board>();
        board.Set("show", 1);
        // Kept inactive so the caller can put the parameter values on the board before the binder
        // is enabled.
        var label = new SceneObject("label", active: false).AddComponent<TextLabel>();
        var binder = label.SceneObject.AddComponent<TextStatesBinder>();
        // Parameters are an optional part of a case, so the property is exposed here for the
        // observers below to be used.
        binder.ExposedProperties.Add(nameof(TextStatesBinder.Properties.TextFormatParams));
        binder.Observers = [new Observer(board, "show")];
        binder.Cases =
        [
            new()
            {
                Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }],
                LocalizableString = new LocalizableString("", format),
                TextFormatParams = [.. parameters.Select(p => new Observer(board, p))],
                NumberFormat = numbers,
            },
        ];
        return (board, label, binder);
    }

    /// <summary>
    /// Without a format 1500 and 2.5 appear as they are; CommaSeparated groups the thousands and
    /// also drops the fraction, so 2.5 is written as 2.
    /// </summary>
    [Theory]
    [InlineData(NumberToString.Format.None, "1500 of 2.5")]
    [InlineData(NumberToString.Format.CommaSeparated, "1,500 of 2")]
    public void Number_parameters_are_written_plain_or_in_the_case_format(NumberToString.Format format, string expected)
    {
        using var host = new HeadlessHost(64, 64);
        var culture = CultureInfo.CurrentCulture;
        // Separators depend on the current culture, so it is pinned for the test and put back in
        // the finally block even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            var (board, label, _) = Build("{0} of {1}", format, "count", "ratio");
            board.Set("count", 1500);
            board.Set("ratio", 2.5f);
            label.SceneObject.SetActive(true);
            host.Step();

            Assert.Equal(expected, label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Number formats leave a double alone: 0.5 reads the same under None and Abbreviated. The rank
    /// is a LocalizableString and shows its text, "Captain", rather than its key.
    /// </summary>
    [Theory]
    [InlineData(NumberToString.Format.None)]
    [InlineData(NumberToString.Format.Abbreviated)]
    public void A_translated_text_and_a_double_show_their_texts_whatever_the_format(NumberToString.Format format)
    {
        using var host = new HeadlessHost(64, 64);
        var (board, label, _) = Build("{0}: {1} {2}", format, "rank", "name", "exact");
        board.Set("rank", new LocalizableString("rank_captain", "Captain"));
        board.Set("name", "Ada");
        board.Set("exact", 0.5);
        label.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal("Captain: Ada 0.5", label.Text);
    }

    [Fact]
    public void A_changed_parameter_reformats_from_the_format_and_a_destroyed_binder_stops_listening()
    {
        using var host = new HeadlessHost(64, 64);
        var (board, label, binder) = Build("Wounds {0}", NumberToString.Format.None, "wounds");
        board.Set("wounds", 1);
        label.SceneObject.SetActive(true);
        host.Step();

        // The label now reads "Wounds 1" and has no placeholder left, so the new text has to be
        // built from the case's format again.
        board.Set("wounds", 2);
        Assert.Equal("Wounds 2", label.Text);
        binder.DestroyNow();
        // A listener left behind by the destroyed binder would change the label to "Wounds 3".
        board.Set("wounds", 3);

        Assert.Equal("Wounds 2", label.Text);
    }

    [Fact]
    public void The_localizable_string_binder_publishes_the_matching_case()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("tab", 0);
        var binder = board.SceneObject.AddComponent<LocalizableStringStatesBinder>();
        var open = new LocalizableString("open", "Open");
        binder.Observers = [new Observer(board, "tab")];
        binder.Cases =
        [
            new()
            {
                Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }],
                LocalizableString = open,
            },
        ];
        host.Step();

        // The starting value 0 matches no case, so the published string comes from this change;
        // Assert.Same requires the very instance held by the case.
        board.Set("tab", 1);

        Assert.Same(open, binder.Observables!["_localizableString"].GetValueObject());
    }
}
