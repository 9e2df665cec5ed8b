/*
 * Drives a text field through the host's keyboard and checks both directions of InputFieldBinder:
 * typing reaches the board, and board changes reach the field. Field builds the canvas, text field
 * and binder, and Select must run before typing so that the field takes the keys. The binder's
 * actions write their names into _calls, which shows which events fired.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class InputFieldBinderTests : IDisposable
{
    private readonly TextsScene _scene = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Typing_writes_the_text_back_and_Escape_restores_the_text_from_before_the_edit()
    {
        var board = Board.Create();
        var (field, binder) = Field(board, board.Publish("_name", "Ada"));
        Assert.Equal("Ada", field.Text);

        Select(binder);
        Assert.True(binder.Get<bool>("_selected"));
        // The result is "Bob" and not "AdaBob", so typing after a selection replaces the old text.
        _scene.Host.Type("Bob");
        Assert.Equal("Bob", board.Get<string>("_name"));
        _scene.Host.TapKey(Key.Escape);
        // The board already held "Bob", so Escape has to write the earlier text back, not merely
        // leave the field. It also ends the selection without running the end-edit action.
        Assert.Equal("Ada", board.Get<string>("_name"));
        Assert.False(binder.Get<bool>("_selected"));
        Assert.DoesNotContain("end", _calls);

        Select(binder);
        _scene.Host.Type("Cy");
        _scene.Host.TapKey(Key.Enter);
        Assert.Equal("Cy", board.Get<string>("_name"));
        Assert.Contains("submit", _calls);
        // Enter has finished the edit by now, so a change on the board shows in the field at once,
        // without a step.
        board.Set("_name", "Dee");
        Assert.Equal("Dee", field.Text);
    }

    [Fact]
    public void An_int_takes_only_whole_numbers()
    {
        var board = Board.Create();
        var (field, binder) = Field(board, board.Publish("_count", 12));
        Assert.Equal("12", field.Text);
        Select(binder);
        _scene.Host.Type("40");
        Assert.Equal(40, board.Get<int>("_count"));
        // Typing "40" has already logged changes, so the count is taken here and compared
        // afterwards: a refused letter must not raise a change.
        var changes = _calls.Count(c => c == "change");
        _scene.Host.Type("x");
        Assert.Equal(40, board.Get<int>("_count"));
        Assert.Equal(changes, _calls.Count(c => c == "change"));
    }

    /// <summary>
    /// Text field and binder sit on the same object, the field added first. The step before
    /// returning lets the published value reach the field, which the tests read immediately.
    /// </summary>
    private (TextField Field, InputFieldBinder Binder) Field(Board board, Vornhalix.Framework.Binding.Observer value)
    {
        var root = _scene.AddCanvas();
        var target = SceneObject.CreateUi("field", root.Transform);
        target.RectTransform!.SizeDelta = new Vector2(200, 40);
        var field = target.AddComponent<TextField>();
        var binder = target.AddComponent<InputFieldBinder>(b =>
        {
            b.StringObserver = value;
            b.OnSubmit = board.Action("_submit", () => _calls.Add("submit"));
            b.OnEndEdit = board.Action("_end", () => _calls.Add("end"));
            b.OnChangeText = board.Action("_change", () => _calls.Add("change"));
        });
        _scene.Step();
        return (field, binder);
    }

    /// <summary>
    /// Goes through the action the binder publishes, as a bound control would, then runs a frame
    /// before any key is sent.
    /// </summary>
    private void Select(InputFieldBinder binder)
    {
        ((ObservableAction)binder.Observables["_select"]).Invoke();
        _scene.Step();
    }
}
