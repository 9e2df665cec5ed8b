using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Armies;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Saving the model with its picture, cloning it into an army, and deleting it.</summary>
public sealed partial class ModelContainerBinder
{
    public const string SAVE_EVENT = "save";
    public const string DELETE_EVENT = "delete";
    public const string DELETE_PROMPT_ID = "DELETE_MODEL";

    /// <summary>The scene layer the saved picture is rendered from: the base and the pieces.</summary>
    public const int PICTURE_LAYER = 9;

    /// <summary>Half the canvas height the render camera sees, per unit of its world scale.</summary>
    public const float RENDER_HALF_HEIGHT_UNITS = 300f;

    /// <summary>Pixels per canvas unit of an ordinary model's picture.</summary>
    public const int MODEL_PICTURE_FACTOR = 6;

    /// <summary>The largest side of a picture when the game data names none, in pixels.</summary>
    public const int DEFAULT_IMAGE_MAX_SIDE = 1024;

    /// <summary>How long a save waits for pieces still loading, in seconds, before it gives up.</summary>
    public const double PIECE_LOAD_WAIT_SECONDS = 15;

    private const string TOOLS_USER = "Tools";
    private const string TERRAIN_USER = "Terrain";
    private const int TOOLS_MAX_SIDE = 1024;
    private const int TOOLS_FACTOR = 5;
    private const int TERRAIN_MAX_SIDE = 2048;
    private const int TERRAIN_FACTOR = 2;
    private const int PIVOT_DECIMALS = 2;

    private int _cloneInArmyId;
    private double _savePendingSince = -1;
    private RemoteCall? _call;

    /// <summary>True while a save waits for pieces or for the server's answer.</summary>
    public bool IsSaving => _savePendingSince >= 0 || _call is { IsDisposed: false };

    /// <summary>Saves the model; only its owner may, but anyone may save a copy through the clone popup.</summary>
    public void Save()
    {
        if (Record is not { } record || IsSaving)
            return;
        if (!IsEditable && _cloneInArmyId == 0)
            return;
        Deselect();
        if (record.parsedCode.modelPiecePositions.Count == 0)
        {
            Prompt(Words.pleaseAddModelPieces);
            _cloneInArmyId = 0;
            return;
        }
        if (string.IsNullOrEmpty(record.name))
        {
            Prompt(Words.pleaseEnterAName);
            _cloneInArmyId = 0;
            return;
        }
        // The picture shows every piece, so the save waits for the pieces still loading.
        _savePendingSince = Time.UnscaledElapsedTime;
    }

    public void OnSaveResponse(ModelDataModel? m)
    {
        _call = null;
        if (m is null)
        {
            Prompt(Words.unexpectedServerError);
            return;
        }
        Locator
            .Get<IAssetService>()
            .UnloadCachedAsset("models/" + m.id.ToString(CultureInfo.InvariantCulture) + ".png");
        Service.RememberSave(m);
        DomainEvents.Raise(new ModelSavedEvent(m));
        SetTrigger("_saveTrigger", true);
    }

    public void Clone()
    {
        if (ClonePopup is { } popup && Record is not null)
            Locator.Get<IPopupsStackService>().AddPopup(popup, this);
    }

    /// <summary>Saves a copy of the model into the army; the choice holds for this one request.</summary>
    public void SaveClone(int armyId)
    {
        if (armyId == 0)
            return;
        _cloneInArmyId = armyId;
        Save();
    }

    /// <summary>Deletes the player's own model once they agree; a model never stored is simply discarded.</summary>
    public void Delete()
    {
        if (Record is not { } record || !IsEditable)
            return;
        Locator
            .Get<MessagePromptDeliveryService>()
            .Deliver(DELETE_PROMPT_ID, Words.areYouSureDeleteModel.Localize(), optional: true, () => DeleteNow(record));
    }

    private void DeleteNow(ModelDataModel record)
    {
        if (record.id == 0)
        {
            SetTrigger("_deletedModelTrigger", true);
            return;
        }
        // The army editor keeps the open army, so the deletion goes through it and the army loses the model too.
        var call = Locator
            .Get<ArmiesService>()
            .DeleteModel(
                record,
                deleted =>
                {
                    if (deleted)
                        SetTrigger("_deletedModelTrigger", true);
                }
            );
        if (call is not null)
            LoadingSpinnerService.Track(call);
    }

    private void UpdateSaving()
    {
        if (_savePendingSince < 0 || Record is not { } record)
            return;
        var pieces = record.parsedCode.modelPiecePositions;
        var loaded = pieces.Count(p => LoaderOf(p)?.PieceView is not null);
        if (loaded < pieces.Count)
        {
            if (Time.UnscaledElapsedTime - _savePendingSince < PIECE_LOAD_WAIT_SECONDS)
                return;
            _savePendingSince = -1;
            _cloneInArmyId = 0;
            Prompt(Words.unexpectedServerError);
            return;
        }
        _savePendingSince = -1;
        // The frame must show the whole model before it is rendered.
        _selectedPieces.Clear();
        Set("_isZoomed", false);
        FitModelInContainer();
        SendSave(record);
    }

