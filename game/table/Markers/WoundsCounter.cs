using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Markers;

/// <summary>
/// The wound badge of a model: the wounds the model carries, at its front right corner while there are any, upright
/// and at one size on the screen. The count itself lives in the model's record, which the model keeps and sends.
/// </summary>
public sealed class WoundsCounter : ViewModel<ElementBinaryData>
{
    /// <summary>The most wounds a badge shows; more still count, but two digits is what fits.</summary>
    public const int MAX_SHOWN = 99;

    /// <summary>How far inside the model's corner the badge stands, in millimetres.</summary>
    public const float CORNER_INSET_MM = 2f;

    private const float DIAMETER_UNITS = 22f * Theme.UNITS_PER_PIXEL;
    private const float RING_UNITS = 2f * Theme.UNITS_PER_PIXEL;

    private FillRenderer _ring = null!;
    private FillRenderer _disc = null!;
    private TextLabel _count = null!;
    private (float Scale, float Angle) _placed = (float.NaN, float.NaN);

    public WoundsCounter() => SetObservables();

    /// <summary>The count shown: the record's wounds within 0 to 99.</summary>
    public int Wounds => Math.Clamp(M?.wounds ?? 0, 0, MAX_SHOWN);

    /// <summary>Whether the badge is drawn.</summary>
    public bool Shown => _disc.Enabled;

    public string Text => _count.Text;

    /// <summary>The template every badge is cloned from: a red disc with a light ring, which reads on any ground.</summary>
    public static SceneObject Template()
    {
        var badge = SceneObject.CreateDetached("Wounds");
        badge.AddComponent<FillRenderer>(r =>
        {
            r.Color = Theme.Text;
            r.Size = new Vector2(DIAMETER_UNITS + 2 * RING_UNITS, DIAMETER_UNITS + 2 * RING_UNITS);
            r.CornerRadius = DIAMETER_UNITS / 2 + RING_UNITS;
            r.SortingOrder = TableLayers.OVERLAY;
        });
        var disc = SceneObject.CreateDetached("Disc");
        disc.AddComponent<FillRenderer>(d =>
        {
            d.Color = Theme.Danger;
            d.Size = new Vector2(DIAMETER_UNITS, DIAMETER_UNITS);
            d.CornerRadius = DIAMETER_UNITS / 2;
            d.SortingOrder = TableLayers.OVERLAY + 1;
        });
        disc.Transform.SetParent(badge.Transform);
        var count = SceneObject.CreateDetached("Count");
        count.AddComponent<TextLabel>(t =>
        {
            t.ParseTags = false;
            t.BoxSize = new Vector2(DIAMETER_UNITS, DIAMETER_UNITS);
            t.FontSize = Theme.LABEL_SIZE;
            t.Face = FontFace.SemiBold;
            t.Color = Theme.Text;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.SortingOrder = TableLayers.OVERLAY + 2;
        });
        count.Transform.SetParent(badge.Transform);
        badge.AddComponent<WoundsCounter>();
        foreach (var part in new[] { badge, disc, count })
        {
            part.AddComponent<KeepsOwnColour>();
        }
        return badge;
    }

    protected override void OnWake()
    {
        _ring = SceneObject.GetComponent<FillRenderer>()!;
        _disc = SceneObject.Transform.Find("Disc")!.SceneObject.GetComponent<FillRenderer>()!;
        _count = SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
    }

    protected override void SetObservables() => Set("wounds", Wounds);

    protected override void OnModelChange()
    {
        var record = M;
        Transform.LocalPosition = new Vector3(
            record.width / 2 - CORNER_INSET_MM,
            CORNER_INSET_MM - record.length / 2,
            0f
        );
        _placed = (float.NaN, float.NaN);
        ScreenUpright.Place(Transform, record.rotation, ref _placed);
        // A count below zero comes from no client of ours; the badge stays as it was.
        if (record.wounds < 0)
        {
            return;
        }
        var shown = record.wounds > 0;
        _count.Text = shown ? Wounds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        _ring.Enabled = _disc.Enabled = _count.Enabled = shown;
    }

    protected override void OnLateUpdate()
    {
        if (M is { } record)
        {
            ScreenUpright.Place(Transform, record.rotation, ref _placed);
        }
    }
}
