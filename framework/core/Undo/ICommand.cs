namespace Vornhalix.Framework.Undo;

/// <summary>One edit that can be applied and reverted.</summary>
public interface ICommand
{
    void Execute();

    void Undo();
}
