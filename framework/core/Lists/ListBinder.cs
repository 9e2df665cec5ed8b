using System.Collections;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

/// <summary>Keeps one clone of an item template per item of an observed list, reusing and reordering clones.</summary>
public sealed class ListBinder : Behaviour
{
    private readonly List<ViewModelBase> _activeVMs = [];
    private readonly List<ViewModelBase> _inactiveVMsPool = [];

    /// <summary>The list, or an int N read as the numbers 0 to N-1.</summary>
    public Observer? ListObserver { get; set; }

    public bool DestroyInactive { get; set; }

    public ViewModelBase? Template { get; set; }

    /// <summary>The clones in use, in list order.</summary>
    public IReadOnlyList<ViewModelBase> ActiveViewModels => _activeVMs;

    protected override void OnStart()
    {
        if (ListObserver is { } observer)
        {
            observer.AddListener<IList>(OnList);
            observer.AddListener<int>(count => OnList(ModelIdentity.Numbers(count)));
        }
        if (Template.IsAlive() && Template.SceneObject.ActiveSelf)
        {
            Template.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroyed() => ListObserver?.RemoveListener();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ListBinder)template;
        ListObserver = source.ListObserver?.CopyFor(clone);
        DestroyInactive = source.DestroyInactive;
        Template = clone.Map(source.Template);
    }

    /// <summary>The shown clone of the model, or none.</summary>
    public ViewModelBase? GetVMOfModel(object? obj) =>
        _activeVMs.Find(vm => ModelIdentity.Same(vm.ModelObject, obj) && vm.SceneObject.ActiveSelf);

    private void OnList(IList? list)
    {
        if (list is null)
        {
            for (var i = _activeVMs.Count - 1; i >= 0; i--)
            {
                Drop(i);
            }
            return;
        }
        for (var i = _activeVMs.Count - 1; i >= 0; i--)
        {
            if (!Contains(list, _activeVMs[i].ModelObject))
            {
                Drop(i);
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (!Place(list[i], i))
            {
                return;
            }
        }
        // An item listed twice keeps one clone per occurrence; clones beyond the list's end are stale.
        for (var i = _activeVMs.Count - 1; i >= list.Count; i--)
        {
            Drop(i);
        }
    }

    private bool Place(object? item, int i)
    {
        if (_activeVMs.Count <= i || !ModelIdentity.Same(_activeVMs[i].ModelObject, item))
        {
            // Only clones not yet placed may move here, so a repeated item does not steal an earlier row.
            var found = _activeVMs.FindIndex(i, vm => ModelIdentity.Same(vm.ModelObject, item));
            if (found >= 0)
            {
                var vm = _activeVMs[found];
                _activeVMs.RemoveAt(found);
                _activeVMs.Insert(i, vm);
                vm.ListIndex = i;
            }
            else
            {
                if (Take() is not { } vm)
                {
                    return false;
                }
                vm.ModelObject = item;
                _activeVMs.Insert(i, vm);
                vm.ListIndex = i;
            }
        }
        // A clone that only shifted because another moved before it still learns its new place.
        _activeVMs[i].ListIndex = i;
        var placed = _activeVMs[i].Transform;
        if (placed.SiblingIndex != i)
        {
            placed.SiblingIndex = i;
        }
        return true;
    }

    private ViewModelBase? Take()
    {
        ViewModelBase vm;
        if (_inactiveVMsPool.Count > 0)
        {
            vm = _inactiveVMsPool[0];
            _inactiveVMsPool.RemoveAt(0);
        }
        else if (Template.IsAlive())
        {
            var copy = SceneObject.Clone(Template.SceneObject, Transform);
            copy.Name = $"{Template.Name} ({_activeVMs.Count})";
            vm = copy.GetComponent<ViewModelBase>()!;
        }
        else
        {
            DataLog.Error($"{this} - Template is set to NULL!");
            return null;
        }
        if (!vm.SceneObject.ActiveSelf)
        {
            vm.SceneObject.SetActive(true);
        }
        return vm;
    }

    private void Drop(int index)
    {
        var vm = _activeVMs[index];
        _activeVMs.RemoveAt(index);
        if (DestroyInactive)
        {
            vm.SceneObject.Destroy();
            return;
        }
        if (!_inactiveVMsPool.Contains(vm))
        {
            _inactiveVMsPool.Add(vm);
        }
        if (vm.SceneObject.ActiveSelf)
        {
            vm.SceneObject.SetActive(false);
        }
    }

    private static bool Contains(IList list, object? model)
    {
        foreach (var item in list)
        {
            if (ModelIdentity.Same(item, model))
            {
                return true;
            }
        }
        return false;
    }
}
