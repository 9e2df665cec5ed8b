/*
 * Plays the whole save and load path against a running TableServer. One player builds a unit,
 * saves the table to a temporary file and logs out; the same user then loads that file into a
 * second room while another player, run by SecondPlayer, watches and reports what it sees.
 * Progress comes over the network, so each stage waits in server.Until before it asserts. The
 * Locator is shared by the process, so the services registered at the start are forgotten at the
 * end.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Matches;
using Vornhalix.Game.Tests.Online.Lobby;

namespace Vornhalix.Game.Tests.Table.Matches;

public sealed class MatchStoryTests
{
    private static readonly UserDataModel s_me = new() { id = 11_112_201, username = "Maelis" };
    private static readonly UserDataModel s_ann = new() { id = 11_112_202, username = "Odrun" };

    [Fact]
    public async Task A_table_saved_to_a_file_loads_in_a_new_room_alike_for_both_players_and_one_undo_takes_it_back()
    {
        await using var server = await TableServer.Start();
        var seed = await server.LoadSeed();
        // A fresh GUID in the name keeps runs that overlap from writing to or deleting each
        // other's file.
        var file = Path.Combine(Path.GetTempPath(), "vornhalix-match-" + Guid.NewGuid().ToString("N") + ".vrx");
        try
        {
            Locator.Register(
                new Settings { Environment = new EnvironmentSO { ApiUrl = new Uri(server.Address, "api/").ToString() } }
            );
            Locator.Register<IMain>(new SceneObject("Routines").AddComponent<Routines>());
            Locator.Register<IRemoteCaller>(new RemoteCaller());

            var first = server.Client(s_me);
            using (var scene = new TableScene(s_me, first, server.Host))
            {
                await server.CreateRoom(first, s_me, "Ford at dusk");
                scene.Open();
                await server.Until(() => !scene.IsSpectator, "The room never made its creator a player.");
                scene.Content.RequestToAddModels(
                    seed.Model(2001),
                    ElementType.Model,
                    null,
                    null,
                    s_me.id,
                    3,
                    2,
                    0f,
                    30f,
                    null
                );
                // Seven elements are the unit's base and its 3 x 2 = 6 models.
                await server.Until(() => scene.Content.AllElementsOnTable.Count == 7, "The unit never came.");
                // The width travels in the file: the second player's report must later begin with
                // 60x48, which shows that the ground was loaded as well as the pieces.
                Locator.Get<TableMapService>().SetWidth(60);
                Assert.Null(
                    SaveLoadFilePanel.Write(file, MatchText.Encode(MatchRecords.FromTable(scene.Tc, scene.Map, false)))
                );
                first.Logout();
            }

            var client = server.Client(s_me);
            using var table = new TableScene(s_me, client, server.Host);
            var roomId = await server.CreateRoom(client, s_me, "Second evening");
            table.Open();
            await server.Until(() => !table.IsSpectator, "The new room never made its creator a player.");
            // The second player's task adds reports while this test takes them out, so the queue
            // has to stand use from two threads.
            var reports = new System.Collections.Concurrent.ConcurrentQueue<string>();
            // The counts follow the stages of the test: an empty table, seven elements after the
            // load, none again after the undo.
            var second = SecondPlayer.Start(
                server.Address,
                roomId,
                s_ann.id,
                s_ann.username,
                [0, 7, 0],
                reports.Enqueue
            );
            // The wait also ends when the second player's task completes, so a crash there stops
            // the test at once and the next assertion shows its exception. Taking the report out
            // of the queue lets the next wait notice a new one.
            await server.Until(() => !reports.IsEmpty || second.IsCompleted, "The second table never opened.");
            Assert.True(reports.TryDequeue(out _), second.Exception?.ToString());

            var popup = new SceneObject("SaveLoad").AddComponent<SaveLoadMatchPopup>();
            var (text, problem) = SaveLoadFilePanel.Read(file);
            Assert.Null(problem);
            popup.LoadCode(text!, plainAllowed: false);
            await server.Until(() => table.Content.AllElementsOnTable.Count == 7, "The match never reached my table.");
            await server.Until(() => !reports.IsEmpty || second.IsCompleted, "The second table never saw the match.");
            server.Host.Step(30);
            Assert.True(reports.TryDequeue(out var seen), second.Exception?.ToString());
            Assert.StartsWith("1 60x48 open | ", seen);
            // Snapshot turns my table into the same kind of text the second player reported, so
            // comparing two strings compares the two tables.
            Assert.Equal(SecondPlayer.Snapshot(table), seen);
            Assert.Empty(Locator.Get<Framework.Popups.MessagePromptDeliveryService>().Model.Message?.Message ?? "");

            ((Game.Table.Commands.TableCommandsUndoRedo)table.Tc.TableCommandsUndoRedo!).Undo();
            // A single Undo has to remove all seven pieces, so the load must count as one step in
            // the history. There is no wait here: my own table empties before Undo returns.
            Assert.Empty(table.Content.AllElementsOnTable);
            await server.Until(() => !reports.IsEmpty || second.IsCompleted, "The second table never saw the undo.");
            Assert.Equal("done", await second);
            client.Logout();
        }
        finally
        {
            // Runs after a failed assertion too. File.Delete accepts a file that was never
            // written, so an early failure is not hidden by a second one.
            File.Delete(file);
            Forget.Service<IRemoteCaller>();
            Forget.Service<Settings>();
            Forget.Service<IMain>();
        }
    }

    private sealed class Routines : Behaviour, IMain
    {
        public SceneObject sceneObject => SceneObject;

        public Transform transform => Transform;

        public Behaviour Behaviour => this;
    }
}
