using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The colour marks switch, on a toggle button beside the sound switches: shows the stored choice
/// when the scene starts (off in a fresh store), and a click stores the other one. The marks in
/// the room follow the store on their own, so they come and go at once.
/// </summary>
public sealed class ButtonColourMarks : Component
{
    /// <summary>The switch's object, in the main menu and in every room's pause panel.</summary>
    public const string ObjectName = "ColourMarks";

    protected override void Start() => Show(ColourMarks.On);

    public void OnClick()
    {
        bool on = !ColourMarks.On;
        ColourMarks.On = on;
        // The toggle has flipped its own check already; a store that said something else wins.
        Show(on);
    }

    void Show(bool on)
    {
        var toggle = GetComponent<UiToggle>();
        if (toggle != null) toggle.Value = on;
    }
}
