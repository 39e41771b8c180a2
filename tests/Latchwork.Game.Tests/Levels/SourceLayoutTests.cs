/*
 * Reads the repository's own source tree as text and judges it by path and by the public types a
 * pattern finds there. A pure function takes a relative path with the file's text and returns the
 * broken rule or null. The tree walk feeds it real files and the theory feeds it made-up ones, so
 * the rule itself is tested without the disk. A separate check compares the test folders with the
 * game's. Both walks need the tests to run from somewhere below the solution file.
 */
using System.Text.RegularExpressions;

namespace Latchwork.Game.Tests;

/// <summary>
/// Where the game's code lives: one public type per file, named after it; a room's types in its own
/// folder; what several rooms use in levels/shared. A file that breaks it is named with the rule.
/// </summary>
public class SourceLayoutTests
{
    /// <summary>
    /// With Multiline, ^ matches at each line start, so an indented nested type is not counted and
    /// neither is an internal one. The delegate branch also swallows the return type, so "public
    /// delegate void Solution(" captures Solution and not void.
    /// </summary>
    static readonly Regex TopLevelPublic = new(
        @"^public\s+(?:(?:sealed|static|abstract|partial|readonly)\s+)*(?:class|struct|interface|enum|record|delegate\s+\S+)\s+(\w+)",
        RegexOptions.Multiline);

    static string Repo()
    {
        // Climbs from the folder of the test binaries until the solution file appears; Parent is
        // null at the drive's root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchwork.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Latchwork.sln above " + AppContext.BaseDirectory);
    }

    static string GameSource() => Path.Combine(Repo(), "src", "Latchwork.Game");

    /// <summary>The rule a file breaks, or null; <paramref name="relative"/> uses '/' and starts below src/Latchwork.Game.</summary>
    public static string? Breach(string relative, string text)
    {
        var file = Path.GetFileNameWithoutExtension(relative);
        var folder = Regex.Match(relative, @"^levels/level(\d{3})/");
        var types = TopLevelPublic.Matches(text).Select(m => m.Groups[1].Value).ToList();
        // The catalogue's drawings are one partial class spread over theme and room files.
        bool artFile = types.All(t => t == "SpriteArt") && types.Count > 0;
        // All is true for an empty list, so without the count a file with no public type would be
        // taken for a drawing file.
        if (artFile)
        {
            // The digits of the folder must come back in the file name:
            // levels/level015/Level016Art.cs is expected to be Level015Art and so breaks the rule.
            if (folder.Success) return file == $"Level{folder.Groups[1].Value}Art" ? null : "a room's drawings go to LevelNNNArt.cs";
            if (!relative.StartsWith("content/SpriteArt", StringComparison.Ordinal)) return "drawings go to content/SpriteArt*.cs or a room's LevelNNNArt.cs";
            return Regex.IsMatch(file, @"\d") ? "a theme file is named by what it draws, not by room numbers" : null;
        }
        if (types.Count > 1) return "more than one public type: " + string.Join(", ", types);
        if (types.Count == 1 && types[0] != file) return $"the file is not named after its type {types[0]}";
        // A file with no public type is judged by its own name instead. The pattern is anchored at
        // the start, so CatchLevel074 does not count as a room's type: it is refused in
        // levels/level072 but allowed in levels/shared.
        var room = Regex.Match(types.Count == 1 ? types[0] : file, @"^Level(\d{3})");
        if (folder.Success && !(room.Success && room.Groups[1].Value == folder.Groups[1].Value))
            return "a type in a room's folder is named after that room; what several rooms use goes to levels/shared";
        if (room.Success && !folder.Success)
            return $"Level{room.Groups[1].Value}'s types go to levels/level{room.Groups[1].Value}/";
        return null;
    }

    [Fact]
    public void EveryFileOfTheGame_HoldsOnePublicTypeNamedAfterIt_InItsRoomsFolder()
    {
        var root = GameSource();
        var breaches = new List<string>();
        int files = 0;
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Breach compares with forward slashes, so Windows separators are replaced first.
            // Build output under bin and obj is skipped before it is counted.
            var rel = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            files++;
            if (Breach(rel, File.ReadAllText(path)) is { } why) breaches.Add($"{rel}: {why}");
        }
        // A walk that found few or no files would report no breaches and pass, so the count is
        // checked first.
        Assert.True(files > 200, $"only {files} source files found under {root}");
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void EveryTestFolder_IsAFolderOfTheGame_InOneCasing()
    {
        // src/Latchwork.Game/flow is tests/Latchwork.Game.Tests/Flow; a folder of its own (or "flow") fails by name.
        var src = Directory.GetDirectories(GameSource()).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        // Only the first letter may differ: Flow becomes flow and must exist in the game's source,
        // compared with exact case.
        var odd = Directory.GetDirectories(Path.Combine(Repo(), "tests", "Latchwork.Game.Tests"))
            .Select(d => Path.GetFileName(d)!)
            .Where(n => n is not ("bin" or "obj"))
            .Where(n => !(char.IsUpper(n[0]) && src.Contains(char.ToLowerInvariant(n[0]) + n[1..])))
            .ToList();
        Assert.True(odd.Count == 0, "test folders with no src folder of that name: " + string.Join(", ", odd));
    }

    /// <summary>
    /// The third value is a fragment of the expected message, or null for a file that keeps the
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("levels/level014/Level014Controller.cs", "public sealed class Level014Controller : Component {}\npublic sealed class Level014Ball : Component {}", "more than one public type")]
    [InlineData("levels/level024/Level024Pieces.cs", "public sealed class Level024Cell : Component {}", "not named after its type")]
    [InlineData("levels/level072/CatchLevel074.cs", "public sealed class CatchLevel074 : Component {}", "levels/shared")]
    [InlineData("levels/shared/Level031Lamp.cs", "public sealed class Level031Lamp : Component {}", "levels/level031/")]
    [InlineData("content/SpriteArtLevel025.cs", "public static partial class SpriteArt {}", "not by room numbers")]
    [InlineData("content/SpriteArtFire.cs", "public static partial class SpriteArt {}", null)]
    [InlineData("levels/level015/Level016Art.cs", "public static partial class SpriteArt {}", "LevelNNNArt.cs")]
    [InlineData("levels/level016/Level016Art.cs", "public static partial class SpriteArt {}", null)]
    [InlineData("levels/Solution.cs", "public delegate void Solution(ScriptedInput input);\npublic static class Playthrough {}", "more than one public type")]
    [InlineData("menus/HintJsonContext.cs", "internal sealed partial class HintJsonContext : JsonSerializerContext {}", null)]
    [InlineData("levels/shared/CatchLevel074.cs", "/// <summary>A latch.</summary>\npublic sealed class CatchLevel074 : Component\n{\n    public sealed class Inner {}\n}", null)]
    public void TheRule_NamesWhatAFileBreaks(string relative, string text, string? breach)
    {
        var why = Breach(relative, text);
        if (breach == null) Assert.Null(why);
        else Assert.Contains(breach, why ?? "(no breach)");
    }
}
