/*
 * Starts a fresh server for each test, throws malformed or hostile requests at it and checks the
 * status that comes back. The Events table drives the widest test: each sample takes one row,
 * Valid builds its base body, and one listed field is overwritten with a value from AnyValue. A
 * new event or field is covered by that test only once it is entered in the table. The generated
 * status checks end with ServerStillAnswers on the same server, while the picture test compares
 * the stored state before and after.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

/// <summary>Generated bad input against every end point: each gets an answer below 500, and the server goes on.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Samples per generated test. The field test multiplies this by three, giving 900, because its
    /// samples are spread over every event, field and kind of value.
    /// </summary>
    private const int ITERATIONS = 300;

    private static readonly string[] EndPoints =
    [
        "LoadGameData.php",
        "LoadUser.php",
        "Register.php",
        "ForgotPassword.php",
        "Army.php",
        "Model.php",
        "Match.php",
        "Map.php",
    ];

    // Every field each event reads, so that each can be sent with a wrong or hostile value.
    private static readonly (string EndPoint, string Event, string[] Fields)[] Events =
    [
        ("LoadUser.php", "", ["u", "p"]),
        ("Register.php", "", ["username", "password", "email"]),
        ("ForgotPassword.php", "", ["email"]),
        ("Army.php", "getArmies", ["search", "page", "favourite"]),
        ("Army.php", "getModels", ["id"]),
        ("Army.php", "getArmiesForClone", []),
        ("Army.php", "new", ["name"]),
        ("Army.php", "favourite", ["id"]),
        ("Army.php", "setDefault", ["id"]),
        ("Army.php", "delete", ["id"]),
        ("Army.php", "changeName", ["id", "name"]),
        ("Model.php", "getLatestModels", []),
        (
            "Model.php",
            "save",
            [
                "id",
                "armyId",
                "cloneInArmyId",
                "name",
                "base_shape",
                "width",
                "length",
                "pivotX",
                "pivotY",
                "texture_width",
                "texture_height",
                "imageScale",
                "tags",
                "info",
                "ismap",
                "code",
                "image",
            ]
        ),
        ("Model.php", "delete", ["id"]),
        ("Model.php", "positionOrder", ["positions"]),
        ("Model.php", "getListOfModelsBasedOnIDs", ["ids"]),
        ("Match.php", "loadDates", []),
        ("Match.php", "save", ["id", "name", "ground_id", "code"]),
        ("Match.php", "loadFull", ["id"]),
        ("Match.php", "delete", ["id"]),
        ("Map.php", "count", []),
        ("Map.php", "save", ["ground_id", "name", "code", "image"]),
        ("Map.php", "getMaps", ["mapsOwnerUserId", "search", "page"]),
        ("Map.php", "changeName", ["id", "name"]),
        ("Map.php", "delete", ["id"]),
    ];

    /// <summary>
    /// Fixed texts that random strings would hardly ever hit: climbing paths, SQL quoting, LIKE
    /// wildcards, the "u:" and "a:" search prefixes with SQL behind them, control characters, and
    /// empty or blank text.
    /// </summary>
    private static readonly string[] HostileTexts =
    [
        "../../../../etc/passwd",
        "..\\..\\vornhalix.db",
        "'; DROP TABLE users; --",
        "\" OR \"1\"=\"1",
        "%_%",
        "u:' OR 1=1 --",
        "a:1 OR 1=1",
        "\0\u0001\u001f",
        "\ud83d\ude00\u202e",
        "",
        " ",
    ];

    /// <summary>
    /// Mixes JSON types regardless of what a field expects. JSON has no NaN or infinity and writing
    /// one would throw in the test itself, so such doubles become 0.5. The nested object comes from
    /// a factory because a JsonNode can have only one parent and so should not be shared between
    /// samples.
    /// </summary>
    private static readonly Gen<JsonNode?> AnyValue = Gen.OneOf<JsonNode?>(
        Gen.Int.Select(i => (JsonNode?)JsonValue.Create(i)),
        Gen.Long.Select(i => (JsonNode?)JsonValue.Create(i)),
        Gen.Double.Select(d => double.IsFinite(d) ? (JsonNode?)JsonValue.Create(d) : JsonValue.Create(0.5)),
        Gen.Bool.Select(b => (JsonNode?)JsonValue.Create(b)),
        Gen.String.Select(s => (JsonNode?)JsonValue.Create(s)),
        Gen.OneOf(HostileTexts).Select(s => (JsonNode?)JsonValue.Create(s)),
        Gen.Const((JsonNode?)null),
        Gen.Int.Array[0, 5]
            .Select(a => (JsonNode?)new JsonArray(a.Select(i => (JsonNode?)JsonValue.Create(i)).ToArray())),
        Gen.Const(() => (JsonNode?)new JsonObject { ["nested"] = new JsonArray() })
    );

    [Fact]
    public async Task Broken_bodies_are_refused_at_every_end_point()
    {
        await using var server = await ApiServer.Start();
        // Three sources of broken bodies: random text, raw bytes, and hand-picked near misses such
        // as cut-off JSON, two objects in a row, or an array where an object belongs. Latin-1
        // turns each byte into exactly one character, so no byte is lost to a replacement
        // character on the way into the string.
        var garbage = Gen.OneOf(
            Gen.String,
            Gen.Byte.Array[0, 200].Select(b => Encoding.Latin1.GetString(b)),
            Gen.OneOf("", "{", "[]", "null", "42", "\"text\"", "{\"event\":", "{}{}", "[{\"event\":\"save\"}]")
        );

        await Gen.Select(Gen.OneOf(EndPoints), garbage)
            .SampleAsync(
                async (endPoint, body) =>
                {
                    var answer = await server.PostText(endPoint, body);
                    // A 200 passes as well as a refusal, so what fails here is any other status.
                    // The message carries the body so that a failing sample can be repeated by
                    // hand.
                    Assert.True(
                        answer.IsRefusal || answer.Status == HttpStatusCode.OK,
                        $"{(int)answer.Status} for {body}"
                    );
                },
                iter: ITERATIONS
            );
        await ServerStillAnswers(server);
    }

    [Fact]
    public async Task Wrong_types_and_hostile_texts_in_every_field_never_reach_a_server_error()
    {
        await using var server = await ApiServer.Start();
        // One account and one army serve all samples. A sample may rename or delete that army,
        // which is harmless because the check below looks only at the status.
        var ann = await server.SignUp("Ann");
        var army = await ann.NewArmy();
        var withToken = Gen.Bool;

        // The range 0 to 16 gives 17 choices, one for each field of the longest list, the save
        // event of Model.php. A list that grows past 17 needs a wider range, or its last fields
        // would never be picked.
        await Gen.Select(Gen.OneOf(Events), AnyValue, withToken, Gen.Int[0, 16])
            .SampleAsync(
                async (e, value, signedIn, which) =>
                {
                    var body = Valid(e.EndPoint, e.Event, army);
                    // About half of the samples go out without credentials, so both the signed-in
                    // path and the anonymous one meet the bad value.
                    if (signedIn)
                    {
                        body["userId"] = ann.Id;
                        body["hashedPassword"] = ann.Token;
                    }
                    // Events without fields are sent as they are; the remainder below would
                    // otherwise divide by zero.
                    if (e.Fields.Length > 0)
                    {
                        // The remainder fits the number to shorter lists: with 16 and the three
                        // fields of getArmies, 16 % 3 = 1 picks "page". The clone is needed
                        // because a node that already has a parent cannot be put into a second
                        // one.
                        body[e.Fields[which % e.Fields.Length]] = value?.DeepClone();
                    }
                    var answer = await server.Post(e.EndPoint, body.ToJsonString());
                    Assert.True(
                        answer.IsRefusal || answer.Status == HttpStatusCode.OK,
                        $"{(int)answer.Status} {answer.Text} for {body.ToJsonString()}"
                    );
                },
                iter: ITERATIONS * 3
            );

        await ServerStillAnswers(server);
        var files = Directory
            .EnumerateFiles(server.Folder.Path, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(server.Folder.Path, f));
        // Hostile names must not have created files of their own. The database with its SQLite
        // side files is allowed, and so are pictures under purely numeric names:
        // pictures/models/12/1.png passes, pictures/models/12/x.png fails.
        Assert.All(
            files,
            f => Assert.Matches(@"^(vornhalix\.db(-wal|-shm)?|pictures/(models/\d+/\d+|maps/\d+)\.png)$", f)
        );
    }

    [Fact]
    public async Task An_oversized_body_is_refused_before_it_is_read_whole()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        // 9 * 1024 * 1024 is 9,437,184 characters, each one byte in UTF-8 and none needing a JSON
        // escape. The size must stay above the server's body limit, otherwise the test no longer
        // reaches that refusal.
        var huge = new string('A', 9 * 1024 * 1024);
        var body =
            $"{{\"userId\":{ann.Id},\"hashedPassword\":\"{ann.Token}\",\"event\":\"save\",\"image\":\"{huge}\"}}";
        // The request is built by hand because the Expect header has to be set on it. It carries
        // Ann's real id and token, so missing credentials cannot be the reason for the refusal.
        using var request = new HttpRequestMessage(HttpMethod.Post, "api/Map.php")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        // Told the length first, the server answers before the body travels, so the refusal arrives whole.
        request.Headers.ExpectContinue = true;

        using var answer = await server.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        await ServerStillAnswers(server);
    }

    [Fact]
    public async Task A_false_picture_is_refused_and_nothing_is_stored()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var army = await ann.NewArmy();
        var good = TestPictures.Png(4, 4);
        // Taken after the sign-up and the new army, so that these do not count as a change in the
        // final comparison.
        var before = StoredState.Of(server);
        // Three kinds of false picture: random bytes, a real PNG cut short by at least one byte (n
        // = 0 leaves nothing), and a real PNG with one bit flipped. Flips start at index 8, behind
        // the eight-byte PNG signature, so the file still looks like a PNG at first glance.
        var falsePictures = Gen.OneOf(
            Gen.Byte.Array[0, 300],
            Gen.Int[0, good.Length - 1].Select(n => good[..n]),
            Gen.Int[8, good.Length - 1]
                .Select(n =>
                {
                    // Samples share the good picture, so the flip must work on a copy; otherwise
                    // later samples would start from damaged bytes.
                    var flipped = (byte[])good.Clone();
                    flipped[n] ^= 0x40;
                    return flipped;
                })
        );

        await falsePictures.SampleAsync(
            async bytes =>
            {
                var answer = await ann.Post("Model.php", "save", Player.ModelFields(army, png: bytes));
                // Stricter than the other generated tests: exactly 400 is expected, since the
                // picture is the only field replaced in an otherwise complete set.
                Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
            },
            iter: ITERATIONS
        );
        (
            await ann.Post(
                "Model.php",
                "save",
                new
                {
                    id = 0,
                    armyId = army,
                    image = "not base64!",
                }
            )
        ).Refused();

        Assert.Equal(before, StoredState.Of(server));
    }

    /// <summary>
    /// Gives the starting body for one event. Only the save event of Model.php gets a full set of
    /// fields, so that a single bad value there is not hidden behind missing ones. Other events
    /// carry just their name, and an empty event name yields an empty object.
    /// </summary>
    private static JsonObject Valid(string endPoint, string eventName, int army)
    {
        var body = eventName.Length == 0 ? new JsonObject() : new JsonObject { ["event"] = eventName };
        if (endPoint == "Model.php" && eventName == "save")
        {
            foreach (
                var (key, value) in System
                    .Text.Json.JsonSerializer.SerializeToNode(Player.ModelFields(army))!
                    .AsObject()
            )
            {
                // The value still belongs to the serialized object, and assigning it directly
                // would throw; the clone has no parent.
                body[key] = value?.DeepClone();
            }
        }
        return body;
    }

    /// <summary>
    /// Proves that the server still serves real data, not merely that it accepts connections. The
    /// request has no password, and the garbage test calls this without signing anyone up, so army
    /// 17 must be there from the start and must have survived the samples.
    /// </summary>
    private static async Task ServerStillAnswers(ApiServer server)
    {
        var armies = await server.Post("Army.php", new { userId = 1, @event = "getArmies" });
        Assert.Contains("\"id\":17", armies.Ok().Text, StringComparison.Ordinal);
    }
}
