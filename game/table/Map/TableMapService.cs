using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

/// <summary>
/// The table's ground and map: the ground picture and its size, the scenery lock (shared with the room), the turned
/// view and the grid (this player's own), the scenery catalogue, and resetting and saving the map.
/// </summary>
public sealed partial class TableMapService : ModelService<TableMapModel>
{
    /// <summary>The name of the change raised after a scenery piece was asked for.</summary>
    public const string MODEL_REQUESTED = "MODEL_REQUESTED";

    private readonly Dictionary<Category, ArmyDataModel> _modelsCache = [];

    /// <summary>The web API army that holds a category's scenery.</summary>
    public static int GetArmyIdByCategory(Category category) =>
        category is >= Category.Walls and <= Category.Buildings
            ? (int)category + 1
            : throw new ArgumentOutOfRangeException(nameof(category), category, "No such scenery category.");

    /// <summary>Shows a category, from the cache or from the web API.</summary>
    public void SetCategory(Category category)
    {
        if (_modelsCache.TryGetValue(category, out var cached))
        {
            Model.Category = category;
            Model.Models = cached.models ?? [];
        }
        else
        {
            LoadCategoryModel(category);
        }
        Model.RaiseChange();
    }

    public void LoadCategoryModel(Category category)
    {
        var request = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, "getModels");
        request["id"] = GetArmyIdByCategory(category);
        Model.Loading = true;
        Model.RaiseChange();
        Locator
            .Get<IRemoteCaller>()
            .Call<ArmyDataModel>(
                EndPoints.Army,
                request,
                army =>
                {
                    if (army is not null)
                    {
                        _modelsCache[category] = army;
                        Model.Category = category;
                        Model.Models = army.models ?? [];
                    }
                    Model.Loading = false;
                    Model.RaiseChange();
                }
            );
    }

    /// <summary>Asks the room for a shared scenery piece.</summary>
    public void AddModel(ModelDataModel model)
    {
        if (!Tc.TableContent.RequestToAddModels(model, ElementType.Scenic, null, null, 0, 1, 1, 0f, 0f, null))
        {
            return;
        }
        Model.RaiseChange(MODEL_REQUESTED);
    }

    /// <summary>Locks or unlocks the scenery for the whole room; a spectator may not.</summary>
    public void ToggleLock()
    {
        if (TableContent.IsSpectator)
        {
            return;
        }
        var locked = !Model.Locked;
        SetMapLockInternal(locked);
        Locator.Get<IMultiplayerServerService>().SendMessage(MessageTypeNames.LockMap, RoomEntry.Bool(locked));
    }

    /// <summary>Takes a lock state here, from the room or the player: locked scenery takes no touches.</summary>
    public void SetMapLockInternal(bool locked)
    {
        Model.Locked = locked;
        if (Locator.Exists<TableComponents>() && Tc.Scenics is { } scenics && scenics.SceneObject.IsAlive())
        {
            var colliders = new List<HitBox>();
            scenics.SceneObject.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (var collider in colliders)
            {
                collider.Enabled = !locked;
            }
        }
        Model.RaiseChange();
    }

    /// <summary>Asks whether to remove all scenery, then does so through the undo history.</summary>
    public void ResetMap()
    {
        if (TableContent.IsSpectator)
        {
            return;
        }
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(new MessagePromptModel("", Words.sureResetMap.Localize(), false, RemoveAllScenery));
    }

    public void SetWidth(int width) => SetGroundSize(Model.GroundId, width, Model.Height);

    public void SetHeight(int height) => SetGroundSize(Model.GroundId, Model.Width, height);

    public void SetGround(int groundId) => SetGroundSize(groundId, Model.Width, Model.Height);

    /// <summary>Sends the ground as it stands to the room.</summary>
    public void SetGroundOnServer() =>
        Locator
            .Get<IMultiplayerServerService>()
            .SendMessage(
                MessageTypeNames.SetGround,
                RoomEntry.Int(Model.GroundId),
                RoomEntry.Int(Model.Width),
                RoomEntry.Int(Model.Height)
            );

    /// <summary>Takes a ground from the room, a match or a map, without sending it.</summary>
    public void Set(int groundId, int width, int height)
    {
        Model.GroundId = groundId;
        Model.Width = width;
        Model.Height = height;
        Model.RaiseChange();
    }

    public void ToggleRotation()
    {
        Model.Rotated = !Model.Rotated;
        Model.RaiseChange();
    }

    public void ToggleGrid()
    {
        Model.HasGrid = !Model.HasGrid;
        Model.RaiseChange();
    }

    private static TableComponents Tc => Locator.Get<TableComponents>();

    private void SetGroundSize(int groundId, int width, int height)
    {
        if (TableContent.IsSpectator)
        {
            return;
        }
        // The room refuses sizes out of its bounds, so an honest edit keeps within them.
        Model.GroundId = groundId;
        Model.Width = Math.Clamp(width, RoomLimits.MIN_GROUND_INCHES, RoomLimits.MAX_GROUND_INCHES);
        Model.Height = Math.Clamp(height, RoomLimits.MIN_GROUND_INCHES, RoomLimits.MAX_GROUND_INCHES);
        Model.RaiseChange();
        SetGroundOnServer();
    }

    private void RemoveAllScenery()
    {
        var records = Tc.TableContent.GetElementBinaryDataFromElementsOnTable(Tc.Scenics.Elements);
        if (records.Count > 0)
        {
            Tc.TableCommandsUndoRedo?.DeleteElements(records);
        }
    }
}
