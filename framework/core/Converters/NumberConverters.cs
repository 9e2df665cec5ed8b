/*
 * Turns observed numbers into derived ones that other bindings can observe: a clamped quotient, a
 * remainder and a linear function. Each class subscribes to its observers in OnWake, recomputes in
 * the callback and writes the result into observables registered in its constructor. OnDestroyed
 * disposes the observers that carry listeners and then the component's own observables. Cloning
 * copies observers through CopyFor with the clone context, while plain settings are copied by
 * value.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Converters;

/// <summary>Publishes numerator ÷ denominator, clamped, as "_float" and "_int", pulsing "_valueChanged".</summary>
public sealed class FractionBinder : ObservableBehaviour
{
    /// <summary>
    /// Quotients this close to the published one count as unchanged, which keeps rounding noise
    /// from pulsing listeners.
    /// </summary>
    private const float TOLERANCE = 0.001f;

    private readonly Observable<float> _float;
    private readonly Observable<int> _int;
    private readonly ObservableTrigger _valueChanged;

    public FractionBinder()
    {
        _float = AddObservable("_float", ref _float, 0f);
        _int = AddObservable("_int", ref _int, 0);
        _valueChanged = AddObservable("_valueChanged", ref _valueChanged);
    }

    public Observer? Numerator { get; set; }

    public Observer? Denominator { get; set; }

    public bool Clamp { get; set; } = true;

    /// <summary>The lowest and highest published quotient.</summary>
    public Vector2 ClampMinMax { get; set; } = new(0, 1);

    protected override void OnWake()
    {
        // Both observers are needed; with either one absent nothing is subscribed, so Compute may
        // dereference them without a check.
        if (Numerator is null || Denominator is null)
        {
            return;
        }
        foreach (var observer in new[] { Numerator, Denominator })
        {
            // Listening for both types lets either side be a whole number or a float. The
            // delivered value is ignored because Compute reads both sides afresh.
            observer.AddListener<int>(_ => Compute());
            observer.AddListener<float>(_ => Compute());
        }
    }

    protected override void OnDestroyed()
    {
        Numerator?.Dispose();
        Denominator?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (FractionBinder)template;
        Numerator = source.Numerator?.CopyFor(clone);
        Denominator = source.Denominator?.CopyFor(clone);
        Clamp = source.Clamp;
        ClampMinMax = source.ClampMinMax;
    }

    private void Compute()
    {
        // Read returns floats, so 3 / 4 gives 0.75 and a zero denominator gives infinity or NaN
        // instead of throwing.
        var q = Read(Numerator!) / Read(Denominator!);
        if (Clamp)
        {
            // Positive infinity clamps to the upper bound, so 1 / 0 publishes 1 by default. NaN
            // fails both comparisons and passes through.
            q =
                q < ClampMinMax.X ? ClampMinMax.X
                : q > ClampMinMax.Y ? ClampMinMax.Y
                : q;
        }
        // NaN, as from 0 / 0, keeps the last published values. The observable starts at 0, so a
        // first quotient of 0 raises no pulse.
        if (float.IsNaN(q) || MathF.Abs(_float.Value - q) <= TOLERANCE)
        {
            return;
        }
        // Both numbers are stored before the pulse, so its listeners read a matching pair. Halves
        // round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        _float.Value = q;
        // An unclamped infinite quotient saturates the whole number instead of wrapping.
        _int.Value =
            float.IsFinite(q) ? (int)MathF.Round(q, MidpointRounding.ToEven)
            : q > 0 ? int.MaxValue
            : int.MinValue;
        _valueChanged.Invoke();
    }

    /// <summary>
    /// The observer is asked for its current type on each read, and an int is widened to float.
    /// </summary>
    private static float Read(Observer observer) =>
        observer.GetValueType() == typeof(int) ? observer.GetValue<int>() : observer.GetValue<float>();
}

/// <summary>Publishes the remainder of the observed number by the observed module as "_int".</summary>
public sealed class ModuleNumberBinder : ObservableBehaviour
{
    private readonly Observable<int> _int;

    public ModuleNumberBinder() => _int = AddObservable("_int", ref _int, 0);

    public Observer? Number { get; set; }

    public Observer? Module { get; set; }

    protected override void OnWake() =>
        Number?.AddListener<int>(number =>
        {
            // The module is read when a number arrives; a change of the module alone publishes
            // nothing.
            var module = Module?.GetValue<int>() ?? 0;
            // A missing or zero module passes the number through, avoiding a division by zero. The
            // remainder keeps the sign of the number: -7 by 3 gives -1.
            _int.Value = module == 0 ? number : number % module;
        });

    protected override void OnDestroyed()
    {
        Number?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ModuleNumberBinder)template;
        Number = source.Number?.CopyFor(clone);
        Module = source.Module?.CopyFor(clone);
    }
}

/// <summary>Publishes add + multiply × the observed number as "_numberFloat" and, truncated, "_numberInt".</summary>
public sealed class MultiplyAddObservable : ObservableBehaviour
{
    private readonly Observable<float> _numberFloat;
    private readonly Observable<int> _numberInt;

    public MultiplyAddObservable()
    {
        _numberFloat = AddObservable("_numberFloat", ref _numberFloat, 0f);
        _numberInt = AddObservable("_numberInt", ref _numberInt, 0);
    }

    public Observer? Number { get; set; }

    public float Multiply { get; set; } = 1f;

    public float Add { get; set; }

    protected override void OnWake()
    {
        Number?.AddListener<float>(Publish);
        // The int is widened to float, so beyond 16,777,216 not every whole number survives
        // exactly.
        Number?.AddListener<int>(value => Publish(value));
    }

    protected override void OnDestroyed()
    {
        Number?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (MultiplyAddObservable)template;
        Number = source.Number?.CopyFor(clone);
        Multiply = source.Multiply;
        Add = source.Add;
    }

    private void Publish(float value)
    {
        _numberFloat.Value = Add + Multiply * value;
        // Truncation goes toward zero: with Multiply 0.5 and Add 1, the number 5 gives 3.5 and 3,
        // while -9 gives -3.5 and -3.
        _numberInt.Value = (int)MathF.Truncate(_numberFloat.Value);
    }
}
