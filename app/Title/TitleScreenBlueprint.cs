/*
 * Builds the title screen as a tree of scene objects and returns the few that other code needs.
 * Build works from the canvas down to the card and its face, then places the emblem, texts, name
 * field and notes on that face. Place, Fill and Child create and position objects, while Rounded
 * and Label add what is drawn on them. Once built, the components do the work: CanvasFit sizes the
 * root to the camera, FocusRing restyles the name field, ContentFit sets the height of the notes
 * and SaveName stores each change of the name.
 */
using SkiaSharp;
using Vornhalix.App.Window;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Engine.Ui.Widgets;
using static Vornhalix.App.Title.TitleTheme;

namespace Vornhalix.App.Title;

/// <summary>The first screen until the start-up screens exist: the game's name, a name field and notes to scroll.</summary>
internal static class TitleScreenBlueprint
{
    /// <summary>The preference that keeps the name between runs.</summary>
    public const string NAME_PREFERENCE = "username";

    public const int NAME_MAX_LETTERS = 24;

    private const float EMBLEM_GAP = 18f;
    /// <summary>
    /// Build multiplies this by the letter's index: letter 0 stays, letter 1 gets 5.5 and letter 2
    /// gets 11, so each gap widens equally.
    /// </summary>
    private const float TITLE_LETTER_SPACING = 5.5f;
    /// <summary>
    /// The tops below are measured down from the face's upper edge and do not follow one another by
    /// themselves. The name label ends at 178 + 24 = 202, 6 above its field, and the notes label at
    /// 304, 6 above its panel; moving one means moving those beneath it.
    /// </summary>
    private const float TAGLINE_TOP = 120f;
    private const float NAME_LABEL_TOP = 178f;
    private const float NAME_FIELD_TOP = 208f;
    private const float NOTES_LABEL_TOP = 280f;
    private const float NOTES_TOP = 310f;
    private const float NOTES_LINE_SPACING = 1.15f;

    /// <summary>The objects that a test or a later screen reaches for.</summary>
    public sealed record Parts(SceneObject Root, TextField Name, ScrollView Notes);

    /// <summary>Builds the screen with its camera and event system; the name field starts with the saved name.</summary>
    public static Parts Build()
    {
        var camera = new SceneObject("Title camera").AddComponent<Camera>();
        camera.ClearColor = Background;
        new SceneObject("Title events").AddComponent<EventRouter>();

        var root = SceneObject.CreateUi("Title screen");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasFit>();

        var card = Child(root, "Card", new Vector2(CARD_WIDTH, CARD_HEIGHT));
        // The border is not a stroke: the card is filled with the outline colour and the face
        // covers all but a thin edge of it.
        Rounded(card, Hairline);
        var face = Fill(card, "Face", HAIRLINE);
        Rounded(face, Panel);

        var emblem = Place(face, "Emblem", PADDING, PADDING, EMBLEM_SIDE, EMBLEM_SIDE).AddComponent<Image>();
        // The bitmap is needed only while the sprite's image is made, and is disposed straight
        // after.
        using (var icon = WindowIcon.Render())
            emblem.Sprite = new Sprite(new Texture(SKImage.FromBitmap(icon)), name: "Emblem");
        emblem.HitTarget = false;

        var inner = CARD_WIDTH - 2 * PADDING;
        var titleLeft = PADDING + EMBLEM_SIDE + EMBLEM_GAP;
        var titleWidth = CARD_WIDTH - PADDING - titleLeft;
        var title = Label(face, "Title", TitleTexts.GAME_NAME, titleLeft, PADDING, titleWidth, EMBLEM_SIDE, TITLE_TEXT);
        title.Face = FontFace.SemiBold;
        // The name is set wide, as beside the emblem in the lobby's top bar.
        for (var i = 1; i < title.CharacterCount; i++)
            title.SetCharacterPose(i, new CharacterPose(Vector2.Zero, 1, 0, new Vector2(i * TITLE_LETTER_SPACING, 0)));
        Label(face, "Tagline", TitleTexts.TAGLINE, PADDING, TAGLINE_TOP, inner, 30, BODY_TEXT);

        var nameLabel = Label(
            face,
            "Name label",
            TitleTexts.NAME_LABEL,
            PADDING,
            NAME_LABEL_TOP,
            inner,
            24,
            LABEL_TEXT
        );
        nameLabel.Face = FontFace.SemiBold;
        nameLabel.Color = MutedText;
        var name = NameField(face, inner);

        var notesLabel = Label(
            face,
            "Notes label",
            TitleTexts.NOTES_LABEL,
            PADDING,
            NOTES_LABEL_TOP,
            inner,
            24,
            LABEL_TEXT
        );
        notesLabel.Face = FontFace.SemiBold;
        notesLabel.Color = MutedText;
        // The face is two hairlines shorter than the card, so this height makes the notes end
        // exactly PADDING above the face's lower edge.
        var notes = Notes(face, inner, CARD_HEIGHT - 2 * HAIRLINE - PADDING - NOTES_TOP);

        return new Parts(root, name, notes);
    }

