using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

/// <summary>A view model with one action, "_act", that counts its calls.</summary>
internal sealed class ActionCounter : ObservableBehaviour
{
    public int Calls { get; private set; }

    public ActionObserver Action => new(this, "_act");

    protected override void OnWake() => SetAction("_act", () => Calls++);
}
