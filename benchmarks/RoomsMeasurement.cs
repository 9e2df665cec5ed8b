namespace Vornhalix.Benchmarks;

/// <summary>
/// Full rooms of members moving their units: the game's room service against a bare relay under the same load,
/// then the room service again with one member that has stopped reading.
/// </summary>
internal sealed class RoomsMeasurement : IMeasurement
{
    private const double DELAY_LIMIT = 1.5;

    public string Name => "rooms";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        var load = $"{RoomsLoad.ROOMS} rooms of {RoomsLoad.CLIENTS}";
        RoomsResult relay;
        await using (var host = await RoomsHost.StartRelayAsync())
        {
            relay = await RoomsLoad.RunAsync(new RelayTarget(host.Uri), oneStalledReader: false, cancel);
        }
        RoomsResult ours;
        await using (var host = await RoomsHost.StartRoomServiceAsync())
        {
            ours = await RoomsLoad.RunAsync(new RoomServiceTarget(host.Uri), oneStalledReader: false, cancel);
        }
        RoomsResult stalled;
        await using (var host = await RoomsHost.StartRoomServiceAsync())
        {
            stalled = await RoomsLoad.RunAsync(new RoomServiceTarget(host.Uri), oneStalledReader: true, cancel);
        }
        return
        [
            Figure.Absolute($"{load}: moves lost (of {ours.Expected})", ours.Lost, 0, "moves"),
            Figure.Absolute($"{load}: moves out of order", ours.OutOfOrder, 0, "moves"),
            new($"{load}: delay, median", ours.P50Ms, relay.P50Ms, double.PositiveInfinity, "ms"),
            new($"{load}: delay, 99th percentile", ours.P99Ms, relay.P99Ms, DELAY_LIMIT, "ms"),
            Figure.Absolute($"{load}, one not reading: moves lost (of {stalled.Expected})", stalled.Lost, 0, "moves"),
            Figure.Absolute($"{load}, one not reading: moves out of order", stalled.OutOfOrder, 0, "moves"),
            new($"{load}, one not reading: delay, median", stalled.P50Ms, relay.P50Ms, double.PositiveInfinity, "ms"),
            new($"{load}, one not reading: delay, 99th percentile", stalled.P99Ms, relay.P99Ms, DELAY_LIMIT, "ms"),
            Figure.Absolute(
                $"yardstick relay: moves lost (of {relay.Expected})",
                relay.Lost,
                double.PositiveInfinity,
                "moves"
            ),
        ];
    }
}
