using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

/// <summary>Pumps the ticker once a frame, as the application frame does.</summary>
internal sealed class TickerPump : Behaviour
{
    protected override void OnUpdate() => TickerController.Update();
}

/// <summary>A colour multiplier that only holds its colour.</summary>
internal sealed class HeldColor : Behaviour, IColorMultiplier
{
    public Color Color { get; set; } = Color.White;

    public HSVColor Hsv { get; set; }
}

/// <summary>Counts the sounds played; the locator disposes what it drops.</summary>
internal sealed class SoundCounter : ISoundPlayer, IDisposable
{
    public void Dispose() { }

    public List<AudioClip> Played { get; } = [];

    public void PlaySound(AudioClip clip, float delay) => Played.Add(clip);

    public List<string> Named { get; } = [];

    public void PlayNamed(string name) => Named.Add(name);
}
