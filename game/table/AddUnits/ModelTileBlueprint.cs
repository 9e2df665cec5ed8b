using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.AddUnits;

/// <summary>The tile of a model in a list of an army's models: its picture over its name, as a raised button.</summary>
public static class ModelTileBlueprint
{
    /// <summary>
    /// A tile of the given size; its view model shows the model it is handed. A narrow tile cuts a long name, so the
    /// hover tip names the model in full, above what pressing the tile does when a hint is given.
    /// </summary>
    public static ModelTileVM Build(string name, float width, float height, float nameHeight, string? hint = null)
    {
        var tile = SecondaryButton("");
        tile.Name = name;
        tile.RectTransform!.SizeDelta = new Vector2(width, height);
        var words = tile.Transform.Find("Text")!;
        var wordsRect = (RectTransform)words;
        wordsRect.AnchorMin = Vector2.Zero;
        wordsRect.AnchorMax = new Vector2(1f, 0f);
        wordsRect.Pivot = new Vector2(0.5f, 0f);
        wordsRect.OffsetMin = new Vector2(Theme.GAP_STEP, Theme.GAP_STEP);
        wordsRect.OffsetMax = new Vector2(-Theme.GAP_STEP, Theme.GAP_STEP + nameHeight);
        words.SceneObject.GetComponent<ThemedText>()!.FontSize = Theme.LABEL_SIZE;
        var picture = SceneObject.CreateDetached("Picture", ui: true);
        var pictureRect = picture.RectTransform!;
        Stretch(pictureRect, Theme.GAP_STEP, 0f);
        pictureRect.OffsetMin = new Vector2(Theme.GAP_STEP, 2 * Theme.GAP_STEP + nameHeight);
        pictureRect.OffsetMax = new Vector2(-Theme.GAP_STEP, -Theme.GAP_STEP);
        var image = picture.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.HitTarget = false;
            // Shown once the model's picture has come.
            i.Enabled = false;
        });
        picture.Transform.SetParent(tile.Transform);
        var vm = tile.AddComponent<ModelTileVM>(t => t.Picture = image);
        tile.AddComponent<HoverTip>(t => t.Text = hint ?? "");
        // The list shows copies of this tile, so each copy finds its own tip through the words it binds.
        words
            .SceneObject.AddComponent<BoundValue>()
            .Watch<string>(
                vm.Observe("_name"),
                (o, text) =>
                {
                    o.GetComponent<ThemedText>()!.Text = text;
                    var tip = o.Transform.Parent!.SceneObject.GetComponent<HoverTip>()!;
                    tip.Text =
                        string.IsNullOrEmpty(text) ? hint ?? ""
                        : hint is null ? text
                        : text + "\n" + hint;
                }
            );
        return vm;
    }
}
