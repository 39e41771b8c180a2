using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The iron-door room: the sliding door and its bolt latches, the axe, the wire with its bare
// stretch and the tape over it, the socket, the motor panel and its two buttons, the tape roll.
public static partial class SpriteArt
{
    static void Level072Art()
    {
        var ds = Level072Scene.BigDoorSize;
        // A riveted iron door on a rail, in the door's own units.
        var door = D("iron_door", ds.X, ds.Y, 384)
            .Rect(0.06f, 0, ds.X, ds.Y - 0.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, ds.X - 0.06f, ds.Y, 0.04f, Paint.Horizontal(IronDark, Iron).WithOutline(PlumEdge, 0.035f))
            .Rect(0.15f, 0.25f, ds.X - 0.21f, ds.Y - 0.2f, Out(Iron, IronDark, 0.025f))
            .Rect(0.15f, ds.Y * 0.5f - 0.04f, ds.X - 0.21f, ds.Y * 0.5f + 0.04f, Paint.Solid(IronDark));
        for (int i = 0; i < 5; i++)
        {
            float x = 0.25f + i * (ds.X - 0.56f) / 4;
            door.Circle(x, 0.16f, 0.035f, Paint.Solid(IronLight)).Circle(x, ds.Y - 0.1f, 0.035f, Paint.Solid(IronLight));
        }
        // Bolt latch: the bracket on the door, the bolt with its knob, the keeper on the frame.
        D("latch_plate", 0.6f, 0.45f, 128)
            .RoundRect(0, 0, 0.6f, 0.45f, 0.05f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.02f))
            .Rect(0.04f, 0.15f, 0.56f, 0.3f, Paint.Solid(PlumEdge));
        D("latch_bolt", 0.6f, 0.3f, 128)
            .RoundRect(0, 0.09f, 0.6f, 0.21f, 0.04f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.2f, 0.0f, 0.32f, 0.3f, 0.04f, Out(Brass, BrassDark, 0.015f));
        D("latch_keeper", 0.35f, 0.5f, 96)
            .RoundRect(0, 0, 0.35f, 0.5f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .Rect(0.0f, 0.18f, 0.2f, 0.32f, Paint.Solid(PlumEdge));
        D("latch_mark_shut", 0.2f, 0.2f, 64).Circle(0.1f, 0.1f, 0.09f, Out(Red, RedDark, 0.02f));
        D("latch_mark_open", 0.2f, 0.2f, 64).Circle(0.1f, 0.1f, 0.09f, Out(Green, GreenDark, 0.02f));

        // The axe, 1 x 1.3: a wooden haft slanting down to the left, its blade biting at the bottom right.
        D("axe", 1, 1.3f, 224)
            .Line(0.18f, 1.22f, 0.62f, 0.38f, 0.09f, Wood)
            .Line(0.2f, 1.2f, 0.62f, 0.4f, 0.03f, WoodLight)
            .Polygon(Out(IronLight, IronDark, 0.025f), 0.5f, 0.52f, 0.7f, 0.28f, 0.98f, 0.3f, 0.9f, 0.02f, 0.58f, 0.12f, 0.44f, 0.38f)
            .Line(0.9f, 0.05f, 0.97f, 0.28f, 0.03f, White);
        // The wire: the cable, its bare copper stretch with frayed ends, the same wound with tape.
        D("wire_cable", 0.12f, 3.4f, 256).RoundRect(0.02f, 0, 0.1f, 3.4f, 0.04f, Paint.Horizontal(Ink, PlumLight));
        D("wire_bare", 0.4f, 0.55f, 128)
            .Rect(0.16f, 0, 0.24f, 0.12f, Paint.Solid(Ink)).Rect(0.16f, 0.43f, 0.24f, 0.55f, Paint.Solid(Ink))
            .Line(0.18f, 0.12f, 0.14f, 0.43f, 0.035f, BrassDark).Line(0.22f, 0.12f, 0.26f, 0.43f, 0.035f, Brass)
            .Line(0.2f, 0.12f, 0.2f, 0.43f, 0.03f, BrassLight);
        D("wire_taped", 0.4f, 0.55f, 128)
            .RoundRect(0.08f, 0.05f, 0.32f, 0.5f, 0.05f, V(TealDark, Teal).WithOutline(TealDark, 0.02f))
            .Line(0.08f, 0.18f, 0.32f, 0.24f, 0.02f, TealDark).Line(0.08f, 0.32f, 0.32f, 0.38f, 0.02f, TealDark);
        D("tape_roll", 0.6f, 0.45f, 128)
            .Ellipse(0.28f, 0.22f, 0.24f, 0.2f, V(TealDark, TealLight).WithOutline(TealDark, 0.02f))
            .Ellipse(0.28f, 0.22f, 0.1f, 0.08f, Paint.Solid(WallDark))
            .Polygon(Paint.Solid(Teal), 0.45f, 0.1f, 0.6f, 0.02f, 0.58f, 0.12f, 0.48f, 0.18f);
        D("wall_socket", 0.5f, 0.4f, 96)
            .RoundRect(0, 0, 0.5f, 0.4f, 0.06f, Out(Paper, GreyDark, 0.025f))
            .Circle(0.17f, 0.2f, 0.04f, Paint.Solid(Ink)).Circle(0.33f, 0.2f, 0.04f, Paint.Solid(Ink));
        // The motor panel and its buttons: open (arrow to the left, the way the door slides), shut.
        D("button_panel", 0.9f, 1.7f, 192)
            .RoundRect(0, 0, 0.9f, 1.7f, 0.08f, V(GreyDark, Grey).WithOutline(PlumEdge, 0.03f))
            .Circle(0.45f, 1.58f, 0.075f, Paint.Solid(Ink));
        // The panel's power light, 0.3 x 0.3: red with no power, green once the wire carries it.
        D("panel_light_red", 0.3f, 0.3f, 64)
            .Circle(0.15f, 0.15f, 0.15f, Paint.Radial(Red.WithAlpha(0.6f), Red.WithAlpha(0)))
            .Circle(0.15f, 0.15f, 0.065f, Paint.Radial(VelvetLight, RedDark).WithOutline(Ink, 0.012f));
        D("panel_light_green", 0.3f, 0.3f, 64)
            .Circle(0.15f, 0.15f, 0.15f, Paint.Radial(Leaf.WithAlpha(0.8f), Green.WithAlpha(0)))
            .Circle(0.15f, 0.15f, 0.065f, Paint.Radial(White, Green).WithOutline(Ink, 0.012f));
        DoorButton("door_button_open", left: true);
        DoorButton("door_button_close", left: false);
    }

    static void DoorButton(string name, bool left)
    {
        var d = D(name, 0.6f, 0.6f, 128)
            .Circle(0.3f, 0.3f, 0.28f, V(TealDark, TealLight).WithOutline(PlumEdge, 0.025f));
        if (left) d.Polygon(Paint.Solid(White), 0.14f, 0.3f, 0.34f, 0.44f, 0.34f, 0.36f, 0.46f, 0.36f, 0.46f, 0.24f, 0.34f, 0.24f, 0.34f, 0.16f);
        else d.Polygon(Paint.Solid(White), 0.46f, 0.3f, 0.26f, 0.44f, 0.26f, 0.36f, 0.14f, 0.36f, 0.14f, 0.24f, 0.26f, 0.24f, 0.26f, 0.16f);
    }
}
