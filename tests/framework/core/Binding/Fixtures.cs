using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Binding;

/// <summary>A plain owner of names that tests fill by hand.</summary>
internal sealed class Board : ObservableBehaviour
{
    public new void AddObservablesWithReflections() => base.AddObservablesWithReflections();

    public Observable<int> Register(string name, ref Observable<int> field, int value) =>
        AddObservable(name, ref field, value);
}

internal enum Phase
{
    Setup,
    Play,
    Over,
}

/// <summary>The model the view-model tests present.</summary>
internal sealed class Unit : ObservableModel, ITemplatized
{
    public string Name { get; set; } = "";

    public int Wounds { get; set; }

    public int Template { get; set; }

    public int GetTemplateId() => Template;
}

internal static class Scene
{
    /// <summary>A fresh object in the running scene carrying one component.</summary>
    public static T Add<T>(string name = "object")
        where T : Component, new() => new SceneObject(name).AddComponent<T>();
}
