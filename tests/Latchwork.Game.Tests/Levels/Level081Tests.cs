using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level081Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level081Scene.Name, phone);

    static Level081Controller Ctrl(LevelKit k) => k.Get<Level081Controller>("minigame");
    static Level081Block Tile(LevelKit k, int i) => k.Get<Level081Block>(Level081Scene.TileName(i));
    static int N => Level081Scene.Pictures.Length;

    static LevelKit Close()
    {
        var k = new LevelKit(Level081Scene.Name);
        k.Mouse.Tap("minigameCollider").Wait(0.3f);
        return k;
    }

    [Fact]
    public void ADealThatWouldComeOutSolved_LeavesOneTileWrong_AndNothingFinishes()
    {
        using var k = new LevelKit(Level081Scene.Name);
        k.Mouse.Wait(0.5f);
        var ctrl = Ctrl(k);
        var answer = Level081Scene.Answer;
        // Every tile dealt the picture just before its own, so that its first turn makes it right;
        // the last draw picks the fifth tile to turn once more.
        int draws = 0;
        ctrl.deal((lo, hi) => draws < answer.Length ? (answer[draws++] - 1 + N) % N : 4);
        Assert.False(ctrl.AllRight());
        for (int i = 0; i < answer.Length; i++)
        {
            Assert.Equal(i == 4 ? (answer[i] + 1) % N : answer[i], Tile(k, i).index);
            Assert.Equal(Level081Scene.Pictures[Tile(k, i).index], k.Get<SpriteRenderer>(Level081Scene.TileName(i)).Sprite);
        }
        k.Mouse.Wait(1f);
        Assert.False(ctrl.IsFinished);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);

        // A deal with tiles wrong is left as it came.
        ctrl.deal((lo, hi) => 0);
        for (int i = 0; i < answer.Length; i++) Assert.Equal(1 % N, Tile(k, i).index);
        Assert.Equal(answer.Any(a => a != 1), !ctrl.AllRight());
    }

    [Fact]
    public void ATouchTurnsATileToTheNextPicture_TwoQuickTouchesTurnItTwice_AndTheLastWrapsToTheFirst()
    {
        using var k = Close();
        var tile = Tile(k, 0);
        var renderer = k.Get<SpriteRenderer>(Level081Scene.TileName(0));
        int from = tile.index;
        k.Mouse.Tap(Level081Scene.TileName(0)).Wait(0.15f);
        // On its way edge-on, still the old picture.
        Assert.InRange(tile.Transform.LocalScale.X, 0.05f, 0.95f);
        Assert.Equal(from, tile.index);
        k.Mouse.Wait(0.2f);
        Assert.Equal((from + 1) % N, tile.index);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);

        from = tile.index;
        k.Mouse.Tap(Level081Scene.TileName(0)).Frames(2).Tap(Level081Scene.TileName(0)).Wait(0.6f);
        Assert.Equal((from + 2) % N, tile.index);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);

        while (tile.index != N - 1) k.Mouse.Tap(Level081Scene.TileName(0)).Wait(0.35f);
        k.Mouse.Tap(Level081Scene.TileName(0)).Wait(0.35f);
        Assert.Equal(0, tile.index);
        Assert.Equal(Level081Scene.Pictures[0], renderer.Sprite);
        Assert.Equal(tile.index == tile.trueColor, tile.isTrueColor);
    }

    [Fact]
    public void EveryTileComingRightAtOnce_FinishesTheBoardOnce_WithOneDoorSound()
    {
        using var k = Close();
        var ctrl = Ctrl(k);
        // Each tile one turn short, then all turned in the same frame: nine checks fall due together.
        for (int i = 0; i < Level081Scene.Answer.Length; i++)
        {
            var t = Tile(k, i);
            t.index = (t.trueColor - 1 + N) % N;
            t.rotateToNull();
        }
        k.Mouse.Wait(0.4f);
        Assert.True(ctrl.IsFinished);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        for (int i = 0; i < Level081Scene.Answer.Length; i++) Assert.False(k.Get<BoxCollider2D>(Level081Scene.TileName(i)).Enabled);
        Assert.Null(k.Rt.Find("closeButton"));
        k.Mouse.Wait(Level081Controller.HideAfter + Level081Controller.HideSeconds);
        Assert.Equal(Vector3.Zero, ctrl.Transform.LocalScale);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("minigame").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBoardComesCloseAndGoesBack_ByItsCrossOrTheBackKey_AndThePictureComesDownOnceInSight()
    {
        using var k = new LevelKit(Level081Scene.Name);
        var ctrl = Ctrl(k);
        var rest = ctrl.Transform.LocalPosition;
        k.Mouse.Tap("minigameCollider").Wait(0.2f);
        Assert.Equal(Level081Controller.ZoomScale, ctrl.Transform.LocalScale);
        Assert.Equal(Level081Controller.ZoomAt, ctrl.Transform.LocalPosition);
        Assert.NotNull(k.Rt.Find("closeButton"));
        Assert.Null(k.Rt.Find("minigameCollider"));
        k.Mouse.PressKeys(Key.Escape).Wait(0.2f);
        Assert.Equal(rest, ctrl.Transform.LocalPosition);
        Assert.Equal(new Vector3(Level081Scene.RestScale, Level081Scene.RestScale, 1), ctrl.Transform.LocalScale);
        Assert.Equal(Level081Scene.Name, k.Rt.Scenes.ActiveSceneName);
        Assert.Null(k.Rt.Scenes.PendingScene);
        k.Mouse.Tap("minigameCollider").Wait(0.2f);
        k.Mouse.Tap("closeButton").Wait(0.2f);
        Assert.Equal(rest, ctrl.Transform.LocalPosition);
        Assert.NotNull(k.Rt.Find("minigameCollider"));

        // Rolled up the picture is out of sight; down, it hangs clear of the board brought close.
        var half = Level081Scene.PaintSize.Y / 2;
        Assert.True(Level081Scene.PaintUpY - half >= Level081Scene.RollerY, "the rolled picture shows under its roller");
        Assert.True(Level081Scene.PaintDownY - half > Level081Scene.BoardSize.Y * Level081Controller.ZoomScale.Y / 2, "the board brought close hides the picture");
        var paint = k.Obj("paint");
        k.Mouse.Swipe("paint", SwipeDirection.Down).Wait(Level081Controller.PaintSeconds + 0.05f);
        Assert.Equal(Level081Scene.PaintDownY, paint.Transform.LocalPosition.Y, 3);
        Assert.False(paint.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, k.Get<AudioSource>("deskAudio").PlayCount);
        // Two comings close, two goings back and the picture: each touch answered with a click.
        Assert.Equal(5, k.Get<AudioSource>("tileAudio").PlayCount);
    }
}
