/*
 * Binds one console command to its button through named observables that the base class has
 * registered before the constructor body runs. A new model refills them in OnModelChange, and a
 * press runs CallDelegate, which reads the typed parameter back from _param and passes it to the
 * command.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>One command button: its coloured title, the parameter field when it takes one, and the call.</summary>
public sealed class ConsoleCommandVM : ViewModel<ConsoleCommand>
{
    private Observable<string> _name = null!;
    private Observable<bool> _callbackHasParam = null!;
    private Observable<string> _param = null!;
    private Observable<string> _description = null!;
    private Observable<Color> _color = null!;
    private ObservableAction _callDelegate = null!;

    /// <summary>
    /// Relies on SetObservables having filled _callDelegate during base construction; the null!
    /// initialisers run before that, so they don't wipe it.
    /// </summary>
    public ConsoleCommandVM() => _callDelegate.Value = CallDelegate;

    protected override void SetObservables()
    {
        AddObservable("_name", ref _name, "");
        AddObservable("_callbackHasParam", ref _callbackHasParam, false);
        AddObservable("_param", ref _param, "");
        AddObservable("_description", ref _description, "");
        AddObservable("_color", ref _color, Color.White);
        AddObservable("_callDelegate", ref _callDelegate);
    }

    protected override void OnModelChange()
    {
        // A command with the title already shown, such as "Time - Scale", leaves the typed
        // parameter alone; past this check it is emptied.
        if (M is not { } command || command.Title == _name.Value)
        {
            return;
        }
        _name.Value = command.Title;
        _callbackHasParam.Value = command.CallbackHasParam;
        _param.Value = "";
        _description.Value = command.Description;
        _color.Value = ConsoleColors.OfCategory(command.Category);
    }

    private void CallDelegate()
    {
        if (M is not { } command)
        {
            return;
        }
        // Joined with "_", as in "Console_Help", because GameConsole.AutomationCommand compares
        // against that form and not Title.
        Automator.Instance?.AddConsoleCommand(command.Category + "_" + command.Name);
        GameConsole.ToggleCommandButtons();
        var parameter = _param.Value ?? "";
        // Only spaces count as no parameter, but accepted text is passed on untrimmed.
        if (command.CallbackHasParam && parameter.Trim().Length == 0)
        {
            Log.Warning("Make sure to add a parameter before to invoke this Console Command!");
            return;
        }
        command.Invoke(parameter);
    }
}