    private void SendSave(ModelDataModel record)
    {
        var cloneInArmyId = _cloneInArmyId;
        _cloneInArmyId = 0;
        if (RenderPicture() is not { } picture)
        {
            Prompt(Words.pleaseAddModelPieces);
            return;
        }
        var code = record.parsedCode;
        var body = Body(
            SAVE_EVENT,
            ("id", record.id),
            ("armyId", record.army_id),
            ("cloneInArmyId", cloneInArmyId),
            ("name", record.name),
            ("base_shape", code.modelbase.shape),
            ("width", code.modelbase.width),
            ("length", code.modelbase.length),
            ("pivotX", picture.PivotX),
            ("pivotY", picture.PivotY),
            ("texture_width", picture.Width),
            ("texture_height", picture.Height),
            ("imageScale", picture.ImageScale),
            ("tags", Tags(code)),
            ("info", record.info ?? ""),
            ("ismap", record.ismap),
            ("code", code.ToCode()),
            ("image", Convert.ToBase64String(picture.Png))
        );
        _call = Locator.Get<IRemoteCaller>().Call<ModelDataModel>(EndPoints.Model, body, OnSaveResponse);
        LoadingSpinnerService.Track(_call);
    }

    /// <summary>The catalogue file of every distinct piece used, in order of first use, joined by ",".</summary>
    public static string Tags(ModelCodeDataModel code)
    {
        var catalogue = Locator.Get<IDataService>().GameData;
        var files = new List<string>();
        foreach (var id in code.modelPiecePositions.Select(p => p.id).Distinct())
        {
            if (catalogue?.GetModelPieceById(id) is { } entry && !files.Contains(entry.filename))
                files.Add(entry.filename);
        }
        return string.Join(",", files);
    }

    /// <summary>The largest side of the picture and its pixels per canvas unit, by whose content it is.</summary>
    public static (int MaxSide, int Factor) PictureLimits(string? userName, string? imageMaxSide) =>
        userName switch
        {
            TOOLS_USER => (TOOLS_MAX_SIDE, TOOLS_FACTOR),
            TERRAIN_USER => (TERRAIN_MAX_SIDE, TERRAIN_FACTOR),
            _ => (
                int.TryParse(imageMaxSide, NumberStyles.Integer, CultureInfo.InvariantCulture, out var side) && side > 0
                    ? side
                    : DEFAULT_IMAGE_MAX_SIDE,
                MODEL_PICTURE_FACTOR
            ),
        };

    /// <summary>The side of the render and the picture's pixels per model unit for a framing.</summary>
    public static (int Side, float ImageScale) PictureSide(int maxSide, int factor, float orthographicSize, float scale)
    {
        var quotient = factor * orthographicSize / scale;
        var n = float.IsFinite(quotient) ? 2 * (int)quotient : 0;
        var side = Math.Min(maxSide, n);
        return (side, n == 0 ? 0f : (float)factor * side / n);
    }

    private Picture? RenderPicture()
    {
        if (RenderCamera is not { } camera || Content is not { } content)
            return null;
        var user = Locator.Get<IDataService>();
        var (maxSide, factor) = PictureLimits(user.UserData?.username, user.GameData?.game_configs.image_max_side);
        MarkPictureLayer(content);
        camera.SceneObject.SetActive(true);
        camera.OrthographicSize = camera.Transform.LossyScale.X * RENDER_HALF_HEIGHT_UNITS;
        var p = content.LossyScale.X;
        Log.Info("[ModelEditor] Scale " + p.ToString(CultureInfo.InvariantCulture));
        var (side, imageScale) = PictureSide(maxSide, factor, camera.OrthographicSize, p);
        if (side <= 0)
        {
            camera.SceneObject.SetActive(false);
            return null;
        }
        var rendered = DisplayUtils.RenderCameraToTexture2D(camera, side, side, true, false);
        camera.SceneObject.SetActive(false);
        var t = rendered.trimmedRect;
        if (t.Width < 1 || t.Height < 1)
            return null;
        var c = content.LocalPosition;
        var s = content.LocalScale;
        var pivotX = Round((side / 2f - t.X) / imageScale + c.X / s.X);
        var pivotY = Round((side / 2f - t.Y) / imageScale + c.Y / s.Y);
        return new Picture(rendered.png, (int)t.Width, (int)t.Height, pivotX, pivotY, imageScale);
    }

    private static void MarkPictureLayer(Transform root)
    {
        root.SceneObject.Layer = PICTURE_LAYER;
        for (var i = 0; i < root.ChildCount; i++)
            MarkPictureLayer(root.GetChild(i));
    }

    private static float Round(float value) => (float)Math.Round(value, PIVOT_DECIMALS, MidpointRounding.ToEven);

    private static Dictionary<string, object?> Body(string eventName, params (string Key, object? Value)[] fields)
    {
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, eventName);
        foreach (var (key, value) in fields)
            body[key] = value;
        return body;
    }

    private static void Prompt(Framework.Texts.LocalizableString text) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(Words.error, text));

    private sealed record Picture(byte[] Png, int Width, int Height, float PivotX, float PivotY, float ImageScale);
}
