/*
 * Checks sound recipes from both ends: the shipped ones against the WAV files of a real content
 * build, and broken ones against the error the build raises. The shipped checks load a recipe from
 * the checkout, render it with SoundSynth and compare that with the decoded file in the Built
 * fixture's folder. The fault cases run a build of their own in a ContentFixture folder, so they
 * leave the fixture's output alone.
 */
using System.Buffers.Binary;
using Vornhalix.Content.Builder;
using Vornhalix.Content.Builder.Sounds;

namespace Vornhalix.Content.Tests;

/// <summary>Sound recipes: the shipped ones render to quiet WAV files, and a broken recipe names its fault.</summary>
public sealed class SoundRecipeTests : IClassFixture<StarterContentTests.Built>
{
    private const int WAV_HEADER_BYTES = 44;
    /// <summary>
    /// One 16-bit step, 1/32767, is both the scale that turns a stored sample into a float and the
    /// tolerance, since storing a float in 16 bits can move it by up to one step.
    /// </summary>
    private const float ONE_STEP = 1f / short.MaxValue;
    private const float MAX_SECONDS = 3f;

    private readonly StarterContentTests.Built _built;

    public SoundRecipeTests(StarterContentTests.Built built) => _built = built;

    public static TheoryData<string, string> Faults =>
        new()
        {
            { """{ "peak": 0.9, "layers": [ { "tone": 440, "decay": 0.1 } ] }""", "\"peak\" must lie" },
            { """{ "layers": [ { "tone": 440, "decay": 0.1 } ] }""", "\"peak\" must lie" },
            { """{ "peak": 0.2, "layers": [] }""", "at least one layer" },
            { """{ "peak": 0.2, "layers": [ { "tone": 440, "noise": 900, "decay": 0.1 } ] }""", "either a \"tone\"" },
            { """{ "peak": 0.2, "layers": [ { "decay": 0.1 } ] }""", "either a \"tone\"" },
            { """{ "peak": 0.2, "layers": [ { "tone": 30000, "decay": 0.1 } ] }""", "\"tone\" must lie" },
            { """{ "peak": 0.2, "layers": [ { "tone": 440 } ] }""", "\"decay\" above 0" },
            { """{ "peak": 0.2, "layers": [ { "tone": 440, "decay": 0.1, "at": [-1] } ] }""", "\"at\" holds" },
            { """{ "peak": 0.2, "layers": [ { "tone": 440, "decay": 0.1, "at": [4] } ] }""", "longer than" },
        };

    [Theory]
    [InlineData("click")]
    [InlineData("dice")]
    [InlineData("join")]
    [InlineData("message")]
    public void A_shipped_sound_is_its_recipe_rendered_to_a_short_quiet_mono_wav(string name)
    {
        var wav = File.ReadAllBytes(Path.Combine(_built.Folder, "sounds", name + ".wav"));
        var recipe = SoundRecipe.Load(Path.Combine(SoundsFolder(), name + ".json"));
        var rendered = SoundSynth.Render(recipe);
        var samples = Decode(wav);

        // In a plain PCM WAV header the channel count sits at byte 22 and the sample rate at byte
        // 24, both little-endian.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(SoundSynth.SAMPLE_RATE, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(rendered.Length, samples.Length);
        // Zip stops at the shorter sequence, so the length check has to come first or missing
        // samples would go unnoticed.
        Assert.True(rendered.Zip(samples).All(p => Math.Abs(p.First - p.Second) <= ONE_STEP));
        Assert.Equal(recipe.Peak, samples.Max(Math.Abs), tolerance: ONE_STEP);
        Assert.InRange(samples.Length, 1, MAX_SECONDS * SoundSynth.SAMPLE_RATE);
    }

    [Fact]
    public void A_recipe_with_noise_renders_the_same_every_time_and_dies_away_at_its_end()
    {
        var recipe = SoundRecipe.Load(Path.Combine(SoundsFolder(), "dice.json"));

        var first = SoundSynth.Render(recipe);

        // The arrays must match exactly, with no tolerance, so the noise has to come from a
        // repeatable sequence.
        Assert.Equal(first, SoundSynth.Render(recipe));
        Assert.True(first[^1] is > -0.001f and < 0.001f);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_recipe_stops_the_build_naming_the_file_and_the_fault(string json, string fault)
    {
        using var content = new ContentFixture();
        content.Write("sounds/beep.json", json);

        var error = Assert.Throws<ContentError>(() => ContentBuild.Run(content.Root, content.PathOf("out")));

        Assert.EndsWith("beep.json", error.File);
        Assert.Contains(fault, error.Message);
        // A refused recipe must leave no output folder behind.
        Assert.False(Directory.Exists(content.PathOf("out")));
    }

    private static string SoundsFolder()
    {
        // Climbs from the test binaries towards the root; click.json marks the right folder, so a
        // content/sounds folder without it is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var sounds = Path.Combine(folder.FullName, "content", "sounds");
            if (File.Exists(Path.Combine(sounds, "click.json")))
            {
                return sounds;
            }
        }
        throw new DirectoryNotFoundException("the sound recipes");
    }

    private static float[] Decode(byte[] wav)
    {
        var data = wav.AsSpan(WAV_HEADER_BYTES);
        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Bytes 2i and 2i + 1 make sample i; a stored 32767 decodes to 1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) * ONE_STEP;
        }
        return samples;
    }
}
