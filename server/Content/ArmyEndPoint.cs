/*
 * Answers the game's army requests; the event field picks the action in Handle. Reading works
 * without a proven account, while actions that change something call RequireAccount before their
 * method runs. ArmyStore does the storage and is given a viewer id that decides the favourite
 * flags. Rename and Delete pass through Owned, whereas Star and SetDefault need no more than an
 * existing army.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Content;

/// <summary>Lists, opens, creates, renames, stars and deletes armies.</summary>
internal sealed class ArmyEndPoint(ArmyStore armies, ModelStore models, AccountStore accounts, GameLimits limits)
    : IApiEndPoint
{
    public const int MAX_NAME_LENGTH = 100;

    public string Name => EndPoints.Army;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context) =>
        fields.Text(EndPoints.EVENT_FIELD, MAX_NAME_LENGTH) switch
        {
            "getArmies" => List(fields, caller),
            "getModels" => Open(fields.Int("id"), caller),
            "getArmiesForClone" => caller.OptionalAccount() is { } me ? armies.OwnedBy(me.Id, me.Id) : [],
            "new" => Create(fields, caller.RequireAccount()),
            "favourite" => Star(fields.Int("id"), caller.RequireAccount()),
            "setDefault" => SetDefault(fields.Int("id"), caller.RequireAccount()),
            "delete" => Delete(fields.Int("id"), caller.RequireAccount()),
            "changeName" => Rename(fields, caller.RequireAccount()),
            _ => throw ApiRefusal.BadRequest("Unknown event."),
        };

    private ArmyDataModel[] List(RequestFields fields, Caller caller)
    {
        // The order decides when several fields are present: a search wins over the favourites,
        // and those win over an owner's list.
        if (fields.Has("search"))
        {
            var filter = SearchFilter.Parse(fields.Text("search", SearchFilter.MAX_LENGTH));
            var page = fields.Int("page", 0, SearchFilter.MAX_PAGE);
            return armies.Search(filter, page, Viewer(caller));
        }
        if (fields.OptionalInt("favourite") == 1)
        {
            return caller.OptionalAccount() is { } me ? armies.Favourites(me.Id) : [];
        }
        // The Basic list names the game's own account in place of the player's, so it proves nobody.
        var owner = caller.ClaimedUserId;
        // The claimed id selects whose armies are listed and needs no proof. Whose favourite marks
        // appear is a separate matter, settled by Viewer; the Basic list uses viewer 0 and so
        // skips that check.
        return owner == EndPoints.BASIC_CONTENT_USER_ID
            ? armies.OwnedBy(owner, 0)
            : armies.OwnedBy(owner, Viewer(caller));
    }

    private ArmyDataModel Open(int id, Caller caller)
    {
        var army = armies.Find(id, Viewer(caller)) ?? throw ApiRefusal.NotFound();
        // Find reads the army's own row, so its models have to be loaded separately.
        army.models = models.InArmy(id);
        return army;
    }

    /// <summary>
    /// The store answers null when the owner has reached the limit, which becomes a refusal here.
    /// </summary>
    private ArmyDataModel Create(RequestFields fields, VerifiedPlayer me) =>
        armies.Create(me.Id, fields.Name("name", MAX_NAME_LENGTH), limits.MaxArmiesPerUser)
        ?? throw ApiRefusal.LimitReached("armies");

    private ArmyDataModel Star(int id, VerifiedPlayer me)
    {
        // The first lookup makes sure the army exists before a mark is set. The second is needed
        // because the favourite flag is computed when the row is read, so the first result would
        // show the state before the toggle.
        _ = armies.Find(id, me.Id) ?? throw ApiRefusal.NotFound();
        armies.ToggleFavourite(me.Id, id);
        return armies.Find(id, me.Id)!;
    }

    private ArmyDataModel SetDefault(int id, VerifiedPlayer me)
    {
        var army = armies.Find(id, me.Id) ?? throw ApiRefusal.NotFound();
        accounts.SetDefaultArmy(me.Id, id);
        return army;
    }

    private ArmyDataModel Delete(int id, VerifiedPlayer me)
    {
        // Read before the row goes, since the answer describes the deleted army.
        var army = Owned(id, me);
        armies.Delete(id);
        return army;
    }

    private ArmyDataModel Rename(RequestFields fields, VerifiedPlayer me)
    {
        var army = Owned(fields.Int("id"), me);
        // Changing the loaded record as well lets the answer carry the new name without another
        // read.
        army.name = fields.Name("name", MAX_NAME_LENGTH);
        armies.Rename(army.id, army.name);
        return army;
    }

    /// <summary>
    /// A missing army is answered as not found and another user's as forbidden, because armies of
    /// other users can be seen anyway.
    /// </summary>
    private ArmyDataModel Owned(int id, VerifiedPlayer me)
    {
        var army = armies.Find(id, me.Id) ?? throw ApiRefusal.NotFound();
        return army.user_id == me.Id ? army : throw ApiRefusal.Forbidden();
    }

    // Public lists show the favourite marks of a proven viewer only.
    private static int Viewer(Caller caller) => caller.ViewerOrNobody()?.Id ?? 0;
}
