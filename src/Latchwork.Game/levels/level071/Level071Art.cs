using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The workshop with the vise: bench, vise open and shut, the gas canister whole and split, the
// sparks of a blow, the gas cloud and the hole in the plaster.
public static partial class SpriteArt
{
    static void Level071Art()
    {
        // A workbench, 2.8 x 1.8: a thick top and two legs with a stretcher.
        D("workbench", 2.8f, 1.8f, 320)
            .Rect(0.2f, 0, 0.42f, 1.5f, V(WoodEdge, WoodDark)).Rect(2.38f, 0, 2.6f, 1.5f, V(WoodEdge, WoodDark))
            .Rect(0.42f, 0.35f, 2.38f, 0.5f, Paint.Solid(WoodDark))
            .RoundRect(0, 1.45f, 2.8f, 1.8f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.03f));
        Vise("vise_open", 0.62f);
        Vise("vise_clamped", 0.27f);
        Canister("gas_canister", broken: false);
        Canister("gas_canister_empty", broken: true);
        // A dent hammered into the canister's side, 1 x 0.7: a dark hollow with a lit lower rim.
        D("canister_dent", 1, 0.7f, 96)
            .Ellipse(0.5f, 0.36f, 0.47f, 0.32f, Paint.Radial(Ink.WithAlpha(0.75f), VelvetDark.WithAlpha(0.5f)).WithOutline(VelvetDark, 0.03f))
            .Arc(0.5f, 0.5f, 0.38f, 210, 330, 0.08f, White.WithAlpha(0.55f));
        // A ragged hole knocked into the plaster, 0.8 x 0.7, bricks showing at its rim.
        D("vise_wall_hole", 0.8f, 0.7f, 160)
            .Polygon(Paint.Solid(WallLine), 0.05f, 0.3f, 0.15f, 0.05f, 0.45f, 0.0f, 0.7f, 0.1f, 0.8f, 0.4f, 0.65f, 0.68f, 0.35f, 0.7f, 0.1f, 0.55f)
            .Polygon(Paint.Solid(RedDark), 0.12f, 0.32f, 0.2f, 0.12f, 0.45f, 0.07f, 0.66f, 0.15f, 0.73f, 0.4f, 0.62f, 0.6f, 0.36f, 0.63f, 0.16f, 0.5f)
            .Polygon(Paint.Radial(Ink, PlumEdge), 0.2f, 0.33f, 0.27f, 0.18f, 0.46f, 0.14f, 0.6f, 0.2f, 0.65f, 0.4f, 0.56f, 0.54f, 0.37f, 0.56f, 0.22f, 0.47f);
    }

    // A bench vise, 1.7 x 1.1: a grey base, a fixed jaw on the left, the moving jaw the given
    // gap to its right, the screw with its handle.
    static void Vise(string name, float gap)
    {
        float j0 = 0.45f, j1 = j0 + 0.22f, m0 = j1 + gap, m1 = m0 + 0.22f;
        D(name, 1.7f, 1.1f, 256)
            .RoundRect(0.2f, 0, 1.5f, 0.2f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .Rect(j0, 0.15f, m1 + 0.1f, 0.42f, V(IronDark, Iron))
            .RoundRect(j0, 0.15f, j1, 0.95f, 0.03f, V(Teal, TealLight).WithOutline(TealDark, 0.025f))
            .Rect(j0, 0.85f, j1, 0.95f, Paint.Solid(IronLight))
            .RoundRect(m0, 0.3f, m1, 0.95f, 0.03f, V(Teal, TealLight).WithOutline(TealDark, 0.025f))
            .Rect(m0, 0.85f, m1, 0.95f, Paint.Solid(IronLight))
            .Line(m1, 0.55f, 1.6f, 0.55f, 0.07f, IronLight)
            .Line(1.6f, 0.3f, 1.6f, 0.8f, 0.06f, IronDark)
            .Circle(1.6f, 0.3f, 0.05f, Paint.Solid(Iron)).Circle(1.6f, 0.8f, 0.05f, Paint.Solid(Iron));
    }

    // An upright gas canister, 0.5 x 1.1: red body with a band, a brass valve on top; split
    // and dented once broken, the valve gone.
    static void Canister(string name, bool broken)
    {
        var d = D(name, 0.5f, 1.1f, 192)
            .RoundRect(0.04f, 0, 0.46f, 0.88f, 0.16f, Paint.Horizontal(RedDark, Red).WithOutline(VelvetDark, 0.025f))
            .Rect(0.06f, 0.5f, 0.44f, 0.56f, Paint.Solid(White.WithAlpha(0.8f)))
            .Rect(0.12f, 0.1f, 0.18f, 0.75f, Paint.Solid(White.WithAlpha(0.25f)));
        if (!broken)
            d.Rect(0.2f, 0.86f, 0.3f, 0.98f, Out(Brass, BrassDark, 0.015f))
             .RoundRect(0.12f, 0.96f, 0.38f, 1.06f, 0.03f, Out(Brass, BrassDark, 0.015f));
        else
            d.Polygon(Paint.Solid(Ink), 0.17f, 0.88f, 0.25f, 0.78f, 0.33f, 0.88f)
             .Line(0.25f, 0.78f, 0.2f, 0.6f, 0.02f, Ink)
             .Polygon(Paint.Solid(VelvetDark), 0.46f, 0.35f, 0.38f, 0.42f, 0.46f, 0.5f);
    }
}
