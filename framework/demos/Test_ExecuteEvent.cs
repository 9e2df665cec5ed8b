using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Demos;

/// <summary>Presses a slider from code once a second, alternately left and right of the centre, through the input module's own pointer.</summary>
public sealed class Test_ExecuteEvent : Behaviour
{
    private const float STEP_UNITS = 100f;

    /// <summary>The slider's object, which receives the presses.</summary>
    public SceneObject? Slider { get; set; }

    public ExtendedInputModule? Input { get; set; }

    protected override void OnStart() => StartRoutine(PressForever());

    private IEnumerator<object?> PressForever()
    {
        var n = 1;
        while (true)
        {
            if (Input is not null)
            {
                var pointer = Input.GetPointerEventData(PointerRecord.MOUSE_ID);
                pointer.PressHit = null;
                pointer.Position = new Vector2(n * STEP_UNITS, 0);
                Log.Info(
                    Engine.Input.PointerWorld.ToString("F1", CultureInfo.InvariantCulture)
                        + ", "
                        + pointer.Position.ToString("F1", CultureInfo.InvariantCulture)
                );
                EventDispatch.Press(Slider, pointer);
            }
            n = -n;
            yield return Wait.Seconds(1);
        }
    }
}
