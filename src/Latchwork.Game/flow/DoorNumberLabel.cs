using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The door's number label (tagged "doorNumber"): it gets the level's id appended once, by the
/// inventory bar when the room has one, else by itself when the scene starts, so a room without a
/// bar shows its number all the same.
/// </summary>
public sealed class DoorNumberLabel : Component
{
    bool _filled;

    public bool IsFilled => _filled;

    protected override void Start() => Fill();

    /// <summary>Appends the level's id to the label, once.</summary>
    public void Fill()
    {
        if (_filled) return;
        var label = GetComponent<TextDisplay>();
        if (label == null)
        {
            Log.Error($"DoorNumberLabel: the door number '{Owner.Path}' has no label");
            return;
        }
        _filled = true;
        label.Text += LevelId().ToString(CultureInfo.InvariantCulture);
    }

    internal static int LevelId() => ScenesManager.getIdByLevelName(Runtime.Current!.Scenes.ActiveSceneName);
}
