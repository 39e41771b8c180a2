using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// What stands in for the phone's motion on the desktop, said in the player's language: the
/// arrow keys tilt, Left Ctrl + T shakes, and in the room of two buttons Space held with a click
/// presses both. Hint texts and the help panel quote these lines; a room with a tilt or shake
/// listener shows them on screen by itself (<see cref="DesktopControlsPrompt"/>).
/// </summary>
public static class DesktopControls
{
    public static string Tilt => GameLanguage.Text("controls.tilt");
    public static string Shake => GameLanguage.Text("controls.shake");
    public static string TiltAndShake => GameLanguage.Text("controls.tiltAndShake");
    /// <summary>One mouse for two buttons at once: Space held with the click presses the other one too.</summary>
    public static string BothButtons => GameLanguage.Text("controls.bothButtons");
}
