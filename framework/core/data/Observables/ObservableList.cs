using System.Collections;

namespace Vornhalix.Data;

/// <summary>
/// A bindable list: it notifies when another list is assigned, on a forced set or on an explicit invoke, never
/// when items of the held list change. The list is shared with whoever made it, not copied.
/// </summary>
public class ObservableList<T> : Observable<IList?>
{
    public ObservableList() { }

    /// <summary>Holds the list without telling anybody.</summary>
    public ObservableList(IList<T> list)
        : base(AsList(list)) { }

    /// <summary>The held list as a list of T; null when none is held or the held list is of another item type.</summary>
    public new IList<T>? Value
    {
        get => base.Value as IList<T>;
        set
        {
            var list = AsList(value);
            if (!ReferenceEquals(list, GetValue()))
            {
                ForceSet(list);
            }
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">No list is held or the index lies outside it.</exception>
    public T GetAtIndex(int index)
    {
        var list = base.Value;
        if (list is null || index < 0 || index >= list.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The index lies outside the held list.");
        }
        return (T)list[index]!;
    }

    public override Type GetValueType() => typeof(List<T>);

    private static IList? AsList(IList<T>? list) =>
        list switch
        {
            null => null,
            IList untyped => untyped,
            _ => throw new ArgumentException("The list must also be an untyped list.", nameof(list)),
        };
}
