using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>Makes a pagination from settings on the scene and keeps its value on an observed int elsewhere.</summary>
public sealed class PaginationModelGenerator : ObservableBehaviour
{
    private readonly Observable<PaginationModel?> _paginationModel;

    public PaginationModelGenerator() =>
        _paginationModel = AddObservable("_paginationModel", ref _paginationModel, null);

    /// <summary>The title of the values, or the name of the first.</summary>
    public LocalizableString? Title { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }

    public int IncrementalValue { get; set; } = 1;

    public bool Wrap { get; set; }

    /// <summary>The int whose every value the pagination takes.</summary>
    public Observer? CurrentValue { get; set; }

    /// <summary>The pagination, made with the first value; null before it.</summary>
    public PaginationModel? PaginationModel => _paginationModel.Value;

    protected override void OnStart() => CurrentValue?.AddListener<int>(OnValue);

    protected override void OnDestroyed() => CurrentValue?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PaginationModelGenerator)template;
        Title = source.Title;
        Min = source.Min;
        Max = source.Max;
        IncrementalValue = source.IncrementalValue;
        Wrap = source.Wrap;
        CurrentValue = source.CurrentValue?.CopyFor(clone);
    }

    private void OnValue(int value)
    {
        var model = _paginationModel.Value;
        if (model is null)
        {
            model = new PaginationModel
            {
                Name = Title,
                Min = Min,
                Max = Max,
                IncrementalValue = IncrementalValue,
                Wrap = Wrap,
            };
            _paginationModel.Value = model;
        }
        model.SetValue(value);
    }
}
