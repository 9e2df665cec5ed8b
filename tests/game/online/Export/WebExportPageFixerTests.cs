/*
 * Runs the export page fixer and the folder tools on real files and compares what is left on disk.
 * The constructor makes a temporary folder with a Build folder in it, Touch adds the files a case
 * needs, and the test then calls WebExportPageFixer.FixIndexHtml or a FolderTools method. xUnit
 * creates a new instance for each test, so no two tests share a folder, and Dispose deletes it
 * afterwards.
 */
using Vornhalix.Game.Online.Export;

namespace Vornhalix.Game.Tests.Online.Export;

/// <summary>The export post-build step and the folder chores, on a made-up export folder.</summary>
public sealed class WebExportPageFixerTests : IDisposable
{
    /// <summary>
    /// Holds a placeholder for each built file, one for a background that the tests never create,
    /// and three that are filled from Facts.
    /// </summary>
    private const string PAGE =
        "<script src=\"Build/{{{ LOADER_FILENAME }}}\"></script> data={{{ DATA_FILENAME }}} "
        + "code={{{ CODE_FILENAME }}} framework={{{ FRAMEWORK_FILENAME }}} bg={{{ BACKGROUND_FILENAME }}} "
        + "{{{ COMPANY_NAME }}} / {{{ PRODUCT_NAME }}} {{{ PRODUCT_VERSION }}}";

    private static readonly ProductFacts Facts = new("Vornhalix Makers", "Vornhalix", "1.4.2");

    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-export-" + Guid.NewGuid().ToString("N")
    );

    public WebExportPageFixerTests() => Directory.CreateDirectory(Path.Combine(_folder, "Build"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Creates the missing parent folders, so a nested path such as src/sub/deep.txt works in one
    /// call. An existing file is overwritten.
    /// </summary>
    private void Touch(string relative, string text = "x")
    {
        var path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Sorted because the file system promises no order. Ordinal order puts capitals first, so
    /// Vornhalix.Vornhalix.data.gz comes before Vornhalix.framework.js.gz.
    /// </summary>
    private string[] BuiltFiles() =>
        [.. Directory.GetFiles(Path.Combine(_folder, "Build")).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void The_page_names_the_built_files_as_they_are_after_renaming_and_the_thumbnail_goes()
    {
        // In web.web.data.gz both parts have to be replaced, which gives
        // Vornhalix.Vornhalix.data.gz; the page must then carry that doubled name too.
        foreach (var name in new[] { "web.loader.js", "web.web.data.gz", "web.wasm.gz", "web.framework.js.gz" })
            Touch("Build/" + name);
        Touch("index.html", PAGE);
        Touch("thumbnail.png");

        WebExportPageFixer.FixIndexHtml(_folder, Facts);

        Assert.Equal(
            ["Vornhalix.Vornhalix.data.gz", "Vornhalix.framework.js.gz", "Vornhalix.loader.js", "Vornhalix.wasm.gz"],
            BuiltFiles()
        );
        // Every name the page loads must be a file that is there; a missing background stays a placeholder.
        Assert.Equal(
            "<script src=\"Build/Vornhalix.loader.js\"></script> data=Vornhalix.Vornhalix.data.gz "
                + "code=Vornhalix.wasm.gz framework=Vornhalix.framework.js.gz bg={{{ BACKGROUND_FILENAME }}} "
                + "Vornhalix Makers / Vornhalix 1.4.2",
            File.ReadAllText(Path.Combine(_folder, "index.html"))
        );
        Assert.False(File.Exists(Path.Combine(_folder, "thumbnail.png")));
    }

    [Fact]
    public void Without_a_page_the_files_are_still_renamed_and_a_taken_name_costs_no_file()
    {
        // Both files would become Vornhalix.js. Their contents differ, so that the test can tell
        // whether one was written over the other.
        Touch("Build/a.js", "first");
        Touch("Build/b.js", "second");
        Touch("thumbnail.png");

        WebExportPageFixer.FixIndexHtml(_folder, Facts);

        // Whichever comes first in the listing takes the name; the other keeps its own.
        var files = BuiltFiles();
        Assert.Equal(2, files.Length);
        Assert.Contains("Vornhalix.js", files);
        // Compares sorted contents rather than names, because either file may be the one that was
        // renamed.
        Assert.Equal(
            ["first", "second"],
            files.Select(f => File.ReadAllText(Path.Combine(_folder, "Build", f))).Order(StringComparer.Ordinal)
        );
        // The fixer must not create a page where there was none.
        Assert.False(File.Exists(Path.Combine(_folder, "index.html")));
        Assert.False(File.Exists(Path.Combine(_folder, "thumbnail.png")));
    }

    [Fact]
    public void A_filtered_copy_leaves_out_what_matches_and_overwrites_only_when_asked()
    {
        Touch("src/keep.txt", "new");
        Touch("src/skip.meta", "meta");
        Touch("src/sub/deep.txt", "deep");
        // The same name with older text, to show whether the copy overwrites.
        Touch("dst/keep.txt", "old");
        var (src, dst) = (Path.Combine(_folder, "src"), Path.Combine(_folder, "dst"));

        // The filter is a regular expression: \.meta$ leaves out skip.meta, while the recursive
        // copy still brings sub/deep.txt.
        FolderTools.CopyDirectoryFiltered(src, dst, overwrite: false, @"\.meta$", recursive: true);
        Assert.Equal("old", File.ReadAllText(Path.Combine(dst, "keep.txt")));
        Assert.False(File.Exists(Path.Combine(dst, "skip.meta")));
        Assert.Equal("deep", File.ReadAllText(Path.Combine(dst, "sub", "deep.txt")));

        // The pattern "([" is not a valid regular expression. The copy then runs without a filter,
        // so skip.meta, left out before, now arrives.
        FolderTools.CopyDirectoryFiltered(src, dst, overwrite: true, "([", recursive: false);
        Assert.Equal("new", File.ReadAllText(Path.Combine(dst, "keep.txt")));
        Assert.True(File.Exists(Path.Combine(dst, "skip.meta")));
    }

    [Fact]
    public void Cleaning_a_folder_removes_a_link_inside_it_and_leaves_what_it_points_at()
    {
        Touch("elsewhere/precious.txt");
        Touch("out/old.txt");
        // The link sits inside the folder to be cleaned and points outside it; a delete that
        // followed it would take precious.txt along. On Windows, creating a link can need extra
        // rights.
        Directory.CreateSymbolicLink(Path.Combine(_folder, "out", "link"), Path.Combine(_folder, "elsewhere"));

        FolderTools.CreateOrCleanDirectory(Path.Combine(_folder, "out"));

        // The listing includes links, so an empty result proves that the link itself is gone.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(_folder, "out")));
        Assert.True(File.Exists(Path.Combine(_folder, "elsewhere", "precious.txt")));
        // Joining no parts at all is an error, not an empty path.
        Assert.Throws<ArgumentException>(() => Paths.Combine());
    }
}
