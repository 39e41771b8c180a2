using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The workshop: the workbench, the charger at its socket, the tool battery flat and charging,
// the angle grinder with and without it, the panel saw, and the steel bar and the board across
// the door.
public static partial class SpriteArt
{
    static void Level079Art()
    {
        // A sturdy workbench, its top at the top, a vice on the right; 1.9 x 1.2.
        D("tool_bench", 1.9f, 1.2f, 256)
            .Rect(0.12f, 0, 0.28f, 1.0f, V(WoodEdge, WoodDark)).Rect(1.62f, 0, 1.78f, 1.0f, V(WoodEdge, WoodDark))
            .Rect(0.2f, 0.22f, 1.7f, 0.32f, Paint.Solid(WoodDark))
            .Rect(0.2f, 0.32f, 1.7f, 0.36f, Paint.Solid(WoodEdge.WithAlpha(0.5f)))
            .RoundRect(0, 0.98f, 1.9f, 1.2f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f))
            .Line(0.1f, 1.09f, 1.8f, 1.09f, 0.012f, WoodDark.WithAlpha(0.6f));

        // The charger: a dark cradle with its lamp, and the cable up to the socket at the top
        // right; 1.2 x 1.0, the cradle in the bottom left 0.9 x 0.32.
        D("charger_unit", 1.2f, 1.0f, 256)
            .Line(0.84f, 0.16f, 0.98f, 0.26f, 0.03f, Ink).Line(0.98f, 0.26f, 1.02f, 0.62f, 0.03f, Ink).Line(1.02f, 0.62f, 1.02f, 0.78f, 0.03f, Ink)
            .RoundRect(0.86f, 0.76f, 1.18f, 0.98f, 0.04f, Out(Paper, PaperEdge, 0.02f))
            .Circle(0.97f, 0.87f, 0.022f, Paint.Solid(Ink)).Circle(1.07f, 0.87f, 0.022f, Paint.Solid(Ink))
            .Ellipse(0.45f, 0.03f, 0.44f, 0.03f, Paint.Solid(Shadow))
            .RoundRect(0.02f, 0.02f, 0.88f, 0.3f, 0.06f, V(PlumEdge, PlumLight).WithOutline(Ink, 0.02f))
            .RoundRect(0.14f, 0.22f, 0.76f, 0.32f, 0.02f, Paint.Solid(Ink))
            .Circle(0.1f, 0.12f, 0.03f, Paint.Solid(GreyLight))
            .Polygon(Paint.Solid(Brass), 0.5f, 0.19f, 0.42f, 0.11f, 0.47f, 0.11f, 0.43f, 0.04f, 0.53f, 0.13f, 0.48f, 0.13f);

        // The tool battery, the same pack flat and full: a slide-in block with a strip of charge;
        // 0.6 x 0.42. The flat one shows one red bar, the pack itself carries its lights as children.
        WorkshopBattery(D("battery_flat", 0.6f, 0.42f, 160))
            .RoundRect(0.1f, 0.1f, 0.18f, 0.2f, 0.01f, Paint.Solid(Red));
        WorkshopBattery(D("battery_pack", 0.6f, 0.42f, 160));

        // The angle grinder, side on: the motor, the guard over the disc, the side handle; its
        // back end open where the battery slides in; 1.3 x 0.55.
        WorkshopGrinder(D("angle_grinder", 1.3f, 0.55f, 256))
            .RoundRect(0.02f, 0.12f, 0.2f, 0.36f, 0.03f, Out(Ink, IronDark, 0.015f));
        // The same with the battery in; 1.3 x 0.55.
        WorkshopGrinder(D("angle_grinder_battery", 1.3f, 0.55f, 256))
            .RoundRect(0.0f, 0.06f, 0.26f, 0.42f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.04f, 0.34f, 0.22f, 0.39f, 0.01f, Paint.Solid(Green));

