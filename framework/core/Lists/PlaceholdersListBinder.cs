/*
 * Spreads the items of an observed list over slots, which are either the given Parents or the
 * binder's own children. OnList holds back a list that arrives while the object is inactive, and
 * OnEnabled replays it; otherwise it hides the slots and runs Fill, which picks a slot per item
 * and has InstantiateBlueprint clone the template into it. Fill is an iterator, so the same code
 * can finish at once or wait across frames for a slot to empty.
 */
using System.Collections;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

/// <summary>Drops one clone of an item template per item of an observed list into fixed slots of a layout.</summary>
public sealed class PlaceholdersListBinder : Behaviour
{
    private IList? _pendingList;

    public Observer? ListObserver { get; set; }

    public ViewModelBase? Template { get; set; }

    public bool RandomizeParents { get; set; }

    /// <summary>
    /// While this is off, clones of an earlier list stay in their slot and new ones join them.
    /// </summary>
    public bool DestroyContentOfParents { get; set; }

    public bool DisableActivation { get; set; }

    /// <summary>When a slot is missing, wait frame by frame for an empty one.</summary>
    public bool YieldForEmptyContainer { get; set; }

    /// <summary>The slots; when empty, the binder's own children are the slots.</summary>
    public SceneObject[] Parents { get; set; } = [];

    protected override void OnStart() => ListObserver?.AddListener<IList>(OnList);

    protected override void OnEnabled()
    {
        if (_pendingList is { } pending)
        {
            OnList(pending);
        }
    }

    protected override void OnDestroyed() => ListObserver?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PlaceholdersListBinder)template;
        ListObserver = source.ListObserver?.CopyFor(clone);
        Template = clone.Map(source.Template);
        RandomizeParents = source.RandomizeParents;
        DestroyContentOfParents = source.DestroyContentOfParents;
        DisableActivation = source.DisableActivation;
        YieldForEmptyContainer = source.YieldForEmptyContainer;
        Parents = Array.ConvertAll(source.Parents, clone.Map)!;
    }

    private void OnList(IList? list)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            // Only the latest list is kept. A null one clears the pending list, so enabling the
            // object then does nothing.
            _pendingList = list;
            return;
        }
        _pendingList = null;
        if (list is null)
        {
            return;
        }
        if (!DisableActivation)
        {
            // The slots are hidden first and InstantiateBlueprint shows each one it fills, so with
            // five slots and three items two stay hidden.
            for (var i = 0; i < SlotCount; i++)
            {
                Slot(i)!.SetActive(false);
            }
        }
        var fill = Fill(list);
        if (YieldForEmptyContainer)
        {
            StartRoutine(fill);
        }
        else
        {
            // Without waiting for empty slots the fill never yields, so it runs to its end here.
            while (fill.MoveNext()) { }
        }
    }

    private IEnumerator<object?> Fill(IList list)
    {
        // Holds the slot number for each item. The shuffle covers as many numbers as there are
        // items, so three items in five slots still use slots 0 to 2, in random order.
        var order = ModelIdentity.Numbers(list.Count).ToArray();
        if (RandomizeParents)
        {
            Random.Shared.Shuffle(order);
        }
        for (var i = 0; i < list.Count; i++)
        {
            var slot = Slot(order[i]);
            if (slot is null)
            {
                if (!YieldForEmptyContainer)
                {
                    yield break;
                }
                // Looked up again each frame, since a slot counts as empty only once its last
                // child is gone.
                while ((slot = FirstEmptySlot()) is null)
                {
                    yield return null;
                }
            }
            InstantiateBlueprint(slot, list[i], i);
        }
    }

    private int SlotCount => Parents.Length > 0 ? Parents.Length : Transform.ChildCount;

    private SceneObject? Slot(int number) =>
        number < SlotCount ? (Parents.Length > 0 ? Parents[number] : Transform.GetChild(number).SceneObject) : null;

    private SceneObject? FirstEmptySlot()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            if (Slot(i) is { } slot && slot.IsAlive() && slot.Transform.ChildCount == 0)
            {
                return slot;
            }
        }
        return null;
    }

    private void InstantiateBlueprint(SceneObject slot, object? model, int index)
    {
        if (!Template.IsAlive())
        {
            return;
        }
        if (DestroyContentOfParents)
        {
            // Goes from the last child down, so removing one does not shift the indexes still to
            // visit.
            for (var c = slot.Transform.ChildCount - 1; c >= 0; c--)
            {
                slot.Transform.GetChild(c).SceneObject.DestroyNow();
            }
        }
        var copy = SceneObject.Clone(Template.SceneObject, slot.Transform);
        copy.Name = $"{Template.Name} ({index})";
        copy.SetActive(true);
        var vm = copy.GetComponent<ViewModelBase>()!;
        vm.ModelObject = model;
        vm.ListIndex = index;
        if (!DisableActivation)
        {
            slot.SetActive(true);
        }
    }
}
