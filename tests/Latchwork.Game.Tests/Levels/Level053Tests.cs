/*
 * Checks a jigsaw whose pieces lie in two stacks and are turned by dragging them over a button on
 * the way to their squares. A piece stays only if it is dropped on its own square at the right
 * angle; otherwise it goes back to its startPos with its new angle. Placing it frees the piece
 * below, which moves up and takes the top of the stack as its startPos. Drags run along paths of
 * world points, and those made with release set to false leave the piece in hand so that its state
 * can be read before the drop.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level053Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone, with multi-touch off
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        Assert.Equal(Level053Scene.Name, ScenesManager.levelAssociation[91 - 1]);
        LevelKit.PlayThrough(Level053Scene.Name, phone);
    }

    static Level053Puzzle Piece(LevelKit k, string name)
    {
        // Looks the piece up by name in the controller's own array and throws with that name if it
        // is not there, so a renamed piece fails here and not later on a null.
        var c = k.Get<Level053Controller>("Controller");
        foreach (var o in c.arrPuzzles) if (o.Name == name) return o.GetComponent<Level053Puzzle>()!;
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void EachStack_ShowsItsTopPieceOpaque_AndThePieceUnderItFainter_AndUntouchable()
    {
        using var k = new LevelKit(Level053Scene.Name);
        var top = Piece(k, "piece1");
        var under = Piece(k, "piece4");
        Assert.Equal(1f, top.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.Equal(0.8f, under.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.True(top.GetComponent<PolygonCollider2D>()!.Enabled);
        // With its collider off, the lower piece cannot be picked up, so a press on the stack
        // takes the top one.
        Assert.False(under.GetComponent<PolygonCollider2D>()!.Enabled);
        Assert.True(under.Transform.Position.Z > top.Transform.Position.Z);
        // the piece under lies a little down and to the right, so the tray reads as a stack
        var step = under.Transform.Position.XY() - top.Transform.Position.XY();
        Assert.Equal(Level053Point.StackStep, step.X, 4);
        Assert.Equal(-Level053Point.StackStep, step.Y, 4);
        Assert.False(Input.MultiTouchEnabled);
    }

    [Fact]
    public void ThePieceUnder_SlidesUpToTheTopOfItsStack_WhenThePieceOverItIsIn()
    {
        using var k = new LevelKit(Level053Scene.Name);
        var top = Piece(k, "piece2").Transform.Position.XY();
        Level053Scene.Place(k.Mouse, Level053Scene.RightStackAt, "piece2", 1);
        var next = Piece(k, "piece3");
        Assert.Equal(top, next.Transform.Position.XY());
        // startPos has to move along with the piece. If it kept the old lower place, the wrong
        // drop below would send the piece there.
        Assert.Equal(next.startPos, next.Transform.LocalPosition);
        // and a wrong drop brings it back there
        var s = Level053Scene.RightStackAt;
        k.Mouse.DragWorldPath(new[] { new Vector2(s.X, s.Y), new Vector2(1.2f, 2.2f) }, frames: 20);
        k.Mouse.Wait(0.3f);
        Assert.Equal(top, next.Transform.Position.XY());
    }

    [Fact]
    public void WhileAPieceIsHeld_TheButtonGlowsAndBeats_ButKeepsItsOwnSize()
    {
        using var k = new LevelKit(Level053Scene.Name);
        // The glow starts inactive, so it is looked up with the search that includes inactive
        // objects.
        var glow = k.Rt.FindIncludingInactive("turnGlow")!;
        var button = k.Obj("turnButton");
        Assert.False(glow.ActiveSelf);
        var s = Level053Scene.LeftStackAt;
        k.Mouse.DragWorldPath(new[] { new Vector2(s.X, s.Y), new Vector2(-1.2f, 0.2f) }, frames: 10, release: false);
        float least = float.MaxValue, most = 0;
        // Samples 60 steps and keeps the smallest and largest scale, so the beat shows whatever
        // its phase is at the start. The button is checked on every step, because only the glow
        // may change size.
        for (int f = 0; f < 60; f++)
        {
            k.Host.Step();
            Assert.True(glow.ActiveSelf);
            least = MathF.Min(least, glow.Transform.LocalScale.X);
            most = MathF.Max(most, glow.Transform.LocalScale.X);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
        }
        Assert.True(most - least > 0.1f, $"the glow beats from {least} to {most}");
        k.Mouse.Release();
        k.Mouse.Wait(0.2f);
        Assert.False(glow.ActiveSelf);
    }

    [Theory]
    [InlineData(90f, 180f)]
    [InlineData(270f, 0f)] // round to 0, never 360
    public void APassOverTheButton_TurnsAPieceAQuarter(float from, float to)
    {
        using var k = new LevelKit(Level053Scene.Name);
        var piece = Piece(k, "piece1");
        // Sets the angle directly so that the wrap can be tested: 270 plus a quarter is 360, which
        // must be stored as 0.
        piece.Transform.LocalEulerAngles = new Vector3(0, 0, from);
        var b = new Vector2(Level053Scene.ButtonAt.X, Level053Scene.ButtonAt.Y);
        var s = Level053Scene.LeftStackAt;
        // The path comes in beside the button to a point above it, then goes straight down through
        // its centre and out below. That is one crossing, so one turn and one sound.
        k.Mouse.DragWorldPath(new[] { new Vector2(s.X, s.Y), b + new Vector2(-0.3f, 0.9f), b + new Vector2(0, 0.9f), b, b - new Vector2(0, 0.8f) }, frames: 40, release: false);
        Assert.Equal(to, piece.Transform.LocalEulerAngles.Z);
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        k.Mouse.Release();
    }

    [Fact]
    public void APieceOverItsSquare_ButTurnedWrong_GoesBackToItsStack()
    {
        using var k = new LevelKit(Level053Scene.Name);
        var piece = Piece(k, "piece1"); // starts a quarter turned
        var home = piece.startPos;
        var cell = Level053Scene.CellAt(0, 0);
        var s = Level053Scene.LeftStackAt;
        k.Mouse.DragWorldPath(new[] { new Vector2(s.X, s.Y), new Vector2(-1.2f, 2f), cell }, frames: 30, release: false);
        // Shows that the piece did reach a square, so its return after the release is due to the
        // angle and not to a missed drop.
        Assert.True(piece.IsCollised);
        k.Mouse.Release();
        k.Mouse.Wait(0.3f);
        Assert.False(piece.isTruePos);
        Assert.Equal(home, piece.Transform.LocalPosition);
        // The piece under it stays faded.
        Assert.False(Piece(k, "piece4").GetComponent<PolygonCollider2D>()!.Enabled);
    }

    [Fact]
    public void APieceTurnedRight_OnAnotherPiecesSquare_GoesBack_OnItsOwnSquare_StaysAndBringsUpTheNext()
    {
        using var k = new LevelKit(Level053Scene.Name);
        var p2 = Piece(k, "piece2");
        var s = Level053Scene.RightStackAt;
        // piece2 needs one quarter: over the button once, then onto its own square.
        Level053Scene.Place(k.Mouse, s, "piece2", 1);
        Assert.True(p2.isTruePos);
        Assert.Equal(1f, Piece(k, "piece3").GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.True(Piece(k, "piece3").GetComponent<PolygonCollider2D>()!.Enabled);

        // piece3 (half turned) turned twice, but dropped on the square of piece4: back to the stack.
        var p3 = Piece(k, "piece3");
        var b = new Vector2(Level053Scene.ButtonAt.X, Level053Scene.ButtonAt.Y);
        // Goes down over the button and back up, two passes in one drag: 180 + 90 + 90 wraps to 0.
        // The piece is then dropped on the square at (1, 1).
        k.Mouse.DragWorldPath(new[] { new Vector2(s.X, s.Y), b + new Vector2(0, 0.9f), b - new Vector2(0, 0.8f), b + new Vector2(0, 0.9f),
            new Vector2(1f, 1.9f), Level053Scene.CellAt(1, 1) }, frames: 60);
        k.Mouse.Wait(0.3f);
        // The angle is right and survives the trip back, which leaves the wrong square as the only
        // reason for the refusal.
        Assert.Equal(0f, p3.Transform.LocalEulerAngles.Z);
        Assert.False(p3.isTruePos);
        Assert.Equal(p3.startPos, p3.Transform.LocalPosition);
        Assert.False(k.Get<Level053Controller>("Controller").IsSolved);
    }
}
