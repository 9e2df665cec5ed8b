/*
 * Runs the gateway client, its service and its view model end to end over a real WebSocket on
 * loopback. The constructor registers the service, adds a RoomClient to the scene and points it at
 * the LoopbackGateway. Tests then invoke the view model's published actions by name, wait until
 * the published state or the gateway's queue shows the effect, and compare. Network work finishes
 * in its own time, so nearly every step is followed by a wait on a condition.
 */
using System.Text.Json;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Gateway;

namespace Vornhalix.Framework.Tests.Services.Gateway;

/// <summary>The gateway client, its service and view models, against a WebSocket gateway of our own on loopback.</summary>
public sealed class GatewayClientTests : IDisposable
{
    /// <summary>
    /// Upper bound for each wait; a wait ends as soon as its condition holds, so a passing test
    /// does not spend this time.
    /// </summary>
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost _host = new(64, 64);
    private readonly LoopbackGateway _gateway = new();
    private readonly WSClientService _service = new();
    private readonly RoomClient _client;

    public GatewayClientTests()
    {
        // Registered before the client is added, so that the client finds this instance, the one
        // the tests inspect.
        Locator.Register(_service);
        _client = new SceneObject("gateway").AddComponent<RoomClient>();
        _client.Uri = _gateway.Uri;
        _host.Step(0.016);
    }

    public void Dispose()
    {
        _gateway.Dispose();
        _host.Dispose();
        _service.Dispose();
        // Leaves a fresh service in the locator, so that later code does not get the disposed one.
        Locator.Register(new WSClientService());
    }

    /// <summary>
    /// Reads the value published for bindings, which shows that a change in the service's model has
    /// reached the view model.
    /// </summary>
    private WSClientModel.ConnectionStatuses Status =>
        ((Observable<WSClientModel.ConnectionStatuses>)_client.Observables["_connectionStatus"]).Value;

    /// <summary>
    /// Invokes an action through the published observables, the way a bound button would.
    /// </summary>
    private void Run(string action) => ((ObservableAction)_client.Observables[action]).Invoke();

    private Task Until(Func<bool> condition) => Until(condition, WAIT);

    /// <summary>
    /// Asserts the outcome of the wait, so a timeout fails the test at the step that got stuck.
    /// </summary>
    private async Task Until(Func<bool> condition, TimeSpan wait) => Assert.True(await _host.Until(condition, wait));

    /// <summary>
    /// Builds the message that announces users in a room. The data is a flat list of triples:
    /// connection id, user id, user name.
    /// </summary>
    private static string Join(params string[] data) =>
        JsonSerializer.Serialize(
            new
            {
                cid = "c9",
                body = new
                {
                    action = "onMessage",
                    emit = "A",
                    type = "J",
                    room = "r1",
                    data,
                },
            }
        );

    [Fact]
    public async Task The_client_joins_a_room_learns_its_users_and_sends_to_it()
    {
        Run("_connect");
        Assert.Equal(WSClientModel.ConnectionStatuses.Connecting, _service.Model.ConnectionStatus);
        await Until(() => Status == WSClientModel.ConnectionStatuses.Connected);

        _client.Room = "r1";
        Run("_joinRoom");
        await Until(() => !_gateway.Received.IsEmpty);
        using (var join = JsonDocument.Parse(Assert.Single(_gateway.Received)))
        {
            // Properties are compared in the order they were written, so both the names and their
            // order are pinned. Trimming quotes makes strings read plainly, while the empty array
            // stays as it is.
            Assert.Equal(
                ["action=onMessage", "emit=A", "type=J", "room=r1", "data=[]"],
                join.RootElement.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText().Trim('"'))
            );
        }

        // Seven items make two whole triples and a lone c3, which must not become a user.
        await _gateway.Send(Join("c1", "u1", "Ann", "c2", "u2", "Bob", "c3"));
        // Announces c1 again; the room must still hold just c1 and c2.
        await _gateway.Send(Join("c1", "u1", "Ann"));
        await _gateway.Send("");
        await _gateway.Send("this is no gateway message");
        await _gateway.Send(
            JsonSerializer.Serialize(new { cid = "c2", body = new { type = "M", data = new[] { "hello" } } })
        );
        // Three texts parse as messages: the two joins and the hello. The empty text and the one
        // that is not JSON do not count.
        await Until(() => _client.Parsed.Count == 3);
        Assert.Equal(["c1", "c2"], _client.RoomUsers.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("Bob", _client.RoomUsers["c2"].UserName);
        Assert.Equal("hello", Assert.Single(_client.Parsed[2].Content!.Data));
        // Every text but the empty one is kept, the one that is no gateway message too.
        Assert.Equal(4, _service.Model.Messages.Count);
        Assert.Equal(4, ((ObservableList<string>)_client.Observables["_messages"]).Value!.Count);

        _client.Outgoing = ["one", "two"];
        Run("_sendMessage");
        // Sent twice without setting the text again, so the outgoing message must survive a send.
        Run("_sendMessage");
        // One join and two sends make three; Skip(1) below leaves the join out of the comparison.
        await Until(() => _gateway.Received.Count == 3);
        Assert.All(
            _gateway.Received.Skip(1),
            text =>
                Assert.Equal(
                    """{"action":"onMessage","emit":"ANS","type":"M","room":"r1","data":["one","two"]}""",
                    text
                )
        );

        // The gateway closes from its side, and the client must notice without being asked to
        // disconnect.
        await _gateway.Close();
        await Until(() => Status == WSClientModel.ConnectionStatuses.None);
    }

    [Fact]
    public async Task A_long_message_in_many_frames_is_kept_once_and_whole()
    {
        Run("_connect");
        await Until(() => Status == WSClientModel.ConnectionStatuses.Connected);
        var text = new string('x', 10_000);

        // Seven frames must add up to one kept message; a client that stored each frame would
        // never show a count of one with the whole text.
        await _gateway.Send(text, frames: 7);
        await Until(() => _service.Model.Messages.Count == 1);
        Assert.Equal(text, _service.Model.Messages[0]);
    }

    [Fact]
    public async Task A_failed_connection_ends_in_no_connection_and_a_send_without_one_is_dropped()
    {
        _client.Uri = LoopbackGateway.Refusing();
        Run("_connect");
        // The failure arrives later, so the status still reads Connecting right after the call.
        Assert.Equal(WSClientModel.ConnectionStatuses.Connecting, Status);
        await Until(() => Status == WSClientModel.ConnectionStatuses.None && _service.Model.Messages.Count == 0);

        // Awaited, so an exception from sending without a connection would fail the test.
        await _service.Send("nobody hears this");
        Assert.Equal(WSClientModel.ConnectionStatuses.None, _service.Model.ConnectionStatus);
    }

    /// <summary>A room client as a screen would write one: it connects where it is told and keeps what it parsed.</summary>
    private sealed class RoomClient : GatewayWSClientVM
    {
        public string Uri { get; set; } = "";

        /// <summary>
        /// Lets a test set the inherited room id from outside.
        /// </summary>
        public string Room
        {
            set => RoomId = value;
        }

        public string[] Outgoing
        {
            set => MessageToSend = value;
        }

        public List<RoomGateway.Message> Parsed { get; } = [];

        /// <summary>
        /// The task is discarded, so the outcome is followed through the connection status instead.
        /// </summary>
        protected override void Connect() => _ = Service!.Connect(Uri);

        protected override void ParseMessage(RoomGateway.Message message) => Parsed.Add(message);
    }
}
