/*
 * Answers what the table sends to the substitute room, in the same call and without a network.
 * SendMessage drops the types that need no answer, lets Answer run the request through
 * GameMultiplayerServerLogic, then queues the result and hands it to the registered handlers. The
 * rules work on the room data, table elements and dice rolls held by the other half of the class,
 * which OpenRoom replaces at each join.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online.Mocks;

public sealed partial class MultiplayerServerMockService
{
    // Edits the sender has applied already: a real room passes them to the others only, and there are none.
    private static readonly HashSet<string> Unanswered = new(StringComparer.Ordinal)
    {
        MessageTypeNames.Chat,
        MessageTypeNames.LinkModel,
        MessageTypeNames.DeleteModels,
        MessageTypeNames.SetGround,
        MessageTypeNames.LockMap,
        MessageTypeNames.ChangeModelInfo,
        MessageTypeNames.AlivePing,
        MessageTypeNames.MoveElements,
        MessageTypeNames.AddElementsListUndo,
        MessageTypeNames.UpdateElements,
        MessageTypeNames.ResizeBase,
        MessageTypeNames.Drawing,
    };

    public void SendMessage(string type, params RoomEntry[] parameters)
    {
        ArgumentNullException.ThrowIfNull(type);
        // A caller can pass a null array for the params argument; it counts as no entries.
        var entries = parameters ?? [];
        if (Unanswered.Contains(type))
            return;
        RoomMessage? answer;
        try
        {
            // Creating the request sits inside the try too, so a failure of a listed kind there is
            // refused like one from the rules.
            answer = Answer(RoomMessage.Create(type, entries));
        }
        catch (Exception e)
            when (e
                    is RoomRuleException
                        or BinaryDataException
                        or IndexOutOfRangeException
                        or InvalidCastException
                        or ArgumentOutOfRangeException
            )
        {
            // The room service would refuse this; here it is only noted, and the room goes on.
            Log.Warning("[MockRoom] Refused " + type + ": " + e.Message);
            // A refused request is neither queued nor delivered, so the sender hears nothing back.
            return;
        }
        if (answer is null)
            return;
        // Queued before delivery, so a handler that reads the queue already finds this answer in
        // it.
        _messages.Add(answer);
        // Iterates a copy, because a handler may add or remove handlers while it runs, which would
        // break a loop over the list itself.
        foreach (var handler in _onMessage.ToArray())
            RoomMessageDelivery.Deliver(handler, this, answer);
    }

    /// <summary>
    /// Turns a request into the message the room sends back. Entries are read by position, so their
    /// order must match what the table sends.
    /// </summary>
    private RoomMessage Answer(RoomMessage m)
    {
        // Authenticate normally makes the logic; a message sent before that makes it here, and it
        // is kept for later ones.
        var logic =
            _gameMultiplayerServerLogic ?? new GameMultiplayerServerLogic(Locator.Get<BinaryDataConverterParser>());
        _gameMultiplayerServerLogic = logic;
        switch (m.Type)
        {
            case MessageTypeNames.Dice:
                // The roll is made by the shared rules, which also receive the room's list of
                // rolls; the answer adds the results to the faces and amount.
                var roll = logic.GetDiceRoll(_diceRolls, _random, m.GetInt(0), m.GetInt(1), m.GetInt(2));
                return RoomMessage.Create(m.Type, roll.UserId, roll.Faces, roll.Amount, roll.Results);
            case MessageTypeNames.DirectionalDice:
                var direction = logic.GetDirectionalDiceRoll(_random, m.GetInt(0));
                return RoomMessage.Create(m.Type, direction.UserId, direction.Angle, direction.Hit);
            case MessageTypeNames.AddModel:
                // Adding a model, adding one to a base and adding a list are all answered as
                // AddElementsList, so the table handles one kind of answer for the three.
                return Added(
                    logic.AddModel(
                        _roomData,
                        _allElementsOnTable,
                        m.GetBytes(0),
                        m.GetInt(1),
                        m.GetInt(2),
                        m.GetFloat(3),
                        m.GetFloat(4),
                        m.GetBytes(5)
                    )
                );
            case MessageTypeNames.AddNewModelToBase:
                return Added(
                    logic.AddNewModelToBase(
                        _roomData,
                        _allElementsOnTable,
                        m.GetInt(0),
                        m.GetBytes(1),
                        m.GetFloat(2),
                        m.GetFloat(3),
                        m.GetFloat(4)
                    )
                );
            case MessageTypeNames.AddElementsList:
                var list = m.GetBytes(0).GetObject<ElementsListBinaryData>();
                logic.AddElementsList(_roomData, _allElementsOnTable, list);
                // Reached only if the rules accepted the list; a refusal throws first and no
                // answer is made.
                return Added(list);
            case MessageTypeNames.DiceRolls:
                // The request's entries are ignored: the answer is the room's whole list of rolls
                // since the last join.
                return RoomMessage.Create(m.Type, _diceRolls.GetBinaryData());
            default:
                // Other types go back unchanged, as if the room had passed them on to everybody.
                return m;
        }
    }

    /// <summary>
    /// The second entry names the local user as the one who added the elements, or 0 without user
    /// data, the same fallback OpenRoom uses for that player's join.
    /// </summary>
    private RoomMessage Added(ElementsListBinaryData made) =>
        RoomMessage.Create(MessageTypeNames.AddElementsList, made.GetBinaryData(), _dataService().UserData?.id ?? 0);
}
