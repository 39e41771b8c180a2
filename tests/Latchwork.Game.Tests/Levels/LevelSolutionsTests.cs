/*
 * Keeps the level table, the registered scenes, their solutions and the test classes in step, so
 * that a room left out of one of them fails by name. It compares what GameSetup registers on a
 * headless host with the types found by reflection, and also checks that a playthrough reports a
 * door that stays shut.
 */
using System.Text.RegularExpressions;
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
            // Registered scenes outside the level table are not levels and need no solution.
            if (!ScenesManager.levelAssociation.Contains(name)) continue;
            Assert.True(LevelSolutions.For(name) != null, $"{name} is registered without a solution");
            levels.Add(ScenesManager.getIdByLevelName(name));
        }
        // Scenes come in the order of the registry, so the ids are sorted; SolvableLevels must
        // give the same ids in rising order.
        levels.Sort();
        var solvable = LevelSolutions.SolvableLevels(host.Runtime);
        Assert.Equal(levels, solvable);
        // Two empty lists would also be equal, so four known levels are looked for by number.
        Assert.Equal(new[] { 1, 2, 14, 98 }, solvable.Where(id => id is 1 or 2 or 14 or 98));
    }

    [Fact]
    public void EveryRoomBuiltInTheGame_IsRegisteredWithItsSolution_AndHasItsTestClass()
    {
        // A room folder whose registration line (or test) was forgotten fails here by name.
        var scenes = typeof(Levels).Assembly.GetTypes()
            .Select(t => Regex.Match(t.Name, @"^(Level\d{3})Scene$"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value).OrderBy(n => n, StringComparer.Ordinal).ToList();
        // If the name pattern stopped matching, the loop below would check nothing and pass; this
        // minimum count prevents that.
        Assert.True(scenes.Count >= 58, $"only {scenes.Count} room scene types found");
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        var tests = typeof(LevelSolutionsTests).Assembly.GetTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var name in scenes)
        {
            if (!ScenesManager.levelAssociation.Contains(name)) missing.Add($"{name}: not in the level table");
            // An unregistered room is reported once here, and its solution is asked for only when
            // it can be loaded. The table and test class checks stand apart, so one room can add
            // several entries.
            if (!host.Runtime.Scenes.CanLoad(name)) missing.Add($"{name}: not registered in Levels.Register");
            else if (LevelSolutions.For(name) == null) missing.Add($"{name}: registered without a solution");
            if (!tests.Contains(name + "Tests")) missing.Add($"{name}: no test class {name}Tests");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void ALevelWhoseDoorNeverOpens_FailsItsPlaythrough_NamingIt()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        // The curtain room, played with a solution that swipes the wrong way only.
        LevelSolutions.Register(host.Runtime, "LevelWrong", Level005Scene.Build, input => input.Swipe("curtain", SwipeDirection.Right, 160));
        host.Load("LevelWrong");
        // The wrong swipe leaves the door shut, so Solve must throw, and its message must carry
        // the scene name to show which room failed.
        var e = Assert.Throws<InvalidOperationException>(() => Playthrough.Solve(host.Script(PointerMode.Mouse)));
        Assert.Contains("LevelWrong", e.Message);
    }
}
