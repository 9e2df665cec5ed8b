using Vornhalix.Data;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>A named console command: a button that calls its delegate, with one text parameter when it takes one.</summary>
public sealed class ConsoleCommand : ObservableModel
{
    public ConsoleCommand(string category, string name, Delegate callback, string description)
    {
        Category = category;
        Name = name;
        Callback = callback;
        Description = description;
        CallbackHasParam = callback.Method.GetParameters().Length > 0;
    }

    public string Category { get; }

    public string Name { get; }

    public string Description { get; }

    /// <summary>Whether the delegate takes the parameter text.</summary>
    public bool CallbackHasParam { get; }

    public Delegate Callback { get; set; }

    /// <summary>The words that name the command on its button and in an automation script.</summary>
    public string Title => Category + " - " + Name;

    /// <summary>Calls the delegate, with the parameter when it takes one.</summary>
    public void Invoke(string parameter)
    {
        switch (Callback)
        {
            case Action<string> withText:
                withText(parameter);
                break;
            case Action plain:
                plain();
                break;
            default:
                Callback.DynamicInvoke(CallbackHasParam ? [parameter] : null);
                break;
        }
    }
}
