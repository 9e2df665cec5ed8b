using System.Text.Json;
using Vornhalix.Content.Builder.Sources;

namespace Vornhalix.Content.Builder.Sounds;

/// <summary>One voice of a sound: a tone or a filtered noise, shaped by an envelope and struck at given times.</summary>
internal sealed record SoundLayer(
    float? Tone,
    float? Glide,
    float? Noise,
    float Attack,
    float Decay,
    float Gain,
    IReadOnlyList<float> At
);

/// <summary>A sound as its source describes it: layers mixed and scaled so that the loudest sample is the peak.</summary>
internal sealed record SoundRecipe(string Name, string File, float Peak, IReadOnlyList<SoundLayer> Layers)
{
    // Above this a sound would stop being quiet; below the floor it would not be heard at all.
    private const float MAX_PEAK = 0.5f;
    private const float MIN_PEAK = 0.01f;
    private const float MAX_SECONDS = 3f;
    private const float NYQUIST_HZ = SoundSynth.SAMPLE_RATE / 2f;

    /// <summary>Reads every recipe of the folder in name order; a missing folder holds none.</summary>
    public static IReadOnlyList<SoundRecipe> LoadAll(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(Load).ToList()
            : [];

    public static SoundRecipe Load(string path)
    {
        var file = SourceFile.Load(path);
        var peak = file.Float(file.Root, "peak", float.NaN);
        if (!(peak is >= MIN_PEAK and <= MAX_PEAK))
        {
            throw file.Fault($"\"peak\" must lie from {MIN_PEAK} to {MAX_PEAK}");
        }
        var layers = file.Array(file.Root, "layers").Select(l => ReadLayer(file, l)).ToList();
        if (layers.Count == 0)
        {
            throw file.Fault("a sound needs at least one layer");
        }
        var recipe = new SoundRecipe(System.IO.Path.GetFileNameWithoutExtension(path), path, peak, layers);
        if (recipe.Seconds > MAX_SECONDS)
        {
            throw file.Fault($"the sound lasts {recipe.Seconds:0.00} s, longer than {MAX_SECONDS} s");
        }
        return recipe;
    }

    /// <summary>The length: until the last strike of any layer has died away.</summary>
    public float Seconds => Layers.Max(l => l.At.Max() + l.Attack + l.Decay);

    private static SoundLayer ReadLayer(SourceFile file, JsonElement e)
    {
        var tone = Hertz(file, e, "tone");
        var noise = Hertz(file, e, "noise");
        if (tone is null == noise is null)
        {
            throw file.Fault("a layer is either a \"tone\" or a \"noise\"");
        }
        var attack = file.Float(e, "attack", 0f);
        var decay = file.Float(e, "decay", float.NaN);
        if (attack < 0 || !(decay > 0))
        {
            throw file.Fault("a layer needs a \"decay\" above 0 s and an \"attack\" of at least 0 s");
        }
        var at = e.TryGetProperty("at", out _) ? file.Array(e, "at").Select(Seconds).ToList() : [0f];
        if (at.Count == 0)
        {
            throw file.Fault("\"at\" lists no time");
        }
        return new SoundLayer(tone, Hertz(file, e, "glide"), noise, attack, decay, file.Float(e, "gain", 1f), at);

        float Seconds(JsonElement t) =>
            t.ValueKind == JsonValueKind.Number && t.GetSingle() >= 0
                ? t.GetSingle()
                : throw file.Fault("\"at\" holds the seconds, from 0, at which the layer sounds");
    }

    private static float? Hertz(SourceFile file, JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out _))
        {
            return null;
        }
        var hz = file.Float(e, name, 0f);
        return hz is > 0 and < NYQUIST_HZ ? hz : throw file.Fault($"\"{name}\" must lie between 0 and {NYQUIST_HZ} Hz");
    }
}
