using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The selection's keys, as the controls' tooltips name them; never while a field takes the keys.</summary>
/// <remarks>Edits of the selection wait until the player pressed an element of their own.</remarks>
public sealed class SelectionKeys : Behaviour
{
    protected override void OnUpdate()
    {
        var content = SceneObject.GetComponent<TableContent>();
        if (content is null || TableCommandsUndoRedo.IsTyping())
        {
            return;
        }
        // The two switches are this player's own way of looking and picking, so a spectator has them too.
        var control = KeyboardHelper.IsControlOrCommandPressed();
        if (!control && Pressed(Key.X))
        {
            content.ToggleMovementAxisLocked();
        }
        else if (!control && Pressed(Key.B))
        {
            content.ToggleBaseTongueActive();
        }
        if (!control && Pressed(Key.I) && content.SelectedModels.Count == 1)
        {
            // Anybody may read an element's information; the popup decides who may change it.
            SceneObject.GetComponent<Info.ElementInfoPopupOpener>()?.Open(content.SelectedModels[0].Model);
        }
        if (TableContent.IsSpectator || !content.CanMoveCurrentSelection || content.SelectedModels.Count == 0)
        {
            return;
        }
        if (Pressed(Key.Delete) || Pressed(Key.Backspace))
        {
            content.TrashSelectedModels();
        }
        else if (Pressed(Key.Up))
        {
            content.FixedMoveSelectedModels(MoveDirection.Up, control);
        }
        else if (Pressed(Key.Down))
        {
            content.FixedMoveSelectedModels(MoveDirection.Down, control);
        }
        else if (Pressed(Key.Right))
        {
            content.FixedMoveSelectedModels(MoveDirection.Right, control);
        }
        else if (Pressed(Key.Left))
        {
            content.FixedMoveSelectedModels(MoveDirection.Left, control);
        }
        else if (control && Pressed(Key.D))
        {
            content.CloneSelection();
        }
        else if (!control && Pressed(Key.L))
        {
            content.LinkUnlink();
        }
        else if (!control && Pressed(Key.M) && content.CanUseMagnet)
        {
            content.ToggleMagnet();
        }
        else if (!control && Pressed(Key.P) && content.CanEditRotationPivot)
        {
            content.ToggleRotationPivot();
        }
        else if (Pressed(Key.PageUp))
        {
            content.OnSortingArrowUpTouchUp();
        }
        else if (Pressed(Key.PageDown))
        {
            content.OnSortingArrowDownTouchUp();
        }
    }

    private static bool Pressed(Key key) => Input.WasKeyPressed(key, includeRepeats: true);
}
