namespace Vornhalix.Framework.Binding;

/// <summary>A service that owns one model, which its view models present.</summary>
public interface IModelService<out T>
{
    T Model { get; }
}

/// <summary>The usual base of a service that owns one model, made with the service and never replaced.</summary>
public abstract class ModelService<T> : IModelService<T>
    where T : new()
{
    public T Model { get; } = new();
}
