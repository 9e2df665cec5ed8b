using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Matches;

/// <summary>
/// Puts a checked match or map onto the shared table. The table changes only once the catalogue has answered:
/// then the ground goes to everybody and the elements to the room, which adds them for all and hands them back
/// to this player as one addition that one undo takes back.
/// </summary>
public static class TableLoad
{
    public const string MODELS_EVENT = "getListOfModelsBasedOnIDs";

    /// <summary>Starts the load; <paramref name="done"/> gets null when it went to the room, else the reason it did not.</summary>
    public static RemoteCall? Start(MatchDataModel match, bool stripOwners, bool asMap, Action<LocalizableString?> done)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(done);
        if (TableContent.IsSpectator)
        {
            done(MatchWords.LOAD_SPECTATOR);
            return null;
        }
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, MODELS_EVENT);
        request["ids"] = MatchRecords.ModelIds(match);
        var call = Locator
            .Get<IRemoteCaller>()
            .Call<ModelDataModel[]>(
                EndPoints.Model,
                request,
                models => done(models is null ? MatchWords.LOAD_NO_MODELS : Apply(match, models, stripOwners, asMap))
            );
        return LoadingSpinnerService.Track(call);
    }

    /// <summary>Sets the ground and sends the elements, unless the table or the room cannot take them.</summary>
    public static LocalizableString? Apply(
        MatchDataModel match,
        IReadOnlyList<ModelDataModel> models,
        bool stripOwners,
        bool asMap
    )
    {
        if (!Locator.Exists<TableComponents>() || !Locator.Get<TableComponents>().SceneObject.IsAlive())
        {
            return MatchWords.LOAD_TABLE_GONE;
        }
        if (TableContent.IsSpectator)
        {
            return MatchWords.LOAD_SPECTATOR;
        }
        var content = Locator.Get<TableComponents>().TableContent;
        var records = MatchRecords.ToElements(match, WithUnitSymbols(match, models), stripOwners, asMap);
        if (!RoomLimits.CanAddElements(content.AllElementsOnTable.Count, records.Count))
        {
            return MatchWords.LOAD_ROOM_FULL;
        }
        var map = Locator.Get<TableMapService>();
        map.Set(match.groundId, match.groundWidth, match.groundHeight);
        map.SetGroundOnServer();
        if (records.Count == 0)
        {
            return null;
        }
        var room = Locator.Get<IMultiplayerServerService>();
        LongInfoFollower.Follow(room, records);
        room.SendMessage(
            MessageTypeNames.AddElementsList,
            RoomEntry.Bytes(new ElementsListBinaryData { elements = records }.GetBinaryData())
        );
        return null;
    }

    // A unit's symbols live in the game data rather than the catalogue; they are found there.
    private static List<ModelDataModel> WithUnitSymbols(MatchDataModel match, IReadOnlyList<ModelDataModel> models)
    {
        var all = models.ToList();
        var gameData = Locator.Exists<IDataService>() ? Locator.Get<IDataService>().GameData : null;
        if (gameData is null)
        {
            return all;
        }
        var answered = all.Select(m => m.id).ToHashSet();
        foreach (var saved in match.elements)
        {
            if (
                saved.t == (int)ElementType.Tool
                && !answered.Contains(saved.id)
                && gameData.GetUnitSymbolById(saved.id) is { } symbol
            )
            {
                all.Add(symbol);
                answered.Add(symbol.id);
            }
        }
        return all;
    }
}
