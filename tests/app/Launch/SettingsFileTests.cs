/*
 * Checks how launch settings are read from a folder: a missing file gives the defaults silently, a
 * loosely written JSON text gives its values, and a broken one gives the defaults plus a message
 * on the writer passed in. The test class deletes its temporary folder when it is disposed.
 */
using Vornhalix.App.Launch;

namespace Vornhalix.App.Tests.Launch;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vx-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Without_a_file_the_defaults_hold_and_nothing_is_said()
    {
        var said = new StringWriter();
        Assert.Equal(new SettingsFile(), SettingsFile.Read(_folder, said));
        Assert.Empty(said.ToString());
    }

    [Fact]
    public void A_file_is_read_with_comments_and_a_damaged_one_is_named_and_ignored()
    {
        var path = Path.Combine(_folder, SettingsFile.FILE_NAME);
        // The text has a line comment and a trailing comma, which strict JSON forbids, so the
        // reader must allow both.
        File.WriteAllText(path, "{ // where we play\n \"server\": \"http://10.0.0.5:5170\", \"logger\": true, }");
        var read = SettingsFile.Read(_folder, TextWriter.Null);
        Assert.Equal("http://10.0.0.5:5170", read.Server);
        Assert.True(read.Logger);

        File.WriteAllText(path, "{ \"server\": ");
        var said = new StringWriter();
        Assert.Equal(new SettingsFile(), SettingsFile.Read(_folder, said));
        Assert.Contains(SettingsFile.FILE_NAME, said.ToString());
    }
}
