using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>
/// Every room under a seeded stream of random input: taps, drags, swipes, holds, two fingers,
/// cancels, shakes, tilts and keys (Escape among them), on random points and on the room's own
/// pieces, once with the mouse and once with a finger. Nothing may throw or log an error, the
/// clock may only stand still under an open panel, and after the pause panel's restart the room's
/// own solution still opens its door. LATCHWORK_MONKEY_EVENTS and LATCHWORK_MONKEY_SEED set a
/// longer or another run; a room built later is covered by its registration alone.
/// </summary>
public class MonkeyTests
{
    public const int DefaultEvents = 2000;

    static int Events => int.TryParse(Environment.GetEnvironmentVariable("LATCHWORK_MONKEY_EVENTS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultEvents;
    static int Seed => int.TryParse(Environment.GetEnvironmentVariable("LATCHWORK_MONKEY_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 20261225;

    public static IEnumerable<object[]> Rooms()
    {
        foreach (var name in LevelKit.SolvableRooms())
        {
            yield return new object[] { name, false };
            yield return new object[] { name, true };
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ARandomStream_BreaksNothing_AndTheRoomStillSolvesAfterARestart(string room, bool phone)
    {
        // Half the events with the mouse, half with a finger: together a room gets the full count.
        int events = Math.Max(1, Events / 2);
        // string.GetHashCode differs from one process to the next: the room's part of the seed is
        // hashed here, so a failing stream comes back the same on the next run.
        var seed = StreamSeed(Seed, room, phone);
        using var k = new LevelKit(room, phone);
        var monkey = new Monkey(k, room, new Random(seed), phone);
        for (int i = 0; i < events; i++)
        {
            var what = monkey.Next();
            monkey.Check(i, what);
        }
        monkey.RestartAndSolve();
    }

    /// <summary>The seed of one room's stream: the same in every process, different for each room and pointer.</summary>
    public static int StreamSeed(int seed, string room, bool phone)
    {
        uint h = 2166136261; // FNV-1a over the name's characters
        foreach (char c in room) { h ^= c; h *= 16777619; }
        return seed ^ (int)(h & 0x7fffffff) ^ (phone ? 0x5bd1e995 : 0);
    }

    [Fact]
    public void TheStreamSeed_IsFixedByTheRoomAndPointer()
    {
        // Fixed figures: a hash that changed from run to run (or build to build) would break them.
        Assert.Equal(1093228252, StreamSeed(0, "Level001", false));
        Assert.Equal(1093228252 ^ 0x5bd1e995, StreamSeed(0, "Level001", true));
        var seeds = ScenesManager.levelAssociation.SelectMany(r => new[] { StreamSeed(1, r, false), StreamSeed(1, r, true) }).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }

    sealed class Monkey
    {
        readonly LevelKit _k;
        readonly string _room;
        readonly Random _r;
        readonly bool _touch;
        readonly List<string> _recent = new();
        readonly List<SceneObject> _targets = new();

        public Monkey(LevelKit k, string room, Random r, bool touch) { _k = k; _room = room; _r = r; _touch = touch; }

        ScriptedInput In => _k.Mouse;
        Runtime Rt => _k.Rt;

        Vector2 RandomPoint() => new(_r.NextSingle() * 480f, _r.NextSingle() * 800f);

        /// <summary>A point on one of the scene's touchable things, or anywhere when there is none.</summary>
        (Vector2 at, string name) Target()
        {
            _targets.Clear();
            foreach (var o in Rt.Scenes.Active.AllObjects)
                if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Collider2D>() is { Enabled: true }) _targets.Add(o);
            if (_targets.Count == 0 || _r.Next(5) == 0) return (RandomPoint(), "a random point");
            var t = _targets[_r.Next(_targets.Count)];
            try
            {
                var p = In.ScreenOf(t.Name);
                return (p + new Vector2(_r.NextSingle() * 16 - 8, _r.NextSingle() * 16 - 8), "'" + t.Name + "'");
            }
            catch (InvalidOperationException) { return (RandomPoint(), "a random point"); }
            catch (ArgumentException) { return (RandomPoint(), "a random point"); }
        }

        static Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, new Vector2(479, 799));

        public string Next()
        {
            int roll = _r.Next(100);
            string what;
            if (roll < 18) { var (p, n) = Target(); In.Tap(p); what = "tap " + n; }
            else if (roll < 28) { var p = RandomPoint(); In.Tap(p); what = $"tap {p}"; }
            else if (roll < 42)
            {
                var (p, n) = Target();
                var to = _r.Next(2) == 0 ? Target().at : RandomPoint();
                In.Drag(p, to, frames: 2 + _r.Next(12));
                what = $"drag {n} to {to}";
            }
            else if (roll < 52)
            {
                var (p, n) = Target();
                var dir = (SwipeDirection)_r.Next(4);
                In.Swipe(p, dir, 40 + _r.NextSingle() * 200, frames: 2 + _r.Next(6));
                what = $"swipe {dir} on {n}";
            }
            else if (roll < 57) { var (p, n) = Target(); float s = 0.1f + _r.NextSingle() * 1.2f; In.Hold(p, s); what = $"hold {n} {s:0.0} s"; }
            else if (roll < 61 && _touch)
            {
                var a = Target().at; var b = Target().at;
                In.PressTwo(a, b).Frames(1 + _r.Next(6)).MoveTo(Clamp(a + new Vector2(30, -20)), 0).ReleaseAll();
                what = "two fingers";
            }
            else if (roll < 65)
            {
                var (p, n) = Target();
                In.Press(p).MoveTo(Clamp(p + new Vector2(_r.NextSingle() * 80 - 40, _r.NextSingle() * 80 - 40)));
                if (_touch) In.Cancel(); else In.Release();
                what = (_touch ? "cancelled touch on " : "press and let go on ") + n;
            }
            else if (roll < 69) { In.Shake(2 + _r.NextSingle() * 3, _r.Next(2) == 0); what = "shake"; }
            else if (roll < 73) { In.Tilt(_r.NextSingle() * 2 - 1, _r.NextSingle() * 2 - 1, 0.1f + _r.NextSingle() * 0.5f).Tilt(0, 0); what = "tilt"; }
            else if (roll < 76) { In.PressKeys(Key.Escape); what = "Escape"; }
            else if (roll < 79) { In.PressKeys(Key.LeftControl, Key.T); what = "Ctrl+T"; }
            else if (roll < 82)
            {
                var key = new[] { Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.Space, Key.Enter }[_r.Next(6)];
                In.KeyDown(key).Frames(_r.Next(20)).KeyUp(key);
                what = "arrow " + key;
            }
            else { float s = _r.NextSingle() * 0.5f; In.Wait(s); what = $"wait {s:0.00} s"; }
            _recent.Add(what);
            if (_recent.Count > 12) _recent.RemoveAt(0);
            return what;
        }

        string Trail => string.Join(" | ", _recent);

        public void Check(int index, string what)
        {
            if (Rt.Log.ErrorCount > 0)
                Assert.Fail($"{_room} ({(_touch ? "finger" : "mouse")}) after event {index} ({what}): {Rt.Log.Errors.First()}\nlast events: {Trail}");
            if (Time.TimeScale == 0f && !PanelUp())
                Assert.Fail($"{_room}: the clock stands still with no panel up after event {index} ({what})\nlast events: {Trail}");
            if (Rt.Scenes.ActiveSceneName != _room || Rt.Scenes.PendingScene != null)
            {
                // The stream left the room (the menu, the next room, a skip): look round there a moment, then come back.
                In.Wait(0.3f);
                Assert.Empty(Rt.Log.Errors);
                _k.Host.Load(_room);
                Assert.Equal(1f, Time.TimeScale);
            }
        }

        bool PanelUp()
        {
            var pause = Rt.Find(Latchwork.Game.Room.PauseButton)?.GetComponent<Settings>();
            var help = Rt.Find(Latchwork.Game.Room.HelpButton)?.GetComponent<Help>();
            return pause is { isMenuShowing: true } || help is { isMenuShowing: true } || AdLibrary.For(Rt).Overlay != null;
        }

        /// <summary>The pause panel's restart, then the room's own solution, as a player who gives up and starts over.</summary>
        public void RestartAndSolve()
        {
            // Let what the stream set going finish first (a skip or a walk out half a second on).
            In.ReleaseAll().Tilt(0, 0).Wait(1f);
            if (Rt.Scenes.ActiveSceneName != _room) { _k.Host.Load(_room); In.Wait(1f); }
            // A room that starts itself over after a spoilt board (2.5 s on) may do so under the
            // pause button: then the panel is opened again in the room as it now is.
            Settings pause = null!;
            for (int attempt = 0; attempt < 3; attempt++)
            {
                var room = Rt.Scenes.Active;
                pause = Rt.Find(Latchwork.Game.Room.PauseButton)!.GetComponent<Settings>()!;
                if (!pause.isMenuShowing) In.Tap(Latchwork.Game.Room.PauseButton).Wait(0.8f);
                if (ReferenceEquals(Rt.Scenes.Active, room)) break;
            }
            var before = Rt.Scenes.Active;
            In.Tap("Restart");
            var help = Rt.Find(Latchwork.Game.Room.HelpButton)?.GetComponent<Help>();
            var state = $"pause panel {(pause.isMenuShowing ? "up" : "down")}, help panel {(help is { isMenuShowing: true } ? "up" : "down")}, restart at {In.ScreenOf("Restart")}";
            Assert.True(_k.Host.RunUntil(() => !ReferenceEquals(Rt.Scenes.Active, before), 3f), $"{_room}: the pause panel's restart did not reload the room ({state})\nlast events: {Trail}");
            Assert.Equal(_room, Rt.Scenes.ActiveSceneName);
            Assert.Equal(1f, Time.TimeScale);
            Playthrough.Solve(In);
            Assert.Empty(Rt.Log.Errors);
        }
    }
}
