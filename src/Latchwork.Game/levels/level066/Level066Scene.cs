using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The sword room: the door stands between two swords, each turning on an iron wheel with a square
/// socket in its middle; touch the door and every free sword swings across it, with a splash of
/// blood. A hammer lies on the floor and an old chair stands by the wall: each blow on the chair
/// knocks one of its two legs off. A leg pushed into a wheel's socket and hit twice with the
/// hammer wedges that wheel for good; with both swords jammed the door opens.
/// </summary>
public static class Level066Scene
{
    public const string Name = "Level066";
    public static readonly Vector3 LeftHubAt = new(-1.45f, -0.35f, 1.0f), RightHubAt = new(1.45f, -0.35f, 1.0f);
    public const float HubRadius = 0.36f;
    /// <summary>The swords lean out at rest and swing this far across the door.</summary>
    public const float RestAngle = 18f, StrikeAngle = -74f, StrikeSeconds = 0.5f;
    public static readonly Vector2 SwordSize = new(0.34f, 1.9f);
    public static readonly Vector3 ChairAt = new(2.15f, -2.2f, 1.2f);
    public static readonly Vector2 ChairSize = new(1.0f, 1.8f);
    public static readonly Vector3 HammerAt = new(-2.0f, -3.35f, 0.5f);
    public static readonly Vector2 HammerSize = new(0.8f, 0.4f);
    public static readonly Vector2 LegSize = new(0.8f, 0.2f), LegTouch = new(0.95f, 0.5f);
    /// <summary>Where the two knocked-off legs land on the floor by the chair.</summary>
    public static readonly Vector3[] LegLands = { new(1.35f, -3.4f, 0.5f), new(2.4f, -3.5f, 0.45f) };
    /// <summary>A leg in a socket sticks out of its wheel, away from the door, by this much.</summary>
    public const float PegOut = 0.38f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level066Controller>(room);
        ctrl.swordAudio = AudioChild(ctrl.Owner, "swordAudio", "swipe");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");

