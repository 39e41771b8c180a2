using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level083Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level083Scene.Name, phone);

    static Level083Controller Ctrl(LevelKit k) => k.Get<Level083Controller>("Controller");
    static Level083Box Box(LevelKit k, int row) => k.Get<Level083Box>(Level083Scene.BoxName(row));
    static void Step(LevelKit k, int row) => k.Mouse.Tap(Level083Scene.LineName(row)).Wait(0.3f);

    /// <summary>Steps each box to the steps given (from where it stands), one touch at a time.</summary>
    static void StepTo(LevelKit k, int[] steps)
    {
        for (int r = 0; r < 4; r++)
            for (int n = (steps[r] - Box(k, r).Position + 5) % 5; n > 0; n--) Step(k, r);
    }

    static int[] StepsFor(int value) => Level083Scene.Reachable().First(x => x.value == value).steps;

    [Fact]
    public void TheNumbers_AreFourAndAllReachable_NoneIsTheStartingSum_AndTheirNamesParse()
    {
        var reachable = Level083Scene.Reachable().Select(x => x.value).ToHashSet();
        Assert.Equal(625, Level083Scene.Reachable().Count());
        Assert.Equal(4, Level083Scene.Targets.Length);
        Assert.Equal(4, Level083Scene.Targets.Distinct().Count());
        foreach (var t in Level083Scene.Targets)
        {
            Assert.Contains(t, reachable);
            Assert.Equal(t, int.Parse(Level083Scene.TargetName(t), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }
        Assert.Contains(Level083Scene.Targets, t => t < 0);
        var d = Level083Scene.Digits;
        Assert.DoesNotContain(d[0][0] + d[1][0] - d[2][0] * d[3][0], Level083Scene.Targets);

        using var k = new LevelKit(Level083Scene.Name);
        foreach (var t in Level083Scene.Targets) Assert.NotNull(k.Rt.Find(Level083Scene.TargetName(t))?.GetComponent<Level083Number>());
    }

    [Fact]
    public void EachBox_OverLineOfFive_ReadsTheOneDigitUnderIt_AtEveryStep_AndTheFifthTouchTakesItBack()
    {
        // On paper: at every step the box's trigger meets exactly one label.
        float reach = (Level083Scene.BoxTrigger.X + Level083Scene.LabelTrigger.X) / 2;
        for (int step = 0; step < 5; step++)
        {
            float x = Level083Scene.DigitX(step);
            Assert.Equal(1, Enumerable.Range(0, 5).Count(k => MathF.Abs(Level083Scene.DigitX(k) - x) < reach));
        }
        Assert.True(Level083Box.Step > 2 * reach, "a box between two digits would read both");

        using var k = new LevelKit(Level083Scene.Name);
        k.Mouse.Frames(2);
        var ctrl = Ctrl(k);
        for (int row = 0; row < 4; row++)
        {
            var box = Box(k, row);
            var home = box.Transform.LocalPosition;
            // The digit it starts on is read before any touch.
            Assert.Equal(Level083Scene.Digits[row][0], box.number);
            for (int step = 1; step <= 5; step++)
            {
                Step(k, row);
                int at = step % 5;
                Assert.Equal(at, box.Position);
                Assert.Equal(Level083Scene.Digits[row][at], box.number);
                Assert.Equal(home.X + at * Level083Box.Step, box.Transform.LocalPosition.X, 3);
            }
            Assert.Equal(home, box.Transform.LocalPosition);
        }
        var d = Level083Scene.Digits;
        Assert.Equal(d[0][0] + d[1][0] - d[2][0] * d[3][0], ctrl.Value);
        Assert.Equal(20, k.Get<AudioSource>("lineAudio").PlayCount);
    }

    [Fact]
    public void ALineTouchedWhileItsBoxStillMoves_IsIgnored()
    {
        using var k = new LevelKit(Level083Scene.Name);
        var box = Box(k, 1);
        k.Mouse.Tap(Level083Scene.LineName(1)).Wait(0.05f);
        Assert.False(k.Get<BoxCollider2D>(Level083Scene.LineName(1)).Enabled);
        k.Mouse.Tap(Level083Scene.LineName(1)).Wait(0.05f);
        Assert.Equal(1, box.Position);
        k.Mouse.Wait(0.2f);
        Assert.True(k.Get<BoxCollider2D>(Level083Scene.LineName(1)).Enabled);
        Step(k, 1);
        Assert.Equal(2, box.Position);
        Assert.Equal(Level083Scene.Digits[1][2], box.number);
    }

    [Fact]
    public void AWrongNumber_OnlySoundsTheError_AndAMarkedNumberCannotBeChosenAgain()
    {
        using var k = new LevelKit(Level083Scene.Name);
        var ctrl = Ctrl(k);
        int first = Level083Scene.Targets[0];
        var name = Level083Scene.TargetName(first);
        var label = k.Get<TextDisplay>(name);
        var plain = label.Color;
        k.Mouse.Tap(name).Wait(0.4f);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.Equal(0, ctrl.TrueBoxCount);
        Assert.Equal(plain, label.Color);
        Assert.True(k.Get<BoxCollider2D>(name).Enabled);

        StepTo(k, StepsFor(first));
        Assert.Equal(first, ctrl.Value);
        k.Mouse.Tap(name).Wait(0.4f);
        Assert.Equal(1, ctrl.TrueBoxCount);
        Assert.Equal(Level083Controller.Marked, label.Color);
        Assert.False(k.Get<BoxCollider2D>(name).Enabled);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        // Touched again it is not counted again.
        k.Mouse.Tap(name).Wait(0.4f);
        Assert.Equal(1, ctrl.TrueBoxCount);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.False(ctrl.IsSolved);
    }

    [Fact]
    public void TheFourthNumber_MadeWhileABoxStillMoves_SlidesTheBoardAwayWithItsBoxes_AndNoLineWakesAgain()
    {
        using var k = new LevelKit(Level083Scene.Name);
        var ctrl = Ctrl(k);
        var t = Level083Scene.Targets;
        for (int i = 0; i < 3; i++)
        {
            StepTo(k, StepsFor(t[i]));
            k.Mouse.Tap(Level083Scene.TargetName(t[i])).Wait(0.4f);
        }
        Assert.Equal(3, ctrl.TrueBoxCount);

        // The last number: every touch it needs, the last one marked before its line rests.
        var want = StepsFor(t[3]);
        var taps = new List<int>();
        for (int r = 0; r < 4; r++)
            for (int n = (want[r] - Box(k, r).Position + 5) % 5; n > 0; n--) taps.Add(r);
        Assert.NotEmpty(taps);
        for (int i = 0; i < taps.Count - 1; i++) Step(k, taps[i]);
        int lastLine = taps[^1];
        k.Mouse.Tap(Level083Scene.LineName(lastLine)).Wait(0.12f);
        Assert.Equal(t[3], ctrl.Value);
        Assert.True(Box(k, lastLine).IsInvoking(nameof(Level083Box.enableLineCollider)));
        k.Mouse.Tap(Level083Scene.TargetName(t[3])).Frames(1);
        Assert.True(ctrl.IsSolved);
        var board = k.Obj("gameContainer");
        for (int r = 0; r < 4; r++) Assert.Same(board.Transform, Box(k, r).Transform.Parent);
        k.Mouse.Wait(0.3f);
        for (int r = 0; r < 4; r++) Assert.False(k.Get<BoxCollider2D>(Level083Scene.LineName(r)).Enabled);

        k.Mouse.Wait(Level083Controller.HideSeconds + 0.6f);
        Assert.Equal(ctrl.hideX, board.Transform.LocalPosition.X, 3);
        // The boxes went with it, each still on its digit.
        for (int r = 0; r < 4; r++)
            Assert.Equal(ctrl.hideX + Level083Scene.DigitX(Box(k, r).Position), Box(k, r).Transform.Position.X, 2);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
