using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Markers;

namespace Vornhalix.Game.Table.Notes;

/// <summary>
/// A note on the table: its information text on a card sized to the text, shared by everybody in the room. The
/// card's size goes into the record, so that picking, measuring and box selection see the note as it is drawn.
/// </summary>
public sealed class TextOnTable : ElementOnTable
{
    /// <summary>The widest line of a note before it wraps, in millimetres.</summary>
    public const float WRAP_WIDTH_MM = 286f;

    /// <summary>The height the text is first laid out in, one line, in millimetres.</summary>
    public const float LINE_HEIGHT_MM = 24f;

    /// <summary>How much wider and taller the card is than its text, in millimetres.</summary>
    public const float CARD_PADDING_X_MM = 14f;
    public const float CARD_PADDING_Y_MM = 10f;

    /// <summary>A note's text size on the table, in millimetres: readable at the table's whole-view zoom.</summary>
    public const float FONT_MM = 16f;

    private const float EDGE_MM = 1.5f;
    private const float CORNER_MM = 4f;

    private TextLabel _text = null!;
    private FillRenderer _bg = null!;
    private FillRenderer _edge = null!;
    private HitBox _hit = null!;
    private (float Zoom, bool Turned) _placed = (float.NaN, false);

    /// <summary>The text as the note shows it.</summary>
    public TextLabel Label => _text;

    /// <summary>The card behind the text; its size is the note's size.</summary>
    public FillRenderer Card => _bg;

    /// <summary>The template every note is cloned from: a dark card with a light edge, which reads on any ground.</summary>
    public static SceneObject Template()
    {
        var note = SceneObject.CreateDetached("Note");
        note.AddComponent<FillRenderer>(e =>
        {
            e.Color = Theme.Muted;
            e.CornerRadius = CORNER_MM + EDGE_MM;
            e.SortingOrder = TableLayers.TOOLS;
        });
        var card = SceneObject.CreateDetached("Card");
        card.AddComponent<FillRenderer>(c =>
        {
            c.Color = Theme.Panel;
            c.CornerRadius = CORNER_MM;
            c.SortingOrder = TableLayers.TOOLS;
        });
        card.Transform.SetParent(note.Transform);
        var text = SceneObject.CreateDetached("Text");
        text.AddComponent<TextLabel>(t =>
        {
            // A note is what a player typed: markup in it is shown as written.
            t.ParseTags = false;
            t.Wrap = true;
            t.FontSize = FONT_MM;
            t.Face = FontFace.Regular;
            t.Color = Theme.Text;
            t.Align = TextAlign.Left;
            t.VerticalAlign = TextVerticalAlign.Top;
            t.SortingOrder = TableLayers.TOOLS;
        });
        text.Transform.SetParent(note.Transform);
        note.AddComponent<HitBox>();
        note.AddComponent<TextOnTable>();
        return note;
    }

    protected override void OnWake()
    {
        _edge = SceneObject.GetComponent<FillRenderer>()!;
        _bg = SceneObject.Transform.Find("Card")!.SceneObject.GetComponent<FillRenderer>()!;
        _text = SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        _hit = SceneObject.GetComponent<HitBox>()!;
        base.OnWake();
    }

    protected override void OnModelChange()
    {
        var record = Model;
        var info = record.info ?? "";
        if (_text.Text != info)
        {
            _text.Text = info;
        }
        _text.BoxSize = new Vector2(WRAP_WIDTH_MM, LINE_HEIGHT_MM);
        var width = Math.Min(_text.PreferredWidth, WRAP_WIDTH_MM);
        _text.BoxSize = new Vector2(width, LINE_HEIGHT_MM);
        var height = _text.PreferredHeight;
        _text.BoxSize = new Vector2(width, height);
        var card = new Vector2(width + CARD_PADDING_X_MM, height + CARD_PADDING_Y_MM);
        _bg.Size = card;
        _edge.Size = card + new Vector2(2 * EDGE_MM, 2 * EDGE_MM);
        _hit.Size = card;
        var resized = record.width != card.X || record.length != card.Y;
        record.width = card.X;
        record.length = card.Y;
        base.OnModelChange();
        // The selection's handles stand around the note, so they follow it when a new text resizes it.
        if (resized && Locator.Exists<TableComponents>() && Tc.TableContent.SelectedModels.Contains(this))
        {
            Tc.TableContent.PositionAroundModelModifiers();
        }
    }

    protected override void OnLateUpdate() => ScreenUpright.KeepReadable(Transform, _text.Transform, ref _placed);
}
