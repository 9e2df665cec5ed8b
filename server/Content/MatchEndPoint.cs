/*
 * Stores the saved matches of a user, one record per slot. Save, loadFull and delete need a proven
 * account, while loadDates gives a caller without one an empty list. Access to an existing slot by
 * id goes through Owned, so a new action that takes an id must do the same. The match code can be
 * large, so loadFull returns it and the other answers leave it out.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Keeps a user's match slots; nobody but the owner sees or touches a slot.</summary>
internal sealed class MatchEndPoint(SavedTableStore matches, GameLimits limits) : IApiEndPoint
{
    public const int MAX_NAME_LENGTH = 100;
    public const int MAX_CODE_LENGTH = 6 * 1024 * 1024;

    public string Name => EndPoints.Match;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context) =>
        fields.Text(EndPoints.EVENT_FIELD, MAX_NAME_LENGTH) switch
        {
            "loadDates" => caller.OptionalAccount() is { } me ? WithoutCode(matches.OwnedBy(me.Id)) : [],
            "save" => Save(fields, caller.RequireAccount()),
            "loadFull" => Owned(fields.Int("id"), caller.RequireAccount()),
            "delete" => Delete(fields.Int("id"), caller.RequireAccount()),
            _ => throw ApiRefusal.BadRequest("Unknown event."),
        };

    private RawDBMatchDataModel Save(RequestFields fields, VerifiedPlayer me)
    {
        // An id of 0 asks for a new slot, which counts towards the limit; any other id overwrites
        // that slot.
        var id = fields.Int("id");
        var record = new RawDBMatchDataModel
        {
            id = id,
            user_id = me.Id,
            // The game lets a slot's name be anything but empty, blanks included.
            name = fields.Text("name", MAX_NAME_LENGTH),
            ground_id = fields.Int("ground_id", 0, int.MaxValue),
            code = fields.Text("code", MAX_CODE_LENGTH),
        };
        // A name of two blanks passes, but one with a tab does not, since a tab is a control
        // character. Unlike a map, a match must have a code.
        if (record.name.Length == 0 || record.name.Any(char.IsControl) || record.code.Length == 0)
        {
            throw ApiRefusal.BadRequest("A match needs a name and a code.");
        }
        var saved =
            id == 0
                ? matches.Create(record, limits.MaxSavingSlots) ?? throw ApiRefusal.LimitReached("saved matches")
                : Update(record, me);
        // The client has just sent this code, up to 6 * 1024 * 1024 characters of it, so it is not
        // sent back.
        saved.code = null;
        return saved;
    }

    private RawDBMatchDataModel Update(RawDBMatchDataModel record, VerifiedPlayer me)
    {
        // Called for its check alone: it throws unless the slot exists and belongs to the caller.
        // The new values are all in the record.
        _ = Owned(record.id, me);
        return matches.Update(record);
    }

    private RawDBMatchDataModel Delete(int id, VerifiedPlayer me)
    {
        var match = Owned(id, me);
        // The match was loaded beforehand, so it can still be returned after its row is gone.
        matches.Delete(id);
        match.code = null;
        return match;
    }

    // Another user's slot is answered as if it did not exist.
    private RawDBMatchDataModel Owned(int id, VerifiedPlayer me)
    {
        // The id is looked up without regard to the owner, so the owner has to be compared here.
        var match = matches.Find(id);
        return match is not null && match.user_id == me.Id ? match : throw ApiRefusal.NotFound();
    }

    /// <summary>
    /// Clears the code in the given records themselves and returns the same array.
    /// </summary>
    private static RawDBMatchDataModel[] WithoutCode(RawDBMatchDataModel[] records)
    {
        foreach (var record in records)
        {
            record.code = null;
        }
        return records;
    }
}
