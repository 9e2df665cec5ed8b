namespace Vornhalix.Framework.Presentation;

/// <summary>An object that the ticker steps once per frame.</summary>
public interface IUpdate
{
    /// <summary>One frame's step.</summary>
    void Update();
}
