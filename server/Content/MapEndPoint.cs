/*
 * Handles the map requests of the game, with the record in a SavedTableStore and the picture in a
 * PictureStore. Listing is open to anyone, and the count is 0 for a caller without an account;
 * saving, renaming and deleting need a proven one. Rename and Delete first load the map through
 * Owned, which refuses a map of another user. Save and Delete must keep record and picture in
 * step, so the order of their calls matters.
 */
using System.Text.Json;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Saves, lists, renames and deletes maps, with the picture each map was saved with.</summary>
internal sealed class MapEndPoint(SavedTableStore maps, PictureStore pictures, GameLimits limits) : IApiEndPoint
{
    public const int MAX_NAME_LENGTH = 100;
    public const int MAX_CODE_LENGTH = 2 * 1024 * 1024;

    // A map's picture is 400 pixels high and as wide as the ground's proportions, up to 480 inches by 1.
    private const int MAX_PICTURE_SIDE = 400 * 480;

    public string Name => EndPoints.Map;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context) =>
        fields.Text(EndPoints.EVENT_FIELD, MAX_NAME_LENGTH) switch
        {
            "count" => new MapsCount { maps_count = caller.OptionalAccount() is { } me ? maps.CountOwned(me.Id) : 0 },
            "getMaps" => List(fields),
            "save" => Save(fields, caller.RequireAccount()),
            "changeName" => Rename(fields, caller.RequireAccount()),
            "delete" => Delete(fields.Int("id"), caller.RequireAccount()),
            _ => throw ApiRefusal.BadRequest("Unknown event."),
        };

    private RawDBMatchDataModel[] List(RequestFields fields)
    {
        // An owner's list comes before a search, and a request with neither gets the newest maps.
        // The owner is whoever the request names, not necessarily the caller.
        if (fields.OptionalInt("mapsOwnerUserId") is { } owner)
        {
            return maps.OwnedBy(owner);
        }
        if (fields.Has("search"))
        {
            var filter = SearchFilter.Parse(fields.Text("search", SearchFilter.MAX_LENGTH));
            return maps.Search(filter, fields.Int("page", 0, SearchFilter.MAX_PAGE));
        }
        // Nothing marks a map as a favourite, so that list shows the newest maps.
        return maps.Newest(0);
    }

    private RawDBMatchDataModel Save(RequestFields fields, VerifiedPlayer me)
    {
        var code = fields.Text("code", MAX_CODE_LENGTH);
        // An empty code is accepted and skips the check; anything else must parse as a map.
        if (code.Length > 0 && !IsMap(code))
        {
            throw ApiRefusal.BadRequest("\"code\" must be a map.");
        }
        // The owner comes from the proven account and not from a field. The id stays unset because
        // the store assigns it.
        var record = new RawDBMatchDataModel
        {
            user_id = me.Id,
            name = fields.Name("name", MAX_NAME_LENGTH),
            ground_id = fields.Int("ground_id", 0, int.MaxValue),
            code = code,
        };
        // Decoded before the record is created, so a picture that fails here leaves no map behind.
        // Its sides may reach 400 * 480 = 192,000 pixels.
        var picture = PngPicture.FromBase64(fields.Text("image", ApiDispatcher.MAX_BODY_BYTES), MAX_PICTURE_SIDE);
        // The picture is stored under the map's id, which is not known until the store has
        // assigned it; hence the callback. A null result means that the owner has reached the
        // limit.
        var saved =
            maps.Create(record, limits.MaxMapsPerUser, id => pictures.WriteMap(id, picture.Bytes))
            ?? throw ApiRefusal.LimitReached("maps");
        return saved;
    }

    private RawDBMatchDataModel Rename(RequestFields fields, VerifiedPlayer me)
    {
        var map = Owned(fields.Int("id"), me);
        return maps.Rename(map.id, fields.Name("name", MAX_NAME_LENGTH));
    }

    private RawDBMatchDataModel Delete(int id, VerifiedPlayer me)
    {
        var map = Owned(id, me);
        // The record goes first: if that fails, the map still has its picture.
        maps.Delete(id);
        pictures.DeleteMap(id);
        return map;
    }

    private RawDBMatchDataModel Owned(int id, VerifiedPlayer me)
    {
        // A missing map is not found, another user's is forbidden.
        var map = maps.Find(id) ?? throw ApiRefusal.NotFound();
        return map.user_id == me.Id ? map : throw ApiRefusal.Forbidden();
    }

    private static bool IsMap(string code)
    {
        try
        {
            // Text that is broken JSON or does not fit the type throws and counts as no map. The
            // JSON word null parses without an error but yields no object, so it is refused too.
            return JsonSerializer.Deserialize<MatchDataModel>(code, ApiJson.Options) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
