using Vornhalix.Data;

namespace Vornhalix.Framework.Gateway;

/// <summary>The state of the WebSocket connection and every text message it received, in arrival order.</summary>
public sealed class WSClientModel : ObservableModel
{
    public enum ConnectionStatuses
    {
        None = 0,
        Connecting = 1,
        Connected = 2,
    }

    public ConnectionStatuses ConnectionStatus { get; set; }

    /// <summary>Every non-empty text message received, whole and untrimmed.</summary>
    public List<string> Messages { get; } = [];
}
