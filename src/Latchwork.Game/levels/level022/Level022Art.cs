using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The crate room: a crate on its hatch, a pendant lamp, a stool and a flower pot.
public static partial class SpriteArt
{
    static void Level022Art()
    {
        // A plank crate with a cross brace; 1 x 1.
        D("crate", 1, 1, 256)
            .Rect(0.02f, 0.02f, 0.98f, 0.98f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Line(0.04f, 0.33f, 0.96f, 0.33f, 0.015f, WoodEdge).Line(0.04f, 0.66f, 0.96f, 0.66f, 0.015f, WoodEdge)
            .Line(0.12f, 0.12f, 0.88f, 0.88f, 0.1f, WoodDark).Line(0.12f, 0.12f, 0.88f, 0.88f, 0.06f, Wood)
            .Rect(0.02f, 0.02f, 0.14f, 0.98f, Out(WoodDark, WoodEdge, 0.02f)).Rect(0.86f, 0.02f, 0.98f, 0.98f, Out(WoodDark, WoodEdge, 0.02f));
        // Its hatch in the floor: a dark slot with an iron rim; 1.5 x 0.35.
        D("floor_hatch", 1.5f, 0.35f, 96).RoundRect(0.02f, 0.02f, 1.48f, 0.33f, 0.08f, Out(PlumEdge, Iron, 0.04f));
        // A lamp hanging on its cord from the ceiling; 0.9 x 1.6, the shade at the bottom.
        D("hanging_lamp", 0.9f, 1.6f, 256)
            .Line(0.45f, 1.6f, 0.45f, 0.5f, 0.035f, IronDark)
            .Polygon(V(TealDark, Teal).WithOutline(PlumEdge, 0.025f), 0.06f, 0.12f, 0.84f, 0.12f, 0.6f, 0.55f, 0.3f, 0.55f)
            .Ellipse(0.45f, 0.1f, 0.15f, 0.09f, Paint.Solid(BrassLight));
        // A terracotta pot with a leafy plant; 0.9 x 1.1.
        D("flower_pot", 0.9f, 1.1f, 256)
            .Ellipse(0.45f, 0.78f, 0.3f, 0.25f, Out(Leaf, LeafDark, 0.025f))
            .Ellipse(0.25f, 0.68f, 0.18f, 0.14f, Out(Leaf, LeafDark, 0.025f))
            .Ellipse(0.66f, 0.66f, 0.18f, 0.14f, Out(LeafDark, LeafDark, 0.02f))
            .Polygon(V(RedDark, Velvet).WithOutline(WoodEdge, 0.025f), 0.14f, 0.55f, 0.76f, 0.55f, 0.66f, 0.02f, 0.24f, 0.02f)
            .RoundRect(0.1f, 0.48f, 0.8f, 0.6f, 0.03f, Out(VelvetLight, WoodEdge, 0.02f));
    }
}
