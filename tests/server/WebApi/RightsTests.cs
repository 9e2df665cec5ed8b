/*
 * Crosses a table of requests with a list of impostors and expects a refusal for each pair. Build
 * signs up Ann and Bob and lets Ann create one army, model, map and match; an entry of the table
 * turns those ids into request fields, and Body adds the impostor's credentials. The stored state
 * is compared before and after the request. A separate test covers the match list, which answers
 * an outsider with an empty list instead of a refusal.
 */
using System.Text.Json.Nodes;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

/// <summary>Every right of the web API, tried by someone who lacks it: each is refused and nothing changes.</summary>
public sealed class RightsTests
{
    /// <summary>Who tries: another account, a guest claiming the owner's id, a forger with another's token, and the Basic id.</summary>
    public enum Impostor
    {
        OtherAccount,
        GuestClaimingOwner,
        ForgedToken,
        BasicContentId,
    }

    /// <summary>
    /// Army, Model, Map and Match are the ids of records that Ann owns; Bob has an account but no
    /// records from Build.
    /// </summary>
    internal sealed record Scenario(Player Ann, Player Bob, int Army, int Model, int Map, int Match);

    /// <summary>
    /// Fields is a function because the ids exist only once Build has run against the server of the
    /// current case. OpenToOtherAccounts marks requests that any signed-in account may make, such
    /// as creating its own army, so that Bob is not expected to be refused.
    /// </summary>
    private sealed record Attempt(
        string EndPoint,
        string Event,
        Func<Scenario, object> Fields,
        bool OpenToOtherAccounts = false
    );

    /// <summary>
    /// Add an entry here to have a new right tested. The same event can need several entries:
    /// Match.php save with the id of Ann's match overwrites it, while id 0 creates a new match and
    /// is open to Bob.
    /// </summary>
    private static readonly Dictionary<string, Attempt> Attempts = new()
    {
        ["rename army"] = new("Army.php", "changeName", s => new { id = Text(s.Army), name = "Mine now" }),
        ["delete army"] = new("Army.php", "delete", s => new { id = Text(s.Army) }),
        ["new army"] = new("Army.php", "new", _ => new { name = "Army" }, OpenToOtherAccounts: true),
        ["star army"] = new("Army.php", "favourite", s => new { id = s.Army }, OpenToOtherAccounts: true),
        ["default army"] = new("Army.php", "setDefault", s => new { id = s.Army }, OpenToOtherAccounts: true),
        ["save over model"] = new("Model.php", "save", s => Player.ModelFields(s.Army, id: s.Model, name: "Taken")),
        ["add model to army"] = new("Model.php", "save", s => Player.ModelFields(s.Army)),
        ["clone into army"] = new("Model.php", "save", s => Player.ModelFields(0, id: s.Model, cloneInArmyId: s.Army)),
        ["delete model"] = new("Model.php", "delete", s => new { id = s.Model }),
        ["order models"] = new("Model.php", "positionOrder", s => new { positions = new[] { s.Model } }),
        ["save map"] = new("Map.php", "save", SaveMapFields, OpenToOtherAccounts: true),
        ["rename map"] = new("Map.php", "changeName", s => new { id = Text(s.Map), name = "Mine now" }),
        ["delete map"] = new("Map.php", "delete", s => new { id = Text(s.Map) }),
        ["save over match"] = new(
            "Match.php",
            "save",
            s => new
            {
                id = s.Match,
                name = "x",
                ground_id = 1,
                code = "x",
            }
        ),
        ["new match"] = new(
            "Match.php",
            "save",
            _ => new
            {
                id = 0,
                name = "x",
                ground_id = 1,
                code = "x",
            },
            OpenToOtherAccounts: true
        ),
        ["load match"] = new("Match.php", "loadFull", s => new { id = s.Match }),
        ["delete match"] = new("Match.php", "delete", s => new { id = s.Match }),
    };

