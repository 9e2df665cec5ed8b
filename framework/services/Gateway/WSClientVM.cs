using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Gateway;

/// <summary>Publishes the WebSocket client's state as "_connectionStatus" and its messages as "_messages".</summary>
public class WSClientVM : ViewModel<WSClientModel>
{
    private readonly Observable<WSClientModel.ConnectionStatuses> _connectionStatus;
    private readonly ObservableList<string> _messages;

    public WSClientVM()
    {
        _connectionStatus = AddObservable(
            "_connectionStatus",
            ref _connectionStatus,
            WSClientModel.ConnectionStatuses.None
        );
        _messages = AddObservable("_messages", ref _messages, null);
    }

    /// <summary>The client service, once the view model has started.</summary>
    protected WSClientService? Service { get; private set; }

    protected override void OnStart()
    {
        Service = Locator.Get<WSClientService>();
        base.OnStart();
        Model = Service.Model;
    }

    protected override void OnModelChange()
    {
        _connectionStatus.Value = M.ConnectionStatus;
        // The same list grows in place, so its listeners are told each time.
        _messages.ForceSet(M.Messages);
    }
}
