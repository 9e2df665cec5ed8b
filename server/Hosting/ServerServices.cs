/*
 * Wires up the server in two steps that ServerHost.StartAsync runs in order. Add fills the service
 * collection before the application is built. Prepare then takes the database, the seed and the
 * picture store from the finished provider, and has to complete before the server starts
 * listening. The stores and endpoints are singletons, so one instance of each is shared by all
 * requests.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.Content;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Hosting;

/// <summary>Registers the server's services and readies the database before the first request.</summary>
internal static class ServerServices
{
    public static void Add(
        IServiceCollection services,
        IConfiguration configuration,
        string dataDirectory,
        string? contentFolder
    )
    {
        // Loaded here rather than on first use, because GameLimits below is built from its game
        // data.
        var seed = SeedContent.Load(
            configuration[ServerHost.SEED_SETTING] ?? Path.Combine(AppContext.BaseDirectory, SeedContent.FOLDER_NAME),
            contentFolder
        );
        // A clock registered earlier is kept, and one added later through the host's overrides
        // wins over this one.
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton(seed);
        services.AddSingleton(new GameLimits(seed.GameData.game_configs));
        services.AddSingleton(new Database(dataDirectory));
        services.AddSingleton(new PictureStore(dataDirectory));
        services.Configure<SmtpSettings>(configuration.GetSection(SmtpSettings.SECTION));

        services.AddSingleton<AccountStore>();
        services.AddSingleton<IAccountVerifier, AccountVerifier>();
        services.AddSingleton<SignInLimits>();
        services.AddSingleton<ResetMailer>();
        services.AddSingleton<ArmyStore>();
        services.AddSingleton<ModelStore>();
        // Maps and matches share one type, so a key tells the two stores apart; the endpoints
        // below have to ask with the same key.
        services.AddKeyedSingleton(
            nameof(SavedTableStore.Maps),
            (p, _) => SavedTableStore.Maps(p.GetRequiredService<Database>(), p.GetRequiredService<TimeProvider>())
        );
        services.AddKeyedSingleton(
            nameof(SavedTableStore.Matches),
            (p, _) => SavedTableStore.Matches(p.GetRequiredService<Database>(), p.GetRequiredService<TimeProvider>())
        );

        // Registrations of one interface add up instead of replacing each other, and resolving
        // them as a sequence yields them in this order.
        services.AddSingleton<IApiEndPoint, GameDataEndPoint>();
        services.AddSingleton<IApiEndPoint, SignInEndPoint>();
        services.AddSingleton<IApiEndPoint, RegisterEndPoint>();
        services.AddSingleton<IApiEndPoint, ForgotPasswordEndPoint>();
        services.AddSingleton<IApiEndPoint, ArmyEndPoint>();
        services.AddSingleton<IApiEndPoint, ModelEndPoint>();
        // Built by a factory, as plain constructor injection would not pick the keyed store.
        services.AddSingleton<IApiEndPoint>(p => new MapEndPoint(
            p.GetRequiredKeyedService<SavedTableStore>(nameof(SavedTableStore.Maps)),
            p.GetRequiredService<PictureStore>(),
            p.GetRequiredService<GameLimits>()
        ));
        services.AddSingleton<IApiEndPoint>(p => new MatchEndPoint(
            p.GetRequiredKeyedService<SavedTableStore>(nameof(SavedTableStore.Matches)),
            p.GetRequiredService<GameLimits>()
        ));
        services.AddSingleton<ApiDispatcher>();
    }

    /// <summary>Migrates the database and writes the starter content.</summary>
    public static void Prepare(IServiceProvider services)
    {
        var database = services.GetRequiredService<Database>();
        // Migrations come first, because the seeder writes into the database they bring up to
        // date.
        Migrations.Apply(database);
        Seeder.Apply(database, services.GetRequiredService<SeedContent>(), services.GetRequiredService<PictureStore>());
    }
}
