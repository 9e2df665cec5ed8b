/*
 * Records lifecycle callbacks as label, colon and step name, so tests can compare one list with
 * the expected call order across several objects.
 */
using Vornhalix.Engine;

namespace Vornhalix.Engine.Tests;

/// <summary>A behaviour that writes each of its steps into a shared journal.</summary>
internal class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "";
    public Probe? Peer;
    public List<string> Notes = [];

    protected override void OnWake() => Journal.Add($"{Label}:wake");

    protected override void OnEnabled() => Journal.Add($"{Label}:enable");

    protected override void OnStart() => Journal.Add($"{Label}:start");

    protected internal override void OnUpdate() => Journal.Add($"{Label}:update");

    protected internal override void OnLateUpdate() => Journal.Add($"{Label}:late");

    protected override void OnDisabled() => Journal.Add($"{Label}:disable");

    protected internal override void OnDestroyed() => Journal.Add($"{Label}:destroy");

    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Probe)template;
        // The journal is shared by reference, so a copy writes into its template's list. Notes
        // gets a new list below, and Peer goes through the clone's map, which decides whether the
        // copy points at a copied or an outside object.
        Journal = source.Journal;
        Label = source.Label;
        Peer = clone.Map(source.Peer);
        Notes = [.. source.Notes];
    }
}