    /// <summary>
    /// Builds the field from a frame in the outline colour and a face in front of it that carries
    /// the TextField. FocusRing later recolours the frame and changes the face's inset.
    /// </summary>
    private static TextField NameField(SceneObject face, float width)
    {
        var frame = Place(face, "Name frame", PADDING, NAME_FIELD_TOP, width, FIELD_HEIGHT);
        var ring = Rounded(frame, Hairline);
        var fieldFace = Fill(frame, "Name face", HAIRLINE);
        Rounded(fieldFace, Background);
        var field = fieldFace.AddComponent<TextField>();
        field.FontSize = BODY_TEXT;
        // Shares out the height left over by one line, taken as 1.3 times the text size. A field
        // 40 high with text of 15 would get (40 - 19.5) / 2 = 10.25 on each side.
        field.Padding = (FIELD_HEIGHT - BODY_TEXT * 1.3f) / 2;
        field.Placeholder = TitleTexts.NAME_PLACEHOLDER;
        field.TextColor = Text;
        field.PlaceholderColor = MutedText;
        field.CaretColor = Accent;
        field.CharacterLimit = NAME_MAX_LETTERS;
        // Loaded before SaveName is attached, so that filling in the saved name cannot write it
        // back.
        field.Text = Preferences.GetString(NAME_PREFERENCE);
        field.Changed += SaveName;
        var focus = frame.AddComponent<FocusRing>();
        focus.Ring = ring;
        focus.Face = fieldFace.RectTransform;
        // Must come after Ring and Face: setting Field applies the current focus look at once, and
        // that step skips whichever of the two is still null.
        focus.Field = field;
        return field;
    }

    private static void SaveName(string name) => Preferences.SetString(NAME_PREFERENCE, name);

    /// <summary>
    /// Nests the text in a content object inside a clipped view. The content may grow taller than
    /// the view, and ScrollView moves it behind the clip.
    /// </summary>
    private static ScrollView Notes(SceneObject face, float width, float height)
    {
        var view = Place(face, "Notes", PADDING, NOTES_TOP, width, height);
        Rounded(view, Raised);
        view.AddComponent<ClipRect>();

        var content = SceneObject.CreateUi("Notes content", view.Transform).RectTransform!;
        // Anchored along the view's top edge with the pivot at its own top, so the content grows
        // downwards and its first line stays in place when the height changes.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // A width of 0 means no difference from the view's width. The height is just a start;
        // ContentFit replaces it in its late update.
        content.SizeDelta = new Vector2(0, height);
        var text = Fill(content.SceneObject, "Notes text", TEXT_INSET);
        // The right side gives up extra room for the bar and a gap of 6, so that wrapped lines do
        // not run beneath it.
        text.RectTransform!.OffsetMax = new Vector2(-TEXT_INSET - SCROLLBAR_WIDTH - 6, -TEXT_INSET);
        var label = text.AddComponent<TextLabel>();
        label.ParseTags = false;
        label.Wrap = true;
        // All notes share one label, so an empty line between them marks where each begins.
        label.Text = string.Join("\n\n", TitleTexts.Notes);
        label.FontSize = BODY_TEXT;
        label.LineSpacing = NOTES_LINE_SPACING;
        label.Color = Text;
        var fit = content.SceneObject.AddComponent<ContentFit>();
        fit.Label = label;
        // Has to equal the text's top and bottom inset. ContentFit adds it twice to the label's
        // height and Fill takes it off again, leaving the label exactly the height it needs.
        fit.Margin = TEXT_INSET;

        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Movement = ScrollMovement.Clamped;
        scroll.VerticalBar = ScrollBar(view);
        return scroll;
    }

