namespace Vornhalix.Data;

/// <summary>A one-shot pulse: true only while its listeners are being told, false at every other moment.</summary>
public class ObservableTrigger : Observable<bool>
{
    public override bool Value
    {
        get => GetValue();
        set
        {
            // No equality test: every true is a new pulse.
            if (value)
            {
                Invoke();
            }
        }
    }

    /// <summary>Pulses once; a listener that fails still leaves the trigger false.</summary>
    public override void Invoke()
    {
        StoreValue(true);
        try
        {
            base.Invoke();
        }
        finally
        {
            StoreValue(false);
        }
    }

    protected override bool NotifiesNewListeners => false;
}
