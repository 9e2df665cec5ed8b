/*
 * Runs the server inside the test process and gives tests an HTTP client for its API. A test takes
 * a server from Start or StartIn, signs up or signs in through ApiClient, and gets a Player whose
 * posts add the account's id and token to the body. Answers come back as ApiAnswer, on which Ok or
 * Refused checks the outcome before the test reads the JSON. Disposing the server ends the client
 * and the host, and also deletes the folder if Start made it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Server.Tests.Support;

/// <summary>A real server on a free loopback port with its own data folder, and a client that speaks its API.</summary>
internal sealed class ApiServer : ApiClient, IAsyncDisposable
{
    private readonly ServerHost _host;

    private readonly bool _ownsFolder;

    /// <summary>
    /// The client's address is read from the running host, because the port is known only once it
    /// listens.
    /// </summary>
    private ApiServer(ServerHost host, TemporaryFolder folder, bool ownsFolder)
        : base(host.Addresses[0])
    {
        _host = host;
        Folder = folder;
        _ownsFolder = ownsFolder;
    }

    public TemporaryFolder Folder { get; }

    public IServiceProvider Services => _host.Services;

    public static async Task<ApiServer> Start(Action<IServiceCollection>? overrides = null, params string[] settings)
    {
        var folder = new TemporaryFolder();
        return new ApiServer(await Host(folder, overrides, settings), folder, ownsFolder: true);
    }

    /// <summary>A server on a data folder that outlives it, so that a later server can start on the same data.</summary>
    public static async Task<ApiServer> StartIn(TemporaryFolder folder, params string[] settings) =>
        new(await Host(folder, null, settings), folder, ownsFolder: false);

    // Unless a test names its content, the server has none, so that only the few starter files beside it count.
    private static Task<ServerHost> Host(
        TemporaryFolder folder,
        Action<IServiceCollection>? overrides,
        string[] settings
    )
    {
        // The check looks for the bare argument, so a test has to pass "--content" and its value
        // as two separate strings.
        string[] noContent = settings.Contains("--content")
            ? []
            : ["--content", Path.Combine(folder.Path, "no-content")];
        // Port 0 lets the system pick a free port, so servers running side by side do not collide.
        return ServerHost.StartAsync(
            ["--urls", "http://127.0.0.1:0", "--data", folder.Path, .. noContent, .. settings],
            overrides
        );
    }

    public async ValueTask DisposeAsync()
    {
        // The folder goes last, because the host may hold files in it open until it has stopped.
        Dispose();
        await _host.DisposeAsync();
        if (_ownsFolder)
        {
            Folder.Dispose();
        }
    }
}

/// <summary>A client of the web API at one address.</summary>
internal class ApiClient(Uri address) : IDisposable
{
    public HttpClient Http { get; } = new() { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>
    /// A string is sent as it stands, so a caller can pass JSON it has already written; any other
    /// object is serialized with its property names unchanged.
    /// </summary>
    public async Task<ApiAnswer> Post(string endPoint, object body) =>
        await PostText(endPoint, body as string ?? JsonSerializer.Serialize(body));

    public async Task<ApiAnswer> PostText(string endPoint, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        // Replaces the text/plain type that StringContent sets by itself.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await Http.PostAsync("api/" + endPoint, content);
        var text = await response.Content.ReadAsStringAsync();
        return new ApiAnswer(response.StatusCode, text);
    }

    /// <summary>Registers an account and signs it in.</summary>
    public async Task<Player> SignUp(string username, string password = "password")
    {
        var registered = await Post(
            "Register.php",
            new
            {
                username,
                password = Digest(password),
                email = username + "@example.org",
            }
        );
        Assert.Equal(HttpStatusCode.OK, registered.Status);
        // A taken name or address is also answered with 200, with an error_code in the body, so
        // the status alone does not prove that the account was made.
        Assert.Null(registered.Json?["error_code"]);
        return await SignIn(username, password);
    }

    public async Task<Player> SignIn(string username, string password = "password")
    {
        var answer = await Post("LoadUser.php", new { u = username, p = Digest(password) });
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        // Despite its name, hashedPassword in the answer holds the token that Player.Post sends
        // back under the same name.
        return new Player(this, answer.Json!["id"]!.GetValue<int>(), answer.Json["hashedPassword"]!.GetValue<string>());
    }

    /// <summary>
    /// Gives 32 lowercase hex digits; registration refuses the same digits in upper case.
    /// </summary>
    public static string Digest(string password) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)));

    public void Dispose() => Http.Dispose();
}

/// <summary>One answer of the web API: its status and its JSON, when it has some.</summary>
internal sealed record ApiAnswer(HttpStatusCode Status, string Text)
{
    /// <summary>
    /// Parsed again on each read, so two reads give separate trees. Text that is not JSON throws.
    /// </summary>
    public JsonNode? Json => Text.Length == 0 ? null : JsonNode.Parse(Text);

    /// <summary>
    /// A 500 does not count, so a failure inside the server cannot pass for a refusal.
    /// </summary>
    public bool IsRefusal => (int)Status is >= 400 and < 500;

    /// <summary>
    /// An empty list, "[]", passes, while an empty body or "{}" fails, so Json is not null
    /// afterwards. Returns itself so that calls can be chained.
    /// </summary>
    public ApiAnswer Ok()
    {
        Assert.True(Status == HttpStatusCode.OK, $"Expected 200, got {(int)Status}: {Text}");
        Assert.NotEqual("{}", Text);
        Assert.NotEqual("", Text);
        return this;
    }

    public ApiAnswer Refused()
    {
        Assert.True(IsRefusal, $"Expected a refusal, got {(int)Status}: {Text}");
        return this;
    }
}

/// <summary>A signed-in account whose requests carry the common fields.</summary>
internal sealed record Player(ApiClient Server, int Id, string Token)
{
    public Task<ApiAnswer> Post(string endPoint, string eventName, object? fields = null)
    {
        var body = new JsonObject
        {
            ["userId"] = Id,
            ["hashedPassword"] = Token,
            ["event"] = eventName,
        };
        if (fields is not null)
        {
            // Copied after the common fields, so a field with the same name, such as userId,
            // replaces the common one.
            foreach (var (key, value) in JsonSerializer.SerializeToNode(fields)!.AsObject())
            {
                // A JsonNode can have only one parent, so the value is cloned before it joins the
                // new body. A JSON null arrives here as null and stays null.
                body[key] = value?.DeepClone();
            }
        }
        return Server.Post(endPoint, body.ToJsonString());
    }

    public async Task<int> NewArmy(string name = "Army") =>
        (await Post("Army.php", "new", new { name })).Ok().Json!["id"]!.GetValue<int>();

    /// <summary>
    /// With both ids 0 this makes a new model. An id alone saves over that model, and an id with
    /// cloneInArmyId copies it into that army.
    /// </summary>
    public async Task<JsonNode> SaveModel(
        int armyId,
        int id = 0,
        int cloneInArmyId = 0,
        string name = "Spearman",
        byte[]? png = null
    ) => (await Post("Model.php", "save", ModelFields(armyId, id, cloneInArmyId, name, png))).Ok().Json!;

    /// <summary>
    /// Separate from SaveModel, which throws on any status but 200, so that a test can post the
    /// same fields and look at a failing answer.
    /// </summary>
    public static object ModelFields(
        int armyId,
        int id = 0,
        int cloneInArmyId = 0,
        string name = "Spearman",
        byte[]? png = null
    ) =>
        new
        {
            id,
            armyId,
            cloneInArmyId,
            name,
            base_shape = 1,
            width = 25,
            length = 25,
            pivotX = 12.5f,
            pivotY = 12.5f,
            texture_width = 1,
            texture_height = 1,
            imageScale = 6f,
            tags = "helmet,spear",
            info = "",
            ismap = 0,
            code = "{\"modelbase\":{},\"modelPiecePositions\":[]}",
            image = Convert.ToBase64String(png ?? TestPictures.Png(2, 3)),
        };
}