    private static ScrollBar ScrollBar(SceneObject view)
    {
        // A child of the view and not of the content, so the bar stays put while the notes scroll.
        var track = SceneObject.CreateUi("Notes bar", view.Transform).RectTransform!;
        track.AnchorMin = new Vector2(1, 0);
        track.AnchorMax = new Vector2(1, 1);
        track.Pivot = new Vector2(1, 0.5f);
        // The height is relative to the view: CORNER less at each end, which keeps the bar clear
        // of the rounded corners.
        track.SizeDelta = new Vector2(SCROLLBAR_WIDTH, -2 * CORNER);
        track.AnchoredPosition = new Vector2(-SCROLLBAR_WIDTH, 0);
        var handle = SceneObject.CreateUi("Notes bar handle", track).RectTransform!;
        // Replaces the radius set by Rounded with half the bar's width, which makes the ends of
        // the handle fully round.
        Rounded(handle.SceneObject, Hairline).CornerRadius = SCROLLBAR_WIDTH / 2;
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        bar.Vertical = true;
        bar.Handle = handle;
        return bar;
    }

    /// <summary>
    /// Gives a text in the normal colour, centred vertically in its box and shown without tag
    /// parsing; callers change the typeface or colour on the label it returns.
    /// </summary>
    private static TextLabel Label(
        SceneObject parent,
        string name,
        string text,
        float left,
        float top,
        float width,
        float height,
        float size
    )
    {
        var label = Place(parent, name, left, top, width, height).AddComponent<TextLabel>();
        label.Text = text;
        label.ParseTags = false;
        label.FontSize = size;
        label.Color = Text;
        label.VerticalAlign = TextVerticalAlign.Middle;
        return label;
    }

    /// <summary>
    /// Returns the image so that a caller can adjust it or, as with the focus ring, recolour it
    /// later.
    /// </summary>
    private static Image Rounded(SceneObject target, Color color)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = CORNER;
        return image;
    }

    // A child centred in its parent at a fixed size.
    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = SceneObject.CreateUi(name, parent.Transform);
        child.RectTransform!.SizeDelta = size;
        return child;
    }

    // A child that fills its parent but for an inset on every side.
    private static SceneObject Fill(SceneObject parent, string name, float inset)
    {
        var child = SceneObject.CreateUi(name, parent.Transform);
        var rect = child.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        // Measured from the parent's top-right corner, hence negative. An inset of 2 in a parent
        // of 100 by 40 leaves a child of 96 by 36.
        rect.OffsetMax = new Vector2(-inset, -inset);
        return child;
    }

    // A child placed from its parent's top-left corner, y down as in the drawings.
    private static SceneObject Place(SceneObject parent, string name, float left, float top, float width, float height)
    {
        var child = SceneObject.CreateUi(name, parent.Transform);
        var rect = child.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        // With anchors and pivot all at the top-left corner, this is the offset between the two
        // corners. The y axis points up here, so a top of 120 becomes -120.
        rect.AnchoredPosition = new Vector2(left, -top);
        rect.SizeDelta = new Vector2(width, height);
        return child;
    }
}