        // A panel saw: a wooden grip and a long toothed blade; 1.4 x 0.45.
        var saw = D("panel_saw", 1.4f, 0.45f, 256)
            .Polygon(V(IronLight, White).WithOutline(IronDark, 0.015f), 0.34f, 0.1f, 1.38f, 0.16f, 1.38f, 0.28f, 0.34f, 0.36f);
        for (int i = 0; i < 14; i++)
        {
            float x = 0.36f + i * 0.073f, y = 0.1f + i * 0.0045f;
            saw.Polygon(Paint.Solid(IronDark), x, y + 0.01f, x + 0.073f, y + 0.014f, x + 0.036f, y - 0.04f);
        }
        saw.RoundRect(0.02f, 0.04f, 0.38f, 0.42f, 0.1f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.12f, 0.15f, 0.28f, 0.31f, 0.06f, Paint.Solid(Shadow))
            .Circle(0.32f, 0.12f, 0.025f, Paint.Solid(Brass)).Circle(0.32f, 0.34f, 0.025f, Paint.Solid(Brass));

        // A steel bar bolted across the door frame; 2.1 x 0.3.
        D("steel_bar", 2.1f, 0.3f, 256)
            .Rect(0.02f, 0.0f, 2.1f, 0.26f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 2.08f, 0.3f, 0.03f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.02f))
            .Line(0.05f, 0.22f, 2.0f, 0.22f, 0.02f, White.WithAlpha(0.4f))
            .Circle(0.12f, 0.17f, 0.06f, Out(IronLight, IronDark, 0.015f)).Circle(1.96f, 0.17f, 0.06f, Out(IronLight, IronDark, 0.015f));
        // A plank nailed across the door; 2.1 x 0.42.
        var plank = D("nailed_board", 2.1f, 0.42f, 256)
            .Rect(0.03f, 0.0f, 2.1f, 0.38f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 2.07f, 0.42f, 0.02f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        plank.Line(0.3f, 0.3f, 0.95f, 0.28f, 0.012f, WoodEdge.WithAlpha(0.5f)).Line(1.1f, 0.16f, 1.85f, 0.18f, 0.012f, WoodEdge.WithAlpha(0.5f))
            .Ellipse(1.35f, 0.25f, 0.08f, 0.04f, Paint.Solid(WoodEdge.WithAlpha(0.6f)));
        foreach (float x in new[] { 0.11f, 1.96f })
            plank.Circle(x, 0.15f, 0.035f, Paint.Solid(IronDark)).Circle(x, 0.31f, 0.035f, Paint.Solid(IronDark));
    }

    static SpriteDrawing WorkshopBattery(SpriteDrawing d) => d
        .RoundRect(0.02f, 0.02f, 0.58f, 0.32f, 0.05f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
        .RoundRect(0.08f, 0.3f, 0.52f, 0.4f, 0.03f, V(PlumEdge, GreyDark).WithOutline(PlumEdge, 0.015f))
        .RoundRect(0.08f, 0.08f, 0.4f, 0.22f, 0.02f, Out(Ink, PlumEdge, 0.012f))
        .Line(0.24f, 0.3f, 0.24f, 0.4f, 0.015f, BrassDark).Line(0.36f, 0.3f, 0.36f, 0.4f, 0.015f, BrassDark);

    static SpriteDrawing WorkshopGrinder(SpriteDrawing d) => d
        .RoundRect(0.16f, 0.1f, 0.86f, 0.4f, 0.12f, V(TealDark, Teal).WithOutline(PlumEdge, 0.02f))
        .Line(0.35f, 0.18f, 0.7f, 0.18f, 0.02f, TealDark).Line(0.35f, 0.26f, 0.7f, 0.26f, 0.02f, TealDark)
        .RoundRect(0.82f, 0.16f, 1.06f, 0.38f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.015f))
        .Rect(1.02f, 0.02f, 1.08f, 0.52f, Paint.Solid(IronDark))
        .Arc(1.05f, 0.27f, 0.24f, -80, 80, 0.06f, Iron)
        .Polygon(V(Ink, PlumEdge), 0.55f, 0.4f, 0.62f, 0.4f, 0.64f, 0.54f, 0.53f, 0.54f);
}
