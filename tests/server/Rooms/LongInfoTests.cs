/*
 * Follows a model's information text that is too long for the fixed element record. The host sets,
 * updates, deletes and restores the model, and the test compares the sequence the other client saw
 * with the expected one. Records carry a cut text, so the room has to send the whole text after
 * them in a ChangeModelInfo message. A late joiner then has to get both forms as well.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class LongInfoTests
{
    [Fact]
    public async Task Information_longer_than_a_record_holds_is_kept_whole_and_follows_joins_updates_and_restores()
    {
        await using var server = await RoomServer.StartAsync();
        await using var host = await server.PlayerAsync(1);
        await using var other = await server.PlayerAsync(2);
        var roomId = await host.JoinAsync(null);
        await other.JoinAsync(roomId);
        host.Room!.Send(AddUnit(1, 1, 1));
        await host.UntilCountAsync(MessageTypeNames.AddElementsList, 1);
        var model = Elements(host.Received(MessageTypeNames.AddElementsList)[0])[0];
        // 100 repeats of 11 characters give 1,100, trimmed to 1,000, which is within the 1,024 a
        // room accepts. The Danish letters take two bytes each in UTF-8, so lengths in bytes and
        // in characters differ.
        var whole = string.Concat(Enumerable.Repeat("Ærøskøbing ", 100))[..1_000];
        var cut = BinaryDataConverter.CutToFit(whole);
        // Were the two equal, Length would label a cut text "whole" and the sequence check would
        // prove nothing.
        Assert.NotEqual(whole, cut);

        host.Room.Send(Info(model.uniqueId, whole));
        // The local copy takes the whole text, as a client would hold it; the update and the
        // restore built from it still show up cut in their records.
        model.info = whole;
        model.wounds = 2;
        host.Room.Send(Update(model));
        host.Room.Send(Delete(model.uniqueId));
        host.Room.Send(Restore(model));
        // Chat marks the end for the other client and the private message for the host, because
        // chat does not come back to its sender.
        host.Send(MessageTypeNames.Chat, 1, "done");
        host.Send(MessageTypeNames.PrivateChat, 1, 1, "done");
        await other.UntilCountAsync(MessageTypeNames.Chat, 1);
        await host.UntilCountAsync(MessageTypeNames.PrivateChat, 1);

        // The deletion is left out of the filter on purpose, as it carries no text; the order of
        // the rest is kept.
        var seen = other
            .Received()
            .Where(m =>
                m.Type
                    is MessageTypeNames.ChangeModelInfo
                        or MessageTypeNames.UpdateElements
                        or MessageTypeNames.AddElementsListUndo
            )
            .Select(m =>
                m.Type
                + " "
                + (m.Type == MessageTypeNames.ChangeModelInfo ? Length(m.GetText(1)) : Length(Elements(m)[0].info))
            )
            .ToList();
        // Both messages built from records show the cut text and are directly followed by the
        // whole one.
        string[] expected =
        [
            $"{MessageTypeNames.ChangeModelInfo} whole",
            $"{MessageTypeNames.UpdateElements} cut",
            $"{MessageTypeNames.ChangeModelInfo} whole",
            $"{MessageTypeNames.AddElementsListUndo} cut",
            $"{MessageTypeNames.ChangeModelInfo} whole",
        ];
        Assert.Equal(expected, seen);
        // The sender gets only one ChangeModelInfo where the other client gets three.
        Assert.Equal(whole, host.Received(MessageTypeNames.ChangeModelInfo).Single().GetText(1));

        await using var late = await RightsTests.JoinLateAsync(server, roomId, 3);
        // The late client's messages are complete once this chat arrives, so Single below cannot
        // run too early.
        host.Send(MessageTypeNames.Chat, 1, "after");
        await late.UntilCountAsync(MessageTypeNames.Chat, 1);
        Assert.Equal(cut, RoomOf(late).elements.Single().info);
        // The wounds from the update survived the deletion and the restore.
        Assert.Equal(2, RoomOf(late).elements.Single().wounds);
        Assert.Equal(whole, late.Received(MessageTypeNames.ChangeModelInfo).Single().GetText(1));

        string Length(string info) =>
            info == whole ? "whole"
            : info == cut ? "cut"
            : "other: " + info;
    }
}
