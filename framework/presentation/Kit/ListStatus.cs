using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Switches a scrolling list between its rows and the line for its loading, empty or failed state.</summary>
public sealed class ListStatus : Behaviour
{
    private ListState _state;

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
