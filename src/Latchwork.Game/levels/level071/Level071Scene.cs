using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The workshop: a bench with an open vise, a gas canister on the wall shelf, a hammer on the
/// floor. Clamp the canister in the vise and strike it three times (each blow dents it more, the
/// second makes the valve hiss): the valve gives, and the empty
/// canister shoots into the wall over the bench and knocks a way out.
/// </summary>
public static class Level071Scene
{
    public const string Name = "Level071";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.5f };
    public static readonly Vector3 ViseAt = new(-0.9f, -0.75f, 0.6f);
    public static readonly Vector3 CanisterAt = new(-1.8f, 1.75f, 0.4f);
    public static readonly Vector3 HammerAt = new(-0.3f, -3.45f, 0.2f);
    static readonly Vector2 ViseSize = new(1.7f, 1.1f), CanisterSize = new(0.5f, 1.1f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level071Controller>(room);

        // The hole the canister will knock, and the bench with its vise.
        var hole = Sprite(w, "hole", "vise_wall_hole", new Vector3(Level071Controller.HoleAt, 1.5f), new Vector2(0.8f, 0.7f), 0).Owner;
        hole.SetActive(false);
        Sprite(w, "workbench", "workbench", new Vector3(ViseAt.X, -2.15f, 1), new Vector2(2.8f, 1.8f), 0);
        Sprite(w, "shelf", "shelf", new Vector3(CanisterAt.X, CanisterAt.Y - 0.65f, 1), new Vector2(1.3f, 0.3f), 0);

        var viseEmpty = Sprite(w, "viseEmpty", "vise_open", ViseAt, ViseSize, 1).Owner;
        viseEmpty.Add<BoxCollider2D>(b => b.Size = ViseSize);
        var viseBig = Sprite(w, "viseBig", "vise_clamped", ViseAt, ViseSize, 1).Owner;
        viseBig.SetActive(false);

        // The canister as it sits clamped: struck with the hammer; its source is the blow.
        var clampedAt = ViseAt + new Vector3(0, 0.35f, -0.2f);
        var baloon = Sprite(w, "baloon", "gas_canister", clampedAt, CanisterSize, 2).Owner;
        baloon.Add<BoxCollider2D>(b => b.Size = CanisterSize);
        Sound(baloon, "break");
        baloon.Add<Wobble>(wb => { wb.Seconds = 0.45f; wb.Swings = 2.5f; });
        // The dents of the first two blows, the second deeper, and the wisp from the valve.
        var dents = new[]
        {
            Sprite(baloon.Transform, "dent1", "canister_dent", new Vector3(0.06f, 0.22f, -0.02f), new Vector2(0.26f, 0.2f), 3).Owner,
            Sprite(baloon.Transform, "dent2", "canister_dent", new Vector3(-0.04f, -0.25f, -0.02f), new Vector2(0.34f, 0.26f), 3).Owner,
        };
        foreach (var d in dents) d.SetActive(false);
        ctrl.dents = dents;
        var wisp = Sprite(w, "wisp", "smoke_cloud", clampedAt + new Vector3(0.3f, 0.7f, -0.3f), new Vector2(1.0f, 0.7f), 5).Owner;
        wisp.SetActive(false);
        ctrl.wisp = wisp;
        ctrl.hissAudio = AudioChild(ctrl.Owner, "hissAudio", "hiss");
        baloon.SetActive(false);
        var baloonEmpty = Sprite(w, "baloonEmpty", "gas_canister_empty", clampedAt with { Z = -0.5f }, CanisterSize, 6).Owner;
        baloonEmpty.SetActive(false);
        var sparks = Sprite(w, "sparks", "sparks_burst", clampedAt + new Vector3(0.1f, 0.45f, -0.3f), new Vector2(0.9f, 0.9f), 5).Owner;
        sparks.SetActive(false);
        var dim = Sprite(w, "dim", "smoke_cloud", clampedAt + new Vector3(0.2f, 1.1f, -0.4f), new Vector2(2.2f, 1.6f), 7);
        dim.Enabled = false;
        dim.Color = new Color(1, 1, 1, 0.85f);
        dim.Owner.SetActive(false);

        var canister = Item(w, "balloon", "gas_canister", CanisterAt, CanisterSize, takeable: true, order: 2);
        var hammer = Item(w, "hammer", "hammer", HammerAt, new Vector2(0.9f, 0.45f), takeable: true, order: 2);

        viseEmpty.Add<InventoryListener>(l => { l.requiredItem = canister; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level071Controller.ballonToVise));
        // The hammer goes back to the bar after a blow; the last blow takes it.
        baloon.Add<InventoryListener>(l => { l.requiredItem = hammer; l.removeAfterUsage = false; })
            .events.Add(ctrl, nameof(Level071Controller.hammerToBaloon));

        ctrl.baloon = baloon;
        ctrl.baloonEmpty = baloonEmpty;
        ctrl.viseEmpty = viseEmpty;
        ctrl.viseBig = viseBig;
        ctrl.dim = dim.Owner;
        ctrl.hole = hole;
        ctrl.sparks = sparks;
    }

    /// <summary>Both things into the bar, the canister into the vise, three blows.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("hammer").Wait(0.8f);
        input.Tap("balloon").Wait(0.8f);
        input.Drag("Slot2", "viseEmpty", frames: 30).Wait(0.5f);
        for (int i = 0; i < 3; i++) input.Drag("Slot1", "baloon", frames: 30).Wait(0.4f);
    }
}
