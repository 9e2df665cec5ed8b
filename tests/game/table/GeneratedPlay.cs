using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Reform;
using Vornhalix.Game.Table.Selection;
using Vornhalix.Game.Tests.Table.Selection;

namespace Vornhalix.Game.Tests.Table;

/// <summary>
/// A player who plays a generated run on a real table: adds units, drags, turns, reforms, clones and deletes them
/// with the pointer and the keys, undoes and redoes. They touch only their own units, and keep them in their own half
/// of the table (<paramref name="side"/> -1 is the left, 1 the right), so that two players never act on one element
/// at the same instant. New units come at the table's centre, so an addition takes the shared turn first.
/// </summary>
internal sealed class GeneratedPlay(
    TableScene scene,
    Random random,
    int side,
    SemaphoreSlim centre,
    Func<Func<bool>, string, Task> until
)
{
    private const float NEAR_EDGE_MM = 260f;
    private const float FAR_EDGE_MM = 480f;
    private const float DEPTH_MM = 200f;

    /// <summary>The one model the two-player runs field, a 25 mm square base.</summary>
    internal static readonly ModelDataModel Spearman = new()
    {
        id = 3,
        name = "Spearmen",
        width = 25,
        length = 25,
        pivot_x = 12.5f,
        pivot_y = 12.5f,
        texture_width = 100,
        texture_height = 100,
        image_scale = 4,
        base_shape = 1,
    };

    private TableContent Table => scene.Content;

    private TableCommandsUndoRedo History => (TableCommandsUndoRedo)scene.Tc.TableCommandsUndoRedo!;

    /// <summary>Every gesture, undo and redo taken, by kind.</summary>
    public Dictionary<string, int> Taken { get; } = [];

    /// <summary>Takes one generated step.</summary>
    public async Task Step()
    {
        // A press on a unit's model takes the whole unit.
        if (Table.IsBaseTongueActive)
        {
            Table.ToggleBaseTongueActive();
        }
        var mine = Mine();
        var roll = random.Next(100);
        if (mine.Count == 0 || (roll < 14 && mine.Count < 6))
        {
            await Add();
            return;
        }
        var unit = mine[random.Next(mine.Count)];
        var done = roll switch
        {
            < 36 => Drag(unit),
            < 48 => Turn(unit),
            < 56 => Reform(unit),
            < 64 => await Clone(unit),
            < 72 => Delete(unit),
            < 88 => Keys(Key.Z, TableCommandsUndoRedo.CAN_UNDO, "undo"),
            _ => Keys(Key.Y, TableCommandsUndoRedo.CAN_REDO, "redo"),
        };
        if (!done)
        {
            scene.Host.Step();
        }
    }

    /// <summary>Undoes every step this player may undo.</summary>
    public void UndoAll()
    {
        while (Keys(Key.Z, TableCommandsUndoRedo.CAN_UNDO, "undo")) { }
    }

    private List<ModelsBaseContainer> Mine() =>
        [
            .. Table
                .AllElementsOnTable.Values.OfType<ModelsBaseContainer>()
                .Where(b => b.UserId == scene.User.id)
                .OrderBy(b => b.UniqueId),
        ];

    private async Task Add()
    {
        await centre.WaitAsync();
        try
        {
            var before = Mine().Select(b => b.UniqueId).ToHashSet();
            var (columns, rows) = (random.Next(1, 5), random.Next(2, 4));
            Table.RequestToAddModels(Spearman, ElementType.Model, null, null, scene.User.id, columns, rows, 0, 0, null);
            // The addition selects the new unit, but the other player's undo may choose for this table meanwhile,
            // so the unit is known by its id, not by the selection.
            await until(() => Mine().Any(b => !before.Contains(b.UniqueId)), "A unit of mine never came.");
            var id = Mine().First(b => !before.Contains(b.UniqueId)).UniqueId;
            // Another player's new unit may still stand here on this table for a moment, over mine; then mine
            // waits there for a later drag.
            for (var frame = 0; frame < 60; frame++)
            {
                SelectionSceneTests.Press(scene, Centre(Table.AllElementsOnTable[id]));
                if (Table.SelectedModels is [var s] && s.UniqueId == id)
                {
                    SelectionSceneTests.Drag(scene, Centre(Table.AllElementsOnTable[id]), FreePlace());
                    break;
                }
            }
            Count("add");
        }
        finally
        {
            centre.Release();
        }
    }

    private bool Drag(ModelsBaseContainer unit)
    {
        if (!Take(unit))
        {
            return false;
        }
        SelectionSceneTests.Drag(scene, Centre(unit), FreePlace());
        return Count("drag");
    }

    private bool Turn(ModelsBaseContainer unit)
    {
        if (!Take(unit) || Table.Handles?.RotationArrow is not { } arrow || !arrow.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        var from = scene.Host.PixelOf(arrow.SceneObject);
        scene.Host.Drag(from, from + new Vector2(0, random.Next(-120, 120)));
        return Count("turn");
    }

    private bool Reform(ModelsBaseContainer unit)
    {
        if (!Take(unit))
        {
            return false;
        }
        // The panel stays open from an earlier reform that changed nothing.
        if (scene.Host.Find(ReformPanel.APPLY) is null && scene.Host.Find(ReformPanel.OPEN) is not null)
        {
            scene.Host.Click(ReformPanel.OPEN);
            scene.Host.Step();
        }
        var change = random.Next(2) == 0 ? "ColumnsMore" : "RowsLess";
        if (scene.Host.Find(change) is null)
        {
            return false;
        }
        scene.Host.Click(change);
        scene.Host.Step();
        // The other player's undo may have chosen for this table too, and the panel has gone with the unit.
        if (scene.Host.Find(ReformPanel.APPLY) is null)
        {
            return false;
        }
        scene.Host.Click(ReformPanel.APPLY);
        scene.Host.Step();
        return Count("reform");
    }

    private async Task<bool> Clone(ModelsBaseContainer unit)
    {
        // A copy stands a little forward and to the right; it must stay in this player's half.
        if (side * unit.Model.x > FAR_EDGE_MM - 150f || Mine().Count >= 6 || !Take(unit))
        {
            return false;
        }
        var before = Mine().Select(b => b.UniqueId).ToHashSet();
        scene.Host.Click(SelectionControls.CLONE);
        // Known by its id: the other player's undo may have chosen for this table since.
        await until(() => Mine().Any(b => !before.Contains(b.UniqueId)), "The copy never came.");
        return Count("clone");
    }

    private bool Delete(ModelsBaseContainer unit)
    {
        if (!Take(unit))
        {
            return false;
        }
        scene.Host.TapKey(Key.Delete);
        return Count("delete");
    }

    private bool Keys(Key key, string allowedBy, string kind)
    {
        if (!History.Get<bool>(allowedBy))
        {
            return false;
        }
        scene.Host.KeyDown(Key.LeftControl);
        scene.Host.TapKey(key);
        scene.Host.KeyUp(Key.LeftControl);
        scene.Host.Step();
        return Count(kind);
    }

    /// <summary>Presses the unit; false when the press took something else, such as another unit of mine over it.</summary>
    private bool Take(ModelsBaseContainer unit)
    {
        SelectionSceneTests.Press(scene, Centre(unit));
        return Table.SelectedModels is [var s] && s.UniqueId == unit.UniqueId && Table.CanMoveCurrentSelection;
    }

    private Vector2 FreePlace() =>
        new(
            side * (NEAR_EDGE_MM + (float)random.NextDouble() * (FAR_EDGE_MM - 150f - NEAR_EDGE_MM)),
            ((float)random.NextDouble() * 2f - 1f) * DEPTH_MM
        );

    private static Vector2 Centre(ElementOnTable e) => new(e.Model.x, e.Model.y);

    private bool Count(string kind)
    {
        Taken[kind] = Taken.GetValueOrDefault(kind) + 1;
        return true;
    }

    /// <summary>What was taken, as "add 5, drag 12, ...".</summary>
    public string Summary() =>
        string.Join(
            ", ",
            Taken.OrderBy(t => t.Key).Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value}"))
        );
}
