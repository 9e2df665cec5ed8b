using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Switches a scrolling list between its rows and the line for its loading, empty or failed state.</summary>
public sealed class ListStatus : Behaviour
{
    private ListState _state;
    private int? _count = 0;
    private ListState _reported = ListState.Ready;

    /// <summary>The object that holds the rows.</summary>
    public SceneObject? Rows { get; set; }

    /// <summary>The line shown in place of the rows.</summary>
    public ThemedText? Message { get; set; }

    /// <summary>The words for each state other than <see cref="ListState.Ready"/>.</summary>
    public string LoadingText { get; set; } = "";

    /// <summary>The words of an empty list.</summary>
    public string EmptyText { get; set; } = "";

    /// <summary>The words of a list that failed, saying what to do next.</summary>
    public string FailedText { get; set; } = "";

    /// <summary>How many rows the list has; none until the list has arrived, which shows as loading.</summary>
    public int? Count
    {
        get => _count;
        set
        {
            _count = value;
            Decide();
        }
    }

    /// <summary>The state the list's owner reports; loading and failure win over the rows.</summary>
    public ListState Reported
    {
        get => _reported;
        set
        {
            _reported = value;
            Decide();
        }
    }

    /// <summary>The state shown.</summary>
    public ListState State
    {
        get => _state;
        set
        {
            _state = value;
            Show();
        }
    }

    /// <inheritdoc />
    protected override void OnWake() => Show();

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ListStatus)template;
        Rows = clone.Map(source.Rows);
        Message = clone.Map(source.Message);
        LoadingText = source.LoadingText;
        EmptyText = source.EmptyText;
        FailedText = source.FailedText;
        _state = source._state;
        _count = source._count;
        _reported = source._reported;
    }

    private void Decide() =>
        State =
            _reported is ListState.Loading or ListState.Failed ? _reported
            : _count is null ? ListState.Loading
            : _count > 0 ? ListState.Ready
            : ListState.Empty;

    private void Show()
    {
        if (Rows.IsAlive())
        {
            Rows.SetActive(_state == ListState.Ready);
        }
        if (Message.IsAlive())
        {
            Message.SceneObject.SetActive(_state != ListState.Ready);
            Message.Text = _state switch
            {
                ListState.Loading => LoadingText,
                ListState.Empty => EmptyText,
                ListState.Failed => FailedText,
                _ => "",
            };
        }
    }
}
