namespace Vornhalix.Framework.Binding;

/// <summary>A view model that publishes its place in a list as "_listIndex".</summary>
public interface IListItem
{
    int ListIndex { get; set; }
}
