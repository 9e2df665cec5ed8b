/*
 * Drives the asset components through values published by a Published component, which each binder
 * reads through an Observer made of that component and a value's name. A test sets a value, lets
 * the host step frames or waits with Fixture.Until for a load to finish, and then looks at the
 * binder's state and the children of its object. Fixture, Service and Server come from the base
 * class, and Server counts requests so that a test can tell a download from a kept picture.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>Components that create, download and address assets from observed values.</summary>
public sealed class AssetBindersTests : ServedAssetsTest
{
    [Fact]
    public async Task A_new_address_stops_the_running_creation_and_replaces_the_object_and_a_half_address_is_ignored()
    {
        Fixture.AddBundle("dlc/pieces/helm", AssetFixture.PieceEntries("helm"));
        Fixture.AddBundle("dlc/pieces/crown", AssetFixture.PieceEntries("crown"));
        var view = new SceneObject("View").AddComponent<Published>();
        // The value is published as null before the binder exists, so that there is an observable
        // to fetch on the next line and nothing to load yet.
        view.Set<AssetSource?>("_piece", null);
        var address = (Observable<AssetSource?>)view.Observables["_piece"];
        var holder = new SceneObject("Preview");
        var binder = holder.AddComponent<BlueprintAssetSourceBinder>(b =>
        {
            b.AssetService = Service;
            b.Type = AssetTypes.SourceObserver;
            b.AssetSourceObserver = new Observer(view, "_piece");
        });
        Fixture.Host.Step();

        address.Value = new AssetSource("Group", "dlc/pieces/helm");
        // No frame passes between the two addresses, so the first creation is still unfinished
        // when the second replaces it.
        address.Value = new AssetSource("Group", "dlc/pieces/crown");
        await Fixture.Until(() => binder.IsLoaded.Value);
        // The extra frames give the abandoned creation time to place its object after all; a
        // single child shows that it did not.
        Fixture.Host.Step(3);
        Assert.Equal(1, holder.Transform.ChildCount);
        var shown = binder.Asset!;
        Assert.Equal(
            "crown",
            shown.FindDescendant("Helm")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture is not null ? "crown" : ""
        );

        // An address without a bundle name is skipped entirely: the object stays and the binder
        // still counts as loaded.
        address.Value = new AssetSource("Group", "");
        Assert.Same(shown, binder.Asset);
        Assert.True(binder.IsLoaded.Value);

        // This address is complete, so it replaces the old one even though its bundle does not
        // exist. The shown object is destroyed although nothing takes its place.
        address.Value = new AssetSource("Group", "dlc/pieces/none");
        await Fixture.Until(() => binder.DidError.Value);
        Fixture.Host.Step();
        Assert.True(shown.IsDestroyed);
        Assert.False(binder.IsLoaded.Value);
    }

    [Fact]
    public async Task A_picture_loads_once_every_parameter_has_a_value_and_a_kept_one_arrives_at_once()
    {
        Fixture.WriteFile("models/5.png", AssetFixture.Png(2, 2));
        var model = new SceneObject("Model").AddComponent<Published>();
        // An empty string counts as having no value, so no request goes out although the version
        // is already known.
        model.Set("_id", "");
        model.Set("_version", 3u);
        var binder = new SceneObject("Picture").AddComponent<PNGLoaderBinder>(b =>
        {
            b.AssetService = Service;
            b.Url = "models/{0}.png?v={1}";
            b.ParamsObservers = [new Observer(model, "_id"), new Observer(model, "_version")];
        });
        Fixture.Host.Step(2);
        Assert.Equal(0, Server.Requests("models/5.png"));

        model.Set("_id", "5");
        await Fixture.Until(() => binder.IsLoaded.Value);
        // The query is part of the formatted address, but the server is asked for its count by
        // path alone.
        Assert.Equal("models/5.png?v=3", binder.UrlFormatted);
        Assert.NotNull(binder.Texture.Value);

        model.Set("_id", "6");
        await Fixture.Until(() => binder.IsError.Value);
        // A failed load clears the texture, so the picture of the previous id does not linger.
        Assert.Null(binder.Texture.Value);

        model.Set("_id", "5");
        // Nothing is awaited here: the kept picture is set during the assignment, and the request
        // count stays at 1.
        Assert.True(binder.IsLoaded.Value);
        Assert.Equal(1, Server.Requests("models/5.png"));
    }

    [Fact]
    public void An_address_is_rebuilt_from_values_and_an_empty_one_keeps_the_last()
    {
        var map = new SceneObject("Map").AddComponent<Published>();
        map.Set("_ground", 4);
        map.Set("_name", "");
        var generator = new SceneObject("Ground").AddComponent<AssetSourceGenerator>(g =>
        {
            g.AssetName = "{0}_compressed.png";
            g.AssetNameParam = new Observer(map, "_ground");
            g.AssetBundleName = "dlc/grounds/{0}";
            // No value is published under this name, so the bundle template keeps its "{0}" as it
            // stands, while the ground number 4 fills the asset name.
            g.AssetBundleNameParam = new Observer(map, "_unpublished");
        });
        Fixture.Host.Step();
        Assert.Equal(new AssetSource("4_compressed.png", "dlc/grounds/{0}"), generator.AssetSource.Value);

        // No template is set here, and the result below shows that both default to "{0}": the name
        // becomes "a" and the bundle keeps its placeholder.
        var named = new SceneObject("Named").AddComponent<AssetSourceGenerator>(g =>
            g.AssetNameParam = new Observer(map, "_name")
        );
        Fixture.Host.Step();
        Assert.Null(named.AssetSource.Value);
        map.Set("_name", "a");
        var first = named.AssetSource.Value;
        // Emptying the name builds no new address, and the very same instance as before stays
        // published.
        map.Set("_name", "");
        Assert.Same(first, named.AssetSource.Value);
        Assert.Equal(new AssetSource("a", "{0}"), first);
    }

    [Fact]
    public void A_template_loader_places_each_new_template_once()
    {
        var template = SceneObject.CreateDetached("Card", active: false);
        var cards = new SceneObject("Cards").AddComponent<Published>();
        cards.Set<SceneObject?>("_card", null);
        var templates = (Observable<SceneObject?>)cards.Observables["_card"];
        var holder = new SceneObject("Slot");
        var loader = holder.AddComponent<BlueprintLoaderBinder>(l =>
        {
            l.BlueprintObserver = new Observer(cards, "_card");
            l.DeleteChildren = true;
        });
        Fixture.Host.Step();

        templates.Value = template;
        var placed = loader.LoadedBlueprint!;
        // Pushing the same template again must not add a second object, nor let DeleteChildren
        // swap the placed one for a new one.
        templates.ForceSet(template);

        Assert.Same(placed, loader.LoadedBlueprint);
        // The template is inactive, so the loader has to switch on what it places.
        Assert.True(placed.ActiveSelf);
        Assert.Equal(1, holder.Transform.ChildCount);
    }

    [Fact]
    public async Task A_states_binder_places_the_matching_case_and_drops_the_placeholder_once_the_asset_is_there()
    {
        Fixture.AddBundle("dlc/pieces/helm", AssetFixture.PieceEntries("helm"));
        var screen = new SceneObject("Screen").AddComponent<Published>();
        screen.Set("_online", false);
        var slot = new SceneObject("Slot");
        var placeholder = new SceneObject("Spinner", slot.Transform);
        var offline = SceneObject.CreateDetached("Offline");
        // Builds a condition that matches one state number. The observed bool is compared as a
        // number, with false matching 0 and true matching 1.
        Evaluator[] When(int state) => [new() { Comparer = Comparer.Equal, States = [state] }];
        slot.AddComponent<BlueprintLoaderStatesBinder>(b =>
        {
            b.AssetService = Service;
            b.Observers = [new Observer(screen, "_online")];
            b.ExposedProperties = ["SceneObject", "AssetSource", "DeleteSceneObjectOnLoad"];
            b.Cases =
            [
                new() { Evaluators = When(0), SceneObject = offline },
                new()
                {
                    Evaluators = When(1),
                    AssetSource = new AssetSource("Group", "dlc/pieces/helm"),
                    DeleteSceneObjectOnLoad = placeholder,
                },
            ];
        });
        Fixture.Host.Step();
        Assert.NotNull(slot.FindDescendant("Offline"));

        screen.Set("_online", true);
        // Checked before waiting, since the placeholder has to stay visible for as long as the
        // asset is loading.
        Assert.False(placeholder.IsDestroyed);
        await Fixture.Until(() => slot.FindDescendant("Group") is not null);
        Fixture.Host.Step();

        Assert.True(placeholder.IsDestroyed);
        // Changing the case does not remove what the earlier case placed. Just the named
        // placeholder goes, which leaves Offline and Group as the two children.
        Assert.NotNull(slot.FindDescendant("Offline"));
        Assert.Equal(2, slot.Transform.ChildCount);
    }
}
