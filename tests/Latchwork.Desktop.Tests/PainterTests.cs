using Latchwork.Desktop;
using Latchwork.Engine;
using Xunit;

namespace Latchwork.Desktop.Tests;

public class PainterTests
{
    [Theory]
    // width, height (drawing units), pixel height asked for → pixel size made
    [InlineData(1f, 1f, 256, 256, 256)]          // ordinary: as asked
    [InlineData(4f, 1f, 512, 2048, 512)]         // exactly at the limit: as asked
    [InlineData(11.25f, 1f, 512, 2048, 182)]     // a long beam: the long side is cut to the limit, proportions kept
    [InlineData(1f, 3f, 3072, 683, 2048)]        // a tall one: the height is cut
    [InlineData(20000f, 1f, 2, 2048, 1)]         // a hairline never goes below one pixel
    public void A_picture_is_made_no_larger_than_the_limit(float w, float h, int pixelHeight, int madeW, int madeH)
    {
        var d = new SpriteDrawing("probe", w, h, pixelHeight);
        Assert.Equal((madeW, madeH), Painter.SizeOf(d));
    }
}
