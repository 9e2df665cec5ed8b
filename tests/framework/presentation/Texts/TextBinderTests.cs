/*
 * Checks how TextBinder fills a TextLabel from observed values, localisation keys and format
 * parameters, and how NumberToString writes the numbers. Each test publishes values on a Board,
 * builds a label through the Label helper and steps the scene once so that the binder writes its
 * first text. Later board changes are asserted without another step, because they reach the label
 * at once. Tests that need translations register the localisation service themselves; the others
 * run without one and see fallback texts.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;
using Format = Vornhalix.Framework.Texts.NumberToString.Format;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class TextBinderTests : IDisposable
{
    private readonly TextsScene _scene = new();
    /// <summary>
    /// Kept so that Dispose can put it back; the constructor changes the culture for the running
    /// thread, which later tests may share.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public TextBinderTests()
    {
        // Group and decimal signs follow the current culture, so the expected "1,234,568" and
        // "1.5K" hold on every machine once it is fixed here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The file has to exist before a test loads the current localisation. It has no entry for
        // NO_SUCH_KEY, which one test relies on.
        _scene.WriteLanguage("en", """{ "UNITS": "{0} units of {1}", "SPEARMEN": "Spearmen", "TITLE": "Muster" }""");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _scene.Dispose();
    }

    /// <summary>
    /// Abbreviated cuts digits off instead of rounding, so 199,999 gives 199K, and it drops an
    /// empty decimal, so 1000 gives 1K. Values below 1000, negative ones included, stay plain.
    /// CommaSeparated does round to a whole number: 1,234,567.8 becomes 1,234,568.
    /// </summary>
    [Theory]
    [InlineData(999, Format.Abbreviated, "999")]
    [InlineData(1500, Format.Abbreviated, "1.5K")]
    [InlineData(1000, Format.Abbreviated, "1K")]
    [InlineData(150_000, Format.Abbreviated, "150K")]
    [InlineData(199_999, Format.Abbreviated, "199K")]
    [InlineData(1_000_000, Format.Abbreviated, "1M")]
    [InlineData(2_500_000, Format.Abbreviated, "2.5M")]
    [InlineData(-5000, Format.Abbreviated, "-5000")]
    [InlineData(1_234_567.8, Format.CommaSeparated, "1,234,568")]
    [InlineData(1_234_567.8, Format.None, "1234567.8")]
    public void Numbers_are_written_plain_grouped_or_abbreviated(double n, Format format, string expected) =>
        Assert.Equal(expected, NumberToString.Parse(n, format));

    /// <summary>
    /// Three labels share the same authored text: one not localised, one with a known key and one
    /// with an unknown key. The last must keep its authored text and show neither the key nor a
    /// blank.
    /// </summary>
    [Fact]
    public void Without_observers_the_authored_text_stays_and_is_localised_when_a_key_is_set()
    {
        _scene.RegisterService().SetCurrentLocalizationFromResources();
        var plain = Label("plain", "Authored", _ => { });
        var keyed = Label(
            "keyed",
            "Authored",
            b =>
            {
                b.IsLocalized = true;
                b.String = new LocalizableString("TITLE");
            }
        );
        var missing = Label(
            "missing",
            "Authored",
            b =>
            {
                b.IsLocalized = true;
                b.String = new LocalizableString("NO_SUCH_KEY");
            }
        );
        _scene.Step();
        Assert.Equal(("Authored", "Muster", "Authored"), (plain.Text, keyed.Text, missing.Text));
    }

    [Fact]
    public void Parameters_fill_a_localised_format_and_follow_their_values()
    {
        _scene.RegisterService().SetCurrentLocalizationFromResources();
        var board = Board.Create();
        var count = board.Publish("_count", 1500);
        var name = board.Publish("_name", new LocalizableString("SPEARMEN", "spears"));
        var label = Label(
            "units",
            "",
            b =>
            {
                // The format is itself localisable. The language file's "{0} units of {1}" wins
                // over the fallback "{0} of {1}", which is why "units" appears in the result.
                b.StringObserver = board.Publish("_format", new LocalizableString("UNITS", "{0} of {1}"));
                b.ParamsObservers = [count, name];
                b.NumberFormat = Format.Abbreviated;
            }
        );
        _scene.Step();
        Assert.Equal("1.5K units of Spearmen", label.Text);
        // No step follows, so this also proves that a parameter change rewrites the label
        // immediately. 250,000 is abbreviated to 250K in the same pass.
        board.Set("_count", 250_000);
        Assert.Equal("250K units of Spearmen", label.Text);
    }

    /// <summary>
    /// No localisation service is registered here, so the key shows its fallback "spears". The
    /// observer of "_missing" has no value behind it and fills its place with nothing, which leaves
    /// the text ending in a bar.
    /// </summary>
    [Fact]
    public void With_no_number_format_every_parameter_shows_its_plain_text()
    {
        var board = Board.Create();
        var label = Label(
            "plain",
            "",
            b =>
            {
                b.StringObserver = board.Publish("_format", "{0}|{1}|{2}|{3}|{4}");
                b.ParamsObservers =
                [
                    board.Publish("_int", 1500),
                    board.Publish("_double", 2.25),
                    board.Publish("_float", 0.5f),
                    board.Publish("_key", new LocalizableString("SPEARMEN", "spears")),
                    new Observer(board, "_missing"),
                ];
            }
        );
        _scene.Step();
        Assert.Equal("1500|2.25|0.5|spears|", label.Text);
    }

    [Fact]
    public void A_number_value_is_formatted_and_a_format_past_its_parameters_keeps_the_last_text()
    {
        var board = Board.Create();
        // Published as a double with no fraction, so grouping gives 1,234,567 without any
        // rounding.
        var value = board.Publish("_score", 1_234_567.0);
        var label = Label(
            "score",
            "",
            b =>
            {
                b.StringObserver = value;
                b.NumberFormat = Format.CommaSeparated;
            }
        );
        _scene.Step();
        Assert.Equal("1,234,567", label.Text);

        var broken = Label(
            "broken",
            "",
            b =>
            {
                b.StringObserver = board.Publish("_text", "first");
                b.ParamsObservers = [board.Publish("_one", "a")];
            }
        );
        _scene.Step();
        Assert.Equal("first", broken.Text);
        // The format now asks for two parameters while one is bound. The binder must survive that,
        // leave the last good text on the label and log a warning.
        board.Set("_text", "{0} {1}");
        Assert.Equal("first", broken.Text);
        Assert.Contains(_scene.Logged, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The template's observer points at the template's own board. Cloning has to redirect it to
    /// the board on the copy; if it did not, the label would read "template" here.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_binds_to_the_copy_of_its_board()
    {
        var template = SceneObject.CreateDetached("row");
        var board = template.AddComponent<Board>();
        board.Set("_name", "template");
        template.AddComponent<TextLabel>();
        template.AddComponent<TextBinder>(b => b.StringObserver = new Observer(board, "_name"));

        var copy = SceneObject.Clone(template);
        copy.GetComponent<Board>()!.Set("_name", "copy");
        _scene.Step();
        Assert.Equal("copy", copy.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The authored text is set before the binder is added, so the binder meets a label that
    /// already has content. The text it writes is to be read after the caller's next step.
    /// </summary>
    private static TextLabel Label(string name, string authored, Action<TextBinder> setup)
    {
        var target = new SceneObject(name);
        var label = target.AddComponent<TextLabel>();
        label.Text = authored;
        target.AddComponent(setup);
        return label;
    }
}
