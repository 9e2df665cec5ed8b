/*
 * Handles the model requests of the game, of which saving is the largest part. Save validates
 * fields and picture first, then opens one transaction that either inserts a new model or replaces
 * a stored one with a higher version, and writes the picture under that id and version. The static
 * ModelStore and ArmyStore methods take the open connection and transaction so that their reads
 * and writes belong to it. Changes need a proven account that owns the model or the target army;
 * the two listing events are open to anyone.
 */
using System.Text.Json;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Saves, clones, orders, lists and deletes models; every saved version keeps its picture.</summary>
internal sealed class ModelEndPoint(
    Database database,
    ModelStore models,
    PictureStore pictures,
    GameLimits limits,
    TimeProvider clock
) : IApiEndPoint
{
    public const int MAX_NAME_LENGTH = 100;
    public const int MAX_INFO_LENGTH = 1024;
    public const int MAX_TAGS_LENGTH = 4096;
    public const int MAX_CODE_LENGTH = 512 * 1024;
    public const int MAX_IDS = 10_000;

    // Model sizes are in millimetres; nothing on a table is larger than its largest ground.
    private const int MAX_SIZE_MM = 480 * 26;
    private const float MAX_COORDINATE = 1_000_000f;

    public string Name => EndPoints.Model;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context) =>
        fields.Text(EndPoints.EVENT_FIELD, MAX_NAME_LENGTH) switch
        {
            "getLatestModels" => models.Latest(),
            "getListOfModelsBasedOnIDs" => models.ByIds(fields.IntArray("ids", MAX_IDS)),
            "save" => Save(fields, caller.RequireAccount()),
            "delete" => Delete(fields.Int("id"), caller.RequireAccount()),
            "positionOrder" => Reorder(fields.IntArray("positions", limits.MaxModelsPerArmy), caller.RequireAccount()),
            _ => throw ApiRefusal.BadRequest("Unknown event."),
        };

    private ModelDataModel Save(RequestFields fields, VerifiedPlayer me)
    {
        var id = fields.Int("id");
        var armyId = fields.Int("armyId");
        // A missing field becomes 0, which here means that nothing is to be cloned.
        var cloneInArmyId = fields.OptionalInt("cloneInArmyId") ?? 0;
        // Picture and fields are checked before the transaction opens, so bad input is refused
        // without touching the database.
        var picture = PngPicture.FromBase64(fields.Text("image", ApiDispatcher.MAX_BODY_BYTES), limits.ImageMaxSide);
        var model = ReadModel(fields, me, picture);
        // The owner, count and version read inside must still hold when the row is written, so
        // checks and writes share one transaction.
        return database.InTransaction(
            (connection, transaction) =>
            {
                // With id 7 and cloneInArmyId 3, a new model is added to army 3 and model 7 is not
                // even read. With id 0 and armyId 3, a new model goes to army 3. With id 7 and no
                // clone, model 7 is updated and armyId is ignored.
                if (cloneInArmyId != 0 || id == 0)
                {
                    // A clone is a new model in the caller's army; its source, whoever owns it, stays as it is.
                    var target = cloneInArmyId != 0 ? cloneInArmyId : armyId;
                    // The army must exist and belong to the caller, or anyone could add models to
                    // armies of other players.
                    var army = ArmyStore.Find(connection, transaction, target, me.Id) ?? throw ApiRefusal.NotFound();
                    if (army.user_id != me.Id)
                    {
                        throw ApiRefusal.Forbidden();
                    }
                    var count = ModelStore.CountInArmy(connection, transaction, target);
                    if (count >= limits.MaxModelsPerArmy)
                    {
                        throw ApiRefusal.LimitReached("models in this army");
                    }
                    model.army_id = target;
                    // Positions count from 0, so the number of models already there is the place
                    // after them: the first model gets 0, a fifth gets 4.
                    model.position_order = count;
                    model.version = 1;
                    // The insert assigns the id, which the picture below needs for its name.
                    model.id = ModelStore.Insert(connection, transaction, model);
                }
                else
                {
                    var stored = ModelStore.Find(connection, transaction, id) ?? throw ApiRefusal.NotFound();
                    if (stored.user_id != me.Id)
                    {
                        throw ApiRefusal.Forbidden();
                    }
                    model.id = id;
                    // Army and position come from the stored row and not from the request, so an
                    // edit cannot move a model.
                    model.army_id = stored.army_id;
                    model.position_order = stored.position_order;
                    // Clients may cache a numbered picture for a year, so changed content needs a
                    // new number. Going from 3 to 4 also leaves the picture of version 3 for
                    // tables that still show it.
                    model.version = stored.version + 1;
                    ModelStore.Update(connection, transaction, model);
                }
                // The picture is on disk before the commit, so an acknowledged version always has one.
                pictures.WriteModel(model.id, model.version, picture.Bytes);
                // Read back inside the transaction, so that the answer is the row as stored.
                return ModelStore.Find(connection, transaction, model.id)!;
            }
        );
    }

    /// <summary>
    /// Builds the record from the request but leaves id, army, position and version for Save to
    /// set. Owner and date come from the server, and the texture size from the decoded picture, so
    /// a client cannot state them wrongly. Width and length end at 480 * 26 = 12,480. The lower
    /// bound float.Epsilon for the image scale is the smallest positive float, which rules out zero
    /// and negative values.
    /// </summary>
    private ModelDataModel ReadModel(RequestFields fields, VerifiedPlayer me, PngPicture picture)
    {
        var code = fields.Text("code", MAX_CODE_LENGTH);
        if (!IsJsonObject(code))
        {
            throw ApiRefusal.BadRequest("\"code\" must be a model code.");
        }
        return new ModelDataModel
        {
            user_id = me.Id,
            name = fields.Name("name", MAX_NAME_LENGTH),
            base_shape = fields.Int("base_shape", 0, 100),
            width = fields.Int("width", 0, MAX_SIZE_MM),
            length = fields.Int("length", 0, MAX_SIZE_MM),
            pivot_x = fields.Float("pivotX", -MAX_COORDINATE, MAX_COORDINATE),
            pivot_y = fields.Float("pivotY", -MAX_COORDINATE, MAX_COORDINATE),
            // The picture's own size, which the table needs to place it.
            texture_width = picture.Width,
            texture_height = picture.Height,
            image_scale = fields.Float("imageScale", float.Epsilon, MAX_COORDINATE),
            tags = fields.OptionalText("tags", MAX_TAGS_LENGTH) ?? "",
            info = fields.OptionalText("info", MAX_INFO_LENGTH) ?? "",
            ismap = fields.Int("ismap", (int)ModelType.Model, (int)ModelType.Tool),
            code = code,
            date = ApiDates.Now(clock),
        };
    }

    private object Delete(int id, VerifiedPlayer me)
    {
        // Loaded first both to compare the owner and to have something to return once the row is
        // gone.
        var model = models.Find(id) ?? throw ApiRefusal.NotFound();
        if (model.user_id != me.Id)
        {
            throw ApiRefusal.Forbidden();
        }
        // The pictures stay: tables that still show this model ask for them by version.
        models.Delete(id);
        return model;
    }

    /// <summary>
    /// The store decides whether the caller may reorder these models; false becomes a refusal. On
    /// success the answer repeats the ids in the order they were sent.
    /// </summary>
    private object Reorder(int[] positions, VerifiedPlayer me) =>
        models.Reorder(me.Id, positions)
            ? new Dictionary<string, int[]> { ["positions"] = positions }
            : throw ApiRefusal.Forbidden();

    private static bool IsJsonObject(string text)
    {
        try
        {
            // Nesting deeper than 32 levels throws like broken JSON does, so both are refused.
            // Valid JSON of another kind, such as [1], parses but fails the test for an object.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 32 });
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
