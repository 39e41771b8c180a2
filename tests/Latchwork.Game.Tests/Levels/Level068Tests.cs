/*
 * Plays level 68 through simulated input: horn on the deer, a turn that drags the fireplace aside,
 * a hatch swiped open, and a chest that breaks when dropped from high enough. Each stage uncovers
 * the next, so HornOn and ChestOut replay the earlier ones and wait out their animations using the
 * controller's own durations. The chest tests then drag and release it, let it fall, and read its
 * position, its flags and the key. Knock and thud counts tell a refused touch from one that
 * worked.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level068Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level068Scene.Name, phone);

    /// <summary>
    /// Height of the chest's centre when it stands on the floor: the floor's top plus half the
    /// chest's height at its held scale.
    /// </summary>
    static readonly float Rest = Level068Scene.FloorTop + Level068Scene.ChestSize.Y * Level068Chest.HeldScale / 2;

    static void HornOn(LevelKit k)
    {
        k.Mouse.Tap("horn").Wait(1f);
        k.Mouse.Drag("Slot1", "deer", frames: 40).Wait(0.5f);
    }

    /// <summary>
    /// The waits matter: the hatch can be swiped only after the turn and the fireplace's slide are
    /// over, and the chest comes forward only after the hatch has opened. The caller owns the
    /// returned kit and disposes it.
    /// </summary>
    static LevelKit ChestOut()
    {
        var k = new LevelKit(Level068Scene.Name);
        HornOn(k);
        k.Mouse.Tap("rightRog").Wait(Level068Controller.TurnSeconds + Level068Controller.FireplaceSeconds + 0.3f);
        k.Mouse.Swipe("luk", SwipeDirection.Right).Wait(Level068Controller.HatchSeconds + 0.3f);
        return k;
    }

    static Vector3 ChestPos(LevelKit k) => k.Obj("chest").Transform.Position;
    static int Thuds(LevelKit k) => k.Get<AudioSource>("breakAudio").PlayCount;
    /// <summary>
    /// Relies on the scene's naming rule: a piece's knock sound is called after the piece plus
    /// "Knock".
    /// </summary>
    static int Knocks(LevelKit k, string piece) => k.Get<AudioSource>(piece + "Knock").PlayCount;

    [Fact]
    public void BeforeTheHorn_TheDeerAndTheFireplaceOnlyKnock_AndTheHatchCannotBeReached()
    {
        using var k = new LevelKit(Level068Scene.Name);
        k.Mouse.Tap("deer").Wait(0.1f);
        Assert.Equal(1, Knocks(k, "deer"));
        Assert.True(k.Get<Wobble>("deer").IsShaking);
        // Until the horn is on the deer there is no rightRog to tap, so the chain cannot be
        // started early.
        Assert.Null(k.Rt.Find("rightRog"));
        // The hatch lies behind the fireplace: a swipe there is the fireplace's touch.
        k.Mouse.Swipe(k.Mouse.ScreenOf(Level068Scene.HatchAt.XY()), SwipeDirection.Right).Wait(1f);
        Assert.Equal(1, Knocks(k, "fireplace"));
        Assert.Equal(Level068Scene.HatchAt, k.Obj("luk").Transform.LocalPosition);
        Assert.Equal(Level068Scene.FireplaceAt, k.Obj("fireplace").Transform.LocalPosition);
        // and the chest lies still in the dark, out of reach, with no thud at the start
        k.Mouse.Drag(k.Mouse.ScreenOf(Level068Scene.ChestAt.XY()), k.Mouse.ScreenOf(new Vector2(0, 0.5f)), frames: 20).Wait(1f);
        Assert.Equal(0, Thuds(k));
        Assert.Equal(Level068Scene.ChestAt, k.Obj("chest").Transform.LocalPosition);
    }

    [Fact]
    public void TheHornOnTheDeer_TurnsOnce_AndAChainPullsTheFireplaceAsideOverTheHatch()
    {
        using var k = new LevelKit(Level068Scene.Name);
        HornOn(k);
        Assert.NotNull(k.Rt.Find("rightRog"));
        // The deer's collider goes off once the horn is on, leaving touches to rightRog.
        Assert.False(k.Get<BoxCollider2D>("deer").Enabled);
        Assert.False(k.InBar("horn"));

        k.Mouse.Tap("rightRog").Wait(0.3f);
        Assert.Equal(1, k.Get<AudioSource>("chainAudio").PlayCount);
        var turned = k.Obj("rightRog").Transform.LocalEulerAngles.Z;
        Assert.InRange(turned, 300f, 350f); // swinging down the other way
        // The collider is off during the turn, so a second tap cannot restart the chain; its sound
        // count stays at 1.
        Assert.False(k.Get<BoxCollider2D>("rightRog").Enabled);
        k.Mouse.Tap("rightRog").Wait(0.2f);
        Assert.Equal(1, k.Get<AudioSource>("chainAudio").PlayCount);

        k.Mouse.Wait(Level068Controller.TurnSeconds + Level068Controller.FireplaceSeconds);
        // The animation player must be off when the turn is over.
        Assert.False(k.Get<AnimationPlayer>("rightRog").Enabled);
        var f = k.Obj("fireplace").Transform.LocalPosition;
        Assert.Equal(Level068Controller.FireplaceTo, f.XY());
        // The slide changes only X and Y. A changed depth could alter what the fireplace covers.
        Assert.Equal(Level068Scene.FireplaceAt.Z, f.Z);
        Assert.False(k.Get<BoxCollider2D>("fireplace").Enabled);
        Assert.True(k.Get<BoxCollider2D>("luk").Enabled);
        Assert.Equal(1, k.Get<AudioSource>("movingAudio").PlayCount);
    }

    [Fact]
    public void TheHatch_OpensOnlyToASwipeToTheRight_AndThenTheChestComesToTheFront()
    {
        using var k = new LevelKit(Level068Scene.Name);
        HornOn(k);
        k.Mouse.Tap("rightRog").Wait(Level068Controller.TurnSeconds + Level068Controller.FireplaceSeconds + 0.3f);
        // A swipe the wrong way counts as a touch: it knocks once, and the tap after it brings the
        // count to 2. The right swipe later leaves it at 2.
        k.Mouse.Swipe("luk", SwipeDirection.Left).Wait(0.6f);
        Assert.Equal(1, Knocks(k, "luk"));
        k.Mouse.Tap("luk").Wait(0.2f);
        Assert.Equal(2, Knocks(k, "luk"));
        Assert.True(k.Get<Wobble>("luk").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level068Scene.HatchAt, k.Obj("luk").Transform.LocalPosition);

        k.Mouse.Swipe("luk", SwipeDirection.Right).Wait(Level068Controller.HatchSeconds + 0.1f);
        // The hatch slides one unit to the right and its collider goes off, so it no longer takes
        // touches.
        Assert.Equal(Level068Scene.HatchAt + new Vector3(1, 0, 0), k.Obj("luk").Transform.LocalPosition);
        Assert.False(k.Get<BoxCollider2D>("luk").Enabled);
        // The chest's Z drops by one, which brings it in front; smaller Z is nearer the viewer in
        // this scene.
        Assert.Equal(Level068Scene.ChestAt.Z - 1, k.Obj("chest").Transform.LocalPosition.Z, 3);
        Assert.Equal(2, Knocks(k, "luk")); // the opening swipe does not knock
        Assert.Equal(0, Thuds(k));
    }

    [Fact]
    public void ALowDrop_OnlyThumps_AndTheChestCanBeLiftedAgain_AHighOneBreaksItAndShowsTheKey()
    {
        using var k = ChestOut();
        var chest = k.Get<Level068Chest>("chest");
        float start = chest.startPos.Y;
        // Drag lets go at its end by default, so the chest falls from 1.2 above its start. That is
        // too low to break it: one thud, and the whole sprite stays.
        k.Mouse.Drag("chest", new Vector2(-0.2f, start + 1.2f), frames: 30).Wait(1.5f);
        Assert.False(chest.IsChestOpen);
        Assert.Equal(1, Thuds(k));
        Assert.InRange(ChestPos(k).Y, Rest - 0.01f, Rest + 0.03f);
        Assert.Equal("hunt_chest", k.Get<SpriteRenderer>("chest").Sprite);

        // No wait here: the flag is read right after release, which shows that the height at
        // letting go decides the outcome, before the chest lands.
        k.Mouse.Drag("chest", new Vector2(0.1f, start + 2.5f), frames: 30);
        Assert.True(chest.IsChestOpen);
        // Falling to break, it slips through the fingers.
        k.Mouse.Wait(0.15f);
        float y = ChestPos(k).Y;
        k.Mouse.Press("chest");
        // The finger climbs 0.05 a frame, 0.5 in all, while the chest must fall at least 0.1. A
        // chest that could still be caught would rise with the finger.
        for (int f = 1; f <= 10; f++) k.Mouse.MoveToWorld(new Vector2(0.1f, y + 0.05f * f));
        Assert.True(ChestPos(k).Y < y - 0.1f);
        k.Mouse.Release().Wait(1.5f);
        Assert.True(chest.IsBroken);
        Assert.Equal("hunt_chest_broken", k.Get<SpriteRenderer>("chest").Sprite);
        Assert.False(k.Get<BoxCollider2D>("chest").Enabled);
        // Once broken, the chest takes no touches and physics no longer moves it, so it cannot
        // drift away from the key.
        Assert.True(k.Get<Rigidbody2D>("chest").IsKinematic);
        var key = k.Obj("key").Transform.Position;
        Assert.Equal(ChestPos(k).X, key.X, 2);
        // The key needs a smaller Z than the chest to be drawn and tapped in front of it.
        Assert.True(key.Z < ChestPos(k).Z);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.InBar("key"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    /// <summary>
    /// Each row gives a label for failure messages, the release point in world units and the
    /// expected outcome. The last two rows pin the limit: exactly BreakHeight above the start does
    /// not break the chest, 0.05 more does.
    /// </summary>
    public static TheoryData<string, float, float, bool> LetGo() => new()
    {
        // where the finger lets go (the chest stops at the edge of its area), and whether it breaks
        { "far up and to the left", -4f, 6f, true },
        { "far up and to the right, over the door", 4f, 6f, true },
        { "over the fireplace, low", -3f, -1.5f, false },
        { "right down in the floor", 0f, -6f, false },
        { "by the padlock", 2.4f, -1.65f, false },
        { "exactly the break height above its start", 0f, Level068Scene.ChestAt.Y + Level068Chest.BreakHeight, false },
        { "just over the break height", 0f, Level068Scene.ChestAt.Y + Level068Chest.BreakHeight + 0.05f, true },
    };

    [Theory]
    [MemberData(nameof(LetGo))]
    public void WhereverItIsLetGo_TheChestLandsOnTheFloorWithinReach(string where, float x, float y, bool breaks)
    {
        using var k = ChestOut();
        var chest = k.Get<Level068Chest>("chest");
        // The grip is the chest's centre, so the finger's point is where the centre would go.
        k.Mouse.Drag("chest", new Vector2(x, y), frames: 30).Wait(2f);
        var p = ChestPos(k);
        // The finger may go beyond the room, but the chest's centre must stay between ChestMin and
        // ChestMax, give or take 0.01 for physics.
        Assert.True(p.X >= Level068Scene.ChestMin.X - 0.01f && p.X <= Level068Scene.ChestMax.X + 0.01f, $"{where}: x {p.X}");
        Assert.Equal(breaks, chest.IsBroken);
        if (breaks)
        {
            Assert.True(p.Y < Rest + 0.1f, $"{where}: broke at {p.Y}");
            Assert.True(k.Obj("key").ActiveSelf);
        }
        else
        {
            // The chest may rest slightly above or below the computed height, since physics
            // contacts are not exact, but it must have stopped moving.
            Assert.InRange(p.Y, Rest - 0.01f, Rest + 0.03f);
            Assert.True(k.Get<Rigidbody2D>("chest").Velocity.Length() < 0.05f, where);
            // still the player's to lift
            k.Mouse.Drag("chest", new Vector2(0f, -1.6f), frames: 20, release: false);
            Assert.Equal(-1.6f, ChestPos(k).Y, 2);
            k.Mouse.Release();
        }
    }
}
