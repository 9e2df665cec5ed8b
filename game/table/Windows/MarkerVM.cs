/*
 * Exposes the marker's values by name, each read through M and cast to a nullable, so that a
 * missing model publishes null instead of throwing.
 */
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Windows;

/// <summary>Publishes a unit marker's element, place, facing and drawn point.</summary>
public sealed class MarkerVM : ViewModel<MarkerModel>
{
    public MarkerVM() => SetObservables();

    protected override void SetObservables()
    {
        Set("uniqueId", (int?)M?.uniqueId);
        Set("x", (float?)M?.x);
        Set("y", (float?)M?.y);
        Set("rotation", (float?)M?.rotation);
        Set("MarkerX", (float?)M?.MarkerX);
        Set("MarkerY", (float?)M?.MarkerY);
    }
}
