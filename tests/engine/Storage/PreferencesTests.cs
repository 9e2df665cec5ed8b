/*
 * Checks that preferences survive restarts, damaged files and files that can't be read or written.
 * Starting a HeadlessHost on a folder loads the file and disposing it saves, so a restart is one
 * host closed before the next opens on the same TempFolder. Preferences, its ReadText hook and the
 * log are static, so tests that change the hook or subscribe to the log undo that in a finally
 * block.
 */
using CsCheck;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void Values_set_just_before_a_normal_quit_are_there_at_the_next_start()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(16, 16, folder.Path))
        {
            Preferences.SetInt("Sounds", 0);
            Preferences.SetFloat("volume", 0.25f);
            // Tab and line break separate fields and lines in the file, so the text must be
            // escaped to come back whole.
            Preferences.SetString("username", "Brigid\tof the\nHills\\");
        }

        using var next = new HeadlessHost(16, 16, folder.Path);
        // A stored 0 must win over the default of 1.
        Assert.Equal(0, Preferences.GetInt("Sounds", 1));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Brigid\tof the\nHills\\", Preferences.GetString("username"));
        // The key holds a string, so reading it as an integer gives the caller's default.
        Assert.Equal(7, Preferences.GetInt("username", 7));
        Assert.False(Preferences.HasKey("Music"));
    }

    [Fact]
    public void A_damaged_or_cut_off_file_keeps_every_readable_line_and_does_not_stop_the_start()
    {
        using var folder = new TempFolder();
        // Three lines are damaged: the garbage, the number that is x, and the last one. That last
        // line looks complete but has no line break, so its value may be cut short and is dropped.
        File.WriteAllText(
            Path.Combine(folder.Path, Preferences.FILE_NAME),
            "vornhalix-preferences 1\ni\tgood\t3\n\u0000\u0001garbage\ni\tbad number\tx\ns\tlanguage\ten\ns\tcut\tAl"
        );
        var warnings = new List<LogEntry>();
        // Subscribed before the host starts, because the file is read and the warning logged
        // during the start.
        Log.Subscribe(warnings.Add);
        try
        {
            using var host = new HeadlessHost(16, 16, folder.Path);
            Assert.Equal(3, Preferences.GetInt("good"));
            Assert.Equal("en", Preferences.GetString("language"));
            Assert.False(Preferences.HasKey("cut"));
            Assert.False(Preferences.HasKey("bad number"));
            Assert.Contains(warnings, w => w.Level == LogLevel.Warning && w.Message.Contains("3 damaged"));
        }
        finally
        {
            Log.Unsubscribe(warnings.Add);
        }
    }

    [Theory]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(NotSupportedException))]
    [InlineData(typeof(InvalidDataException))]
    public void A_file_that_cannot_be_read_starts_on_defaults_and_stays_until_a_value_is_set(Type failure)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FILE_NAME);
        const string Kept = "vornhalix-preferences 1\ni\tvolume\t3\n";
        File.WriteAllText(file, Kept);
        var warnings = new List<LogEntry>();
        Log.Subscribe(warnings.Add);
        var read = Preferences.ReadText;
        // Replaces the reader for the hosts started below. Each failure type needs a constructor
        // that takes a message, which the warning check then looks for.
        Preferences.ReadText = _ => throw (Exception)Activator.CreateInstance(failure, "refused")!;
        try
        {
            using (var host = new HeadlessHost(16, 16, folder.Path))
            {
                Assert.Equal(7, Preferences.GetInt("volume", 7));
                // The key was never loaded, so deleting it changes nothing. Neither this, losing
                // focus nor quitting may overwrite the file that couldn't be read.
                Preferences.DeleteKey("volume");
                host.Loop.NotifyFocus(false);
            }
            Assert.Equal(Kept, File.ReadAllText(file));
            Assert.Contains(warnings, w => w.Level == LogLevel.Warning && w.Message.Contains("refused"));

            using (new HeadlessHost(16, 16, folder.Path))
                Preferences.SetInt("music", 1);
            // Setting a value makes the file the program's own again: it is written anew, and the
            // old volume line is gone.
            Assert.Equal("vornhalix-preferences 1\ni\tmusic\t1\n", File.ReadAllText(file));
        }
        finally
        {
            Preferences.ReadText = read;
            Log.Unsubscribe(warnings.Add);
        }
    }

    [Fact]
    public void An_unreadable_and_unwritable_file_costs_the_stored_values_but_not_the_run()
    {
        using var folder = new TempFolder();
        // A folder under the file's name makes both reading and writing fail.
        Directory.CreateDirectory(Path.Combine(folder.Path, Preferences.FILE_NAME));
        using var host = new HeadlessHost(16, 16, folder.Path);

        Preferences.SetInt("a", 1);
        Preferences.Save();
        host.Step();

        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void Changes_reach_the_file_after_a_few_seconds_and_at_once_on_deletion_never_half_written()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FILE_NAME);
        using var host = new HeadlessHost(16, 16, folder.Path);

        Preferences.SetInt("a", 1);
        host.Step();
        Assert.False(File.Exists(file));
        // Six frames of one second each pass the save delay, which a single normal frame does not.
        host.Step(6, 1.0);
        Assert.Contains("i\ta\t1\n", File.ReadAllText(file));

        Preferences.SetInt("b", 2);
        // Deletion writes at once and takes the pending b along, so the file holds b without any
        // further step.
        Preferences.DeleteKey("a");
        Assert.Equal("vornhalix-preferences 1\ni\tb\t2\n", File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.partial"));
    }

    [Fact]
    public void Any_key_and_text_survive_a_round_trip_through_the_file()
    {
        using var folder = new TempFolder();
        Gen.Select(Gen.String, Gen.String, Gen.Int, Gen.Float)
            .Sample(
                (key, text, number, real) =>
                {
                    using (new HeadlessHost(4, 4, folder.Path))
                    {
                        Preferences.DeleteAll();
                        // The prefixes keep the three entries apart when the generated keys are
                        // equal.
                        Preferences.SetString("s" + key, text);
                        Preferences.SetInt("i" + key, number);
                        Preferences.SetFloat("f" + key, real);
                    }
                    using var next = new HeadlessHost(4, 4, folder.Path);
                    return Preferences.GetString("s" + key) == text
                        && Preferences.GetInt("i" + key) == number
                        && Preferences.GetFloat("f" + key).Equals(real);
                },
                iter: 100,
                threads: 1
            );
    }
}
