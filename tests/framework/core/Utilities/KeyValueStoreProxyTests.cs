/*
 * Exercises the cached key-value proxy on top of the engine's preferences, using a data folder
 * unique to each test. A run of the program is modelled by a headless host plus empty caches, and
 * NewRun starts the next one on the same folder. Comparing both sides of such a restart tells a
 * cached value from a stored one.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class KeyValueStoreProxyTests : IDisposable
{
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-prefs-" + Guid.NewGuid().ToString("N")
    );
    private HeadlessHost _host;

    public KeyValueStoreProxyTests()
    {
        Directory.CreateDirectory(_folder);
        _host = NewRun();
    }

    [Fact]
    public void The_default_of_the_first_read_stays_the_value_also_in_the_next_run()
    {
        Assert.Equal(5, KeyValueStoreProxy.GetInt("guestId", 5));
        // The first read already stored 5, so the new default of 7 has no effect.
        Assert.Equal(5, KeyValueStoreProxy.GetInt("guestId", 7));

        _host.Dispose();
        _host = NewRun();

        Assert.Equal(5, KeyValueStoreProxy.GetInt("guestId", 7));
        Assert.Equal("en", KeyValueStoreProxy.GetString("language", "en"));
        Assert.Equal("en", Preferences.GetString("language"));
    }

    [Fact]
    public void A_cached_value_hides_a_change_made_behind_the_proxy_until_the_next_run()
    {
        KeyValueStoreProxy.SetFloat("volume", 0.5f);
        Preferences.SetFloat("volume", 0.25f);
        // The proxy answers 0.5 from its cache although the preferences already hold 0.25; after
        // the restart it reads the 0.25.
        Assert.Equal(0.5f, KeyValueStoreProxy.GetFloat("volume", 1f));

        _host.Dispose();
        _host = NewRun();
        Assert.Equal(0.25f, KeyValueStoreProxy.GetFloat("volume", 1f));
    }

    [Fact]
    public void Deleting_a_key_forgets_it_under_every_type()
    {
        // The same key is held as an int and as a string, and one delete has to clear both, or the
        // defaults below would not come back.
        KeyValueStoreProxy.SetInt("k", 3);
        KeyValueStoreProxy.SetString("k", "three");

        KeyValueStoreProxy.DeleteKey("k");

        Assert.False(Preferences.HasKey("k"));
        Assert.Equal(9, KeyValueStoreProxy.GetInt("k", 9));
        Assert.Equal("nine", KeyValueStoreProxy.GetString("k", "nine"));
    }

    [Fact]
    public void The_listings_hold_only_what_this_run_touched_of_their_own_type()
    {
        Preferences.SetInt("Sounds", 0);
        KeyValueStoreProxy.GetString("username", "ann");
        // Sounds exists in the preferences but was not yet read through the proxy, so it is not
        // listed.
        Assert.Empty(KeyValueStoreProxy.GetAllInts());

        // The stored 0 wins over the default of 1, and the read brings the key into the int
        // listing.
        KeyValueStoreProxy.GetInt("Sounds", 1);
        Assert.Equal([new KeyValuePair<string, int>("Sounds", 0)], KeyValueStoreProxy.GetAllInts());
        Assert.Equal([new KeyValuePair<string, string>("username", "ann")], KeyValueStoreProxy.GetAllStrings());

        KeyValueStoreProxy.DeleteAll();
        Assert.Empty(KeyValueStoreProxy.GetAllStrings());
        Assert.False(Preferences.HasKey("Sounds"));
    }

    public void Dispose()
    {
        _host.Dispose();
        KeyValueStoreProxy.ClearCaches();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The proxy's caches are static and outlive a host, so they are emptied here; a test disposes
    /// the old host before calling this.
    /// </summary>
    private HeadlessHost NewRun()
    {
        KeyValueStoreProxy.ClearCaches();
        return new HeadlessHost(100, 100, dataFolder: _folder);
    }
}
