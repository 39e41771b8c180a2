using System.Globalization;
using System.Numerics;
using System.Text;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class DoorKnockTests
{
    /// <summary>
    /// Rooms where, as they start, no point of the closed door is left for a click to reach: a
    /// piece of the room lies over all of it and takes the touch there. Only a piece that stands
    /// for the door itself passes the click on to the door's knock; every other answers, or not,
    /// in its own way, and the door keeps still.
    /// </summary>
    static readonly Dictionary<string, (string why, bool knocks)> DoorCoveredAtStart = new()
    {
        ["Level005"] = ("the curtain hangs over the door until it is swiped aside", false),
        ["Level012"] = ("the ghost floats in front of the door until the word is spelt", false),
        ["Level039"] = ("the boarded doorway thumps and rattles its boards", false),
        ["Level043"] = ("the fir tree stands in front of the door and shows its gifts", false),
        ["Level066"] = ("the crossed swords guard the door", false),
        ["Level085"] = ("the door's target for the wedge takes the touches on the door and knocks", true),
        ["Level094"] = ("the ball machine's screen takes every touch", false),
        ["Level102"] = ("the whole room is the touch that shoots the ball", false),
    };

    public static IEnumerable<object[]> Rooms() => LevelKit.SolvableRoomRows();

    /// <summary>
    /// Every room, twice over on the same frames: in one the closed door is clicked (in its
    /// middle, or the point nearest it that nothing of the room covers), in the other nothing is
    /// touched. The click knocks and rattles the leaf, the leaf comes back to rest, the door stays
    /// shut, and apart from that the two rooms end alike, down to the store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void AClickOnTheClosedDoor_Knocks_AndChangesNothingElse(string room)
    {
        using var clicked = new LevelKit(room);
        using var untouched = new LevelKit(room);
        clicked.Mouse.Wait(Playthrough.SettleSeconds);
        untouched.Mouse.Wait(Playthrough.SettleSeconds);

        var exit = clicked.Exit;
        var spot = KnockSpot(clicked);
        if (spot == null)
        {
            Assert.True(DoorCoveredAtStart.TryGetValue(room, out var covered), $"{room}: no point of the closed door can be clicked as the room starts");
            clicked.Mouse.TapWorld(exit.Transform.Position.XY()).Wait(0.6f);
            Assert.Equal(covered.knocks ? 1 : 0, exit.soundKnock!.PlayCount);
            Assert.False(exit.IsOpened);
            Assert.Empty(clicked.Rt.Log.Errors);
            return;
        }
        Assert.False(DoorCoveredAtStart.ContainsKey(room), $"{room}: listed as covered, but its door can be clicked at {spot}");

        clicked.Mouse.TapWorld(spot.Value).Frame();
        untouched.Mouse.Frames(3);
        var hinge = exit.door!.Transform;
        Assert.Equal(1, exit.soundKnock!.PlayCount);
        Assert.True(MathF.Abs(Signed(hinge.LocalEulerAngles.Z)) > 0.5f, $"{room}: the leaf did not rattle");

        clicked.Mouse.Wait(0.6f);
        untouched.Mouse.Wait(0.6f);
        Assert.False(exit.IsOpened);
        Assert.Equal(0f, hinge.LocalEulerAngles.Z, 3);
        Assert.Equal(1, exit.soundKnock.PlayCount);
        Assert.Equal(Snapshot(untouched), Snapshot(clicked));
        Assert.Empty(clicked.Rt.Log.Errors);
    }

    /// <summary>An item from the bar put on the door (not its padlock) is refused there and stays in the bar.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]  // clicked in the bar, then on the door
    [InlineData(false, true)]  // dragged with a finger
    public void AnItemPutOnTheClosedDoor_IsRefused_AndStaysInTheBar(bool twoClicks, bool phone)
    {
        using var k = new LevelKit(Level003Scene.Name, phone);
        k.Mouse.Drag("picture", new Vector2(Level003Scene.PictureAt.X, 0.9f), frames: 50).Wait(1f);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.InBar("key"));
        var exit = k.Exit;
        var padlock = k.Get<PadlockRattle>("doorlock");
        var errorAudio = k.Get<Inventory>(InventoryBar.Name).errorAudio!;
        var door = k.Mouse.ScreenOf(exit.Transform.Position.XY());
        Assert.Equal("doorKnock", RayHit.At(Camera.Main, door)?.Name);

        if (twoClicks) k.Mouse.QuickTap("Slot1").Wait(0.2f).QuickTap(door).Frame();
        else k.Mouse.Drag(k.Mouse.ScreenOf("Slot1"), door, frames: 30).Frame();

        Assert.Equal(1, errorAudio.PlayCount);
        Assert.True(exit.door!.GetComponent<Wobble>()!.IsShaking);
        Assert.Equal(0, exit.soundKnock!.PlayCount); // refused, not knocked on
        Assert.Equal(0, padlock.rattleAudio!.PlayCount);
        k.Mouse.Wait(1.5f);
        Assert.True(k.InBar("key"));
        Assert.Null(k.Get<Inventory>(InventoryBar.Name).getSelectedEntity());
        Assert.False(exit.IsOpened);
        Assert.Equal(0f, exit.door.Transform.LocalEulerAngles.Z, 3);

        // the key still opens the padlock afterwards
        k.Mouse.Drag("Slot1", "doorlock", frames: 30).Wait(1.5f);
        Assert.True(exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>The door's middle if a click there reaches the door, else the nearest point of the door that one does.</summary>
    static Vector2? KnockSpot(LevelKit k)
    {
        k.Rt.MakeCurrent();
        var exit = k.Exit;
        var knock = exit.knockArea!;
        var middle = exit.Transform.Position.XY();
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        const int Across = 8, Up = 14;
        for (int i = 0; i <= Across; i++)
            for (int j = 0; j <= Up; j++)
            {
                var p = middle + new Vector2(DoorBuilder.Width * (i / (float)Across - 0.5f) * 0.9f, DoorBuilder.Height * (j / (float)Up - 0.5f) * 0.9f);
                float d = Vector2.DistanceSquared(p, middle);
                if (d >= bestDistance || RayHit.At(Camera.Main, k.Mouse.ScreenOf(p)) != knock) continue;
                best = p;
                bestDistance = d;
            }
        return best;
    }

    /// <summary>What the room shows and holds: every object's place and look, its colliders, sounds and animations, and the store.</summary>
    static List<string> Snapshot(LevelKit k)
    {
        var lines = new List<string>();
        var knockAudio = k.Exit.soundKnock;
        int index = 0;
        foreach (var o in k.Rt.Scenes.Active.AllObjects)
        {
            index++;
            // the trail that follows the finger is the one thing a touch anywhere leaves
            if (o.IsDestroyed || o.Name == "TouchParticle") continue;
            var t = o.Transform;
            var line = new StringBuilder();
            line.Append(CultureInfo.InvariantCulture, $"{index} {o.Path} {(o.ActiveSelf ? "on" : "off")} at {R(t.LocalPosition)} turned {R(t.LocalEulerAngles)} scaled {R(t.LocalScale)}");
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed) continue;
                switch (c)
                {
                    case SpriteRenderer r: line.Append(CultureInfo.InvariantCulture, $" | sprite {r.Sprite} {r.Enabled} {R(r.Color.R)},{R(r.Color.G)},{R(r.Color.B)},{R(r.Color.A)}"); break;
                    case TextDisplay d: line.Append(CultureInfo.InvariantCulture, $" | text '{d.Text}' {d.Enabled}"); break;
                    case Collider2D col: line.Append(CultureInfo.InvariantCulture, $" | collider {col.Enabled}"); break;
                    case AudioSource a when !ReferenceEquals(a, knockAudio): line.Append(CultureInfo.InvariantCulture, $" | sound {a.PlayCount}"); break;
                    case Animator an: line.Append(CultureInfo.InvariantCulture, $" | animator {an.CurrentState}"); break;
                }
            }
            lines.Add(line.ToString());
        }
        foreach (var key in k.Rt.Store.Keys.OrderBy(x => x, StringComparer.Ordinal))
            lines.Add($"store {key} = {k.Rt.Store.GetInt(key)}");
        return lines;
    }

    static string R(Vector3 v) => $"{R(v.X)},{R(v.Y)},{R(v.Z)}";
    static string R(float f) => MathF.Round(f, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
