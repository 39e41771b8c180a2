using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The block room: the grid, its empty cells, blocks in five colours and the restart arrow.
public static partial class SpriteArt
{
    static void Block(string name, Color dark, Color light)
    {
        D(name, 1, 1, 96)
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.12f, V(dark, light).WithOutline(PlumEdge, 0.05f))
            .RoundRect(0.18f, 0.62f, 0.82f, 0.82f, 0.06f, Paint.Solid(White.WithAlpha(0.3f)));
    }

    static void Level024Art()
    {
        D("blocks_board", 1, 1, 64).RoundRect(0, 0, 1, 1, 0.03f, Paint.Solid(PlumEdge));
        D("block_cell", 1, 1, 64).RoundRect(0.07f, 0.07f, 0.93f, 0.93f, 0.1f, Out(Plum, PlumLight, 0.04f));
        Block("block_red", RedDark, Red);
        Block("block_teal", TealDark, TealLight);
        Block("block_brass", BrassDark, Brass);
        Block("block_green", GreenDark, Green);
        Block("block_sky", SkyDeep, Sky);
        // Start over: a round teal button with an arrow going round.
        D("button_restart", 1, 1, 160)
            .Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Arc(0.5f, 0.5f, 0.22f, 60, 360, 0.08f, Paper)
            .Polygon(Paint.Solid(Paper), 0.62f, 0.56f, 0.86f, 0.56f, 0.74f, 0.78f);
    }
}
