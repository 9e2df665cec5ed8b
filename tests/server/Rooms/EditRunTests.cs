/*
 * Runs several clients that edit one table at the same time and checks that all of them, and a
 * player who joins afterwards, end with the same picture of it. Each Editor keeps a TableMirror,
 * fed both by its own edits as it makes them and by the messages the room sends. RunAsync makes
 * random edits through Edit, whose helpers build the messages; dice rolls then mark the point
 * where everything sent has arrived. Only after that are the mirrors compared through Describe.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class EditRunTests
{
    private const int EDITORS = 3;
    private const int EDITS_EACH = 300;

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public async Task After_a_long_run_of_edits_a_late_joiner_sees_the_table_the_others_see(int seed)
    {
        await using var server = await RoomServer.StartAsync();
        var editors = new List<Editor>();
        for (var id = 1; id <= EDITORS; id++)
        {
            // Seed 11 gives the editors seeds 1101, 1102 and 1103, so their choices differ. How
            // their messages interleave still depends on timing.
            editors.Add(new Editor(await server.PlayerAsync(id), new Random(seed * 100 + id)));
        }
        var roomId = await editors[0].Player.JoinAsync(null);
        foreach (var editor in editors.Skip(1))
        {
            await editor.Player.JoinAsync(roomId);
            editors[0].Player.Send(MessageTypeNames.GrantPermissionToPlay, 1, editor.Player.Id);
            // An editor must know it may play before it starts, or its first edits could be
            // refused and counted as failures.
            await editor.Player.UntilCountAsync(MessageTypeNames.GrantPermissionToPlay, 1);
        }

        await Task.WhenAll(editors.Select(e => Task.Run(() => e.RunAsync(EDITS_EACH))));
        // Each roll follows its sender's last edit. An editor that has received all three rolls
        // has therefore also received all the edits before them, provided the room keeps the
        // order.
        foreach (var editor in editors)
        {
            editor.Player.Send(MessageTypeNames.Dice, editor.Player.Id, 6, 1);
        }
        foreach (var editor in editors)
        {
            await editor.Player.UntilCountAsync(MessageTypeNames.Dice, EDITORS);
        }

        var late = new Editor(await server.PlayerAsync(9), new Random(seed));
        await late.Player.JoinAsync(roomId);
        // The late player has seen none of the earlier rolls, so one roll after the join shows
        // that the table's data has come before it.
        editors[0].Player.Send(MessageTypeNames.Dice, 1, 6, 1);
        await late.Player.UntilCountAsync(MessageTypeNames.Dice, 1);

        var seen = editors.Select(e => e.Describe()).ToList();
        Assert.All(seen, s => Assert.Equal(seen[0], s));
        Assert.Equal(seen[0], late.Describe());
        Assert.True(editors.Sum(e => e.Refusals) == 0, "An honest edit was refused.");
        // Equal mirrors could also come from a text lost everywhere; this asks that at least one
        // text still holds its 300 letters at the end.
        Assert.Contains("[" + new string('ü', 300), seen[0]);
        foreach (var editor in editors.Append(late))
        {
            await editor.Player.DisposeAsync();
        }
    }

    /// <summary>One honest client making random edits of its own elements, showing each at once as the game does.</summary>
    private sealed class Editor
    {
        /// <summary>
        /// Guards the mirror, which the editing task and the player's observer both use. Edit and
        /// its helpers run with it held.
        /// </summary>
        private readonly Lock _gate = new();
        private readonly TableMirror _table = new();
        private readonly Random _random;
        /// <summary>
        /// Deleted groups as copies, the newest last, so that a restore undoes the latest deletion
        /// first.
        /// </summary>
        private readonly List<List<ElementBinaryData>> _deleted = [];

        public Editor(TestPlayer player, Random random)
        {
            Player = player;
            _random = random;
            player.Observer = message =>
            {
                lock (_gate)
                {
                    _table.Apply(message);
                }
            };
        }

        public TestPlayer Player { get; }

        public int Id => Player.Id;

        public int Refusals => Player.Refusals().Count;

        public string Describe()
        {
            lock (_gate)
            {
                return _table.Describe();
            }
        }

        public async Task RunAsync(int edits)
        {
            for (var i = 0; i < edits; i++)
            {
                lock (_gate)
                {
                    Edit();
                }
                // The wait is outside the lock, because the observer needs the lock to apply
                // messages as they arrive. The private chat goes to the editor itself, and its
                // text, such as "mark 9", is unique within the run.
                if (i % 10 == 9)
                {
                    // Now and then the editor waits for the room, as a player waits to see a new unit arrive.
                    var mark = "mark " + i;
                    Player.Send(MessageTypeNames.PrivateChat, Id, Id, mark);
                    await Player.UntilAsync(
                        p => p.Received(MessageTypeNames.PrivateChat).Any(m => m.GetText(2) == mark),
                        mark
                    );
                }
            }
        }

        private void Edit()
        {
            // Sorted by id, so that a random index does not depend on the order of the mirror's
            // collection.
            var own = _table.Elements.Values.Where(e => e.userId == Id).OrderBy(e => e.uniqueId).ToList();
            var bases = own.Where(e => e.elementType == (byte)ElementType.Container).ToList();
            var loose = own.Where(e => e.elementType != (byte)ElementType.Container && e.containerUniqueId == 0)
                .ToList();
            // With fewer than four elements only cases 0 and 1 can be drawn, which build the table
            // up and keep Pick from meeting an empty list. Otherwise 0 to 12 are drawn, and a case
            // whose condition fails falls to the default.
            switch (_random.Next(own.Count < 4 ? 2 : 13))
            {
                case 0:
                    // New units and pasted models are only sent, not applied here; they enter the
                    // mirror when the room's message about them arrives.
                    Player.Room!.Send(AddUnit(Id, 1 + _random.Next(4), 1 + _random.Next(3)));
                    break;
                case 1:
                    Player.Room!.Send(Paste(Model(Id, "Pasted"), Model(Id, "Pasted too", "A note")));
                    break;
                case 2 or 3:
                    Mine(MoveGroup(Pick(own)));
                    break;
                case 4:
                    Delete(Pick(own));
                    break;
                case 5 when _deleted.Count > 0:
                    var back = _deleted[^1];
                    _deleted.RemoveAt(_deleted.Count - 1);
                    Mine(Restore([.. back.Select(TableMirror.Copy)]));
                    break;
                case 6:
                    Mine(Info(Pick(own).uniqueId, LongText()));
                    break;
                case 7 when loose.Count > 0:
                    // The game changes its own record, whole text and all, and sends a copy that may be cut.
                    var changed = Pick(loose);
                    changed.wounds = _random.Next(10);
                    // Sent without Mine: the record already holds the change, and applying the
                    // message could put a cut text over the whole one.
                    Player.Room!.Send(Update(changed));
                    break;
                case 8 when bases.Count > 0 && loose.Count > 0:
                    Mine(Link(Pick(loose).uniqueId, Pick(bases).uniqueId, true));
                    break;
                case 9 when bases.Count > 0:
                    Resize(Pick(bases));
                    break;
                // The ground, the map lock and the drawing belong to no one player. Each has a
                // single writer, since two editors showing their own change at once could end with
                // different last values.
                case 10 when Id == 1:
                    Mine(Ground(1 + _random.Next(5), 1 + _random.Next(480), 1 + _random.Next(480)));
                    Mine(RoomMessage.Create(MessageTypeNames.LockMap, _random.Next(2) == 0));
                    break;
                case 11 when Id == 2:
                    Mine(
                        _random.Next(20) == 0
                            ? RoomMessage.Create(MessageTypeNames.Drawing, -1, 0, 0)
                            : RoomMessage.Create(MessageTypeNames.Drawing, _random.Next(2), Coordinate(), Coordinate())
                    );
                    break;
                default:
                    // Unlinks the first model that stands in a base. If there is none, this turn
                    // makes no edit.
                    var unlinked = own.FirstOrDefault(e =>
                        e.containerUniqueId != 0 && e.elementType == (byte)ElementType.Model
                    );
                    if (unlinked is not null)
                    {
                        Mine(Link(unlinked.uniqueId, unlinked.containerUniqueId, false));
                    }
                    break;
            }
        }

        /// <summary>Shows an edit of the player's own at once and sends it, as the game's commands do.</summary>
        private void Mine(RoomMessage message)
        {
            _table.Apply(message);
            Player.Room!.Send(message);
        }

        private RoomMessage MoveGroup(ElementBinaryData element)
        {
            // A base takes its members along. All share one shift of -500 to 499.99 on each axis
            // and so keep their formation, while each draws its own turn of 0 to 89 degrees.
            var group =
                element.elementType == (byte)ElementType.Container
                    ? [element, .. _table.Members(element.uniqueId)]
                    : new List<ElementBinaryData> { element };
            var (dx, dy) = (Coordinate() - 500, Coordinate() - 500);
            return Move(Id, [.. group.Select(e => (e.uniqueId, e.x + dx, e.y + dy, e.rotation + _random.Next(90)))]);
        }

        private void Delete(ElementBinaryData element)
        {
            var gone =
                element.elementType == (byte)ElementType.Container
                    ? [element, .. _table.Members(element.uniqueId)]
                    : new List<ElementBinaryData> { element };
            // Copied before Mine applies the deletion, so that the records kept for a restore are
            // separate from those in the mirror.
            _deleted.Add([.. gone.Select(TableMirror.Copy)]);
            Mine(TableMessages.Delete([.. gone.Select(e => e.uniqueId)]));
        }

        private void Resize(ElementBinaryData unitBase)
        {
            var (columns, rows) = (1 + _random.Next(4), 1 + _random.Next(3));
            var places = _table
                .Members(unitBase.uniqueId)
                .Select((m, i) => (m.uniqueId, unitBase.x + 25f * (i % columns), unitBase.y - 25f * (i / columns), 0f))
                .Prepend((unitBase.uniqueId, unitBase.x, unitBase.y, unitBase.rotation));
            Mine(TableMessages.Resize(unitBase.uniqueId, columns, rows, [.. places]));
        }

        /// <summary>
        /// In UTF-8 each ü takes two bytes and the euro sign three, here after a run of random
        /// length, so a cut by byte count can fall inside a character.
        /// </summary>
        private string LongText() =>
            _random.Next(3) switch
            {
                0 => "short",
                1 => new string('ü', 300) + _random.Next(1000),
                _ => new string('a', _random.Next(1_000)) + "€" + new string('b', 20),
            };

        /// <summary>
        /// From 0 to 999.99 in steps of a hundredth.
        /// </summary>
        private float Coordinate() => _random.Next(100_000) / 100f;

        /// <summary>
        /// Needs a list that is not empty; the switch in Edit sees to that.
        /// </summary>
        private T Pick<T>(List<T> items) => items[_random.Next(items.Count)];
    }
}
