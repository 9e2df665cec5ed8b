/*
 * Tests the disk cache with real files, and the repository that falls back from that cache to a
 * web call. The constructor gives the host a temporary data folder and registers a fake caller,
 * which keeps requests in a list until a test answers them. Repository tests therefore put the
 * cache into a chosen state, load, and then decide when and with what the pending call completes.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Cache;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Cache;

public sealed class DiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the new Guid keeps one case from finding
    /// the records of another.
    /// </summary>
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-cache-" + Guid.NewGuid().ToString("N")
    );
    private readonly HeadlessHost _host;
    private readonly FakeCaller _caller = new();

    public DiskCacheTests()
    {
        _host = new HeadlessHost(100, 100, dataFolder: _folder);
        Locator.Register<IRemoteCaller>(_caller);
    }

    [Fact]
    public void Records_go_to_files_and_come_back_and_the_folder_returns_after_everything_is_deleted()
    {
        // An empty name is not stored at all: even the cache folder must not appear.
        DiskCache.Save("", new Profile { Name = "none" });
        Assert.False(Directory.Exists(DiskCache.GetFolder()));

        DiskCache.Save("profile", new Profile { Name = "Ann", Wins = 3 });
        Assert.Equal(3, DiskCache.Load<Profile>("profile")!.Wins);

        DiskCache.DeleteAll();
        Assert.Null(DiskCache.Load<Profile>("profile"));
        // The save after DeleteAll has to work without further set-up, creating the folder again
        // if it is gone.
        DiskCache.Save("profile", new Profile { Name = "Bo" });
        Assert.Equal("Bo", DiskCache.Load<Profile>("profile")!.Name);
    }

    [Fact]
    public void Freshness_is_measured_from_the_last_write_and_zero_means_for_ever()
    {
        DiskCache.Save("profile", new Profile());
        // Makes the record 7,200 seconds old. A limit of 3,600 has then passed, one of 10,800 has
        // not, and 0 sets no limit but still needs the file to exist.
        File.SetLastWriteTimeUtc(PathOf("profile"), DateTime.UtcNow.AddHours(-2));

        Assert.True(DiskCache.Exists("profile", 0));
        Assert.False(DiskCache.Exists("profile", 3600));
        Assert.True(DiskCache.Exists("profile", 3 * 3600));
        Assert.False(DiskCache.Exists("other", 0));
    }

    [Fact]
    public void A_record_that_cannot_be_encoded_leaves_the_cached_one_in_place()
    {
        DiskCache.Save("profile", new Profile { Name = "Ann" });
        var loop = new Looped();
        // An object that contains itself cannot be written out as a finite record. Save must
        // neither throw nor damage the file already stored under that name.
        loop.Self = loop;

        DiskCache.Save("profile", loop);

        Assert.Equal("Ann", DiskCache.Load<Profile>("profile")!.Name);
    }

    [Fact]
    public void A_fresh_cache_is_used_without_asking()
    {
        DiskCache.Save(ProfileRepository.ENDPOINT, new Profile { Name = "Ann" });
        var repository = new ProfileRepository();

        repository.Load();

        Assert.Equal("Ann", repository.Model!.Name);
        Assert.False(repository.IsLoading);
        Assert.Empty(_caller.Calls);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("expired")]
    [InlineData("damaged")]
    public void A_cache_that_cannot_supply_a_model_asks_the_web_api_and_stores_the_answer(string state)
    {
        Prepare(state);
        var repository = new ProfileRepository();

        repository.Load();
        // The second load comes while the first request is still open and must not send another,
        // hence the single recorded call.
        repository.Load();

        var call = Assert.Single(_caller.Calls);
        Assert.Equal(ProfileRepository.ENDPOINT, call.EndPoint);
        Assert.True(repository.IsLoading);
        // The answer runs the response handler before returning, so the model, the loading flag
        // and the stored file can be checked straight away.
        call.Answer(new Profile { Name = "Server" });

        Assert.Equal("Server", repository.Model!.Name);
        Assert.False(repository.IsLoading);
        Assert.Equal("Server", DiskCache.Load<Profile>(ProfileRepository.ENDPOINT)!.Name);
    }

    [Fact]
    public void Without_an_answer_an_expired_copy_stays_in_use_and_without_any_copy_the_load_fails()
    {
        Prepare("expired");
        var repository = new ProfileRepository();
        repository.Load();
        // A null answer means that the call brought no data. The expired copy "Old" then serves as
        // the model, although it was too old to prevent the request.
        _caller.Calls[0].Answer(null);
        Assert.Equal("Old", repository.Model!.Name);

        DiskCache.DeleteAll();
        repository.Load();
        // With the file deleted there is nothing to fall back on. The exception comes out of
        // Answer, not Load, because the handler runs inside the answer.
        var failure = Assert.Throws<InvalidOperationException>(() => _caller.Calls[1].Answer(null));
        Assert.Equal("Profile not loaded!", failure.Message);
    }

    [Fact]
    public void Creating_makes_and_caches_a_blank_model()
    {
        var repository = new ProfileRepository();

        Assert.Equal(0, repository.Create().Wins);
        Assert.NotNull(DiskCache.Load<Profile>(ProfileRepository.ENDPOINT));
    }

    /// <summary>
    /// The caller is unregistered so that it does not outlive its test in the shared Locator.
    /// Directory.Delete throws when the folder is missing, so a test must leave it in existence.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Locator.Unregister<IRemoteCaller>();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Repeats the cache's own file naming, so that tests can change a record's age or content
    /// behind the cache's back.
    /// </summary>
    private static string PathOf(string name) => Path.Combine(DiskCache.GetFolder(), name + DiskCache.FileExtension);

    /// <summary>
    /// Leaves the cache empty for "missing" and otherwise stores "Old" first. Any state other than
    /// "missing" and "expired" is treated as damaged.
    /// </summary>
    private static void Prepare(string state)
    {
        if (state == "missing")
        {
            return;
        }
        DiskCache.Save(ProfileRepository.ENDPOINT, new Profile { Name = "Old" });
        if (state == "expired")
        {
            File.SetLastWriteTimeUtc(PathOf(ProfileRepository.ENDPOINT), DateTime.UtcNow.AddDays(-2));
        }
        else
        {
            // The JSON breaks off after the property name and cannot be parsed. The file is newly
            // written, so its age cannot be what triggers the request.
            File.WriteAllText(PathOf(ProfileRepository.ENDPOINT), "{\"Name\":");
        }
    }

    public sealed class Profile
    {
        public string Name { get; set; } = "";

        public int Wins { get; set; }
    }

    public sealed class Looped
    {
        public Looped? Self { get; set; }
    }

    private sealed class ProfileRepository : Repository<Profile>
    {
        public const string ENDPOINT = "profile";

        protected override string _endpoint => ENDPOINT;

        /// <summary>
        /// One day in seconds: a record just saved is fresh, and one set back two days by Prepare
        /// has expired.
        /// </summary>
        protected override int _diskCacheExpiration => 86_400;
    }

    private sealed record PendingCall(string EndPoint, object? Request, Action<object?> Answer);

    private sealed class FakeCaller : IRemoteCaller
    {
        public List<PendingCall> Calls { get; } = [];

        public RemoteCall Call<T>(
            string endPoint,
            object? obj,
            Action<T?>? responseHandler,
            IReadOnlyDictionary<string, string>? extraHeaders = null,
            bool isWWWForm = false
        )
            where T : class
        {
            // Wrapping the typed handler lets calls for different types share one list. A null
            // answer passes the cast and reaches the handler as null, while an object of another
            // type makes the cast throw.
            Calls.Add(new PendingCall(endPoint, obj, answer => responseHandler?.Invoke((T?)answer)));
            return new RemoteCall();
        }
    }
}
