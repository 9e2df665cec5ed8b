using System.Globalization;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

/// <summary>Writes what a touch manager tells its subscribers, as short lines.</summary>
internal sealed class TouchLog
{
    public TouchLog(TouchManager manager)
    {
        manager.StateObservable.AddListener((TouchManager.States s) => Lines.Add("state " + s));
        manager.SetTouchDownDelegate(() => Lines.Add("down"));
        manager.SetTouchUpDelegate(() => Lines.Add("up"));
        manager.SetTouchMoveDelegate(() =>
            Lines.Add("move " + manager.DeltaMovementPosition.X.ToString("0.##", CultureInfo.InvariantCulture))
        );
        manager.SetTouchHoldDelegate(() => Lines.Add("hold"));
        // A new listener hears the current state at once; the log starts after it.
        Lines.Clear();
    }

    public List<string> Lines { get; } = [];

    public int Count(string line) => Lines.Count(l => l == line);
}
