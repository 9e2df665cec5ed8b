using System.Globalization;

namespace Vornhalix.Framework.Automation;

/// <summary>One recorded step of an automation script; the fields are the script's JSON keys, in this order.</summary>
public sealed class AutomationStep
{
    /// <summary>What a step does.</summary>
    public enum ActionState
    {
        Unknown = 0,
        Invalidate = 1,
        Press = 2,
        Release = 3,
        StartDrag = 4,
        EndDrag = 5,
        Keyboard = 6,
        Console = 7,
        Position = 8,
    }

    /// <summary>Seconds of game time since the step before, two decimals; 0 for the first.</summary>
    public float wait;

    public ActionState action;

    /// <summary>The full scene path of the object, "root/child/object"; empty for a step without one.</summary>
    public string name = "";

    /// <summary>The pointer's offset from the object's reference point, in world units, two decimals.</summary>
    public float posX;

    public float posY;

    /// <summary>The object's index among its siblings when another sibling has its name; otherwise -1.</summary>
    public int i = -1;

    /// <summary>Typed text, "@ret|" for the Return key, or the console command; null otherwise.</summary>
    public string? text;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Automation Step: Action: {0}, Name: {1}, Wait: {2}, PosX: {3}, PosY: {4}, Index: {5}, Text: {6}",
            action,
            name,
            wait,
            posX,
            posY,
            i,
            text
        );
}
