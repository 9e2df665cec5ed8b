namespace Vornhalix.Benchmarks;

/// <summary>
/// Full rooms of members moving their units: the game's room service against a bare relay under the same load,
/// then the room service again with one member that has stopped reading.
/// </summary>
internal sealed class RoomsMeasurement : IMeasurement
{
    private const double DELAY_LIMIT = 1.5;
    private const int ROUNDS = 2;

    public string Name => "rooms";

    public async Task<IReadOnlyList<Figure>> RunAsync(CancellationToken cancel)
    {
        var load = $"{RoomsLoad.ROOMS} rooms of {RoomsLoad.CLIENTS}";
        // Rounds of the three take turns, and each delay is the best of its rounds, so that a busy spell of a
        // shared machine weighs on one round of one of them rather than decide the ratio; every loss counts.
        var relays = new List<RoomsResult>();
        var ourRounds = new List<RoomsResult>();
        var stalledRounds = new List<RoomsResult>();
        for (var round = 0; round < ROUNDS; round++)
        {
            await using (var host = await RoomsHost.StartRelayAsync())
            {
                relays.Add(await RoomsLoad.RunAsync(new RelayTarget(host.Uri), false, cancel));
            }
            await using (var host = await RoomsHost.StartRoomServiceAsync())
            {
                ourRounds.Add(await RoomsLoad.RunAsync(new RoomServiceTarget(host.Uri), false, cancel));
            }
            await using (var host = await RoomsHost.StartRoomServiceAsync())
            {
                stalledRounds.Add(await RoomsLoad.RunAsync(new RoomServiceTarget(host.Uri), true, cancel));
            }
        }
        var (relay, ours, stalled) = (Best(relays), Best(ourRounds), Best(stalledRounds));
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

    // The lowest delays of the rounds, with all that went missing or out of order in any of them.
    private static RoomsResult Best(List<RoomsResult> rounds) =>
        new(
            rounds.Sum(r => r.Expected),
            rounds.Sum(r => r.Lost),
            rounds.Sum(r => r.OutOfOrder),
            rounds.Min(r => r.P50Ms),
            rounds.Min(r => r.P99Ms)
        );
}
