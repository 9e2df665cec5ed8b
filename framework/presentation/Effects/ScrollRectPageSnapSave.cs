using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Presentation;

/// <summary>Remembers a pager's page, in the preferences store between runs or for the rest of this run.</summary>
public sealed class ScrollRectPageSnapSave : Behaviour
{
    private static readonly Dictionary<string, int> _temporaryLocation = new(StringComparer.Ordinal);

    /// <summary>Observer of the pager's "_page".</summary>
    public Observer? PageObserver { get; set; }

    public string SaveKey { get; set; } = "";

    /// <summary>Keep the page only for the rest of the run instead of storing it.</summary>
    public bool IsTemporary { get; set; }

    public static void Save(bool isTemporary, string saveKey, int page)
    {
        if (isTemporary)
        {
            lock (_temporaryLocation)
            {
                _temporaryLocation[saveKey] = page;
            }
        }
        else
        {
            KeyValueStoreProxy.SetInt(saveKey, page);
        }
    }

    private static int Load(bool isTemporary, string saveKey)
    {
        if (!isTemporary)
        {
            return KeyValueStoreProxy.GetInt(saveKey, 0);
        }
        lock (_temporaryLocation)
        {
            return _temporaryLocation.GetValueOrDefault(saveKey);
        }
    }

    protected override void OnStart()
    {
        var pager = PageObserver?.Component as ScrollRectPageSnap ?? GetComponent<ScrollRectPageSnap>();
        pager?.GoToPage(Load(IsTemporary, SaveKey), true);
        // A new listener hears the pager's current page at once, which is still the first one, not the restored one.
        var attached = false;
        PageObserver?.AddListener<int>(page =>
        {
            if (attached)
            {
                Save(IsTemporary, SaveKey, page);
            }
        });
        attached = true;
    }

    protected override void OnDestroyed()
    {
        PageObserver?.Dispose();
        base.OnDestroyed();
    }
}
