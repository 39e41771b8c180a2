/*
 * Drives the clock-hand room by simulated taps and checks how its three hands turn, lock and open
 * the door. Each test builds its own LevelKit, and Arrow fetches a hand by the same index that
 * names it for a tap, so the hand being read is the one being touched. Since the starting angles
 * are read and not assumed, the tests count taps from StepsToTrue or from the angle found at the
 * start. The last test needs no room and compares only the scene's sizes.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level086Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level086Scene.Name, phone);

    static Level086Arrow Arrow(LevelKit k, int i) => k.Get<Level086Arrow>(Level086Scene.ArrowName(i));

    [Fact]
    public void TheHands_MeanTheTimesOnTheNote_AndTwelveTouchesBringAHandBackWhereItWas()
    {
        using var k = new LevelKit(Level086Scene.Name);
        Assert.Equal(new[] { 240, 120, 30 }, Array.ConvertAll(Level086Scene.Hours, Level086Scene.AngleOf));
        // keep the room unsolved while the first hand goes round
        if (Arrow(k, 1).isTrueAngle) k.Mouse.Tap(Level086Scene.ArrowName(1)).Wait(0.05f);
        // One wrong hand is enough to keep the room unsolved. Were the other two right, hand 0
        // would lock on reaching its own time and the remaining taps would do nothing.
        var a = Arrow(k, 0);
        Assert.Equal(12, a.arrAngles.Count);
        int start = a.Angle;
        Assert.Equal(start, (int)MathF.Round(a.Transform.LocalEulerAngles.Z));
        var clicks = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        int before = clicks.PlayCount;
        var seen = new List<int>();
        for (int n = 0; n < 12; n++)
        {
            k.Mouse.Tap(Level086Scene.ArrowName(0)).Wait(0.05f);
            seen.Add(a.Angle);
            // one step clockwise: 30 degrees less, wrapped
            int expected = ((start - 30 * (n + 1)) % 360 + 360) % 360;
            // C# keeps the sign of a remainder, hence the added 360: from 240, the ninth tap gives
            // -30, which wraps to 330. Both the stored angle and the drawn rotation must agree.
            Assert.Equal(expected, a.Angle);
            Assert.Equal(expected, a.Transform.LocalEulerAngles.Z, 3);
        }
        Assert.Equal(start, a.Angle);
        Assert.Equal(12, seen.Distinct().Count());
        Assert.Equal(before + 12, clicks.PlayCount);
    }

    [Fact]
    public void AHandSetRight_StaysTouchable_UntilAllAreRight_ThenAllLockAndTheDoorOpensASecondLater()
    {
        using var k = new LevelKit(Level086Scene.Name);
        var magic = k.Get<AudioSource>("magicAudio");
        // set the first hand right, then turn it on past its time and back: it is not locked
        var first = Arrow(k, 0);
        // The step count is taken once, before the loop, because each tap changes what StepsToTrue
        // would return.
        for (int n = Level086Scene.StepsToTrue(first); n > 0; n--) k.Mouse.Tap(Level086Scene.ArrowName(0)).Wait(0.05f);
        Assert.True(first.isTrueAngle);
        Assert.True(first.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Tap(Level086Scene.ArrowName(0)).Wait(0.05f);
        Assert.False(first.isTrueAngle);
        // The tap past the right time plus these eleven make twelve, a full circle.
        for (int n = 0; n < 11; n++) k.Mouse.Tap(Level086Scene.ArrowName(0)).Wait(0.05f);
        Assert.True(first.isTrueAngle);
        Assert.Equal(0, magic.PlayCount);

        for (int i = 1; i < 3; i++)
        {
            var a = Arrow(k, i);
            // A hand that already stands right gets no taps here.
            for (int n = Level086Scene.StepsToTrue(a); n > 0; n--) k.Mouse.Tap(Level086Scene.ArrowName(i)).Wait(0.05f);
        }
        Assert.Equal(1, magic.PlayCount);
        for (int i = 0; i < 3; i++) Assert.False(Arrow(k, i).GetComponent<BoxCollider2D>()!.Enabled);
        // locked: a touch on a hand changes nothing
        int angle = first.Angle;
        k.Mouse.Tap(Level086Scene.ArrowName(0));
        Assert.Equal(angle, first.Angle);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(2.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, magic.PlayCount);
    }

    [Fact]
    public void AHandsTouchBox_StaysOnItsOwnDial_AtEveryAngle()
    {
        // the square turns with the hand; its corners must not reach the next dial's touches
        float reach = Level086Scene.HitSize / 2 * MathF.Sqrt(2);
        // Half the side times the root of two is half the diagonal: a side of 2 reaches about
        // 1.41. Staying under half the dial spacing keeps two neighbouring boxes apart even corner
        // to corner.
        Assert.True(reach < Level086Scene.DialStep / 2, $"hit box reaches {reach}");
        Assert.True(reach <= Level086Scene.DialSize / 2);
    }
}
