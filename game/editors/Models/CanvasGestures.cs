/*
 * Turns the touch reports of the TouchManager on the same object into calls on the container. A
 * Down report chooses the mode from what lies under it, moving reports then act by that mode, and
 * Up or Click finishes the gesture. The mode and the moved flag carry this state from one report
 * to the next.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// Presses on the work area: a press on a piece selects it and a drag moves the selection; a drag on the empty
/// area draws a rubber band, and a tap there clears the selection.
/// </summary>
public sealed class CanvasGestures : Behaviour
{
    private enum Mode
    {
        None,
        Move,
        Band,
    }

    private Mode _mode;
    private bool _moved;
    private TouchManager? _touch;

    public ModelContainerBinder? Container { get; set; }

    protected override void OnWake()
    {
        _touch = SceneObject.GetComponent<TouchManager>();
        _touch?.SetTouchDelegate(OnTouch);
    }

    protected override void OnDestroyed() => _touch?.SetTouchDelegate(OnTouch, add: false);

    private void OnTouch(TouchManager touch)
    {
        if (Container is not { } container)
            return;
        // Movement is handled before the state is looked at, so a moving report neither starts nor
        // ends a gesture.
        if (touch.IsMoving)
        {
            _moved = true;
            if (_mode == Mode.Move)
                container.MoveSelectedPieces(touch.DeltaMovementPosition);
            else if (_mode == Mode.Band)
                container.MoveSquaredLines();
            return;
        }
        switch (touch.State)
        {
            case TouchManager.States.Down:
                _moved = false;
                var piece = container.PieceAt(touch.InitialWorldTouchPosition);
                if (piece is null)
                {
                    _mode = Mode.Band;
                    return;
                }
                container.SelectPiece(piece);
                // A piece of a model that is not editable can still be selected, but None makes
                // the drag that follows do nothing.
                _mode = Locator.Get<EditModelService>().Model.IsEditable ? Mode.Move : Mode.None;
                break;
            case TouchManager.States.Up:
            case TouchManager.States.Click:
                if (_mode == Mode.Band)
                {
                    // Without a move since Down the press counts as a tap.
                    if (_moved)
                        container.SelectPiecesUnderSquaredLines();
                    else
                        container.Deselect();
                }
                _mode = Mode.None;
                break;
        }
    }
}
