/*
 * Checks the file helpers against real files in a temporary folder that each test instance creates
 * for itself. The tests cover deleting a tree with links and read-only files, MD5 fingerprints,
 * and copying and listing a tree. Dispose removes the folder afterwards, whatever the test left in
 * it.
 */
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class FileUtilsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vornhalix-files-").FullName;

    [Fact]
    public void Deleting_a_tree_removes_read_only_entries_and_links_but_never_what_a_link_points_to()
    {
        var outside = Directory.CreateDirectory(Path.Combine(_root, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "keep");
        // CreateDirectory returns the deepest folder, so Parent gives the tree's own root.
        var tree = Directory.CreateDirectory(Path.Combine(_root, "tree", "deep")).Parent!.FullName;
        var locked = Path.Combine(tree, "deep", "locked.txt");
        File.WriteAllText(locked, "x");
        File.SetAttributes(locked, FileAttributes.ReadOnly);
        // One link to a folder and one to a file both lead out of the tree, so a delete that
        // followed either would reach keep.txt.
        Directory.CreateSymbolicLink(Path.Combine(tree, "linked"), outside);
        File.CreateSymbolicLink(Path.Combine(tree, "keep-link.txt"), Path.Combine(outside, "keep.txt"));
        File.SetAttributes(Path.Combine(outside, "keep.txt"), FileAttributes.ReadOnly);

        FileUtils.DeleteDirectory(tree);

        Assert.False(Directory.Exists(tree));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(outside, "keep.txt")));
        // The target must keep its read-only flag as well as its text, which shows that clearing
        // attributes inside the tree does not pass through the link.
        Assert.True(File.GetAttributes(Path.Combine(outside, "keep.txt")).HasFlag(FileAttributes.ReadOnly));
    }

    [Fact]
    public void Deleting_a_missing_tree_only_logs()
    {
        // The test holds as long as the call returns without throwing.
        FileUtils.DeleteDirectory(Path.Combine(_root, "nothing"));
    }

    [Fact]
    public void Fingerprints_are_lower_case_md5()
    {
        var empty = Path.Combine(_root, "empty");
        File.WriteAllBytes(empty, []);
        var abc = Path.Combine(_root, "abc");
        File.WriteAllText(abc, "abc");

        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", FileUtils.GetFileMd5(empty));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileUtils.GetFileMd5(abc));
        Assert.Throws<FileNotFoundException>(() => FileUtils.GetFileMd5(Path.Combine(_root, "none")));
    }

    [Fact]
    public void Copying_a_tree_leaves_out_meta_files_and_overwrites_on_a_second_run()
    {
        var src = Directory.CreateDirectory(Path.Combine(_root, "src", "sub")).Parent!.FullName;
        File.WriteAllText(Path.Combine(src, "a.png"), "one");
        File.WriteAllText(Path.Combine(src, "a.png.meta"), "meta");
        File.WriteAllText(Path.Combine(src, "sub", "b.txt"), "b");
        // Neither "out" nor "copy" exists yet, so the copy has to create the whole target path.
        var dst = Path.Combine(_root, "out", "copy");

        FileUtils.RecurseCopyAll(src, dst);
        // Changing the source between the runs proves that the second copy replaces the existing
        // a.png.
        File.WriteAllText(Path.Combine(src, "a.png"), "two");
        FileUtils.RecurseCopyAll(src, dst);

        Assert.Equal("two", File.ReadAllText(Path.Combine(dst, "a.png")));
        Assert.False(File.Exists(Path.Combine(dst, "a.png.meta")));
        // b.txt lies in "sub", so the listing has to descend into folders; the names are sorted so
        // that the result does not hang on enumeration order.
        Assert.Equal(
            ["a.png", "b.txt"],
            FileUtils.GetFilesLinq(dst, _ => true).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            ["b.txt"],
            FileUtils.GetFilesLinq(dst, p => p.EndsWith(".txt", StringComparison.Ordinal)).Select(Path.GetFileName)
        );
    }

    public void Dispose()
    {
        // The link test leaves keep.txt read-only, and on Windows a recursive delete fails on such
        // a file, so the attributes are reset first.
        foreach (var file in Directory.EnumerateFileSystemEntries(_root, "*", SearchOption.AllDirectories))
        {
            File.SetAttributes(file, FileAttributes.Normal);
        }
        Directory.Delete(_root, recursive: true);
    }
}
