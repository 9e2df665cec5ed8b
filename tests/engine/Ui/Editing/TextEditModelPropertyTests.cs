/*
 * Runs random sequences of edits against a TextEditModel and checks its rules after each step. The
 * generator picks the field's settings and up to 40 steps, each a tuple of kind, piece, two flags
 * and a number. Apply turns a tuple into one call on the model, and Check then tests the state
 * that call left behind. A broken rule therefore shows at the step that broke it, not at the end
 * of the run.
 */
using System.Globalization;
using CsCheck;
using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Tests.Ui.Editing;

public sealed class TextEditModelPropertyTests
{
    // Typed pieces mix plain letters, digits, signs, line breaks, surrogate pairs and combining marks.
    private static readonly string[] Pieces =
    [
        "a",
        "Z",
        "7",
        "-",
        " ",
        "\n",
        "\U0001F600",
        "e\u0301",
        ", ",
        "\t",
        "xy",
    ];

    /// <summary>
    /// Must match the switch in Apply: kinds 0 to 10 have their own case and 11 falls to the
    /// default, Cut.
    /// </summary>
    private const int STEP_KINDS = 12;

    private static void Apply(TextEditModel m, (int Kind, int Piece, bool A, bool B, int N) s)
    {
        var piece = Pieces[s.Piece];
        switch (s.Kind)
        {
            case 0:
                m.Insert(piece);
                break;
            case 1:
                m.Paste(piece + piece);
                break;
            case 2:
                m.SetComposition(s.A ? piece : "");
                break;
            case 3:
                m.Backspace(s.A);
                break;
            case 4:
                m.Delete(s.A);
                break;
            case 5:
                m.MoveLeft(s.A, s.B);
                break;
            case 6:
                m.MoveRight(s.A, s.B);
                break;
            case 7:
                // Maps 0 to 40 onto -2 to 2 lines, zero included: 40 gives -2.
                m.MoveVertical(s.N % 5 - 2, s.B);
                break;
            case 8:
                // The target may lie past the end of the text here, while SelectWord below gets it
                // capped at the length.
                m.MoveTo(s.N, s.B);
                break;
            case 9:
                m.SelectWord(Math.Min(s.N, m.Text.Length));
                break;
            case 10:
                m.SelectAll();
                break;
            default:
                m.Cut();
                break;
        }
    }

    [Fact]
    public void Any_run_of_edits_keeps_the_caret_on_whole_characters_and_the_text_within_its_rules()
    {
        var step = Gen.Select(
            Gen.Int[0, STEP_KINDS - 1],
            Gen.Int[0, Pieces.Length - 1],
            Gen.Bool,
            Gen.Bool,
            Gen.Int[0, 40]
        );
        Gen.Select(Gen.Bool, Gen.Bool, Gen.Int[0, 12], step.Array[1, 40])
            .Sample(
                (multiLine, integer, limit, steps) =>
                {
                    var model = new TextEditModel
                    {
                        MultiLine = multiLine,
                        Content = integer ? TextContent.Integer : TextContent.Any,
                        CharacterLimit = limit,
                    };
                    foreach (var s in steps)
                    {
                        Apply(model, s);
                        Check(model);
                    }
                }
            );
    }

    private static void Check(TextEditModel model)
    {
        var text = model.Text;
        Assert.InRange(model.Caret, 0, text.Length);
        Assert.InRange(model.Anchor, 0, text.Length);
        // Snap leaves an index alone when it already lies between whole characters, so equality
        // shows that the caret splits none.
        Assert.Equal(model.Caret, TextBoundaries.Snap(text, model.Caret));
        Assert.Equal(model.Anchor, TextBoundaries.Snap(text, model.Anchor));
        if (model.CharacterLimit > 0)
        {
            Assert.True(new StringInfo(text).LengthInTextElements <= model.CharacterLimit);
        }
        if (!model.MultiLine)
        {
            Assert.DoesNotContain('\n', text);
        }
        // Tabs are ruled out for single lines; a multi-line field passes here through the empty
        // string.
        Assert.DoesNotContain('\t', model.MultiLine ? "" : text);
        if (model.Content == TextContent.Integer)
        {
            Assert.Matches("^-?[0-9]*$", text);
        }
        // ToDisplay puts the caret's own index before the composition, so at the end of the text
        // its length is added. "ab|d" composing "ni" gives 5 + 0, and "ab|" composing "ni" gives 2
        // + 2.
        Assert.Equal(
            model.DisplayText.Length,
            model.ToDisplay(text.Length) + (model.Caret == text.Length ? model.Composition.Length : 0)
        );
    }
}
