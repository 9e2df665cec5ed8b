using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The statistics panel: asks the room for its dice history and counts each face per player and die.</summary>
public sealed class DiceStats : ObservableBehaviour
{
    private static readonly BinaryDataConverterParser s_records = BinaryDataConverterGeneratedParsers.CreateRegistry();

    private ObservableList<PlayerRollerData> _playersRolls = null!;
    private Observable<bool> _hasRolls = null!;
    private IMultiplayerServerService? _multiplayer;

    public DiceStats()
    {
        AddObservable("_playersRolls", ref _playersRolls, null);
        AddObservable("_hasRolls", ref _hasRolls, false);
        SetAction("_refresh", Refresh);
    }

    public IList<PlayerRollerData>? PlayersRolls => _playersRolls.Value;

    public bool HasRolls => _hasRolls.Value;

    // The panel listens while it is shown and counts afresh each time it is shown, so reopening it shows the rolls
    // made while it was closed; the handler goes on before the question, whose answer may come at the next frame.
    protected override void OnEnabled()
    {
        _multiplayer = Locator.Get<IMultiplayerServerService>();
        _multiplayer.SetOnMessageDelegate(OnMultiplayerMessage, true);
        Refresh();
    }

    protected override void OnDisabled() => _multiplayer?.SetOnMessageDelegate(OnMultiplayerMessage, false);

    protected override void OnDestroyed()
    {
        _multiplayer?.SetOnMessageDelegate(OnMultiplayerMessage, false);
        Dispose();
    }

    /// <summary>Asks the room for the whole history again; the answer replaces what the panel shows.</summary>
    public void Refresh() =>
        (_multiplayer ?? Locator.Get<IMultiplayerServerService>()).SendMessage(MessageTypeNames.DiceRolls);

    public void OnMultiplayerMessage(object? sender, RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Type == MessageTypeNames.DiceRolls)
        {
            // A history that does not read leaves the panel as it was.
            if (s_records.TryGetObject<DiceRollsList>(message.GetBytes(0), out var history))
            {
                FillData(history);
            }
        }
    }

    public void FillData(DiceRollsList? diceRolls)
    {
        if (diceRolls?.diceRolls is not { Count: > 0 } rolls)
        {
            _hasRolls.Value = false;
            return;
        }
        _hasRolls.Value = true;
        var names = new Dictionary<int, string>();
        foreach (var player in Locator.Get<ChatService>().Model.Players)
        {
            names.TryAdd(player.id, player.username);
        }
        var players = DiceStatistics.Count(rolls, names, DiceStatistics.UNKNOWN_PLAYER.Localize());
        SetList("_playersRolls", players, forceSet: true);
    }
}
