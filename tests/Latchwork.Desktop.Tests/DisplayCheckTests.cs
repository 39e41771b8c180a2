using Latchwork.Desktop;

namespace Latchwork.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, false, "DISPLAY is not set")]
    [InlineData(true, "", false, "DISPLAY is not set")]
    [InlineData(true, ":977", false, "could not open the display ':977'")]
    [InlineData(true, ":0", true, null)]
    [InlineData(false, null, false, null)] // elsewhere the window's library finds its own screen
    public void Without_a_display_one_line_says_what_is_missing_and_how_to_run_headless(bool linux, string? display, bool opens, string? says)
    {
        bool asked = false;
        var line = DisplayCheck.Problem(linux, name => name == "DISPLAY" ? display : null, () => { asked = true; return opens; });
        if (says == null) { Assert.Null(line); return; }
        Assert.Contains(says, line);
        Assert.Contains("xvfb-run", line);
        Assert.DoesNotContain('\n', line!);
        Assert.Equal(display is { Length: > 0 }, asked); // no display named: nothing to ask
    }
}
