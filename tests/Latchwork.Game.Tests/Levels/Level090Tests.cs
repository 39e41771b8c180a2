using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level090Tests
{
    const float Dip = 0.95f, Cover = 1.15f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level090Scene.Name, phone);

    static Color Of(LevelKit k, string part) => k.Get<SpriteRenderer>(part).Color;

    /// <summary>The four painted parts as letters: eyes left and right, top, bottom (O orange, B blue, Y yellow, W white, D dark).</summary>
    static string Paint(LevelKit k)
    {
        char L(Color c) => c == Level090Scene.Orange ? 'O' : c == Level090Scene.Blue ? 'B' : c == Level090Scene.Yellow ? 'Y'
            : c == Level090Scene.White ? 'W' : c == Level090Scene.Dark ? 'D' : '?';
        return new string(new[] { L(Of(k, "eyeLeft")), L(Of(k, "eyeRight")), L(Of(k, "pumpkinTop")), L(Of(k, "pumpkinBottom")) });
    }

    static void Run(LevelKit k, string moves)
    {
        foreach (var m in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (m.StartsWith("can")) k.Mouse.Tap(m).Wait(Dip);
            else k.Mouse.Tap(m).Wait(Cover);
        }
    }

    [Theory]
    // nothing on: every part takes the paint, and the last coat is what shows
    [InlineData("canBlue", "BBBB")]
    [InlineData("canBlue canWhite", "WWWW")]
    // a patch keeps its own eye, the hat the top; the bottom always takes the paint
    [InlineData("eyeClothLeft canDark", "ODDD")]
    [InlineData("eyeClothRight canDark", "DODD")]
    [InlineData("Hat canYellow", "YYOY")]
    [InlineData("Hat eyeClothLeft eyeClothRight canBlue", "OOOB")]
    // a cover taken off again no longer keeps anything
    [InlineData("Hat Hat canDark", "DDDD")]
    public void ADip_PaintsWhatNoCoverHides(string moves, string paint)
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        Assert.Equal("OOOO", Paint(k));
        Run(k, moves);
        Assert.Equal(paint, Paint(k));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void ACoverOnThePumpkin_RidesIntoTheCanWithIt_AndComesOffToWhereItHung()
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        var patch = k.Obj(Level090Scene.LeftPatch);
        var home = patch.Transform.LocalPosition;
        Run(k, Level090Scene.LeftPatch);
        Assert.Same(k.Obj("pumpkin").Transform, patch.Transform.Parent);
        Assert.Equal(Level090Scene.LeftEyePlace.X, patch.Transform.LocalPosition.X, 3);
        Assert.Equal(Level090Scene.LeftEyePlace.Y, patch.Transform.LocalPosition.Y, 3);
        // halfway into the can the patch has shrunk with the pumpkin
        k.Mouse.Tap(Level090Scene.CanName("Blue")).Wait(0.45f);
        Assert.True(patch.Transform.LossyScale.X < 0.5f);
        k.Mouse.Wait(Dip);
        Assert.Equal(1, patch.Transform.LossyScale.X, 3);
        Run(k, Level090Scene.LeftPatch);
        Assert.Same(k.Obj("Controller").Transform, patch.Transform.Parent);
        Assert.Equal(home, patch.Transform.LocalPosition);
    }

    [Fact]
    public void WhileAnythingMoves_OtherTouchesAreTurnedDown_WithAShakeAndATick()
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        var tick = k.Get<AudioSource>("refuseAudio");
        var blue = k.Obj(Level090Scene.CanName("Blue"));
        // a dip while a cover is still settling does nothing but shake the can
        k.Mouse.Tap(Level090Scene.HatName).Wait(0.5f);
        k.Mouse.Tap(Level090Scene.CanName("Blue")).Wait(0.05f);
        Assert.Equal(1, tick.PlayCount);
        Assert.True(blue.GetComponent<Wobble>()!.IsShaking);
        k.Mouse.Wait(Dip);
        Assert.Equal("OOOO", Paint(k));
        Assert.Equal(0, blue.Transform.LocalEulerAngles.Z, 3);
        // a cover touched during a dip stays where it is
        k.Mouse.Wait(0.6f);
        k.Mouse.Tap(Level090Scene.CanName("Dark")).Wait(0.1f);
        k.Mouse.Tap(Level090Scene.LeftPatch).Wait(0.05f);
        Assert.Equal(2, tick.PlayCount);
        k.Mouse.Wait(Cover);
        Assert.False(k.Get<Level090Objects>(Level090Scene.LeftPatch).isObjectToPumpkin);
        Assert.Equal("DDOD", Paint(k));
        // the pumpkin itself only rocks
        k.Mouse.Tap("pumpkin").Wait(0.05f);
        Assert.Equal(3, tick.PlayCount);
        Assert.True(k.Get<Wobble>("pumpkin").IsShaking);
    }

    [Fact]
    public void TheMannequin_SendsTheHat_AndThePaintKnowsTheHatIsOn()
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        var ctrl = k.Get<Level090Controller>("Controller");
        Run(k, Level090Scene.Mannequin);
        Assert.True(k.Get<Level090Objects>(Level090Scene.HatName).isObjectToPumpkin);
        Assert.True(ctrl.IsHatOnPumpkin);
        Run(k, "canBlue");
        Assert.Equal("BBOB", Paint(k));
        // the hat itself takes it off again, and the mannequin's flag follows
        Run(k, Level090Scene.HatName + " " + Level090Scene.Mannequin);
        Assert.True(ctrl.IsHatOnPumpkin);
        Run(k, Level090Scene.Mannequin);
        Assert.False(ctrl.IsHatOnPumpkin);
        Assert.Equal(ctrl.HatStartPos, k.Obj(Level090Scene.HatName).Transform.LocalPosition);
    }

    [Theory]
    // right colours, but the door waits until the last cover is off
    [InlineData("canDark eyeClothLeft eyeClothRight canBlue Hat canYellow Hat eyeClothLeft", false)]
    // the top white instead of blue
    [InlineData("canDark eyeClothLeft eyeClothRight canWhite Hat canYellow Hat eyeClothLeft eyeClothRight", false)]
    // the eyes blue instead of dark
    [InlineData("canBlue eyeClothLeft eyeClothRight Hat canYellow Hat eyeClothLeft eyeClothRight", false)]
    [InlineData("canDark eyeClothLeft eyeClothRight canBlue Hat canYellow Hat eyeClothLeft eyeClothRight", true)]
    public void TheDoor_OpensOnlyForTheExactColours_WithEveryCoverOff(string moves, bool opens)
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        var magic = k.Get<AudioSource>("magicAudio");
        Run(k, moves);
        k.Mouse.Wait(2.2f);
        Assert.Equal(opens, k.Exit.IsOpened);
        Assert.Equal(opens ? 1 : 0, magic.PlayCount);
    }

    [Fact]
    public void OnceSolved_TheCoversLock_AndACanOnlyShakes()
    {
        using var k = new LevelKit(Level090Scene.Name);
        k.Mouse.Wait(0.3f);
        Run(k, "canDark eyeClothLeft eyeClothRight canBlue Hat canYellow Hat eyeClothLeft eyeClothRight");
        foreach (var c in new[] { Level090Scene.HatName, Level090Scene.LeftPatch, Level090Scene.RightPatch })
            Assert.False(k.Get<BoxCollider2D>(c).Enabled);
        k.Mouse.Tap(Level090Scene.CanName("White")).Wait(Dip);
        Assert.Equal("DDBY", Paint(k));
        Assert.True(k.Get<Level090Controller>("Controller").IsFinish);
    }
}
