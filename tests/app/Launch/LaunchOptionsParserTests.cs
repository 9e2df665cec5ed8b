using Vornhalix.App.Launch;

namespace Vornhalix.App.Tests.Launch;

public sealed class LaunchOptionsParserTests
{
    private const string DEFAULT_FOLDER = "/home/player/.config/Vornhalix";

    [Fact]
    public void Without_arguments_the_game_starts_in_the_default_folder_at_a_size_of_its_choice()
    {
        var start = Assert.IsType<LaunchRequest.Start>(LaunchOptionsParser.Parse([], DEFAULT_FOLDER));

        Assert.Equal(Path.GetFullPath(DEFAULT_FOLDER), start.Options.DataFolder);
        Assert.Null(start.Options.WindowSize);
    }

    [Fact]
    public void Data_and_size_are_taken_as_given_and_a_relative_folder_becomes_absolute()
    {
        var start = Assert.IsType<LaunchRequest.Start>(
            LaunchOptionsParser.Parse(["--size", "1600x900", "--data", "saves"], DEFAULT_FOLDER)
        );

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), start.Options.DataFolder);
        Assert.Equal(new WindowSize(1600, 900), start.Options.WindowSize);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_lists_every_option(string flag)
    {
        var help = Assert.IsType<LaunchRequest.Help>(LaunchOptionsParser.Parse([flag], DEFAULT_FOLDER));

        Assert.Contains("--data", help.Text);
        Assert.Contains("--size", help.Text);
        Assert.Contains("--help", help.Text);
        Assert.DoesNotContain("--version", help.Text);
    }

    [Theory]
    [InlineData(new[] { "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "--size", "800x600" }, "800x600")]
    [InlineData(new[] { "--size", "wide" }, "wide")]
    [InlineData(new[] { "--size" }, "--size")]
    [InlineData(new[] { "--data" }, "--data")]
    [InlineData(new[] { "--data", " " }, "--data")]
    [InlineData(new[] { "--version" }, "--version")]
    [InlineData(new[] { "--demo", "nothing" }, "nothing")]
    public void A_wrong_option_is_refused_in_one_line_that_names_it(string[] args, string named)
    {
        var refuse = Assert.IsType<LaunchRequest.Refuse>(LaunchOptionsParser.Parse(args, DEFAULT_FOLDER));

        Assert.Contains(named, refuse.Message);
        Assert.DoesNotContain('\n', refuse.Message);
        Assert.StartsWith("Vornhalix: ", refuse.Message);
    }

    [Fact]
    public void A_demonstration_scene_is_named_in_any_case_and_none_is_the_game()
    {
        var demo = Assert.IsType<LaunchRequest.Start>(LaunchOptionsParser.Parse(["--demo", "Effects"], DEFAULT_FOLDER));
        var game = Assert.IsType<LaunchRequest.Start>(LaunchOptionsParser.Parse([], DEFAULT_FOLDER));

        Assert.Equal("Effects", demo.Options.Demo);
        Assert.Null(game.Options.Demo);
    }
}
