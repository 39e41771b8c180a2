/*
 * Checks the cobweb level from the broom to the open door. The broom must sweep the spider at
 * least once before the candle will light it; it is then hidden and the torch appears in its
 * stead. Touching webs with the torch raises a count, and the third touch moves the piano and
 * later opens the door. SweepAndLight brings a test to the torch stage, and TorchTo carries the
 * torch along chosen points. Because webs burn on any contact, the roads taken are part of what is
 * being tested.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level010Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level010Scene.Name, phone);

    /// <summary>
    /// Taken from the collider at the moment of the call, so a second sweep aims at where the
    /// spider has flown to.
    /// </summary>
    static Vector2 SpiderBody(LevelKit k) => k.Get<BoxCollider2D>(Level010Venik.SpiderName).Bounds.Center;
    static Vector2 Flame(LevelKit k) => k.Get<BoxCollider2D>("Candle").Bounds.Center;

    static void SweepAndLight(LevelKit k)
    {
        // The order matters: without this sweep the candle would leave the broom unlit. The wait
        // lets the spider finish its flight.
        k.Mouse.Drag("venik", SpiderBody(k), frames: 10).Wait(1.1f);
        k.Mouse.Drag("venik", Flame(k), frames: 10).Wait(0.5f);
    }

    /// <summary>
    /// Carries the torch by its head along the points and lets go. The torch burns whatever web it
    /// crosses, also on its way home, so each test picks roads that cross no other web.
    /// </summary>
    static void TorchTo(LevelKit k, params Vector2[] road)
    {
        // The road starts at the torch's present place, so the points passed in are only the ones
        // still to be visited.
        var path = new List<Vector2> { k.Mouse.WorldOf("torch") };
        path.AddRange(road);
        k.Mouse.DragWorldPath(path, frames: 10 * road.Length).Wait(0.4f);
    }

    /// <summary>
    /// Webs are numbered from 1 in the scene and from 0 in the array: Web(1) reads WebsAt[0].
    /// </summary>
    static Vector2 Web(int n) => Level010Scene.WebsAt[n - 1].XY();

    [Fact]
    public void TheBroomAtTheCandle_BeforeTheSpiderIsSwept_DoesNothing_AndSpringsBack()
    {
        using var k = new LevelKit(Level010Scene.Name);
        var broom = k.Get<Level010Venik>("venik");
        var home = broom.Transform.Position;
        // The broom is kept in hand so that its raised sorting order can be read; after release it
        // drops back to 0.
        k.Mouse.Drag("venik", Flame(k), frames: 10, release: false);
        Assert.Equal(1, broom.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Mouse.Release().Wait(0.35f);
        Assert.False(broom.isSpiderHide);
        Assert.NotNull(k.Rt.Find("venik"));
        Assert.Null(k.Rt.Find("torch"));
        Assert.Equal(home, broom.Transform.Position);
        Assert.Equal(0, broom.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void TheUnlitBroomOnACobweb_SetsItSwayingWithARustle_AndBurnsNothing()
    {
        using var k = new LevelKit(Level010Scene.Name);
        var web = k.Obj("Web1");
        k.Mouse.Drag("venik", Web(1), frames: 10, release: false);
        Assert.Equal(1, k.Get<AudioSource>("brushAudio").PlayCount);
        Assert.True(web.GetComponent<Wobble>()!.IsShaking);
        // A burning web is gone after 2 s, so waiting 2.5 s would reveal one that had caught fire
        // unseen.
        k.Mouse.Release().Wait(2.5f);
        Assert.NotNull(k.Rt.Find("Web1"));
        Assert.False(web.Transform.Find(Level010Pautina.FireName)!.Owner.ActiveSelf);
        Assert.Equal(1f, web.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0f, web.Transform.LocalEulerAngles.Z);
        Assert.Null(k.Rt.Find("torch"));
        Assert.Equal(0, k.Get<AudioSource>("fireAudio").PlayCount);
    }

    [Fact]
    public void EverySweepDrivesTheSpiderUpAndLeft_ThenTheCandleLightsTheBroom_WhichBecomesTheTorchAboveIt()
    {
        using var k = new LevelKit(Level010Scene.Name);
        var spider = k.Obj(Level010Venik.SpiderName);
        var spiderSound = spider.GetComponent<AudioSource>()!;
        var at = spider.Transform.Position;
        k.Mouse.Drag("venik", SpiderBody(k), frames: 10).Wait(1.1f);
        Assert.Equal(at + Level010Venik.SpiderFlight, spider.Transform.Position);
        Assert.Equal(1, spiderSound.PlayCount);
        k.Mouse.Drag("venik", SpiderBody(k), frames: 10).Wait(1.1f);
        // The flight is added once per sweep, so two sweeps put the spider two full steps from its
        // start.
        Assert.Equal(at + 2 * Level010Venik.SpiderFlight, spider.Transform.Position);

        var fire = k.Get<AudioSource>("fireAudio");
        k.Mouse.Drag("venik", Flame(k), frames: 10, release: false);
        // The broom is inactive by now and Find would miss it, but its last position is still
        // needed to work out where the torch must appear.
        var broomAt = k.Rt.FindIncludingInactive("venik")!.Transform.Position;
        Assert.Null(k.Rt.Find("venik"));
        var torch = k.Obj("torch");
        Assert.Equal(broomAt + Level010Venik.TorchOffset, torch.Transform.Position);
        Assert.Equal(1, fire.PlayCount);
        k.Mouse.Release().Wait(0.5f);
        // Not held by that touch: the torch stays where it caught fire until it is taken.
        Assert.Equal(broomAt + Level010Venik.TorchOffset, torch.Transform.Position);
        k.Mouse.Drag("torch", new Vector2(1, -1), frames: 10).Wait(0.35f);
        // Once carried and let go, the torch returns to the broom's old place, not to the spot
        // where it caught fire.
        Assert.Equal(Level010Scene.BroomAt, torch.Transform.Position);
    }

    [Fact]
    public void OneCobwebTouchedTwiceBeforeItIsGone_CountsTwice_AndItBurnsAwayIn2s()
    {
        using var k = new LevelKit(Level010Scene.Name);
        SweepAndLight(k);
        var torch = k.Get<Level010Torch>("torch");
        var web = k.Obj("Web1");
        Assert.Null(k.Rt.Find("Fire"));
        // From the candle low across the room, then up into the left corner; home is straight below it.
        TorchTo(k, new Vector2(Web(1).X, -0.55f), Web(1));
        Assert.Equal(1, torch.pautinaCount);
        Assert.True(web.Transform.Find(Level010Pautina.FireName)!.Owner.ActiveSelf);
        // The web is still burning when the torch comes back to it, and this second contact counts
        // as well.
        TorchTo(k, Web(1));
        Assert.Equal(2, torch.pautinaCount);
        Assert.True(web.GetComponent<SpriteRenderer>()!.Color.A < 0.5f);
        k.Mouse.Wait(1.3f);
        // The reference was taken before the fire, so the web can still be examined after it is
        // switched off.
        Assert.False(web.ActiveSelf);
        // Both other webs are still there, which shows that the roads above touched only the
        // first.
        Assert.NotNull(k.Rt.Find("Web2"));
        Assert.NotNull(k.Rt.Find("Web3"));
    }

    [Fact]
    public void TheThirdBurning_PushesThePianoAsideASecondLater_AndOpensTheDoorThreeSecondsAfterIt()
    {
        using var k = new LevelKit(Level010Scene.Name);
        SweepAndLight(k);
        var piano = k.Obj("royale").Transform;
        var items = k.Get<AudioSource>("Items");
        var torch = k.Get<Level010Torch>("torch");
        TorchTo(k, new Vector2(Web(1).X, -0.55f), Web(1));
        TorchTo(k, Web(3));
        // Two touches are not enough: the piano must still be in its starting place.
        Assert.Equal(2, torch.pautinaCount);
        Assert.Equal(Level010Scene.PianoAt, piano.LocalPosition);
        // The third: timing runs from the moment it meets the web, within the drag's last frames.
        var from = k.Mouse.WorldOf("torch");
        // The torch first moves sideways at its own height and then straight up to the web. It
        // stays held so that the count is read right at the contact.
        k.Mouse.DragWorldPath(new[] { from, new Vector2(Web(2).X, from.Y), Web(2) }, frames: 20, release: false);
        Assert.Equal(3, torch.pautinaCount);
        k.Mouse.Release();
        // From the release, the checks fall at 0.8, 1.5, 2.05, 2.65 and 3.05 s. The piano moves
        // between the first two, the sound plays between the second and third, and the door opens
        // between the last two.
        k.Mouse.Wait(0.8f);
        Assert.Equal(Level010Scene.PianoAt, piano.LocalPosition);
        k.Mouse.Wait(0.7f);
        // The piano ends exactly one unit to the right, and the sound has not yet played.
        Assert.Equal(Level010Scene.PianoAt + new Vector3(1, 0, 0), piano.LocalPosition);
        Assert.Equal(0, items.PlayCount);
        k.Mouse.Wait(0.55f);
        Assert.Equal(1, items.PlayCount);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.6f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.4f);
        Assert.True(k.Exit.IsOpened);
    }
}
