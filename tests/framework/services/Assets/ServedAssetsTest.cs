/*
 * Starts a loopback file server over the fixture's content and builds an asset service aimed at
 * its address, so derived tests fetch over real requests. The helpers turn the service's callbacks
 * into awaitable tasks by having the fixture wait until a condition holds.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>Base of tests that run an asset service against a loopback server of the fixture's content.</summary>
public abstract class ServedAssetsTest : IDisposable
{
    private protected ServedAssetsTest()
    {
        Fixture = new AssetFixture();
        Server = new LoopbackFileServer(Fixture.Content);
        Service = Fixture.Service(Server.BaseUrl);
    }

    private protected AssetFixture Fixture { get; }

    private protected LoopbackFileServer Server { get; }

    private protected AssetService Service { get; }

    public void Dispose()
    {
        Server.Dispose();
        Fixture.Dispose();
    }

    private protected async Task LoadManifest()
    {
        // Null means no answer yet, so a reported failure ends the wait and fails the assertion.
        bool? loaded = null;
        Service.LoadManifest(ok => loaded = ok);
        await Fixture.Until(() => loaded is not null);
        Assert.True(loaded);
    }

    private protected async Task<List<bool>> LoadList(string[] names)
    {
        var results = new List<bool>();
        var token = Service.LoadList(names, results.Add);
        await Fixture.Until(() => token.IsDone);
        return results;
    }

    private protected async Task<T?> Create<T>(AssetSource source, Transform? parent)
        where T : class
    {
        // A separate flag marks completion, because the callback may deliver null and waiting on
        // the object itself would then not end.
        var called = false;
        T? created = null;
        Service.CreateAssetAsync<T>(
            source,
            o =>
            {
                created = o;
                called = true;
            },
            parent
        );
        await Fixture.Until(() => called);
        return created;
    }
}
