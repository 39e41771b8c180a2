using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class ResourceTests
{
    [Fact]
    public void AParsedText_IsReadOnce_UntilTheNameIsRegisteredAgain_AndAFailureIsNotKept()
    {
        var r = new ResourceRegistry();
        int reads = 0, parses = 0;
        string content = "one";
        r.RegisterText("t", () => { reads++; return content; });
        string[] Parse(string s) { parses++; if (s == "bad") throw new FormatException("bad text"); return new[] { s }; }

        var a = r.LoadParsed("t", Parse);
        var b = r.LoadParsed("t", Parse);
        Assert.Same(a, b);
        Assert.Equal((1, 1), (reads, parses));

        // registered anew (a test's own asset, a language switch): read and parsed again
        content = "two";
        r.RegisterText("t", () => { reads++; return content; });
        Assert.Equal("two", r.LoadParsed("t", Parse)![0]);
        Assert.Equal((2, 2), (reads, parses));

        // an unreadable text throws to the caller every time, and a later good one still reads
        content = "bad";
        r.RegisterText("t", () => content);
        Assert.Throws<FormatException>(() => r.LoadParsed("t", Parse));
        Assert.Throws<FormatException>(() => r.LoadParsed("t", Parse));
        content = "good";
        Assert.Equal("good", r.LoadParsed("t", Parse)![0]);

        Assert.Null(r.LoadParsed("unknown", Parse));
    }
}
