namespace Vornhalix.Framework.Undo;

/// <summary>Marks a command whose neighbours of the same group id undo and redo together with it.</summary>
public interface ICommandGroup
{
    int GroupId { get; }
}
