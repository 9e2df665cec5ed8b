using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>One row of the console: the line's time and text in its colour, cut short until it is clicked.</summary>
public sealed class ConsoleLogVM : ViewModel<ConsoleLog>, IClickHandler
{
    public const int MAX_LENGTH = ConsoleLogText.MAX_LENGTH;

    // Room above and below the text, in world units.
    private const float ROW_PADDING = 4f;

    private float _fittedWidth = -1f;

    /// <summary>The row's text.</summary>
    public TextLabel? TextStyled { get; set; }

    protected override void OnModelChange()
    {
        if (M is not { } line || !TextStyled.IsAlive())
        {
            return;
        }
        TextStyled.ParseTags = true;
        TextStyled.Color = line.Color;
        TextStyled.Text = string.Format(
            CultureInfo.InvariantCulture,
            " - [{0:0.00}] {1}",
            line.LogTime,
            ConsoleLogText.Markup(line.Log, line.Extended)
        );
        FitRow();
    }

    /// <summary>Opens a cut row, or folds an open one; an open row's whole text goes to the clipboard.</summary>
    public void OnClick(PointerRecord pointer)
    {
        if (M is not { } line)
        {
            return;
        }
        if (!line.Extended)
        {
            line.Extended = true;
        }
        else if (!line.Log.StartsWith(GameConsole.CONSOLE_TAG, StringComparison.Ordinal))
        {
            line.Extended = false;
        }
        if (line.Extended)
        {
            Clipboard.SetText(line.Log);
        }
        OnModelChange();
    }

    // The text wraps at the row's width, which follows the list's once it is laid out.
    protected override void OnLateUpdate()
    {
        if (TextStyled.IsAlive() && SceneObject.RectTransform is { } row && row.Size.X != _fittedWidth)
        {
            FitRow();
        }
    }

    private void FitRow()
    {
        if (SceneObject.RectTransform is not { } row || !TextStyled.IsAlive())
        {
            return;
        }
        _fittedWidth = row.Size.X;
        row.SizeDelta = row.SizeDelta with { Y = MathF.Ceiling(TextStyled.PreferredHeight) + ROW_PADDING };
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        TextStyled = clone.Map(((ConsoleLogVM)template).TextStyled);
    }
}
