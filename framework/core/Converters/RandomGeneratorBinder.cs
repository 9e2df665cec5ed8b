using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Converters;

/// <summary>
/// Draws one random number between its bounds when it wakes, as "_randomFloat", and its whole part wrapped
/// below the upper bound as "_randomInt", so that a screen can pick a variant without code.
/// </summary>
public sealed class RandomGeneratorBinder : ObservableBehaviour
{
    private readonly Observable<float> _randomFloat;
    private readonly Observable<int> _randomInt;

    public RandomGeneratorBinder()
    {
        _randomFloat = AddObservable("_randomFloat", ref _randomFloat, 0f);
        _randomInt = AddObservable("_randomInt", ref _randomInt, 0);
    }

    public float Min { get; set; }

    public float Max { get; set; }

    protected override void OnWake()
    {
        var drawn = RandomUtil.Float(Min, Max, 0);
        var whole = (int)MathF.Floor(drawn);
        var wrap = (int)Max;
        _randomFloat.Value = drawn;
        _randomInt.Value = wrap == 0 ? whole : whole % wrap;
    }

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RandomGeneratorBinder)template;
        Min = source.Min;
        Max = source.Max;
    }
}
