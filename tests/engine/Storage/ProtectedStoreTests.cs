/*
 * Checks that secrets are kept encrypted on disk, come back after a restart, and fall back to
 * memory when the disk can't hold them. Each test uses a TempFolder, and a restart is one host
 * disposed before another opens on it. The result of Set tells whether the secret reached the
 * disk, so a false result can still be followed by a successful Get in the same run.
 */
using System.Text;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Storage;

public sealed class ProtectedStoreTests
{
    private const string SECRET = "correct horse battery staple";

    [Fact]
    public void A_secret_survives_a_restart_and_is_stored_encrypted_for_the_owner_alone()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(4, 4, folder.Path))
            ProtectedStore.Set("password", SECRET);

        using var next = new HeadlessHost(4, 4, folder.Path);
        Assert.Equal(SECRET, ProtectedStore.Get("password"));
        Assert.Null(ProtectedStore.Get("other"));

        var store = Path.Combine(folder.Path, ProtectedStore.FOLDER_NAME);
        var files = Directory.GetFiles(store, "*", SearchOption.AllDirectories);
        // The secret is plain ASCII, so it would be readable in the decoded bytes if a file held
        // it unencrypted.
        Assert.All(files, f => Assert.DoesNotContain(SECRET, Encoding.UTF8.GetString(File.ReadAllBytes(f))));
        // Unix file modes can't be read on Windows, so the permission checks end here.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OWNER_RW = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Folders carry the execute bit as well, since their owner can't enter them without it.
        // Files must not have it.
        Assert.Equal(OWNER_RW | UnixFileMode.UserExecute, File.GetUnixFileMode(store));
        Assert.Equal(OWNER_RW | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(store, "keys")));
        foreach (var file in files)
            Assert.Equal(OWNER_RW, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_damaged_store_starts_empty_and_can_be_written_again()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(4, 4, folder.Path))
            ProtectedStore.Set("password", SECRET);
        var file = Directory.GetFiles(Path.Combine(folder.Path, ProtectedStore.FOLDER_NAME), "store.bin").Single();
        // Written after the first host has closed, so its shutdown can't replace the damaged
        // bytes.
        File.WriteAllBytes(file, [1, 2, 3]);

        using var next = new HeadlessHost(4, 4, folder.Path);
        Assert.Null(ProtectedStore.Get("password"));
        Assert.True(ProtectedStore.Set("password", ""));
        // Deleting a name that isn't stored counts as success.
        Assert.True(ProtectedStore.Delete("missing"));
        Assert.Equal("", ProtectedStore.Get("password"));
    }

    [Fact]
    public void A_data_folder_where_the_store_cannot_live_keeps_secrets_for_the_run_only()
    {
        using var folder = new TempFolder();
        // A plain file under the store folder's name keeps that folder from being created.
        File.WriteAllText(Path.Combine(folder.Path, ProtectedStore.FOLDER_NAME), "in the way");
        using var host = new HeadlessHost(4, 4, folder.Path);

        Assert.False(ProtectedStore.Set("password", SECRET));
        Assert.Equal(SECRET, ProtectedStore.Get("password"));
        Assert.DoesNotContain(SECRET, File.ReadAllText(Path.Combine(folder.Path, ProtectedStore.FOLDER_NAME)));
    }
}