        // In front of the door, it takes the touches on it while the swords still guard it.
        var guard = new SceneObject("exitCollider", w);
        guard.Transform.LocalPosition = DoorBuilder.RoomPosition + new Vector3(0, 0, -0.5f);
        guard.Add<BoxCollider2D>(b => b.Size = new Vector2(DoorBuilder.Width, DoorBuilder.Height));
        guard.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchDown; t.events.Add(ctrl, nameof(Level066Controller.clickToExit)); });
        ctrl.exitCollider = guard;

        var blood = Sprite(w, "blood", "sword_blood", new Vector3(0, -0.5f, 1.3f), new Vector2(1.8f, 1.5f), 5);
        blood.Color = new Color(1, 1, 1, 0);
        ctrl.blood = blood.Owner;

        var hammer = Item(w, "hammer", "hammer", HammerAt, HammerSize, true, 3);
        hammer.Transform.LocalEulerAngles = new Vector3(0, 0, 12);

        // The chair gives up a leg at each blow; the legs wait on the floor, hidden till then.
        var legs = new Entity[LegLands.Length];
        for (int i = 0; i < legs.Length; i++)
        {
            legs[i] = Item(w, "leg" + (i + 1), "chair_leg", LegLands[i], LegSize, true, 3);
            legs[i].GetComponent<BoxCollider2D>()!.Size = LegTouch;
            legs[i].Transform.LocalEulerAngles = new Vector3(0, 0, i == 0 ? 8 : -14);
            legs[i].Owner.SetActive(false);
        }
        ctrl.chairLegs = new SceneObject?[] { legs[0].Owner, legs[1].Owner };

        ctrl.chair = Chair(w, ctrl, "chair", "chair", ChairAt, 0, hammer);
        ctrl.chairWithoutLeg = Chair(w, ctrl, "chairWithoutLeg", "chair_one_leg", ChairAt, -5, hammer);
        ctrl.chairWithoutLeg.SetActive(false);
        ctrl.chairWithoutLegs = Chair(w, ctrl, "chairWithoutLegs", "chair_no_legs", ChairAt, 0, hammer);
        ctrl.chairWithoutLegs.SetActive(false);

        var puff = Sprite(w, "cloudPuff", "dust_puff", new Vector3(ChairAt.X, -2.95f, 0.4f), new Vector2(1.5f, 0.9f), 6).Owner;
        puff.SetActive(false);
        ctrl.cloudPuff = puff;

        ctrl.leftSword = Sword(w, "leftSword", LeftHubAt, RestAngle, StrikeAngle);
        ctrl.rightSword = Sword(w, "rightSword", RightHubAt, -RestAngle, -StrikeAngle);
        ctrl.leftCircle = Hub(w, ctrl, "leftCircle", LeftHubAt, legs, nameof(Level066Controller.nogaToLeftCircle));
        ctrl.rightCircle = Hub(w, ctrl, "rightCircle", RightHubAt, legs, nameof(Level066Controller.nogaToRightCircle));
        ctrl.leftLeg = Peg(w, "leftLeg", LeftHubAt, -1, hammer, ctrl, nameof(Level066Controller.hammerToLeftBrusok));
        ctrl.rigthLeg = Peg(w, "rigthLeg", RightHubAt, 1, hammer, ctrl, nameof(Level066Controller.hammerToRigthBrusok));
    }

    static SceneObject Chair(Transform w, Level066Controller ctrl, string name, string sprite, Vector3 at, float angle, Entity hammer)
    {
        var o = Sprite(w, name, sprite, at, ChairSize, 1).Owner;
        o.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        o.Add<BoxCollider2D>(b => b.Size = ChairSize);
        o.AddComponent<Level066Chair>();
        // The hammer is a tool: it stays in the bar after every blow.
        o.Add<InventoryListener>(l => { l.requiredItem = hammer; l.events.Add(ctrl, nameof(Level066Controller.hummerToChair)); });
        Knocks(o);
        return o;
    }

    /// <summary>A sword turning on its wheel's axle: still at rest, one swing across the door at "start".</summary>
    static SceneObject Sword(Transform w, string name, Vector3 hub, float rest, float strike)
    {
        var o = new SceneObject(name, w);
        o.Transform.LocalPosition = new Vector3(hub.X, hub.Y, hub.Z + 0.1f);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, rest);
        Sprite(o.Transform, name + "Blade", "sword", new Vector3(0, SwordSize.Y / 2 - 0.15f, 0), SwordSize, 1);
        var swing = new AnimationClip("strike", WrapMode.Once)
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, rest, StrikeSeconds * 0.3f, strike, StrikeSeconds, rest));
        o.Add<Animator>(a => a.AddState(Level066Controller.IdleState).AddState("strike", swing)
            .AddTransition(Level066Controller.IdleState, "strike", Level066Controller.StrikeTrigger).AddTransition("strike", "idle", null));
        return o;
    }

    /// <summary>The wheel a sword turns on, with a socket that takes either leg.</summary>
    static SceneObject Hub(Transform w, Level066Controller ctrl, string name, Vector3 at, Entity[] legs, string use)
    {
        var o = Sprite(w, name, "sword_hub", at, new Vector2(2 * HubRadius, 2 * HubRadius), 3).Owner;
        o.Add<CircleCollider2D>(c => c.Radius = HubRadius);
        // One listener for each leg: whichever comes first fits.
        foreach (var leg in legs)
            o.Add<InventoryListener>(l => { l.requiredItem = leg; l.removeAfterUsage = true; l.events.Add(ctrl, use); });
        Knocks(o);
        return o;
    }

    /// <summary>A leg standing in a socket, sticking out away from the door; driven in, it shrinks into the wheel.</summary>
    static SceneObject Peg(Transform w, string name, Vector3 hub, int side, Entity hammer, Level066Controller ctrl, string blow)
    {
        // The leg's own object sits at the socket, unscaled, so a blow shrinks it towards the wheel.
        var o = new SceneObject(name, w);
        o.Transform.LocalPosition = new Vector3(hub.X, hub.Y, hub.Z - 0.3f);
        var stick = Sprite(o.Transform, name + "Wood", "chair_leg", new Vector3(side * PegOut, 0, -0.05f), LegSize, 6);
        stick.Transform.LocalEulerAngles = new Vector3(0, 0, side < 0 ? 180 : 0);
        o.Add<BoxCollider2D>(b => { b.Size = LegTouch; b.Offset = new Vector2(side * PegOut, 0); });
        o.Add<InventoryListener>(l => { l.requiredItem = hammer; l.events.Add(ctrl, blow); });
        Knocks(o);
        o.SetActive(false);
        return o;
    }

    /// <summary>A plain touch on a piece that takes only an item: a knock and a little shake.</summary>
    static void Knocks(SceneObject o)
    {
        var knock = AudioChild(o, o.Name + "Knock", "knock");
        var wobble = o.AddComponent<Wobble>();
        o.Add<TouchListener>(t =>
        {
            t.trigger = TouchMethod.OnTouchDown;
            t.events.Add(knock.Owner.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
            t.events.Add(wobble, nameof(Wobble.Shake));
        });
    }

    /// <summary>The door touched once; the hammer on the chair twice; a leg into each wheel, two blows on each.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("exitCollider").Wait(1f);
        input.Tap("hammer").Wait(1f);
        input.Drag("Slot1", "chair", frames: 40).Wait(0.6f);
        input.Drag("Slot1", "chairWithoutLeg", frames: 40).Wait(0.6f);
        input.Tap("leg1").Wait(1f);
        input.Tap("leg2").Wait(1f);
        input.Drag("Slot2", "leftCircle", frames: 40).Wait(0.5f);
        input.Drag("Slot3", "rightCircle", frames: 40).Wait(0.5f);
        for (int i = 0; i < Level066Controller.BlowsToJam; i++)
        {
            input.Drag("Slot1", "leftLeg", frames: 40).Wait(0.4f);
            input.Drag("Slot1", "rigthLeg", frames: 40).Wait(0.4f);
        }
    }
}
