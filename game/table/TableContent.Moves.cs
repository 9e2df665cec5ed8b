/*
 * Carries out moves that come in from the room, without touching the undo history, so they cannot
 * be undone from here. MoveElements works through the list in order; an unknown id goes to
 * ReportOutOfStep, and the elements that are known still move.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table;

public sealed partial class TableContent
{
    /// <summary>
    /// Applies another player's move: records take their new places at once, so that later messages see them,
    /// while the views slide there. An element this table does not know is reported once per message.
    /// </summary>
    public void MoveElements(
        int userId,
        ElementsPositionsListBinaryData elementsPositionsListBinaryData,
        float distance,
        float rotation
    )
    {
        var reported = false;
        var first = true;
        foreach (var position in elementsPositionsListBinaryData.elements)
        {
            if (!AllElementsOnTable.TryGetValue(position.uniqueId, out var element))
            {
                if (!reported)
                {
                    reported = true;
                    ReportOutOfStep();
                }
                continue;
            }
            var record = element.Model;
            (record.x, record.y, record.rotation) = (position.x, position.y, position.rotation);
            // The component is reused, so one motion per element handles moves that follow each
            // other closely.
            var motion =
                element.SceneObject.GetComponent<ElementMotion>() ?? element.SceneObject.AddComponent<ElementMotion>();
            // RaiseChange is handed over for the motion to call; this method does not raise it
            // itself.
            motion.MoveTo(position.x, position.y, position.rotation, record.RaiseChange);
            // Only the first known element can raise the event, so a group move is logged once. If
            // that element is neither a base nor a model, nothing is logged, even when models
            // follow it.
            if (first)
            {
                first = false;
                if (record.elementType is (byte)ElementType.Container or (byte)ElementType.Model)
                {
                    DomainEvents.Raise(new ElementsMovedEvent(userId, distance, rotation, record.name));
                }
            }
            MoveElementOnTopSortingOrder(element);
        }
    }

    private static void ReportOutOfStep()
    {
        Engine.Log.Error("[Table] MODELS_NOT_SYNC");
        // The log entry is always written; the prompt is shown only where its service is
        // registered.
        if (Locator.Exists<MessagePromptDeliveryService>())
        {
            Locator
                .Get<MessagePromptDeliveryService>()
                .Deliver(
                    new MessagePromptModel(Words.MODELS_NOT_SYNC.LocalizationKey, Words.error, Words.MODELS_NOT_SYNC)
                );
        }
    }
}
