/*
 * Holds the state behind the dice window and talks to the room for it. Roll and DirectionalRoll
 * set a shared busy flag and send a message; OnMultiplayerMessage clears the flag when a roll
 * comes back and, for the directional die, publishes angle, text and trigger. The handler is
 * attached in OnStart and taken off in OnDestroyed.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Dice;

/// <summary>
/// The dice window: asks the room to roll a number of ordinary dice or the directional die, and shows the
/// directional result when the room answers. The room rolls; the chat writes every roll.
/// </summary>
public sealed class DiceRollerWindow : ObservableBehaviour
{
    /// <summary>
    /// DiceStatistics also uses the two face limits to decide which rolls of the history it counts,
    /// so changing them changes the statistics too.
    /// </summary>
    public const int MIN_FACES = 2;
    public const int MAX_FACES = 20;
    public const int DEFAULT_FACES = 6;
    public const int MIN_DICE = 1;
    public const int MAX_DICE = 100;
    public const string DEGREE_SIGN = "°";

    private Observable<int> _faces = null!;
    private Observable<int> _directionalAngle = null!;
    private ObservableTrigger _directionalAngleTrigger = null!;
    private Observable<string?> _directionText = null!;
    private Observable<PaginationModel> _diceAmountPagination = null!;
    private Observable<bool> _busy = null!;

    private IMultiplayerServerService? _multiplayer;
    private IDataService? _dataService;

    public DiceRollerWindow()
    {
        // DiceBlueprint looks these actions and observables up by the same strings; a renamed key
        // must change there as well.
        SetAction("_roll", Roll);
        SetAction("_directionalRoll", DirectionalRoll);
        AddObservable("_faces", ref _faces, DEFAULT_FACES);
        AddObservable("_directionalAngle", ref _directionalAngle, 0);
        AddObservable("_directionalAngleTrigger", ref _directionalAngleTrigger);
        AddObservable("_directionText", ref _directionText, null);
        AddObservable(
            "_diceAmountPagination",
            ref _diceAmountPagination,
            new PaginationModel
            {
                IncrementalValue = 1,
                CurrentValue = MIN_DICE,
                Min = MIN_DICE,
                Max = MAX_DICE,
            }
        );
        AddObservable("_busy", ref _busy, false);
    }

    public bool IsBusy => _busy.Value;

    public int Faces => _faces.Value;

    public int DirectionalAngle => _directionalAngle.Value;

    public string? DirectionText => _directionText.Value;

    public PaginationModel DiceAmount => _diceAmountPagination.Value;

    /// <summary>
    /// Looks the service up on first use, so a roll does not depend on OnStart having run.
    /// </summary>
    private IMultiplayerServerService Multiplayer => _multiplayer ??= Locator.Get<IMultiplayerServerService>();

    private IDataService Data => _dataService ??= Locator.Get<IDataService>();

    protected override void OnStart()
    {
        _multiplayer = Locator.Get<IMultiplayerServerService>();
        _dataService = Locator.Get<IDataService>();
        _multiplayer.SetOnMessageDelegate(OnMultiplayerMessage, true);
    }

    protected override void OnDestroyed()
    {
        // Uses the field, not the property: a window destroyed before it started has no handler to
        // remove and should not look up a service for it.
        _multiplayer?.SetOnMessageDelegate(OnMultiplayerMessage, false);
        Dispose();
    }

    /// <summary>Asks the room for the chosen dice; a second press waits until a roll comes back.</summary>
    public void Roll()
    {
        if (_busy.Value)
        {
            return;
        }
        _busy.Value = true;
        // The clamped number is written back, so what observers see is what is sent: 1 becomes 2
        // and 50 becomes 20. The amount is clamped for the message alone.
        _faces.Value = Math.Clamp(_faces.Value, MIN_FACES, MAX_FACES);
        var amount = Math.Clamp(_diceAmountPagination.Value.CurrentValue, MIN_DICE, MAX_DICE);
        Multiplayer.SendMessage(MessageTypeNames.Dice, UserId, _faces.Value, amount);
    }

    /// <summary>
    /// Shares the busy flag with Roll, so neither request goes out while the other is waiting. The
    /// message carries just the user's id.
    /// </summary>
    public void DirectionalRoll()
    {
        if (_busy.Value)
        {
            return;
        }
        _busy.Value = true;
        Multiplayer.SendMessage(MessageTypeNames.DirectionalDice, UserId);
    }

    /// <summary>Any roll coming back frees the window, whoever rolled it: the room answers one roll at a time.</summary>
    public void OnMultiplayerMessage(object? sender, RoomMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Type)
        {
            case MessageTypeNames.Dice:
                _busy.Value = false;
                break;
            case MessageTypeNames.DirectionalDice:
                _busy.Value = false;
                // The angle is read from position 1 of the message and the hit flag from position
                // 2.
                var angle = message.GetInt(1);
                var hit = message.GetBool(2);
                _directionalAngle.Value = angle;
                _directionText.Value = DirectionTextOf(angle, hit, Words.andHit.Localize());
                // Must come after the angle is stored, because the arrow's watcher reads
                // DirectionalAngle when the pulse arrives.
                _directionalAngleTrigger.Invoke();
                break;
        }
    }

    /// <summary>
    /// With angle 90 and the word "hit", a hit gives "90° hit" and a miss "90°".
    /// </summary>
    public static string DirectionTextOf(int angle, bool hit, string hitWord)
    {
        var text = angle.ToString(CultureInfo.InvariantCulture) + DEGREE_SIGN;
        return hit ? text + " " + hitWord : text;
    }

    /// <summary>
    /// Falls back to the basic player data when no user data is present.
    /// </summary>
    private int UserId => Data.UserData?.id ?? Data.PlayerBasicData.id;
}
