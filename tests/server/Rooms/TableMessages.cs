/*
 * Builds room messages from plain arguments and reads the element lists and room snapshots in them
 * back. Elements, positions and id lists are serialised to bytes through the shared RECORDS, while
 * simple values travel as separate entries. The order of entries is a contract: TableMirror reads
 * them by index, so a change here needs the same change there.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>Builds the table's messages as an honest client writes them.</summary>
internal static class TableMessages
{
    /// <summary>
    /// Also used by TableMirror through its static import, so both sides write and read with the
    /// same serialiser.
    /// </summary>
    public static readonly BinaryRecords RECORDS = new();

    /// <summary>
    /// The pivot is the middle of the 25 by 25 size, 12.5 each way. uniqueId is left at its
    /// default, so a message meant for an existing element needs it set by the caller.
    /// </summary>
    public static ElementBinaryData Model(int owner, string name = "Spearman", string info = "") =>
        new()
        {
            userId = owner,
            modelId = 7,
            elementType = (byte)ElementType.Model,
            name = name,
            info = info,
            width = 25,
            length = 25,
            pivot_x = 12.5f,
            pivot_y = 12.5f,
            texture_width = 100,
            texture_height = 100,
            image_scale = 4,
            version = 1,
            base_shape = 1,
        };

    /// <summary>
    /// Sends one model and the wanted formation, not one model per place: AddUnit(1, 5, 2) carries
    /// a single model with the numbers 5 and 2. The element list at the end is empty.
    /// </summary>
    public static RoomMessage AddUnit(int owner, int columns, int rows) =>
        RoomMessage.Create(
            MessageTypeNames.AddModel,
            RECORDS.Write(Model(owner)),
            columns,
            rows,
            0f,
            0f,
            RECORDS.Write(new ElementsListBinaryData())
        );

    public static RoomMessage Paste(params ElementBinaryData[] elements) =>
        RoomMessage.Create(MessageTypeNames.AddElementsList, List(elements));

    public static RoomMessage Restore(params ElementBinaryData[] elements) =>
        RoomMessage.Create(MessageTypeNames.AddElementsListUndo, List(elements));

    public static RoomMessage Update(params ElementBinaryData[] elements) =>
        RoomMessage.Create(MessageTypeNames.UpdateElements, List(elements));

    /// <summary>
    /// The positions are entry 1, after the user id, which is where TableMirror looks for them.
    /// </summary>
    public static RoomMessage Move(int userId, params (int Id, float X, float Y, float Rotation)[] places) =>
        RoomMessage.Create(MessageTypeNames.MoveElements, userId, Positions(places), 1f, 0f);

    /// <summary>
    /// The size grows by 25 for each column and row, matching the width and length of Model: 5
    /// columns and 2 rows give 125 by 50. The positions come last, as entry 6.
    /// </summary>
    public static RoomMessage Resize(
        int baseId,
        int columns,
        int rows,
        params (int Id, float X, float Y, float R)[] places
    ) =>
        RoomMessage.Create(
            MessageTypeNames.ResizeBase,
            baseId,
            25f * columns,
            25f * rows,
            columns,
            rows,
            0f,
            Positions(places)
        );

    public static RoomMessage Delete(params int[] ids) =>
        RoomMessage.Create(MessageTypeNames.DeleteModels, RECORDS.Write(new ListIntBinaryData { ints = [.. ids] }));

    /// <summary>
    /// With link false, TableMirror unlinks the model whatever baseId says.
    /// </summary>
    public static RoomMessage Link(int modelId, int baseId, bool link) =>
        RoomMessage.Create(MessageTypeNames.LinkModel, modelId, baseId, link);

    public static RoomMessage Info(int id, string info) =>
        RoomMessage.Create(MessageTypeNames.ChangeModelInfo, id, info);

    public static RoomMessage Ground(int id, int width, int height) =>
        RoomMessage.Create(MessageTypeNames.SetGround, id, width, height);

    public static RoomMessage AddToBase(int baseId, ElementBinaryData model) =>
        RoomMessage.Create(MessageTypeNames.AddNewModelToBase, baseId, RECORDS.Write(model), 0f, 0f, 0f);

    public static byte[] List(params ElementBinaryData[] elements) =>
        RECORDS.Write(new ElementsListBinaryData { elements = [.. elements] });

    /// <summary>
    /// Expects the list in entry 0, where Paste, Restore and Update put it.
    /// </summary>
    public static List<ElementBinaryData> Elements(RoomMessage addElementsList) =>
        RECORDS.Read<ElementsListBinaryData>(addElementsList.GetBytes(0)).elements;

    /// <summary>
    /// Takes the newest snapshot, since a player may get more than one. Last throws when none has
    /// arrived, so wait for RoomCurrentData first.
    /// </summary>
    public static RoomData RoomOf(TestPlayer player) =>
        RECORDS.Read<RoomData>(player.Received(MessageTypeNames.RoomCurrentData).Last().GetBytes(0));

    /// <summary>
    /// Shared by Move and Resize, so both write positions in the one form that TableMirror's Place
    /// reads.
    /// </summary>
    private static byte[] Positions((int Id, float X, float Y, float R)[] places) =>
        RECORDS.Write(
            new ElementsPositionsListBinaryData
            {
                elements =
                [
                    .. places.Select(p => new ElementPositionBinaryData
                    {
                        uniqueId = p.Id,
                        x = p.X,
                        y = p.Y,
                        rotation = p.R,
                    }),
                ],
            }
        );
}
