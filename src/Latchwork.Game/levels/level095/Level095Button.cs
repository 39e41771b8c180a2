using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A numbered button of the step board. A touch asks the controller to move the cell here; the
/// cell arriving (the trigger named "cell") adds one to the number. The number is read from the
/// button's text when the scene starts. Needs a box collider; its name holds "Button".
/// </summary>
public sealed class Level095Button : Component
{
    public const string Cell = "cell";

    public Level095Controller? controller;
    /// <summary>A circle marks this button: the cell may step here.</summary>
    public bool isCollised;
    public TextDisplay? text;
    public int number;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level095Controller>();
        if (text == null || !int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
            Log.Error($"{nameof(Level095Button)}: '{Owner.Path}' shows no number");
    }

    void OnTouchUp() => controller?.clickToButton(Owner);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != Cell) return;
        number++;
        if (text != null) text.Text = number.ToString(CultureInfo.InvariantCulture);
        controller?.checkFinish();
    }
}
