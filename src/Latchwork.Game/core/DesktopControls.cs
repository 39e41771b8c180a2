using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// What stands in for the phone's motion on the desktop, said in the player's language: the
/// arrow keys tilt, Left Ctrl + T shakes. Hint texts and the help panel quote these lines; a room
/// with a tilt or shake listener shows them on screen by itself (<see cref="DesktopControlsPrompt"/>).
/// </summary>
public static class DesktopControls
{
    public const string TiltEn = "Tilt: arrow keys";
    public const string TiltRu = "Наклон: клавиши со стрелками";
    public const string ShakeEn = "Shake: Left Ctrl + T";
    public const string ShakeRu = "Встряхнуть: левый Ctrl + T";

    public static bool Russian => GameLanguage.Russian;

    public static string Tilt => Russian ? TiltRu : TiltEn;
    public static string Shake => Russian ? ShakeRu : ShakeEn;
}