    /// <summary>
    /// Yields names instead of Attempt objects, because Attempt is private and cannot appear in the
    /// signature of a public test. With 17 attempts, 4 impostors and 5 attempts open to other
    /// accounts, this makes 17 * 4 - 5 = 63 cases.
    /// </summary>
    public static TheoryData<string, Impostor> Cases()
    {
        var data = new TheoryData<string, Impostor>();
        foreach (var (name, attempt) in Attempts)
        {
            foreach (var impostor in Enum.GetValues<Impostor>())
            {
                // Only Bob with his own valid token is left out for open attempts; the other three
                // impostors must be refused there too.
                if (!(impostor == Impostor.OtherAccount && attempt.OpenToOtherAccounts))
                {
                    data.Add(name, impostor);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_right_is_refused_to_whoever_lacks_it_and_nothing_changes(string attemptName, Impostor impostor)
    {
        await using var server = await ApiServer.Start();
        var scenario = await Build(server);
        var attempt = Attempts[attemptName];
        // Taken after Build, so that Ann's records are part of the state, and before the request,
        // so that any change it makes shows.
        var before = StoredState.Of(server);

        var body = Body(scenario, impostor, attempt.Event, attempt.Fields(scenario));
        var answer = await server.Post(attempt.EndPoint, body.ToJsonString());

        answer.Refused();
        // Build gives Ann's four records names that begin with this text, so a refusal must not
        // carry them.
        Assert.DoesNotContain("Ann's", answer.Text, StringComparison.Ordinal);
        Assert.Equal(before, StoredState.Of(server));
    }

    [Fact]
    public async Task Only_the_owner_sees_a_match_slot()
    {
        await using var server = await ApiServer.Start();
        var scenario = await Build(server);

        var bobs = (await scenario.Bob.Post("Match.php", "loadDates")).Ok().Json!.AsArray();
        // Names Ann's id without a token. The request succeeds, but the list must be empty.
        var guests = (await server.Post("Match.php", new { userId = scenario.Ann.Id, @event = "loadDates" })).Ok();
        var anns = (await scenario.Ann.Post("Match.php", "loadDates")).Ok().Json!.AsArray();

        Assert.Empty(bobs);
        Assert.Equal("[]", guests.Text);
        Assert.Equal(scenario.Match, Assert.Single(anns)!["id"]!.GetValue<int>());
    }

    /// <summary>
    /// The army comes first because saving the model needs its id. Each step goes through Ok, so a
    /// failed setup stops here and does not pass for a refusal later.
    /// </summary>
    internal static async Task<Scenario> Build(ApiServer server)
    {
        var ann = await server.SignUp("Ann");
        var bob = await server.SignUp("Bob");
        var army = await ann.Post("Army.php", "new", new { name = "Ann's army" });
        var armyId = army.Ok().Json!["id"]!.GetValue<int>();
        var model = (await ann.SaveModel(armyId, name: "Ann's model"))["id"]!.GetValue<int>();
        var map = (await ann.Post("Map.php", "save", SaveMapFields(null!))).Ok().Json!["id"]!.GetValue<int>();
        var match = (
            await ann.Post(
                "Match.php",
                "save",
                new
                {
                    id = 0,
                    name = "Ann's match",
                    ground_id = 2,
                    code = "H4sI",
                }
            )
        ).Ok().Json!["id"]!.GetValue<int>();
        return new Scenario(ann, bob, armyId, model, map, match);
    }

    /// <summary>
    /// The parameter is unused and only makes the method fit Attempt.Fields, which is why Build can
    /// pass null before a Scenario exists. No id is sent, so the request makes a new map.
    /// </summary>
    private static object SaveMapFields(Scenario _) =>
        new
        {
            ground_id = 3,
            name = "Ann's map",
            code = """{"v":1,"groundId":3,"groundWidth":48,"groundHeight":24,"elements":[]}""",
            image = Convert.ToBase64String(TestPictures.Png(8, 4)),
        };

    // The game sends the ids of these events as decimal text.
    private static string Text(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static JsonObject Body(Scenario s, Impostor impostor, string eventName, object fields)
    {
        // The last arm serves BasicContentId, pairing id 1 with Ann's genuine token. A new
        // Impostor value would land there too unless it gets its own arm.
        var body = impostor switch
        {
            Impostor.OtherAccount => new JsonObject { ["userId"] = s.Bob.Id, ["hashedPassword"] = s.Bob.Token },
            Impostor.GuestClaimingOwner => new JsonObject { ["userId"] = s.Ann.Id, ["hashedPassword"] = null },
            Impostor.ForgedToken => new JsonObject { ["userId"] = s.Ann.Id, ["hashedPassword"] = s.Bob.Token },
            _ => new JsonObject { ["userId"] = 1, ["hashedPassword"] = s.Ann.Token },
        };
        body["event"] = eventName;
        foreach (var (key, value) in System.Text.Json.JsonSerializer.SerializeToNode(fields)!.AsObject())
        {
            // A JsonNode can have only one parent, so assigning the value without cloning it would
            // throw. Null fields stay in the body as JSON null.
            body[key] = value?.DeepClone();
        }
        return body;
    }
}
