/*
 * Pins down how asset repositories map ids to assets and how a binder republishes the asset for an
 * observed id. The first class calls lookups directly on repositories built in memory. The second
 * needs an engine, so it owns a fixture and steps its host once before changing the observed value
 * and reading what the binder publishes.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Services.Assets;

public sealed class AssetRepoTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The id "7" and the colour Blue both occur twice, so the lookups can show that the first
    /// match wins in either direction.
    /// </summary>
    private static AssetRepo_Color_SO Colours() =>
        new()
        {
            Assets =
            [
                new AssetPairColor { Id = "7", Object = Red },
                new AssetPairColor { Id = "x", Object = Blue },
                new AssetPairColor { Id = "7", Object = Blue },
            ],
        };

    [Fact]
    public void Ids_find_the_first_pair_and_missing_ones_give_nothing()
    {
        var repo = Colours();
        Assert.Equal(Red, repo.GetAssetById("7"));
        Assert.Equal(Red, repo.GetAssetById(7));
        // Color is a value type, so a missing id gives its all-zero value rather than null.
        Assert.Equal(new Color(0, 0, 0, 0), repo.GetAssetById("8"));
        Assert.Equal(1, repo.GetIndexById("x"));
        // Ids are compared case-sensitively: "x" is at index 1, while "X" is not found.
        Assert.Equal(-1, repo.GetIndexById("X"));
        Assert.Equal("x", repo.GetIdByAsset(Blue));
        Assert.Null(repo.GetIdByAsset(new Color(0, 1, 0)));
        Assert.Equal(3, repo.GetSize());
        Assert.Equal(typeof(Color), repo.GetAssetType());
        Assert.Equal(Red, repo.GetEnumerableAssets().First().GetAsObject());
    }

    [Fact]
    public void Numbering_the_ids_follows_the_order_of_the_pairs()
    {
        var repo = new AssetRepo_AssetSource_SO
        {
            Assets = [new() { Id = "b", Object = new("a", "x") }, new() { Id = "a", Object = new("b", "x") }],
        };
        repo.AutoSetIds();
        Assert.Equal(["0", "1"], repo.Assets.Select(p => p.Id));
        // After numbering, 1 finds the second pair, whose source is ("b", "x"). It equals ("B",
        // "X") because sources compare without regard to case.
        Assert.Equal(new AssetSource("B", "X"), repo.GetAssetById(1));
        Assert.Null(repo.GetAssetById("2"));
        Assert.Equal(typeof(AssetSource), repo.GetAssetType());
    }
}

public sealed class AssetRepoBinderTests : IDisposable
{
    private readonly AssetFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_asset_of_each_id_is_published_and_an_unknown_id_changes_nothing()
    {
        var repo = new AssetRepo_String_SO
        {
            Assets = [new() { Id = "1", Object = "Spearmen" }, new() { Id = "2", Object = "Archers" }],
        };
        var unit = new SceneObject("Unit").AddComponent<Published>();
        unit.Set("_kind", 2);
        var binder = new SceneObject("Label").AddComponent<AssetRepoBinder>(b =>
        {
            b.Repo = repo;
            b.IdObserver = new Observer(unit, "_kind");
        });
        var errors = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
                errors.Add(e.Message);
        }
        // The log is shared by the whole process, so the listener has to be removed even when an
        // assertion throws.
        Log.Subscribe(OnLog);
        try
        {
            _fixture.Host.Step();
            Assert.Equal(typeof(string), binder.Object.GetValueType());
            Assert.Equal(2, binder.Length.Value);
            Assert.Equal("Archers", binder.Object.GetValueObject());

            // No pair has id 3, so the last asset stays published and no error is logged. The
            // asserts follow without a frame step, so changes must reach the binder synchronously.
            unit.Set("_kind", 3);
            Assert.Equal("Archers", binder.Object.GetValueObject());
            Assert.Empty(errors);

            unit.Set("_kind", 1);
            Assert.Equal("Spearmen", binder.Object.GetValueObject());
        }
        finally
        {
            Log.Unsubscribe(OnLog);
        }
    }
}
