using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Scene lookups the in-level menus share: the panels' state machines and the click sound.</summary>
internal static class MenuAnimation
{
    public const float SlideSeconds = 0.3f;
    public const string Idle = "idle", Shown = "shown", Hidden = "hidden";

    /// <summary>
    /// Gives a panel (or the title bar) its two-state machine: every "show_menu" trigger switches
    /// between shown and hidden, sliding in real time so it moves while the game is paused. It
    /// waits in a still state until the first trigger, so nothing moves when the scene starts.
    /// </summary>
    public static Animator AddShowHide(SceneObject o, Vector3 shown, Vector3 hidden, bool startShown)
    {
        o.Transform.LocalPosition = startShown ? shown : hidden;
        var show = Slide(Shown, hidden, shown);
        var hide = Slide(Hidden, shown, hidden);
        var a = o.Add<Animator>(an => an.IgnoreTimeScale = true);
        a.AddState(Idle).AddState(Shown, show).AddState(Hidden, hide);
        a.AddTransition(Idle, startShown ? Hidden : Shown, PanelButton.ShowTrigger);
        a.AddTransition(Shown, Hidden, PanelButton.ShowTrigger);
        a.AddTransition(Hidden, Shown, PanelButton.ShowTrigger);
        return a;
    }

    static AnimationClip Slide(string name, Vector3 from, Vector3 to) => new AnimationClip(name, WrapMode.ClampForever)
        .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, from.X, SlideSeconds, to.X))
        .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0, from.Y, SlideSeconds, to.Y));

    public static void SetTrigger(string objectName, string trigger)
    {
        var o = Runtime.Current?.FindIncludingInactive(objectName);
        o?.GetComponent<Animator>()?.SetTrigger(trigger);
    }

    public static void PlayClick()
    {
        var o = Runtime.Current?.FindIncludingInactive(PanelButton.ClickAudioObject);
        o?.GetComponent<AudioSource>()?.Play();
    }
}
