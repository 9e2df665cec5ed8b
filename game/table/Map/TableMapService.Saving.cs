using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table;

public sealed partial class TableMapService
{
    /// <summary>The height of a saved map's picture, in pixels.</summary>
    public const int MAP_PICTURE_HEIGHT_PIXELS = 400;

    /// <summary>The name of the change raised once the web API kept a saved map.</summary>
    public const string MAP_SAVED = "MAP_SAVED";

    private const int SAVED_DECIMALS = 2;

    /// <summary>
    /// Saves the ground and its scenery as one of the player's maps, with a picture of the whole ground, once the
    /// web API has said that a slot is free.
    /// </summary>
    public void Save()
    {
        var tc = Tc;
        tc.TableZoom.ResetTableFit();
        var call = Locator
            .Get<IRemoteCaller>()
            .Call<MapsCount>(EndPoints.Map, GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, "count"), OnMapsCounted);
        LoadingSpinnerService.Track(call);
    }

    /// <summary>The saved form of the ground and its scenery, in plane order.</summary>
    public MatchDataModel MapRecord()
    {
        var tc = Tc;
        var match = new MatchDataModel
        {
            groundId = Model.GroundId,
            groundWidth = (int)
                Math.Round(tc.Ground.Transform.LocalScale.X / LocalConstants.INCH_TO_PIXEL, MidpointRounding.ToEven),
            groundHeight = (int)
                Math.Round(tc.Ground.Transform.LocalScale.Y / LocalConstants.INCH_TO_PIXEL, MidpointRounding.ToEven),
        };
        foreach (var element in tc.Scenics.Elements)
        {
            var record = element.Model;
            match.elements.Add(
                new ElementOnTableDataModel
                {
                    id = record.modelId,
                    x = Round(record.x),
                    y = Round(record.y),
                    r = Round(record.rotation),
                    t = (int)ElementType.Scenic,
                }
            );
        }
        return match;
    }

    private void OnMapsCounted(MapsCount? count)
    {
        var prompts = Locator.Get<MessagePromptDeliveryService>();
        if (count is null)
        {
            // A save that cannot start must say so rather than end in silence.
            prompts.Deliver(new MessagePromptModel(Words.error, Words.unexpectedServerError));
            return;
        }
        var limitText = Locator.Get<IDataService>().GameData?.game_configs.max_personal_maps ?? "";
        if (
            uint.TryParse(limitText, NumberStyles.None, CultureInfo.InvariantCulture, out var limit)
            && count.maps_count >= limit
        )
        {
            prompts.Deliver(new MessagePromptModel(Words.error, Words.mapsSlotsFilled));
            return;
        }
        var match = MapRecord();
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, "save");
        request["ground_id"] = Model.GroundId;
        request["name"] = Locator.Get<IDataService>().UserData?.username ?? "";
        request["code"] = JSONParser.ToJsonString(match);
        // The picture shows the scenery as everybody sees it, without this player's selection tint and handles.
        Tc.TableContent.UnselectAll();
        Tc.TableContent.UpdateSelectionState();
        request["image"] = Convert.ToBase64String(RenderPicture());
        var call = Locator.Get<IRemoteCaller>().Call<SaveAnswer>(EndPoints.Map, request, OnSaved);
        LoadingSpinnerService.Track(call);
    }

    private void OnSaved(SaveAnswer? answer)
    {
        if (answer is null)
        {
            Locator
                .Get<MessagePromptDeliveryService>()
                .Deliver(new MessagePromptModel(Words.error, Words.unexpectedServerError));
            return;
        }
        Model.RaiseChange(MAP_SAVED);
    }

    private byte[] RenderPicture()
    {
        var tc = Tc;
        if (tc.RenderCamera is not { } camera)
        {
            return [];
        }
        var ground = tc.Ground.Transform;
        var scale = tc.TableRoot.Transform.GetScale();
        camera.SceneObject.SetActive(true);
        camera.OrthographicSize = ground.LocalScale.Y * 0.5f * scale;
        var width = (int)(ground.LocalScale.X / ground.LocalScale.Y * MAP_PICTURE_HEIGHT_PIXELS);
        var picture = DisplayUtils.RenderCameraToTexture2D(camera, width, MAP_PICTURE_HEIGHT_PIXELS, false, false);
        camera.SceneObject.SetActive(false);
        return picture.png;
    }

    private static float Round(float value) => (float)Math.Round(value, SAVED_DECIMALS, MidpointRounding.ToEven);

    /// <summary>Whatever the web API answers to a saved map; only whether it answered is read.</summary>
    private sealed class SaveAnswer;
}
