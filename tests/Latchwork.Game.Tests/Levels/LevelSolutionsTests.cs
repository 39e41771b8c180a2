using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class LevelSolutionsTests
{
    [Fact]
    public void EveryLevelScene_HasASolution_AndTheAutoplayMeetsThemInThePlayersOrder()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        var levels = new List<int>();
        foreach (var name in host.Runtime.Scenes.SceneNames)
        {
            if (!ScenesManager.levelAssociation.Contains(name)) continue;
            Assert.True(LevelSolutions.For(name) != null, $"{name} is registered without a solution");
            levels.Add(ScenesManager.getIdByLevelName(name));
        }
        levels.Sort();
        var solvable = LevelSolutions.SolvableLevels(host.Runtime);
        Assert.Equal(levels, solvable);
        Assert.Equal(new[] { 1, 2, 14, 98 }, solvable.Where(id => id is 1 or 2 or 14 or 98));
    }

    [Fact]
    public void ALevelWhoseDoorNeverOpens_FailsItsPlaythrough_NamingIt()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        // The curtain room, played with a solution that swipes the wrong way only.
        LevelSolutions.Register(host.Runtime, "LevelWrong", Level005Scene.Build, input => input.Swipe("curtain", SwipeDirection.Right, 160));
        host.Load("LevelWrong");
        var e = Assert.Throws<InvalidOperationException>(() => Playthrough.Solve(host.Script(PointerMode.Mouse)));
        Assert.Contains("LevelWrong", e.Message);
    }
}
