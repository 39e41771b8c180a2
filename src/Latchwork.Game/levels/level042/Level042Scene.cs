using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The strength tester: a tower with ten dark sockets, a puck in its groove and a bell, a mallet
/// on the floor beside its pad, and a table lamp on the shelf over the door that flashes now and
/// then, wired down the wall to the pad, which glows with it. Strike only while the lamp is lit;
/// a strike in the dark puts every light out.
/// </summary>
public static class Level042Scene
{
    public const string Name = "Level042";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.2f };
    public static readonly Vector3 TowerAt = new(-1.9f, -0.4f, 1f);
    public static readonly Vector2 TowerSize = new(1.1f, 5.6f);
    public static readonly Vector3 MalletAt = new(-0.75f, -3.55f, 0.5f);
    public static readonly Vector2 MalletSize = new(1.4f, 0.55f);
    public static readonly Vector3 LampAt = new(1.2f, 1.45f, 1f);
    /// <summary>The bottom left corner and size of the cord's drawing in the room.</summary>
    public static readonly Vector2 CordFrom = new(-1.45f, -3.05f), CordSize = new(2.4f, 3.9f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level042Controller>(room);
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");

        // The tower and its ten lights, bottom to top over the sockets.
        var tower = Sprite(w, "tester", "tester_tower", TowerAt, TowerSize, 1);
        var lights = new SceneObject[Level042Controller.LightCount];
        float bottom = -TowerSize.Y / 2;
        for (int i = 0; i < lights.Length; i++)
        {
            var at = new Vector3(0, bottom + 0.9f + i * 0.42f, -0.05f);
            lights[i] = Sprite(tower.Transform, "light" + (i + 1), "tester_light", at, new Vector2(0.42f, 0.42f), 2).Owner;
            lights[i].SetActive(false);
        }
        ctrl.arrLights = lights;
        ctrl.tower = tower.Owner;
        tower.Owner.Add<Wobble>(wb => { wb.Degrees = 2.5f; wb.Seconds = 0.4f; });
        ctrl.firstSocketY = bottom + 0.9f;
        ctrl.socketStep = 0.42f;
        ctrl.puckRestY = bottom + 0.6f;
        ctrl.puck = Sprite(tower.Transform, "puck", "tester_puck", new Vector3(0, ctrl.puckRestY, -0.06f), new Vector2(0.38f, 0.2f), 3).Transform;
        var padGlow = Sprite(tower.Transform, "padGlow", "tester_pad_glow", new Vector3(0, bottom + 0.39f, -0.05f), new Vector2(0.9f, 0.5f), 2).Owner;
        padGlow.SetActive(false);
        ctrl.padGlow = padGlow;

        // The lamp's cord: along the shelf, down the wall beside the door and along the skirting into the pad.
        Sprite(w, "lampCord", "tester_cord", new Vector3(CordFrom.X + CordSize.X / 2, CordFrom.Y + CordSize.Y / 2, 1.3f), CordSize, 0);

        // The lamp on its shelf: the dark picture lies over the lit one and steps aside while it flashes.
        Sprite(w, "lampShelf", "shelf", new Vector3(LampAt.X, LampAt.Y - 0.85f, 1.2f), new Vector2(1.8f, 0.35f), 0);
        var glow = Sprite(w, "lampGlow", "table_lamp_glow", LampAt with { Z = 1.1f }, new Vector2(1.6f, 1.6f), 0).Owner;
        glow.SetActive(false);
        ctrl.glow = glow;
        Sprite(w, "tableLamp", "table_lamp_lit", LampAt, new Vector2(1.6f, 1.6f), 1);
        ctrl.tableLampOff = Sprite(w, "tableLampOff", "table_lamp_dark", LampAt with { Z = 0.9f }, new Vector2(1.6f, 1.6f), 2).Owner;

        // The mallet at rest, and raised over the pad.
        var molot = Sprite(w, "molot", "mallet", MalletAt, MalletSize, 4).Owner;
        molot.Add<BoxCollider2D>(b => b.Size = MalletSize + new Vector2(0.2f, 0.3f));
        molot.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level042Controller.clickToMolot));
        ctrl.molot = molot;
        var top = Sprite(w, "molotTop", "mallet", new Vector3(-1.25f, -2.3f, 0.5f), MalletSize, 4).Owner;
        top.Transform.LocalRotationZ = 80f;
        top.SetActive(false);
        ctrl.molotTop = top;
    }

    /// <summary>Ten strikes, each while the lamp is lit: two quick ones at the start of a flash.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var lampOff = rt.FindIncludingInactive("tableLampOff")!;
        int strikes = 0;
        while (strikes < Level042Controller.LightCount)
        {
            // Wait for the dark spell to end, as a player watching the lamp would.
            input.Host.RunUntil(() => lampOff.ActiveSelf, 6f);
            input.Host.RunUntil(() => !lampOff.ActiveSelf, 6f);
            for (int k = 0; k < 2 && strikes < Level042Controller.LightCount; k++)
            {
                input.Tap("molot");
                strikes++;
                input.Wait(0.35f);
            }
        }
    }
}
