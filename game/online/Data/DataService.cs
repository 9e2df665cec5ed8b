using Vornhalix.Common;
using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Online;

/// <summary>Holds the game data, the signed-in user and the local player's room record.</summary>
public sealed class DataService : IDataService
{
    private PlayerBasicData? _playerBasicData;
    private UserDataModel? _userData;

    public GameDataModel? GameData { get; set; }

    /// <summary>The signed-in user; another user drops the room record of the one before.</summary>
    public UserDataModel? UserData
    {
        get => _userData;
        set
        {
            if (_userData?.id != value?.id || _userData?.username != value?.username)
            {
                _playerBasicData = null;
            }
            _userData = value;
        }
    }

    public PlayerBasicData PlayerBasicData
    {
        get =>
            _playerBasicData ??= new PlayerBasicData
            {
                id = RequireUser().id,
                username = RequireUser().username,
                rank = 0,
                isSpectator = false,
            };
        set => _playerBasicData = value;
    }

    private UserDataModel RequireUser() =>
        _userData ?? throw new InvalidOperationException("The local player is read before anybody signed in.");
}
