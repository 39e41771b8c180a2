using System.Globalization;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The calendar room: the month page with its ringed day, the date lock and its wheels.
public static partial class SpriteArt
{
    static void Level055Art()
    {
        // 3 x 2.5: a red band with the month's number, a grid of 30 days, the 14th ringed.
        const float w = 3f, h = 2.5f, band = 0.55f;
        var d = D("wall_calendar", w, h, 512)
            .RoundRect(0.06f, 0, w, h - 0.06f, 0.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, w - 0.06f, h, 0.06f, Out(Paper, PaperEdge, 0.03f))
            .RoundRect(0, h - band, w - 0.06f, h, 0.06f, V(RedDark, Red))
            .Text("09", (w - 0.06f) / 2, h - band / 2 - 0.02f, 0.4f, Paper);
        // the rings it hangs by
        for (int k = 0; k < 2; k++)
        {
            float x = k == 0 ? 0.7f : w - 0.76f;
            d.Circle(x, h - 0.08f, 0.07f, Paint.Solid(IronDark)).Line(x, h - 0.08f, x, h + 0.1f, 0.04f, Iron);
        }
        const float left = 0.15f, cell = (w - 0.06f - 0.3f) / 7f, top = h - band - 0.12f, row = (h - band - 0.3f) / 5f;
        const int firstColumn = 1;
        for (int day = 1; day <= 30; day++)
        {
            int slot = day - 1 + firstColumn;
            float cx = left + (slot % 7 + 0.5f) * cell, cy = top - (slot / 7 + 0.5f) * row;
            d.Text(day.ToString(CultureInfo.InvariantCulture), cx, cy, 0.2f, slot % 7 == 6 ? RedDark : Ink);
            if (day == Level055Scene.RingedDay) d.Arc(cx, cy, 0.17f, 0, 360, 0.04f, Red);
        }

        // 3.5 x 1.15: brass plate, a dark slot behind each wheel, the date's dot between the pairs.
        var l = D("date_lock", 3.5f, 1.15f, 256)
            .RoundRect(0, 0, 3.5f, 1.15f, 0.14f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.04f))
            .Circle(1.75f, 0.3f, 0.06f, Paint.Solid(Ink));
        for (int i = 0; i < 4; i++)
        {
            float cx = 1.75f + Level055Scene.WheelX(i);
            l.RoundRect(cx - 0.35f, 0.1f, cx + 0.35f, 1.05f, 0.06f, Paint.Solid(IronDark));
        }
        for (int k = 0; k < 4; k++)
            l.Circle(k < 2 ? 0.12f : 3.38f, k % 2 == 0 ? 0.14f : 1.01f, 0.04f, Paint.Solid(BrassLight));

        // 0.62 x 0.86: an ivory drum, shaded at the top and bottom as it turns away.
        D("date_wheel", 0.62f, 0.86f, 128)
            .RoundRect(0, 0, 0.62f, 0.86f, 0.05f, V(PaperEdge, Paper).WithOutline(Ink, 0.025f))
            .Rect(0.02f, 0.02f, 0.6f, 0.14f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.72f, 0.6f, 0.84f, Paint.Solid(Shadow));
    }
}
