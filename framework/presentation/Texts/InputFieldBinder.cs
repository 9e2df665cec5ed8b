/*
 * Carries text between the TextField on the same object and an observed text or int. OnStart
 * subscribes to both sides: observed values are written into the field, and the field's edits go
 * through OnEdit into the observed value. Ending or submitting an edit also passes through OnEdit,
 * then runs its own action unless the edit was cancelled. OnDestroyed takes the handlers off the
 * field and disposes the observer.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Texts;

/// <summary>Binds the input field of its object both ways to an observed text or int; "_select" focuses it.</summary>
public sealed class InputFieldBinder : ObservableBehaviour
{
    private readonly ObservableAction _select;
    private readonly Observable<bool> _selected;
    private TextField? _text;
    /// <summary>
    /// The field's text when it last gained focus, which a cancelled edit puts back.
    /// </summary>
    private string _selectedString = "";

    public InputFieldBinder()
    {
        _selected = AddObservable("_selected", ref _selected, false);
        _select = AddObservable("_select", ref _select);
        _select.Value = Select;
    }

    /// <summary>The observed text or int.</summary>
    public Observer? StringObserver { get; set; }

    public ActionObserver? OnSubmit { get; set; }

    public ActionObserver? OnEndEdit { get; set; }

    public ActionObserver? OnChangeText { get; set; }

    /// <summary>Focuses the field for typing.</summary>
    public void Select()
    {
        // Select can be called before OnStart has looked the field up, so it is fetched here when
        // needed.
        if (!_text.IsAlive())
        {
            _text = GetComponent<TextField>();
        }
        _text?.Focus();
        _selected.Value = true;
    }

    protected override void OnStart()
    {
        _text = GetComponent<TextField>();
        // Without an observer no handler is attached, so the submit, end and change actions do not
        // run either.
        if (!_text.IsAlive() || StringObserver is null)
        {
            return;
        }
        _text!.Submitted += Submitted;
        _text.Focused += Selected;
        _text.Unfocused += Deselected;
        _text.EditEnded += EditEnded;
        _text.Changed += OnEdit;
        // Written without notifying, so that a value OnEdit has just stored does not come back as
        // another edit.
        StringObserver.AddListener<string?>(s => _text.SetTextWithoutNotify(s ?? ""));
        // The invariant culture matches the parsing in OnEdit, so a number written here reads back
        // the same.
        StringObserver.AddListener<int>(n => _text.SetTextWithoutNotify(n.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnDestroyed()
    {
        // The field may be gone before this binder. Removing handlers that OnStart never attached
        // does nothing.
        if (_text.IsAlive())
        {
            _text!.Submitted -= Submitted;
            _text.Focused -= Selected;
            _text.Unfocused -= Deselected;
            _text.EditEnded -= EditEnded;
            _text.Changed -= OnEdit;
        }
        StringObserver?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (InputFieldBinder)template;
        StringObserver = source.StringObserver?.CopyFor(clone);
        OnSubmit = source.OnSubmit?.CopyFor(clone);
        OnEndEdit = source.OnEndEdit?.CopyFor(clone);
        OnChangeText = source.OnChangeText?.CopyFor(clone);
    }

    private bool Cancelled => _text.IsAlive() && _text!.EditCancelled;

    private void Selected(string text)
    {
        _selectedString = text;
        _selected.Value = true;
    }

    private void Deselected() => _selected.Value = false;

    private void OnEdit(string text)
    {
        // After a cancel the text from the time of focus is stored: "abc" edited to "abd" and
        // cancelled writes "abc" back.
        if (Cancelled)
        {
            text = _selectedString;
        }
        if (StringObserver is { } observer && observer.IsSet())
        {
            switch (observer.Observable)
            {
                case Observable<string> texts:
                    texts.Value = text;
                    break;
                // An empty field keeps the last number, so 12 survives while the user clears it to
                // type 7; OnChangeText still runs.
                case Observable<int> numbers when text.Length > 0:
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    {
                        // Text such as "-" or a number too large for an int keeps the last value
                        // and skips OnChangeText.
                        return;
                    }
                    numbers.Value = number;
                    break;
            }
        }
        OnChangeText?.Invoke();
    }

    private void EditEnded(string text)
    {
        // Stored first, so the end action finds the final value in place.
        OnEdit(text);
        if (!Cancelled)
        {
            OnEndEdit?.Invoke();
        }
    }

    private void Submitted(string text)
    {
        OnEdit(text);
        if (!Cancelled)
        {
            OnSubmit?.Invoke();
        }
    }
}
