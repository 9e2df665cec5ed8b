/*
 * Tests saving a match to a file and loading it again through the desktop's file dialogs, which
 * the platform fake holds until a test answers or fails them. SaveLoadFile opens a dialog for the
 * popup's current category, which is saving until Load is set; the Answer helper then supplies a
 * path and runs the frames in which the result arrives. Outcomes are read from the files on disk,
 * from the messages shown to the player and from the calls to the web API.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Table.Matches;
using static Vornhalix.Game.Tests.Table.Matches.MatchTable;

namespace Vornhalix.Game.Tests.Table.Matches;

public sealed class MatchFileTests : IDisposable
{
    /// <summary>
    /// Each test has its own folder, because xUnit creates the class anew for every test; Dispose
    /// deletes it with all it holds.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vornhalix-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static async Task Answer(MatchTable t, string? path)
    {
        // The answer comes from another thread, as a desktop's does, and reaches the game on its next frame.
        await t.Scene.Host.Platform.Dialogs.Answer(path);
        t.Scene.Host.Step(2);
    }

    [Fact]
    public async Task The_table_goes_to_a_file_and_comes_back_from_it_through_the_desktop_s_dialogs()
    {
        using var t = new MatchTable();
        var path = Path.Combine(_folder, "ford");

        t.Popup.SaveLoadFile();
        // The second press comes while the first dialog is still open and must not open another,
        // so one is waiting.
        t.Popup.SaveLoadFile();
        Assert.Equal(1, t.Scene.Host.Platform.Dialogs.Waiting);
        var (request, save) = t.Scene.Host.Platform.Dialogs.Oldest!.Value;
        Assert.True(save);
        Assert.Equal(
            ("Save File", "field.vrx", "vrx"),
            (request.Title, request.DefaultName, request.Filters[0].Extensions[0])
        );
        await Answer(t, path);

        // The path given had no extension, and the file is found with ".vrx" added.
        var written = await File.ReadAllTextAsync(path + ".vrx");
        // Reading with plain text disallowed shows that the file is not written as bare JSON, and
        // all seven elements of the table are in it.
        Assert.Equal(7, MatchText.Read(written, plainAllowed: false).Match!.elements.Count);
        // The text is first written to a ".part" file, which must be gone once the save is done.
        Assert.Empty(Directory.GetFiles(_folder, "*.part"));
        // The player is told where the match went, the extension it was given included.
        Assert.Equal([$"The match is saved in {path}.vrx"], t.Problems);
        // Cleared so that the last check sees only what loading says.
        t.Prompts.Clear();

        t.Popup.SetCategory(SaveLoadMatchPopup.Category.Load);
        t.Popup.SaveLoadFile();
        Assert.False(t.Scene.Host.Platform.Dialogs.Oldest!.Value.Save);
        await Answer(t, path + ".vrx");
        var models = t.Call(EndPoints.Model, TableLoad.MODELS_EVENT);
        // Loading begins by asking the catalogue for the models that the file names, so the file
        // has been read and accepted by then.
        Assert.Equal([3001, MY_BASE, OTHER_BASE, 3, 112], (List<int>)t.Api.Calls[models].Body["ids"]!);
        Assert.Empty(t.Prompts);
    }

    [Fact]
    public async Task A_write_that_fails_says_so_and_leaves_the_earlier_file_whole()
    {
        using var t = new MatchTable();
        var path = Path.Combine(_folder, "ford.vrx");
        await File.WriteAllTextAsync(path, "the earlier match");
        // The text goes beside the file first; a folder standing there makes that write fail.
        Directory.CreateDirectory(path + ".part");

        t.Popup.SaveLoadFile();
        await Answer(t, path);

        // The failure happens at the ".part" file, before the real one is touched, which is why
        // the earlier text survives.
        Assert.Equal([Text(MatchWords.SAVE_FILE_FAILED)], t.Problems);
        Assert.Equal("the earlier match", await File.ReadAllTextAsync(path));
    }

    /// <summary>
    /// Each row pairs a file's text with the key of the message expected for it. The second row is
    /// readable JSON and is refused all the same: a file has to hold a match in its written form.
    /// </summary>
    public static TheoryData<string, string> BadFiles() =>
        new()
        {
            { "", "MATCH_LOAD_EMPTY" },
            { """{"groundWidth":10,"groundHeight":10,"elements":[]}""", "MATCH_LOAD_DAMAGED" },
            { "H4sIAAAAAAAAA+2XTW+CQBCGn59C", "MATCH_LOAD_DAMAGED" },
        };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_file_that_is_not_a_whole_match_is_refused_before_anything_is_asked(string text, string reason)
    {
        using var t = new MatchTable();
        var path = Path.Combine(_folder, "bad.vrx");
        await File.WriteAllTextAsync(path, text);
        t.Popup.SetCategory(SaveLoadMatchPopup.Category.Load);

        t.Popup.SaveLoadFile();
        await Answer(t, path);

        Assert.Equal([EnglishTexts.English[reason]], t.Problems);
        // The refusal comes from the text alone, so neither the catalogue nor the room hears of
        // the bad file.
        Assert.Equal(0, t.Calls(EndPoints.Model));
        Assert.Empty(t.Scene.Fake.Sent);
    }

    [Fact]
    public async Task Without_file_dialogs_the_player_is_told_what_to_install_and_a_missing_file_is_told_too()
    {
        using var t = new MatchTable();
        t.Popup.SaveLoadFile();
        // A dialog that cannot be opened is told apart from a save that failed: the message names
        // the program the desktop lacks.
        await t.Scene.Host.Platform.Dialogs.Fail("zenity not found");
        t.Scene.Host.Step(2);
        Assert.Equal([Text(MatchWords.NO_FILE_DIALOGS)], t.Problems);
        Assert.Contains("zenity", t.Problems.Single(), StringComparison.Ordinal);

        t.Popup.SetCategory(SaveLoadMatchPopup.Category.Load);
        t.Popup.SaveLoadFile();
        await Answer(t, Path.Combine(_folder, "gone.vrx"));
        // The first message is still in the list, so only the last one speaks of the missing file.
        Assert.Equal(Text(MatchWords.OPEN_FILE_FAILED), t.Problems.Last());
    }
}
