using System.Buffers.Binary;

namespace Latchwork.Game.Tests;

/// <summary>
/// The advance widths of a TrueType font, read from its own tables (cmap format 4, hhea, hmtx),
/// scaled the way the window's font atlas scales them (to a pixel height of ascent − descent,
/// whole pixels at the atlas size), so a headless test lays text out as the window does.
/// </summary>
public sealed class FontMetrics
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    readonly Dictionary<int, int> _glyphOf = new();
    readonly ushort[] _advance;
    readonly float _scale;
    readonly int _atlasSize;

    public FontMetrics(string path, int atlasSize = 48)
    {
        var f = File.ReadAllBytes(path);
        _atlasSize = atlasSize;
        int Table(string tag)
        {
            int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
            for (int i = 0; i < n; i++)
            {
                int r = 12 + 16 * i;
                if (System.Text.Encoding.ASCII.GetString(f, r, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(r + 8));
            }
            throw new InvalidDataException($"{path}: no '{tag}' table");
        }
        short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(at));
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

        int hhea = Table("hhea");
        int ascent = S16(hhea + 4), descent = S16(hhea + 6);
        int metrics = U16(hhea + 34);
        _scale = atlasSize / (float)(ascent - descent);
        int hmtx = Table("hmtx");
        _advance = new ushort[metrics];
        for (int i = 0; i < metrics; i++) _advance[i] = U16(hmtx + 4 * i);

        int cmap = Table("cmap");
        int subtables = U16(cmap + 2), fmt4 = -1;
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 4));
            if (U16(at) == 4 && (U16(rec) == 3 || U16(rec) == 0)) { fmt4 = at; break; }
        }
        if (fmt4 < 0) throw new InvalidDataException($"{path}: no Unicode cmap");
        int segs = U16(fmt4 + 6) / 2;
        int ends = fmt4 + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = S16(deltas + 2 * s), ro = U16(offsets + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int g = ro == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + ro + 2 * (c - start));
                if (ro != 0 && g != 0) g = (g + delta) & 0xFFFF;
                if (c < 0x2FFF) _glyphOf[c] = g;
            }
        }
    }

    /// <summary>The width of <paramref name="text"/> at a line height of <paramref name="size"/>.</summary>
    public float Width(string text, float size)
    {
        int px = 0;
        foreach (var ch in text)
        {
            int g = _glyphOf.TryGetValue(ch, out var gg) ? gg : 0;
            int adv = _advance[Math.Min(g, _advance.Length - 1)];
            px += (int)(adv * _scale);
        }
        return px * size / _atlasSize;
    }
}
