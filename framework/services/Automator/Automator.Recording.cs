/*
 * Turns live input into steps while Record is on. Each frame OnUpdate compares the mouse pointer
 * with the frame before and passes a press to RecordPress, a release to RecordRelease and a frame
 * with neither to RecordHeld, which looks for typing, long moves, drags and lost presses. They add
 * steps through RegisterAutomationStep, which works out the wait and the offset, appends the step
 * and saves the whole script. Between frames the fields keep the object pressed or dragged and
 * where it stood at the start, from which the later offsets are measured.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using static Vornhalix.Framework.Automation.AutomationStep;

namespace Vornhalix.Framework.Automation;

/// <summary>Recording: what the pointer presses, drags and moves, and what is typed into fields, as steps.</summary>
public sealed partial class Automator
{
    /// <summary>How far a held pointer travels, in world units, before its move is recorded.</summary>
    public const float MOVE_STEP_UNITS = 75f;

    /// <summary>What a Keyboard step holds for the Return key.</summary>
    public const string RETURN_TEXT = "@ret|";

    private const int DECIMALS = 2;

    /// <summary>
    /// Set from a press until it is released, lost or turned into a drag; this and _dragSceneObject
    /// are never both set.
    /// </summary>
    private SceneObject? _pressedObject;
    /// <summary>
    /// Outlives the release, because typing goes on in a field after the click that chose it.
    /// </summary>
    private SceneObject? _lastPressedObject;
    private SceneObject? _dragSceneObject;
    private double _lastRecordedTime;
    private bool _hasRecordedStep;
    /// <summary>
    /// Where the object stood when pressed. Later offsets of the same press count from here even if
    /// the object moves, which matches the single origin that Glide uses.
    /// </summary>
    private Vector2 _pressedObjectInitialPosition;
    private Vector2 _dragObjectInitialPosition;
    private Vector2 _lastRecordedMousePosition;
    /// <summary>
    /// Null while there is no text yet to compare the field with.
    /// </summary>
    private string? _lastRecordedFieldText;
    private bool _wasDown;
    private bool _fieldWasFocused;
    private string? _recordingName;

    /// <summary>Where the running recording is written, or null.</summary>
    public string? RecordingName => _recordingName;

    private void StartRecording()
    {
        _automationSteps.Clear();
        _hasRecordedStep = false;
        _pressedObject = _lastPressedObject = _dragSceneObject = null;
        _lastRecordedFieldText = null;
        // A button already held when recording starts is thus not taken for a new press.
        _wasDown = EventRouter.Current?.GetPointer(PointerRecord.MOUSE_ID).IsDown ?? false;
        _recordingName = "recording-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        Log.Info(
            "[Automator] Recording into "
                + AutomationScripts.FOLDER
                + "/"
                + _recordingName
                + AutomationScripts.EXTENSION
        );
    }

    protected override void OnUpdate()
    {
        // The pointer is not recorded during a replay, even with Record on, or the script would
        // take in its own playback.
        if (!_record || IsPlaying || EventRouter.Current is not { } router)
        {
            return;
        }
        var pointer = router.GetPointer(PointerRecord.MOUSE_ID);
        var down = pointer.IsDown;
        // A quick click can go down and up within one frame, so the buttons' edges count as well as the state.
        var pressedNow = (down && !_wasDown) || Input.WasButtonPressed(PointerButton.Left);
        // For a click within one frame both down and _wasDown are false, yet both edges are seen,
        // so the press and the release are each recorded in that frame. A release edge with the
        // button down again does not count.
        var releasedNow = (!down && _wasDown) || (Input.WasButtonReleased(PointerButton.Left) && !down);
        // Updated before the return below, so that a change over an ignored object is not taken
        // for a new one in a later frame.
        _wasDown = down;
        if (IgnoreAutomator.Covers(pointer.PressHit) || IgnoreAutomator.Covers(pointer.Dragged))
        {
            return;
        }
        // The press goes first, so that a click within one frame is written in the order a replay
        // needs.
        if (pressedNow)
        {
            RecordPress(pointer);
        }
        if (releasedNow)
        {
            RecordRelease(pointer.Position);
        }
        else if (!pressedNow)
        {
            RecordHeld(pointer, pointer.Position);
        }
    }

    private void RecordPress(PointerRecord pointer)
    {
        _dragSceneObject = null;
        // The object that takes the press, found as the event router finds it: it may have let go already.
        _pressedObject = _lastPressedObject =
            EventDispatch.FindHandler<IPressHandler>(pointer.PressHit)
            ?? EventDispatch.FindHandler<IClickHandler>(pointer.PressHit)
            ?? EventDispatch.FindHandler<IReleaseHandler>(pointer.PressHit);
        _lastRecordedMousePosition = pointer.PressPosition;
        // The text before any typing, so that just a change from it is recorded; null when the
        // object is no text field.
        _lastRecordedFieldText = _pressedObject.IsAlive() ? _pressedObject.GetComponent<TextField>()?.Text : null;
        _fieldWasFocused = false;
        if (_pressedObject.IsAlive())
        {
            _pressedObjectInitialPosition = ReferencePoint(_pressedObject);
            RegisterAutomationStep(
                _pressedObject,
                _pressedObjectInitialPosition,
                ActionState.Press,
                null,
                pointer.PressPosition
            );
        }
        else
        {
            // An object that is gone need not be null, and the other methods test this field for
            // null alone.
            _pressedObject = null;
        }
    }

    private void RecordRelease(Vector2 position)
    {
        if (_dragSceneObject is not null)
        {
            RegisterAutomationStep(null, _dragObjectInitialPosition, ActionState.EndDrag, null, position);
            _dragSceneObject = null;
        }
        if (_pressedObject is not null)
        {
            // The step names no object: a replay lets go on the object of the press before it.
            RegisterAutomationStep(null, _pressedObjectInitialPosition, ActionState.Release, null, position);
            _pressedObject = null;
        }
    }

    private void RecordHeld(PointerRecord pointer, Vector2 position)
    {
        RecordTyping();
        if (_pressedObject is not null && pointer.IsDown && pointer.Pressed == _pressedObject)
        {
            // Measured from the last recorded place, not the last frame: after a press at x = 0, a
            // move to 80 is recorded, and further along that line the next comes beyond 155.
            if (Vector2.Distance(position, _lastRecordedMousePosition) > MOVE_STEP_UNITS)
            {
                RegisterAutomationStep(null, _pressedObjectInitialPosition, ActionState.Position, null, position);
                _lastRecordedMousePosition = position;
            }
        }
        else if (_pressedObject is null || pointer.Dragging)
        {
            // Taken once per drag. Moves after the start are not recorded, so a replay goes from
            // StartDrag to EndDrag in a straight line.
            if (_dragSceneObject is null && pointer.Dragging && pointer.Dragged.IsAlive())
            {
                _pressedObject = null;
                _dragSceneObject = pointer.Dragged;
                // The drag starts where the pointer went down, which is what a replay presses.
                _dragObjectInitialPosition = ReferencePoint(_dragSceneObject);
                var keptWait = 0f;
                if (!_hasRecordedStep)
                {
                    RegisterAutomationStep(
                        _dragSceneObject,
                        _dragObjectInitialPosition,
                        ActionState.Press,
                        null,
                        pointer.PressPosition
                    );
                }
                // StartDrag puts the pointer down by itself on replay, so a press just before it
                // would be a second one and is dropped. Its wait moves to the new step: 1.2 for
                // the press and 0.15 until the drag give 1.35, which keeps the time since the step
                // before.
                if (_automationSteps.Count > 0 && _automationSteps[^1].action == ActionState.Press)
                {
                    keptWait = _automationSteps[^1].wait;
                    _automationSteps.RemoveAt(_automationSteps.Count - 1);
                    Log.Warning("Automation, removed previous step!");
                }
                var start = RegisterAutomationStep(
                    _dragSceneObject,
                    _dragObjectInitialPosition,
                    ActionState.StartDrag,
                    null,
                    pointer.PressPosition
                );
                if (start is not null)
                {
                    start.wait = MathF.Round(start.wait + keptWait, DECIMALS);
                    // Registering has already saved the step with its shorter wait, so the script
                    // is written again.
                    Save();
                }
            }
        }
        else if (pointer.IsDown)
        {
            // The button is still down, but the router no longer holds this object as pressed and
            // no drag is running. The step makes a replay drop the press without a click.
            RegisterAutomationStep(null, _pressedObjectInitialPosition, ActionState.Invalidate, null, position);
            _pressedObject = null;
        }
    }

    // The field's text is recorded whenever it changed, so typing, deleting and pasting all replay; a password
    // field's text is never written down.
    private void RecordTyping()
    {
        if (!_lastPressedObject.IsAlive() || _lastPressedObject.GetComponent<TextField>() is not { } field)
        {
            return;
        }
        if (field.Masked)
        {
            return;
        }
        // Return may unfocus the field it submits, so a field that held the keys a frame ago still counts; one
        // that did not, while Return went to another field, does not.
        var focused = field.IsFocused;
        var held = focused || _fieldWasFocused;
        _fieldWasFocused = focused;
        if (held && (Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.KeypadEnter)))
        {
            RegisterAutomationStep(_lastPressedObject, default, ActionState.Keyboard, RETURN_TEXT, default);
            // Taking the text as it stands keeps a change seen together with Return from being
            // recorded as typing in the next frame.
            _lastRecordedFieldText = field.Text;
        }
        else if (field.IsFocused && field.Text != (_lastRecordedFieldText ?? field.Text))
        {
            // The whole text is kept: "ab" becoming "abc" records "abc".
            RegisterAutomationStep(_lastPressedObject, default, ActionState.Keyboard, field.Text, default);
            _lastRecordedFieldText = field.Text;
        }
        // Without an earlier text the field was compared with itself above, which recorded
        // nothing; from here on there is one to compare with.
        _lastRecordedFieldText ??= field.Text;
    }

    /// <summary>Records a console command that was run while the automator exists.</summary>
    public void AddConsoleCommand(string s)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            // With Record off, the command is dropped inside this call.
            RegisterAutomationStep(null, default, ActionState.Console, s, default);
        }
    }

    private AutomationStep? RegisterAutomationStep(
        SceneObject? target,
        Vector2 reference,
        ActionState action,
        string? text,
        Vector2 pointer
    )
    {
        if (!_record)
        {
            return null;
        }
        if (!_hasRecordedStep)
        {
            // A replay starts the generator from RandomSeed, 0 by default, so the recording puts
            // it at 0 as well, when its first step is made.
            ResetRandom(0);
        }
        // Waits are in game time, rounded to hundredths: steps at 11.25 and 12.4 give 1.15.
        var now = Time.ElapsedTime;
        var step = new AutomationStep
        {
            wait = _hasRecordedStep ? (float)Math.Round(now - _lastRecordedTime, DECIMALS) : 0f,
            action = action,
            name = target.IsAlive() ? ScenePaths.GetSceneObjectFullPath(target) : "",
        };
        _hasRecordedStep = true;
        _lastRecordedTime = now;
        if (action is not (ActionState.Keyboard or ActionState.Console))
        {
            // A pointer at x = 310.456 on an object centred at 300 gives 10.46. Keyboard and
            // Console steps keep offsets of 0.
            step.posX = MathF.Round(pointer.X - reference.X, DECIMALS);
            step.posY = MathF.Round(pointer.Y - reference.Y, DECIMALS);
        }
        if (action == ActionState.Press && target.IsAlive())
        {
            step.i = ScenePaths.DuplicateIndex(target);
        }
        // An emptied field leaves the text null, which the replay reads as an empty text and so
        // clears the field too.
        if (!string.IsNullOrEmpty(text))
        {
            step.text = text;
        }
        _automationSteps.Add(step);
        Log.Info(step.ToString());
        // Saving after each step leaves a usable script on disk if the run breaks off.
        Save();
        return step;
    }

    private void Save()
    {
        // Has to come first, because it fills _data, which is then written to the file.
        SavePlayback();
        if (_recordingName is not null)
        {
            AutomationScripts.Write(_recordingName, _data);
        }
    }

    /// <summary>The point of an object that offsets are measured from: its rectangle's centre, or its position.</summary>
    public static Vector2 ReferencePoint(SceneObject target) =>
        target.RectTransform is { } rect
            ? rect.WorldRect.Center
            : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
}
