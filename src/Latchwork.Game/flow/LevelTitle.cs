using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Shows the level's number in the title bar, from the door's level id.</summary>
public sealed class LevelTitle : Component
{
    public TextDisplay? label;

    protected override void Start()
    {
        var door = Find("Exit")?.GetComponent<Exit>();
        int id = door != null ? door.getLevelId() : ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName());
        if (label != null) label.Text = GameLanguage.Text("room.level", id.ToString(CultureInfo.InvariantCulture));
    }
}
