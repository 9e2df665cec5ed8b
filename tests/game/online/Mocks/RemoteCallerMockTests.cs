/*
 * Checks how the web API substitute turns an end point and an event into a JSON file, an empty
 * answer or a logged error. The constructor writes a few answer files to a temporary folder,
 * points the substitute at it and collects error lines from the log. Ask makes the call, steps the
 * frame until the call is disposed and returns the answer together with whether the handler ran.
 * That flag separates a null answer from no answer.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online.Mocks;

namespace Vornhalix.Game.Tests.Online.Mocks;

/// <summary>The web API substitute, answering from a made-up "Mocks" folder.</summary>
public sealed class RemoteCallerMockTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test instance, so tests do not see one another's files and Dispose can
    /// delete the whole tree.
    /// </summary>
    private readonly string _content = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-mocks-" + Guid.NewGuid().ToString("N")
    );
    private readonly MockFrame _frame = new();
    private readonly RemoteCallerMock _caller;
    private readonly List<string> _errors = [];

    public RemoteCallerMockTests()
    {
        var mocks = Path.Combine(_content, RemoteCallerMock.MOCKS_FOLDER);
        Directory.CreateDirectory(mocks);
        File.WriteAllText(
            Path.Combine(mocks, "GameDataMock.json"),
            """{ "game_configs": { "max_personal_armies": "20" }, "model_pieces": [ { "id": 4 } ] }"""
        );
        // The file name joins the end point and the event with its first letter raised: Army.php
        // with getModels reads Army-GetModels.json.
        File.WriteAllText(Path.Combine(mocks, "Army-GetModels.json"), """{ "id": 17, "models": [ { "id": 2001 } ] }""");
        File.WriteAllText(Path.Combine(mocks, "Army-GetArmies.json"), """[ { "id": 17 }, { "id": 20 } ]""");
        _caller = new RemoteCallerMock(_content);
        Log.Subscribe(OnLog);
    }

    public void Dispose()
    {
        // Log is shared by the whole process, so a handler left subscribed would go on collecting
        // errors from later tests.
        Log.Unsubscribe(OnLog);
        _frame.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }

    private (T? Answer, bool Called, RemoteCall Call) Ask<T>(string endPoint, object? body)
        where T : class
    {
        var called = false;
        T? answer = null;
        var call = _caller.Call<T>(
            endPoint,
            body,
            a =>
            {
                answer = a;
                called = true;
            }
        );
        // The handler must not run inside Call; callers can rely on having the call object before
        // the answer comes.
        Assert.False(called);
        // Waits for disposal and not for the answer, because an unknown end point ends its call
        // without running the handler.
        _frame.Until(() => call.IsDisposed);
        return (answer, called, call);
    }

    [Fact]
    public void End_points_and_events_are_answered_from_their_files_in_a_later_frame()
    {
        var data = Ask<GameDataModel>(EndPoints.LoadGameData, new Dictionary<string, object> { ["language"] = "en" });
        var models = Ask<ArmyDataModel>(EndPoints.Army, new Dictionary<string, object?> { ["event"] = "getModels" });
        var armies = Ask<ArmyDataModel[]>(EndPoints.Army, new Dictionary<string, object?> { ["event"] = "getArmies" });
        // Registering has no file in the folder and sends no body, yet it is answered with an
        // empty dictionary and logs no error.
        var registered = Ask<Dictionary<string, string>>(EndPoints.RegisterEndPoint, null);

        Assert.Equal("20", data.Answer?.game_configs?.max_personal_armies);
        Assert.Equal(4, Assert.Single(data.Answer!.model_pieces!).id);
        Assert.Equal(2001, Assert.Single(models.Answer!.models!).id);
        Assert.Equal([17, 20], armies.Answer!.Select(a => a.id));
        Assert.Empty(registered.Answer!);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// A known end point with an unknown event names both in the error, one without an event names
    /// just itself, and a full address outside the API is dropped without an error.
    /// </summary>
    [Theory]
    [InlineData(EndPoints.Model, "delete", "Event: delete in Model.php endpoint not implemented in RemoteCallerMock!")]
    [InlineData(EndPoints.Map, null, "Map.php endpoint not implemented in RemoteCallerMock!")]
    [InlineData("https://reports.test/v2/key/events", null, null)]
    public void What_the_substitute_does_not_know_is_logged_and_never_answered(
        string endPoint,
        string? e,
        string? error
    )
    {
        var (_, called, call) = Ask<ArmyDataModel>(endPoint, new Dictionary<string, object?> { ["event"] = e });

        Assert.False(called);
        Assert.True(call.IsDisposed);
        Assert.Equal(error is null ? [] : [error], _errors);
    }

    [Fact]
    public void A_missing_answer_file_is_an_error_and_the_handler_hears_nothing_usable()
    {
        // No file was written for this end point. Unlike an unknown one it does run the handler,
        // with null, so handlers must cope with a null answer.
        var (answer, called, _) = Ask<ArmyDataModel[]>(EndPoints.Match, null);

        Assert.True(called);
        Assert.Null(answer);
        Assert.Contains(_errors, m => m.StartsWith("[MockWebApi] No answer at ", StringComparison.Ordinal));
    }
}
