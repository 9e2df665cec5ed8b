namespace Vornhalix.Content.Builder.Sounds;

/// <summary>Renders a recipe to mono samples; the noise is seeded, so a recipe always gives the same sound.</summary>
internal static class SoundSynth
{
    public const int SAMPLE_RATE = 48_000;

    public static float[] Render(SoundRecipe recipe)
    {
        var samples = new float[(int)Math.Ceiling(recipe.Seconds * SAMPLE_RATE)];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            for (var k = 0; k < layer.At.Count; k++)
            {
                Strike(layer, samples, (int)(layer.At[k] * SAMPLE_RATE), Seed(i, k));
            }
        }
        var loudest = samples.Max(Math.Abs);
        if (loudest > 0)
        {
            var scale = recipe.Peak / loudest;
            for (var s = 0; s < samples.Length; s++)
            {
                samples[s] *= scale;
            }
        }
        return samples;
    }

    /// <summary>A linear rise over the attack, then a fall to silence over the decay that slows as it goes.</summary>
    public static float Envelope(float t, float attack, float decay)
    {
        if (t < attack)
        {
            return t / attack;
        }
        var rest = 1f - ((t - attack) / decay);
        return rest > 0 ? rest * rest : 0f;
    }

    private static void Strike(SoundLayer layer, float[] samples, int start, uint seed)
    {
        var length = (int)((layer.Attack + layer.Decay) * SAMPLE_RATE);
        var phase = 0.0;
        var filtered = 0f;
        var noise = seed;
        // A one-pole low-pass: the noise's cutoff sets how dull or bright it sounds.
        var smoothing = layer.Noise is { } cutoff ? 1f - MathF.Exp(-2f * MathF.PI * cutoff / SAMPLE_RATE) : 0f;
        for (var n = 0; n < length && start + n < samples.Length; n++)
        {
            var t = n / (float)SAMPLE_RATE;
            float value;
            if (layer.Tone is { } from)
            {
                var to = layer.Glide ?? from;
                var hz = from + ((to - from) * Math.Min(1f, t / (layer.Attack + layer.Decay)));
                phase += 2 * Math.PI * hz / SAMPLE_RATE;
                value = (float)Math.Sin(phase);
            }
            else
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                filtered += smoothing * ((noise / (float)uint.MaxValue * 2f - 1f) - filtered);
                value = filtered;
            }
            samples[start + n] += value * layer.Gain * Envelope(t, layer.Attack, layer.Decay);
        }
    }

    private static uint Seed(int layer, int strike) => (uint)((layer + 1) * 7919 + (strike + 1) * 104_729) | 1u;
}
