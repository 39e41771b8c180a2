/*
 * Guards the sprite catalogue: no name may be drawn twice, and each solvable room, loaded in turn,
 * may name only sprites the catalogue holds.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class LevelArtTests
{
    [Fact]
    public void NoDrawingOfTheCatalogueIsDrawnTwice()
    {
        SpriteArt.Register();
        // A second drawing under a name replaces the first in every room that uses it.
        Assert.Empty(SpriteArt.DrawnTwice);
    }

    public static TheoryData<string> LevelScenes()
    {
        var data = new TheoryData<string>();
        var rt = new HeadlessHost(new HeadlessOptions()).Runtime;
        GameSetup.Register(rt);
        // Level ids count from 1 and the table from 0, so level 14 is read at index 13.
        foreach (int id in LevelSolutions.SolvableLevels(rt)) data.Add(ScenesManager.levelAssociation[id - 1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void EverySpriteARoomNames_IsInTheCatalogue(string scene)
    {
        using var k = new LevelKit(scene);
        // Misses are gathered first, so one failure lists them all with their object paths.
        // Inactive objects are searched too, and renderers with no sprite name are passed over.
        var missing = new List<string>();
        foreach (var r in k.Rt.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (!string.IsNullOrEmpty(r.Sprite) && !SpriteCatalog.Contains(r.Sprite)) missing.Add($"{r.Owner.Path}: \"{r.Sprite}\"");
        Assert.Empty(missing);
    }
}
