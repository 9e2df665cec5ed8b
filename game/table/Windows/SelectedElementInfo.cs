using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Windows;

/// <summary>The line that names the single selected element and tells its rotation; tapes and timers have none.</summary>
public sealed class SelectedElementInfo : ObservableBehaviour
{
    private Observable<bool>? _isModelSelected;
    private Observable<string>? _selectedModelName;
    private Observable<int>? _selectedModelRotation;
    private Observable<bool>? _selectedModelHasInfo;
    private ObservableAction? _selectModelInfo;

    public SelectedElementInfo()
    {
        AddObservable("_isModelSelected", ref _isModelSelected, false);
        AddObservable("_selectedModelName", ref _selectedModelName, "");
        AddObservable("_selectedModelRotation", ref _selectedModelRotation, 0);
        AddObservable("_selectedModelHasInfo", ref _selectedModelHasInfo, false);
        AddObservable("_selectModelInfo", ref _selectModelInfo);
    }

    /// <summary>The observed record of the single selected element, set by the screen.</summary>
    public Observer? Element { get; set; }

    protected override void OnStart() => Element?.AddListener<ElementBinaryData?>(OnChange);

    protected override void OnDestroyed()
    {
        Element?.Dispose();
        Dispose();
    }

    public void OnChange(ElementBinaryData? element)
    {
        // Only a tool is a tape or a timer: a loaded base or model may carry one of their catalogue ids.
        if (
            element
            is null
                or {
                    elementType: (byte)ElementType.Tool,
                    modelId: LocalConstants.SPECIAL_METER_ID or LocalConstants.TIMER_ON_TABLE_ID,
                }
        )
        {
            _isModelSelected!.Value = false;
            return;
        }
        _isModelSelected!.Value = true;
        _selectedModelName!.Value = element.name;
        _selectedModelRotation!.Value = (int)element.rotation;
        _selectedModelHasInfo!.Value = !string.IsNullOrEmpty(element.info);
    }

    protected override void CopySettings(Engine.Component template, Engine.CloneContext clone)
    {
        base.CopySettings(template, clone);
        Element = ((SelectedElementInfo)template).Element?.CopyFor(clone);
    }
}
