using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The bell room: the beam and its four bells, the music stand with the song, the lamps over the door.
public static partial class SpriteArt
{
    static readonly Color[] s_level036Bells = { Velvet, Brass, Leaf, SkyDeep };
    static readonly Color[] s_level036BellsDark = { VelvetDark, BrassDark, LeafDark, TealDark };

    static void Level036Art()
    {
        // A wooden beam on two brackets; 5.4 x 0.34.
        D("bell_beam", 5.4f, 0.34f, 448)
            .Polygon(Paint.Solid(WoodEdge), 0.2f, 0.3f, 0.4f, 0.3f, 0.22f, 0.0f)
            .Polygon(Paint.Solid(WoodEdge), 5.0f, 0.3f, 5.2f, 0.3f, 5.18f, 0.0f)
            .RoundRect(0, 0.16f, 5.4f, 0.34f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        for (int i = 0; i < 4; i++)
        {
            var s = Level036Scene.BellSize[i];
            Level036Bell(D($"bell_{i + 1}", s.X, s.Y, 192), s.X, s.Y, s_level036Bells[i], s_level036BellsDark[i]);
        }

        // The song: a staff with the five notes, each a little bell of its colour and at its height; 2.6 x 1.5.
        var ss = Level036Scene.SheetSize;
        var sheet = D("bell_song", ss.X, ss.Y, 384)
            .Rect(0.04f, 0, ss.X, ss.Y - 0.04f, Paint.Solid(Shadow))
            .Rect(0, 0.04f, ss.X - 0.04f, ss.Y, Out(Paper, PaperEdge, 0.02f));
        float lineLow = 0.42f, gap = 0.2f;
        for (int l = 0; l < 5; l++) sheet.Line(0.1f, lineLow + l * gap, ss.X - 0.14f, lineLow + l * gap, 0.01f, GreyDark);
        // a clef-like curl at the start of the staff
        sheet.Arc(0.3f, lineLow + 1.5f * gap, 0.13f, 0, 300, 0.025f, Ink).Line(0.38f, lineLow - 0.07f, 0.38f, lineLow + 4.4f * gap, 0.025f, Ink);
        var song = Level036Scene.Song;
        for (int n = 0; n < song.Length; n++)
        {
            int b = song[n];
            var (x, y) = (Level036Scene.NoteAt(n).X, Level036Scene.NoteAt(n).Y);
            Level036Bell(sheet, 0.26f, 0.32f, s_level036Bells[b], s_level036BellsDark[b], x - 0.13f, y - 0.16f);
            sheet.Text((n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, 0.2f, 0.16f, GreyDark);
        }
        // A music stand: three legs, a pole and the rest the sheet sits on; 2.2 x 2.2.
        D("music_stand", Level036Scene.StandSize.X, Level036Scene.StandSize.Y, 256)
            .Ellipse(1.1f, 0.04f, 0.8f, 0.05f, Paint.Solid(Shadow))
            .Line(1.1f, 0.5f, 0.4f, 0.04f, 0.05f, IronDark).Line(1.1f, 0.5f, 1.8f, 0.04f, 0.05f, IronDark).Line(1.1f, 0.5f, 1.1f, 0.04f, 0.05f, IronDark)
            .Line(1.1f, 0.5f, 1.1f, 1.5f, 0.06f, Iron)
            .RoundRect(0.02f, 1.42f, 2.18f, 1.54f, 0.03f, Out(IronDark, PlumEdge, 0.015f));
        // The lamps over the door: a brass plate, each lamp dark or lit.
        D("lamp_plate", 1.6f, 0.36f, 192)
            .RoundRect(0, 0, 1.6f, 0.36f, 0.08f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f));
        D("song_lamp_dark", 1, 1, 64).Circle(0.5f, 0.5f, 0.46f, Out(GreyDark, PlumEdge, 0.08f));
        D("song_lamp_lit", 1, 1, 64)
            .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(BrassLight, Green).WithOutline(GreenDark, 0.08f))
            .Circle(0.38f, 0.62f, 0.12f, Paint.Solid(White.WithAlpha(0.7f)));
    }

    // A bell w x h with its corner at (x, y): the hanger on top, the flared body, the clapper showing under the lip.
    static void Level036Bell(SpriteDrawing d, float w, float h, Color body, Color dark, float x = 0, float y = 0)
    {
        float cx = x + w / 2;
        d.Circle(cx, y + h * 0.92f, w * 0.08f, Out(IronLight, IronDark, w * 0.03f))
            .Circle(cx, y + h * 0.08f, w * 0.1f, Paint.Solid(IronDark))
            .Polygon(Paint.Vertical(dark, body).WithOutline(dark, w * 0.03f),
                x + w * 0.3f, y + h * 0.84f, x + w * 0.7f, y + h * 0.84f, x + w * 0.8f, y + h * 0.45f,
                x + w, y + h * 0.14f, x, y + h * 0.14f, x + w * 0.2f, y + h * 0.45f)
            .Rect(x + w * 0.05f, y + h * 0.14f, x + w * 0.95f, y + h * 0.2f, Paint.Solid(dark))
            .Line(x + w * 0.35f, y + h * 0.7f, x + w * 0.28f, y + h * 0.3f, w * 0.05f, White.WithAlpha(0.45f));
    }
}
