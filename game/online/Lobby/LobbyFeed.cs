/*
 * Builds the panel that lists the newest models. The panel carries the view model whose models and
 * state the list observes, and Build makes a single card, with a view model of its own, for the
 * list to show models with. Within the card, the picture, the name and the owner observe that view
 * model and fill in as its values arrive; the picture goes through a loader that is given the id
 * and the version.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Online;

/// <summary>The lobby's feed of the newest models, two cards to a line.</summary>
internal static class LobbyFeed
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    private const float TITLE_TOP = 18f * PX;
    /// <summary>
    /// The title ends at 18 + 28 = 46 pixels, so the list starts 10 below it.
    /// </summary>
    private const float LIST_TOP = 56f * PX;
    /// <summary>
    /// The card's parts must fit in this height: the picture runs from 12 to 162 pixels, the name
    /// from 170 to 192 and the owner from 192 to 212, which leaves 14 at the foot.
    /// </summary>
    private const float CARD_HEIGHT = 226f * PX;
    private const float PICTURE_HEIGHT = 150f * PX;
    private const float CARD_INSET = 12f * PX;
    private const int CARDS_PER_LINE = 2;
    private const float PICTURE_MARGIN = 8f * PX;

    /// <summary>Where the server keeps a model's picture; the version tells a new picture from a kept one.</summary>
    private const string MODEL_PICTURE = "models/{0}.png?v={1}";

    public static SceneObject Build(float width)
    {
        var panel = LobbyBlueprint.Card("Feed", Theme.Panel);
        panel.RectTransform!.SizeDelta = new Vector2(width, 0f);
        var feed = panel.AddComponent<LatestModelsActivityVM>();
        // Both side paddings and one gap come off before the split, which fits two cards; n cards
        // to a line have n - 1 gaps between them, so the gap term depends on CARDS_PER_LINE too.
        var cardWidth = (width - 2 * Theme.PANEL_PADDING - Theme.GAP) / CARDS_PER_LINE;
        var list = LobbyList.Build(
            new ListTexts(
                LobbyTexts.ModelsLoading.Localize(),
                LobbyTexts.NoModels.Localize(),
                LobbyTexts.ModelsFailed.Localize()
            ),
            feed.Observe("Models"),
            Card(cardWidth),
            feed.Observe("ModelsState"),
            CARDS_PER_LINE,
            Theme.GAP
        );
        list.Name = "ModelList";
        return Holding(
            panel,
            TopBand(Title(LobbyTexts.NewestModels.Localize()), TITLE_TOP, 28f * PX, Theme.PANEL_PADDING),
            Below(list, LIST_TOP, Theme.PANEL_PADDING, Theme.PANEL_PADDING)
        );
    }

    // The model's picture as the server renders it at every save, fetched once its id and version are known.
    private static SceneObject Picture(ModelDataModelVM model)
    {
        var image = SceneObject.CreateDetached("Image", ui: true);
        Stretch(image.RectTransform!, PICTURE_MARGIN, PICTURE_MARGIN);
        image.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.HitTarget = false;
            // Off until a texture arrives, so that the frame behind shows alone while there is no
            // picture.
            i.Enabled = false;
        });
        var loader = image.AddComponent<PNGLoaderBinder>(l =>
        {
            l.Url = MODEL_PICTURE;
            // The order matters: the id fills {0} and the version {1}, so id 7 at version 3 asks
            // for models/7.png?v=3.
            l.ParamsObservers = [model.Observe("id"), model.Observe("version")];
        });
        image
            .AddComponent<BoundValue>()
            .Watch<Texture?>(
                loader.Observe("_texture"),
                static (o, texture) =>
                {
                    var shown = o.GetComponent<Image>()!;
                    // A texture that becomes null takes the sprite away and hides the image, so no
                    // earlier picture stays on the card.
                    shown.Sprite = texture is null ? null : new Sprite(texture);
                    shown.Enabled = texture is not null;
                }
            );
        return image;
    }

    private static ModelDataModelVM Card(float width)
    {
        var card = LobbyBlueprint.Card("Model", Theme.Raised);
        card.RectTransform!.SizeDelta = new Vector2(width, CARD_HEIGHT);
        // The view model goes on before the parts are made, because the picture and both texts
        // observe it while they are built.
        var model = card.AddComponent<ModelDataModelVM>();
        card.AddComponent<Editors.Models.OpenInModelEditor>();
        var picture = SceneObject.CreateDetached("Picture", ui: true);
        picture.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.HitTarget = false;
        });
        Picture(model).Transform.SetParent(picture.Transform);
        var name = Text(model.Observe("name"));
        name.Name = "ModelName";
        var owner = MutedText("");
        owner.Name = "Owner";
        // A null username formats as empty text, leaving only the words around it.
        owner
            .AddComponent<BoundValue>()
            .Watch<string>(
                model.Observe("username"),
                static (o, who) =>
                    o.GetComponent<ThemedText>()!.Text = string.Format(
                        CultureInfo.InvariantCulture,
                        LobbyTexts.ModelBy.Localize(),
                        who
                    )
            );
        // Holding gives the card back, and the view model found on it is the one added above.
        return Holding(
                card,
                TopBand(picture, CARD_INSET, PICTURE_HEIGHT, CARD_INSET),
                TopBand(name, CARD_INSET + PICTURE_HEIGHT + 8f * PX, 22f * PX, CARD_INSET),
                TopBand(owner, CARD_INSET + PICTURE_HEIGHT + 30f * PX, 20f * PX, CARD_INSET)
            )
            .GetComponent<ModelDataModelVM>()!;
    }
}
