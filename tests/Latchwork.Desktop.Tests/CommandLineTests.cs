using Latchwork.Desktop;

namespace Latchwork.Desktop.Tests;

/// <summary>The executable's command line, checked before any window opens.</summary>
public class CommandLineTests
{
    static (int code, string said, WindowOptions? opened) Run(params string[] args)
    {
        var error = new StringWriter();
        WindowOptions? opened = null;
        int code = Desktop.CommandLine.Run(args, error, o => { opened = o; return 0; }, output: new StringWriter());
        return (code, error.ToString(), opened);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "200x300")]
    [InlineData("--size", "480by800")]
    [InlineData("--size", "-480x800")]
    [InlineData("--autoplay-speed", "0")]
    [InlineData("--autoplay-speed", "fast")]
    [InlineData("--autoplay-levels", "-1")]
    [InlineData("--scene", "Level999")]
    [InlineData("--screenshot-dir", "/tmp/shots")]
    [InlineData("--screenshot", "")]
    public void Every_bad_value_is_refused_with_code_2_and_a_line_naming_its_option(string option, string value)
    {
        var (code, said, opened) = Run(option, value);
        Assert.Equal(Desktop.CommandLine.BadCommandLine, code);
        Assert.Contains(option, said);
        Assert.Null(opened);
    }

    [Fact]
    public void The_scenes_opened_when_none_is_named_are_unchecked_so_they_must_be_the_games_own()
    {
        var rt = new Latchwork.Engine.Runtime(new Latchwork.Engine.RuntimeOptions { EchoLogToStderr = false });
        Latchwork.Game.GameSetup.Register(rt);
        var plain = Run().opened!;
        var auto = Run("--autoplay").opened!;
        Assert.True(rt.Scenes.CanLoad(plain.Scene), plain.Scene);
        Assert.True(rt.Scenes.CanLoad(auto.Scene), auto.Scene);
    }

    [Theory]
    [InlineData("--frames")]                 // a value missing at the end
    [InlineData("--mute=maybe")]             // a switch is on or off
    [InlineData("stray")]                    // nothing is taken without an option
    [InlineData("--frames=")]
    public void A_malformed_line_is_refused_with_code_2_naming_what_is_wrong(string arg)
    {
        var (code, said, opened) = Run(arg);
        Assert.Equal(2, code);
        Assert.Contains(arg.Split('=')[0], said);
        Assert.Null(opened);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign_and_the_last_of_two_counts()
    {
        var (code, _, opened) = Run("--frames=3", "--mute=true", "--no-vsync=false", "--size", "300x500", "--size=320x600", "--autoplay-levels", "+2", "--autoplay");
        Assert.Equal(0, code);
        Assert.Equal((3, true, true, 320, 600, 2), (opened!.Frames, opened.Mute, opened.VSync, opened.Width, opened.Height, opened.AutoplayLevels));
    }

    [Fact]
    public void Help_lists_every_option_and_version_prints_the_builds_version_and_neither_opens_a_window()
    {
        foreach (var ask in new[] { "--help", "-h", "-?" })
        {
            var output = new StringWriter();
            WindowOptions? opened = null;
            Assert.Equal(0, Desktop.CommandLine.Run(new[] { ask, "--frames", "x" }, new StringWriter(), o => { opened = o; return 0; }, output));
            Assert.Null(opened);
            foreach (var option in new[] { "--scene <scene>", "--data-dir <data-dir>", "--lang", "--size", "--frames <frames>", "--screenshot", "--mute", "--no-vsync", "--check-screenshot", "--autoplay", "--autoplay-speed", "--autoplay-levels", "--screenshot-dir", "--export-icons", "--version" })
                Assert.Contains(option, output.ToString());
        }
        var version = new StringWriter();
        Assert.Equal(0, Desktop.CommandLine.Run(new[] { "--version" }, new StringWriter(), _ => 1, version));
        Assert.Matches(@"^\d+\.\d+\.\d+", version.ToString());
    }

    [Fact]
    public void An_option_the_game_does_not_know_is_refused_the_same_way()
    {
        var (code, said, opened) = Run("--framez", "3");
        Assert.Equal(2, code);
        Assert.Contains("--framez", said);
        Assert.Null(opened);
    }

    [Fact]
    public void Good_values_reach_the_window_as_given()
    {
        var (code, said, opened) = Run("--scene", "Level003", "--frames", "1", "--size", "240X400", "--lang", "ru", "--mute");
        Assert.Equal(0, code);
        Assert.Equal("", said);
        Assert.NotNull(opened);
        Assert.Equal(("Level003", 1, 240, 400, "ru", true), (opened!.Scene, opened.Frames, opened.Width, opened.Height, opened.Lang, opened.Mute));

        // no --frames: the game runs until closed
        var plain = Run().opened!;
        Assert.Equal((0, 1), (plain.Frames, plain.AutoplaySpeed));
    }

    [Fact]
    public void A_language_the_game_does_not_speak_says_what_it_falls_back_to_and_goes_on()
    {
        var (code, said, opened) = Run("--lang", "xx", "--frames", "2");
        Assert.Equal(0, code);
        Assert.Contains("'xx'", said);
        Assert.Contains("English", said);
        Assert.Equal("xx", opened!.Lang);
    }
}
