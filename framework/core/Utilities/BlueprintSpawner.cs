using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Utilities;

/// <summary>Creates a copy of a blueprint under itself every interval, skipping a firing with a set probability.</summary>
public sealed class BlueprintSpawner : Behaviour
{
    private TickerTimeout? _ticker;
    private int _n;

    public SceneObject? Blueprint { get; set; }

    /// <summary>Seconds between firings.</summary>
    public float Interval { get; set; }

    /// <summary>The probability, from 0 to 1, that a firing creates nothing.</summary>
    public float PercentageOfFailure { get; set; }

    /// <summary>
    /// The generator of the draws: the shared one unless set, so that a replayed recording spawns the same copies.
    /// </summary>
    public NoiseRandom Random { get; set; } = RandomUtil.Random;

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (BlueprintSpawner)template;
        Blueprint = source.Blueprint;
        Interval = source.Interval;
        PercentageOfFailure = source.PercentageOfFailure;
    }

    protected override void OnStart() => _ticker = TickerController.AddTimeout(Interval, Fire, repeat: true);

    protected override void OnDestroyed()
    {
        _ticker?.Dispose();
        _ticker = null;
    }

    private void Fire()
    {
        if (Blueprint is null || Random.Float(0f, 1f, salt: 0) < PercentageOfFailure)
        {
            return;
        }
        var copy = SceneObject.Clone(Blueprint, Transform);
        copy.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", Blueprint.Name, _n);
        _n++;
    }
}
