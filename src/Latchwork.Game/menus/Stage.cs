using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A page of the level select: 25 level buttons that show the levels of one stage.</summary>
public sealed class Stage : Component
{
    public const int LevelsPerStage = 25;

    public readonly List<LevelButton> arrButtons = new();

    public void setStageNumber(int stageNumber)
    {
        for (int i = 0; i < arrButtons.Count; i++) arrButtons[i].resetButtonNameState(stageNumber, i);
    }
}
