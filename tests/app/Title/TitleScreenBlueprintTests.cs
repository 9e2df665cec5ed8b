/*
 * Runs the title screen in a headless host and works it with simulated clicks, keys and wheel
 * turns. Start creates the host, builds the scene and runs two frames; after that a test sends
 * input and calls Step before it reads the result. What one host leaves in its data folder is what
 * a later start reads.
 */
using Vornhalix.App.Title;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;

namespace Vornhalix.App.Tests.Title;

public sealed class TitleScreenBlueprintTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("vornhalix-title-").FullName;

    /// <summary>
    /// Build takes no host as an argument, so the host is created first. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    private HeadlessHost Start(out TitleScreenBlueprint.Parts parts, string? data = null)
    {
        var host = new HeadlessHost(1280, 720, data ?? _data);
        parts = TitleScreenBlueprint.Build();
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_name_typed_into_the_field_is_kept_for_the_next_start_and_Enter_ends_the_edit()
    {
        using (var host = Start(out var parts))
        {
            host.Click(parts.Name.SceneObject);
            host.Step();
            Assert.True(parts.Name.IsFocused);

            host.Type("Maelis");
            host.TapKey(Key.Enter);
            host.Step();

            Assert.Equal("Maelis", parts.Name.Text);
            Assert.False(parts.Name.IsFocused);
        }

        // A copy in another folder is read from its file, not from what this process still holds.
        var copy = Path.Combine(_data, "copy");
        Directory.CreateDirectory(copy);
        // The first host is already disposed, so whatever it writes on closing is copied too.
        // GetFiles stays in the top folder and does not descend into the new copy folder.
        foreach (var file in Directory.GetFiles(_data))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using (var host = Start(out var parts, copy))
            Assert.Equal("Maelis", parts.Name.Text);
    }

    [Fact]
    public void The_name_keeps_to_its_limit()
    {
        using var host = Start(out var parts);
        host.Click(parts.Name.SceneObject);
        host.Step();

        host.Type(new string('a', 40));
        host.Step();

        Assert.Equal(TitleScreenBlueprint.NAME_MAX_LETTERS, parts.Name.Text.Length);
    }

    [Fact]
    public void The_notes_are_longer_than_their_panel_and_the_wheel_scrolls_them()
    {
        using var host = Start(out var parts);
        // 1 is the top of the notes and 0 their end, compared to three decimals.
        Assert.Equal(1, parts.Notes.VerticalNormalizedPosition, 3);

        host.MovePointer(host.PixelOf(parts.Notes.SceneObject));
        host.Wheel(new Vector2(0, -2));
        host.Step(2);

        // Leaving 1 shows that the wheel moved the notes; staying above 0 shows that two notches
        // do not reach the end, so the text really overflows its panel.
        Assert.InRange(parts.Notes.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
