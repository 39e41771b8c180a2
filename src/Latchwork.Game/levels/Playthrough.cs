using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Plays a loaded level to its end the way the player would: the solution, then a wait for the
/// door, then a touch on the way out. Tests and the autoplay share it.
/// </summary>
public static class Playthrough
{
    /// <summary>The longest a solved level may take to open its door.</summary>
    public const float DoorTimeoutSeconds = 8f;
    /// <summary>The room settles (hints appear) before the first touch.</summary>
    public const float SettleSeconds = 0.8f;
    /// <summary>A look at the open door before walking out, within the time before an interstitial.</summary>
    public const float LookAtOpenDoorSeconds = 1f;

    /// <summary>
    /// Plays the solution of the active level; <paramref name="shot"/> is told "start" before the
    /// first touch and "open" once the door has opened. Throws when the level has no solution or
    /// its door does not open.
    /// </summary>
    public static void Solve(ScriptedInput input, Action<string>? shot = null)
    {
        var rt = input.Host.Runtime;
        var scene = rt.Scenes.ActiveSceneName;
        var solve = LevelSolutions.For(scene) ?? throw new InvalidOperationException($"{scene} has no solution");
        input.Wait(SettleSeconds);
        shot?.Invoke("start");
        solve(input);
        var exit = rt.Find("Exit")?.GetComponent<Exit>() ?? throw new InvalidOperationException($"{scene} has no door \"Exit\"");
        if (!input.Host.RunUntil(() => exit.IsOpened, DoorTimeoutSeconds))
            throw new InvalidOperationException($"{scene}: the door did not open within {DoorTimeoutSeconds} s of the solution");
        input.Wait(LookAtOpenDoorSeconds);
        shot?.Invoke("open");
    }

    /// <summary>Touches the way out behind the open door.</summary>
    public static void WalkOut(ScriptedInput input) => input.Tap("exitButton");
}
