using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Presentation.Support;

/// <summary>An owner of named values that tests fill by hand and point observers at.</summary>
internal sealed class Board : ObservableBehaviour
{
    public static Board Create(string name = "board") => new SceneObject(name).AddComponent<Board>();

    public Observer Publish<T>(string name, T value)
    {
        Set(name, value);
        return new Observer(this, name);
    }

    public ActionObserver Action(string name, Action callback)
    {
        SetAction(name, callback);
        return new ActionObserver(this, name);
    }
}
