using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dial room: the dial face, its hand and the iron plate.
public static partial class SpriteArt
{
    static void Level086Art()
    {
        // A brass-rimmed dial with twelve ticks, the top one marked; 1 x 1.
        var dial = D("dial_face", 1, 1, 256)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.02f))
            .Circle(0.5f, 0.5f, 0.42f, Out(Paper, PaperEdge, 0.015f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float s = MathF.Sin(a), c = MathF.Cos(a);
            float r0 = i % 3 == 0 ? 0.31f : 0.35f;
            dial.Line(0.5f + s * r0, 0.5f + c * r0, 0.5f + s * 0.4f, 0.5f + c * 0.4f, i % 3 == 0 ? 0.035f : 0.02f, Ink);
        }
        dial.Polygon(Paint.Solid(Red), 0.46f, 0.93f, 0.54f, 0.93f, 0.5f, 0.86f);
        // A dial's hand pointing up from the middle of its box, pivot and all; 1 x 1.
        D("dial_hand", 1, 1, 256)
            .Polygon(Out(Teal, TealDark, 0.02f), 0.5f, 0.88f, 0.59f, 0.7f, 0.54f, 0.7f, 0.54f, 0.42f, 0.46f, 0.42f, 0.46f, 0.7f, 0.41f, 0.7f)
            .Circle(0.5f, 0.5f, 0.075f, Out(Brass, BrassDark, 0.02f));
        // An iron plate the dials are set in; 3 x 1.
        D("dial_plate", 3, 1, 384)
            .RoundRect(0.02f, 0.02f, 2.98f, 0.98f, 0.1f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .RoundRect(0.07f, 0.07f, 2.93f, 0.93f, 0.08f, Out(new Color(0, 0, 0, 0), IronLight, 0.015f));
    }
}
