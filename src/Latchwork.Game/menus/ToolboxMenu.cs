using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The older drop-down panel: slides "main_menu" down from the top and back, titled with the door number.</summary>
public sealed class ToolboxMenu : Component
{
    static readonly Vector3 Up = new(0, 790, 0), Down = new(0, 240, 0);

    public SceneObject? panel;
    public bool isOpen;
    public TweenPosition? Open, Close;
    public TextDisplay? DOOR_title;

    protected override void Start()
    {
        var door = Find("Exit")?.GetComponent<Exit>();
        int id = door != null ? door.getLevelId() : ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName());
        if (DOOR_title != null)
            DOOR_title.Text = (id < 10 ? "DOOR 0" : "DOOR ") + id.ToString(CultureInfo.InvariantCulture);

        panel = Runtime.Current?.FindIncludingInactive(Settings.PanelObject);
        if (panel == null) return;
        Open = panel.Add<TweenPosition>(t => { t.From = Up; t.To = Down; t.Duration = 0.3f; t.Enabled = false; });
        Close = panel.Add<TweenPosition>(t => { t.From = Down; t.To = Up; t.Duration = 0.3f; t.Enabled = false; });
        panel.Transform.LocalPosition += new Vector3(0, -216, 0);
    }

    public void OnClick()
    {
        Log.Info("OnClick");
        changeStateMenu();
    }

    public void changeStateMenu()
    {
        if (Open == null || Close == null) return;
        if (isOpen)
        {
            isOpen = false;
            Close.PlayForward();
            Open.PlayReverse();
        }
        else
        {
            isOpen = true;
            Open.PlayForward();
            Close.PlayReverse();
        }
    }
}
