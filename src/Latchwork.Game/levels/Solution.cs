using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The moves that solve a level, played through scripted input on the loaded level.</summary>
public delegate void Solution(ScriptedInput input);
