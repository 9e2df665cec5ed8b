/*
 * Checks that a plane's element list decides what is drawn over what. Elements are delivered as
 * room messages, and each picture's sorting order, less the plane's base, is compared with its
 * place in the list. Moving an element to the top changes the list at once, while the sorting
 * orders follow in the next frame.
 */
using Vornhalix.Common;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class ElementsPlaneTests
{
    [Fact]
    public void Pictures_draw_in_list_order_and_one_moved_on_top_draws_last_while_other_views_keep_their_slot()
    {
        using var scene = new TableScene();
        var template = Engine.SceneObject.CreateDetached("Tape");
        template.AddComponent<ModelsBaseContainer>();
        scene.Open();
        // Has to be in place before the tape is delivered, since its modelId looks up this entry.
        scene.Content.ToolTemplates[LocalConstants.SPECIAL_METER_ID] = template;
        var tape = Model(2, type: ElementType.Tool);
        tape.modelId = LocalConstants.SPECIAL_METER_ID;
        scene.Fake.Deliver(Added(0, Model(1, type: ElementType.Tool), tape, Model(3, type: ElementType.Tool)));
        scene.Fake.Deliver(Added(0, Model(11), Model(12), Model(13)));
        scene.Host.Step();

        var tools = scene.Tc.Tools;
        int Order(int id) =>
            ((ModelOnTable)scene.Content.AllElementsOnTable[id]).SpriteRenderer.SortingOrder - tools.SortingBase;
        // The tape takes slot 1 though its order is not read, so the pictures around it get 0 and
        // 2, not 0 and 1.
        Assert.Equal([0, 2], [Order(1), Order(3)]);

        var models = scene.Tc.Models;
        int ModelOrder(int id) =>
            ((ModelOnTable)scene.Content.AllElementsOnTable[id]).SpriteRenderer.SortingOrder - models.SortingBase;
        models.MoveOnTop(scene.Content.AllElementsOnTable[11]);
        Assert.True(models.ScheduleResort);
        scene.Host.Step();
        Assert.False(models.ScheduleResort);
        Assert.Equal([2, 0, 1], [ModelOrder(11), ModelOrder(12), ModelOrder(13)]);
        Assert.Equal([12, 13, 11], models.Elements.Select(e => e.UniqueId));

        // From 12, 13, 11 the deletion leaves 13, 11, and moving 13 up gives 11, 13. No frame is
        // stepped in between.
        models.Delete(scene.Content.AllElementsOnTable[12]);
        models.MoveOnTop(scene.Content.AllElementsOnTable[13]);
        Assert.Equal([11, 13], models.Elements.Select(e => e.UniqueId));
        Assert.Equal(1, models.IndexOf(scene.Content.AllElementsOnTable[13]));
    }
}
