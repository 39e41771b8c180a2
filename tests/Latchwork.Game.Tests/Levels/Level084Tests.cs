using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level084Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level084Scene.Name, phone);

    static LevelKit Opened()
    {
        var k = new LevelKit(Level084Scene.Name);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("boardOpener").Wait(1.3f);
        return k;
    }

    [Fact]
    public void TheClosedBoard_IgnoresItsLines_UntilItIsOpened_ThenEachBoxReadsTheNumberUnderIt()
    {
        using var k = new LevelKit(Level084Scene.Name);
        var box = k.Get<Level084Box>("box1");
        Assert.False(box.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Tap("boardOpener").Wait(0.9f);
        Assert.False(box.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(0.3f);
        for (int r = 0; r < 5; r++)
            Assert.Equal(Level084Scene.Rows[r][0], k.Get<Level084Box>($"box{r + 1}").Number);
        Assert.Null(k.Rt.Find("boardOpener"));
    }

    [Fact]
    public void EachTouch_StepsTheBoxOneStop_AndFromTheFourthItJumpsBackToTheStart_ReadingEveryNumber()
    {
        using var k = Opened();
        var box = k.Get<Level084Box>("box3");
        var start = box.Transform.LocalPosition;
        var row = Level084Scene.Rows[2];
        var read = new List<int>();
        for (int n = 0; n < 8; n++)
        {
            k.Mouse.Tap("line3").Wait(0.35f);
            read.Add(box.Number);
            Assert.Equal((n + 1) % 4, box.position);
            Assert.Equal(start.X + box.position * Level084Box.Step, box.Transform.LocalPosition.X, 3);
            Assert.Equal(start.Y, box.Transform.LocalPosition.Y, 4);
            Assert.Equal(box.Number == Level084Scene.TrueNumbers[2], box.isTrueNumber);
            // the line and the box come back after every move, the jump back too
            Assert.True(k.Get<BoxCollider2D>("line3").Enabled);
            Assert.True(box.GetComponent<BoxCollider2D>()!.Enabled);
        }
        Assert.Equal(new[] { row[1], row[2], row[3], row[0], row[1], row[2], row[3], row[0] }, read);
    }

    [Fact]
    public void ALineTouchedWhileItsBoxMoves_IsIgnored()
    {
        using var k = Opened();
        var box = k.Get<Level084Box>("box1");
        var clicks = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        int before = clicks.PlayCount;
        k.Mouse.Tap("line1").Tap("line1").Tap("line1");
        Assert.Equal(1, box.position);
        Assert.Equal(before + 1, clicks.PlayCount);
        k.Mouse.Wait(0.3f).Tap("line1").Wait(0.3f);
        Assert.Equal(2, box.position);
    }

    [Fact]
    public void ABoxBackAtTheStart_IsNotCountedRightFromWhereItWas()
    {
        // Line 2's box starts on its right number; round the line once more it must read the start again,
        // and leaving it must count as wrong.
        using var k = Opened();
        var box = k.Get<Level084Box>("box2");
        Assert.True(box.isTrueNumber);
        k.Mouse.Tap("line2").Wait(0.35f);
        Assert.False(box.isTrueNumber);
        for (int n = 0; n < 3; n++) k.Mouse.Tap("line2").Wait(0.35f);
        Assert.Equal(0, box.position);
        Assert.True(box.isTrueNumber);
    }

    [Fact]
    public void Solved_TheLinesGoDead_TheBoardSlidesOffToTheRight_AndTheDoorOpens()
    {
        using var k = Opened();
        var ctrl = k.Get<Level084Controller>("board");
        var magic = k.Get<AudioSource>("magicAudio");
        for (int r = 0; r < 5; r++)
            for (int n = Array.IndexOf(Level084Scene.Rows[r], Level084Scene.TrueNumbers[r]); n > 0; n--)
                k.Mouse.Tap(Level084Scene.LineName(r)).Wait(0.35f);
        Assert.True(ctrl.IsFinish);
        Assert.Equal(1, magic.PlayCount);
        var box = k.Get<Level084Box>("box1");
        int pos = box.position;
        k.Mouse.Tap("line1").Wait(0.3f);
        Assert.Equal(pos, box.position);
        k.Mouse.Wait(2f);
        Assert.Equal(new System.Numerics.Vector3(5, 0, 0), ctrl.Transform.LocalPosition);
        Assert.Equal(1, magic.PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
    }
}
