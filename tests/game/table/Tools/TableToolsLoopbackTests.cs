/*
 * Checks that a client who joins late sees the room as it stands, and that its own later change
 * gets back to the others. Ann fills a real room with the built-in symbols tools and a model, then
 * changes the note, the timer and the model's wounds. Only then does the second client join and
 * open its scene, so what it shows comes from the room's stored state. Once Ann has granted it
 * permission to play, it pauses the timer and she must hear the same text that it holds.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Markers;
using Vornhalix.Game.Table.Notes;
using Vornhalix.Game.Table.Tools;
using Vornhalix.Game.Tests.Table.Dice;

namespace Vornhalix.Game.Tests.Table.Tools;

public sealed class TableToolsLoopbackTests
{
    private static readonly UserDataModel s_ann = new() { id = 11_254_101, username = "Odrun" };
    private static readonly UserDataModel s_me = new() { id = 11_254_102, username = "Maelis" };

    [Fact]
    public async Task A_late_joiner_sees_the_note_the_running_timer_and_the_wounds_as_they_are_and_pausing_reaches_the_room()
    {
        await using var server = await TableServer.Start();
        var seed = await server.LoadSeed();
        var ann = server.Client(s_ann);
        var roomId = await server.CreateRoom(ann, s_ann, "Ford at Harrowmere");
        var annHeard = ann.GetQueuedMessages();
        Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        ann.SendMessage(MessageTypeNames.SetGround, 1, 48, 24);
        // The built-ins of this category are the timer and the note. With the model below they
        // make the three AddElementsList messages awaited next, so another built-in would change
        // that count.
        foreach (var tool in ToolsCatalogue.BuiltIns(ToolsWindow.Category.Symbols))
        {
            Add(ann, tool, ElementType.Tool, 0);
        }
        Add(ann, seed.Model(2001), ElementType.Model, s_ann.id);
        await server.Until(
            () => annHeard.Count(m => m.Type == MessageTypeNames.AddElementsList) == 3,
            "Ann's tools never came back."
        );
        // The room gives the elements their unique ids, so they are read from its answers. Every
        // change below addresses an element by such an id.
        var added = annHeard
            .Where(m => m.Type == MessageTypeNames.AddElementsList)
            .SelectMany(m => m.GetBytes(0).GetObject<ElementsListBinaryData>().elements)
            .ToList();
        var timerId = added.Single(e => e.modelId == LocalConstants.TIMER_ON_TABLE_ID).uniqueId;
        var noteId = added.Single(e => e.modelId == LocalConstants.TEXT_ON_TABLE_ID).uniqueId;
        var model = added.Single(e => e.elementType == (byte)ElementType.Model);
        const string NOTE = "Hold the ford until the fourth turn, then fall back behind the mill.";
        ann.SendMessage(MessageTypeNames.ChangeModelInfo, noteId, NOTE);
        // Started thirty seconds in the past, so that a timer which began counting only when the
        // late joiner opened the table would show too little.
        ann.SendMessage(MessageTypeNames.ChangeModelInfo, timerId, TimerInfo.Running(DateTime.UtcNow.AddSeconds(-30)));
        // Changes the record that the room sent back, not a new one, so it keeps its unique id and
        // its other values when it is sent whole.
        model.wounds = 4;
        ann.SendMessage(
            MessageTypeNames.UpdateElements,
            new ElementsListBinaryData { elements = [model] }.GetBinaryData()
        );

        var me = server.Client(s_me);
        using var scene = new TableScene(s_me, me, server.Host);
        EnglishTexts.Use();
        ToolsPart.Register();
        MarkersPart.Register();
        await RoomJoin.JoinAsync(server, me, s_me, roomId);
        scene.Open();
        // The timer's display advances with the ticker, which this component drives on each update
        // while the host is stepped.
        scene.Screen.Root.AddComponent<TickerPump>();
        server.Host.Step(70);

        var elements = scene.Content.AllElementsOnTable;
        var note = Assert.IsType<TextOnTable>(elements[noteId]);
        Assert.Equal((NOTE, NOTE), (note.Info, note.Label.ShownText));
        // The note's text is longer than one line, so the card is as wide as the wrap width plus
        // its padding.
        Assert.Equal(TextOnTable.WRAP_WIDTH_MM + TextOnTable.CARD_PADDING_X_MM, note.Model.width, 3);
        var timer = Assert.IsType<TimerOnTable>(elements[timerId]);
        Assert.True(timer.Playing);
        // The last two characters of "00 : 00 : 30" are the seconds. The upper bound of 40 leaves
        // ten seconds for the join and the steps before the count is read.
        var seconds = int.Parse(timer.TimePassed[^2..], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 30, 40);
        var badge = ((ModelOnTable)elements[model.uniqueId]).WoundsCounter!.GetComponent<WoundsCounter>()!;
        Assert.Equal((true, "4"), (badge.Shown, badge.Text));
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-tools-late-joiner.png"));

        ann.SendMessage(MessageTypeNames.GrantPermissionToPlay, s_ann.id, s_me.id);
        // A spectator's toggle does nothing, so the pause below must wait until the grant has
        // reached this client.
        await server.Until(() => !scene.IsSpectator, "Ann's grant never made me a player.");
        // Remembers how much Ann has heard so far, so that a ChangeModelInfo already in her list
        // cannot pass for the pause.
        var heardBefore = annHeard.Count;
        timer.TogglePlayPause();
        await server.Until(
            () => annHeard.Skip(heardBefore).Any(m => m.Type == MessageTypeNames.ChangeModelInfo),
            "Ann never heard my pause."
        );
        var paused = annHeard.Skip(heardBefore).First(m => m.Type == MessageTypeNames.ChangeModelInfo);
        Assert.Equal((timerId, timer.Info), (paused.GetInt(0), paused.GetText(1)));
        // The pause is sent in whole seconds. Showing that number must give what the pausing
        // client shows, or the two players would see different times.
        Assert.Equal(
            timer.TimePassed,
            TimerInfo.Display(TimeSpan.FromSeconds(TimerInfo.Parse(paused.GetText(1)).PausedSeconds!.Value))
        );
    }

    /// <summary>
    /// User id 0 marks a tool as shared, while the model is added under its owner's id. No unique
    /// id is returned, so the caller has to find it in the room's answer.
    /// </summary>
    private static void Add(MultiplayerServerService client, ModelDataModel model, ElementType kind, int userId) =>
        client.SendMessage(
            MessageTypeNames.AddModel,
            TableContent.RecordOf(model, kind, model.name, model.info, userId).GetBinaryData(),
            1,
            1,
            0f,
            0f,
            new ElementsListBinaryData().GetBinaryData()
        );
}
