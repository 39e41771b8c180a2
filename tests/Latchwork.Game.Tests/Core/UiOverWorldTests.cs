using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class UiOverWorldTests
{
    public sealed class ClickCounter : Component
    {
        public int N;
        public void OnClick() => N++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonOverAWorldBox_GetsOnClick_TheBoxBehindGetsNoTouchMessage(bool desktop)
    {
        ClickCounter? counter = null;
        using var h = TouchRoom.Make(desktop, out var s, out _, _ =>
        {
            Camera.CreateUi();
            // a button of 100 x 100 pixels over box A at screen (120, 400): UI (-120, 0)
            var b = Ui.Button(null, "PauseMenu", "button_round", 100, 100, new Vector2(-120, 0));
            counter = b.Owner.AddComponent<ClickCounter>();
        });
        s.Tap(TouchRoom.OnA);
        Assert.Equal(1, counter!.N);
        Assert.Empty(TouchRecorder.Journal);        // A lies under the button: the world never heard the tap
        s.Tap(TouchRoom.OnB);
        Assert.Equal(new[] { "B:Down@360,400", "B:Up@360,400", "B:Click@360,400" }, TouchRecorder.Journal);
        Assert.Equal(1, counter.N);
    }
}
