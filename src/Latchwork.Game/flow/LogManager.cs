using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Lets a scene write a line to the engine log from a binding.</summary>
public sealed class LogManager : Component
{
    static readonly SingleInstance<LogManager> s_instance = new("LogManager", keepAcrossScenes: false);

    public static LogManager Instance => s_instance.Get();

    public void Log(string text) => Engine.Log.Info(text);
}
