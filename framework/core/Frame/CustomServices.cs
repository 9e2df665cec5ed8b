using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Frame;

/// <summary>The game's hook for registering its own services, placed beside the frame.</summary>
public abstract class CustomServices : ObservableBehaviour
{
    /// <summary>Called once, right after the framework's services are registered.</summary>
    public abstract void Init();
}
