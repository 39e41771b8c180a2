using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The pin lock: the plate on the door, the case opened up, its pins and the key seen close.
public static partial class SpriteArt
{
    static void Level019Art()
    {
        // The keyhole plate on the door, 0.4 x 0.6.
        D("lock_plate", 0.4f, 0.6f, 128)
            .RoundRect(0.02f, 0.02f, 0.38f, 0.58f, 0.16f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.025f))
            .Circle(0.2f, 0.36f, 0.06f, Paint.Solid(Ink)).Polygon(Paint.Solid(Ink), 0.16f, 0.36f, 0.24f, 0.36f, 0.27f, 0.14f, 0.13f, 0.14f)
            .Circle(0.1f, 0.52f, 0.02f, Paint.Solid(BrassLight)).Circle(0.3f, 0.08f, 0.02f, Paint.Solid(BrassLight));

        // The lock opened up, 4.4 x 3.2: an iron case with a slot per pin, notch marks 0 to 5 on
        // each slot (a pin's top stands on a mark), the numbers down the left.
        const float caseX = 2.2f, caseY = 0.6f, step = Level019Zatvor.Step;
        float restTop = Level019Scene.PinRestY + Level019Scene.PinSize.Y / 2 + caseY;
        var c = D("lock_case", 4.4f, 3.2f, 512)
            .RoundRect(0.02f, 0.02f, 4.38f, 3.18f, 0.2f, V(IronDark, Iron).WithOutline(PlumEdge, 0.05f))
            .RoundRect(0.12f, 0.12f, 4.28f, 3.08f, 0.14f, Out(new Color(0, 0, 0, 0), IronLight.WithAlpha(0.5f), 0.02f));
        foreach (float px in Level019Scene.PinX)
        {
            float x = px + caseX;
            c.RoundRect(x - 0.28f, Level019Scene.SlotBottom + caseY, x + 0.28f, Level019Scene.SlotTop + caseY, 0.06f, V(Ink, PlumEdge));
            for (int n = 0; n <= Level019Zatvor.TopNotch; n++)
            {
                float y = restTop + n * step;
                c.Line(x - 0.34f, y, x - 0.22f, y, 0.025f, BrassLight).Line(x + 0.22f, y, x + 0.34f, y, 0.025f, BrassLight);
            }
        }
        for (int n = 0; n <= Level019Zatvor.TopNotch; n++)
            c.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.45f, restTop + n * step, 0.17f, BrassLight);

        // A pin, 0.42 x 1: a brass rod with a bright cap, so its top can be read against the marks.
        D("lock_pin", 0.42f, 1f, 192)
            .RoundRect(0.06f, 0.0f, 0.36f, 0.96f, 0.06f, Paint.Horizontal(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.02f, 0.88f, 0.4f, 1.0f, 0.04f, Out(BrassLight, BrassDark, 0.02f))
            .Line(0.14f, 0.1f, 0.14f, 0.82f, 0.03f, BrassLight.WithAlpha(0.6f));

        // The key seen close, 4.4 x 1.6: bow on the left, the blade with a tooth under each pin;
        // faint marks across the teeth count their heights.
        const float bladeTop = 0.4f, keyX = 2.7f;
        var k = D("key_teeth", 4.4f, 1.6f, 512)
            .Arc(0.55f, 0.55f, 0.34f, 0, 360, 0.24f, Brass)
            .Arc(0.55f, 0.55f, 0.47f, 0, 360, 0.04f, BrassDark).Arc(0.55f, 0.55f, 0.21f, 0, 360, 0.04f, BrassDark)
            .RoundRect(0.98f, 0.1f, 4.35f, bladeTop, 0.04f, V(BrassDark, Brass).WithOutline(BrassDark, 0.03f));
        for (int i = 0; i < Level019Scene.PinX.Length; i++)
        {
            float x = Level019Scene.PinX[i] + keyX, top = bladeTop + Level019Scene.Notches[i] * step;
            k.Rect(x - 0.19f, bladeTop - 0.03f, x + 0.19f, top, V(Brass, BrassLight).WithOutline(BrassDark, 0.03f));
        }
        for (int n = 1; n <= Level019Zatvor.TopNotch; n++)
        {
            float y = bladeTop + n * step;
            k.Line(1.15f, y, 4.3f, y, 0.012f, Paper.WithAlpha(0.45f))
             .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 1.08f, y, 0.15f, Paper);
        }
    }
}
