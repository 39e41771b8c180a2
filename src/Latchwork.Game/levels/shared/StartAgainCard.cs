using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A card a board puts up when it can no longer be won: a line saying why and a "Start again"
/// button that plays the room from the start, as the pause panel's restart does. Hidden until
/// <see cref="Show"/>; while shown it lies over the board and takes the touches meant for it.
/// </summary>
public sealed class StartAgainCard : Component
{
    public const string ButtonName = "StartAgain";
    public static readonly Vector2 CardSize = new(4.6f, 2.5f);

    public TextDisplay? message;
    bool _restarting;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>
    /// The card under <paramref name="parent"/> at <paramref name="at"/> (room units, z in front
    /// of the board), saying the text of <paramref name="messageKey"/>.
    /// </summary>
    public static StartAgainCard Build(Transform parent, string name, Vector3 at, string messageKey, int order = 40)
    {
        var card = LevelParts.Sprite(parent, name, "panel", at, CardSize, order).Owner;
        // Touches on the card stop here, never on the board under it.
        card.Add<BoxCollider2D>(b => b.Size = CardSize);
        var c = card.AddComponent<StartAgainCard>();

        var text = new SceneObject("message", card.Transform);
        text.Transform.LocalPosition = new Vector3(0, 0.45f, -0.05f);
        c.message = text.Add<TextDisplay>(t =>
        {
            t.Text = GameLanguage.Text(messageKey);
            t.FontSize = 0.3f;
            t.WrapWidth = CardSize.X - 0.6f;
            t.Color = Palette.Paper;
            t.SortingOrder = order + 1;
        });

        var button = LevelParts.Sprite(card.Transform, ButtonName, "button", new Vector3(0, -0.6f, -0.1f), new Vector2(2.8f, 0.8f), order + 1).Owner;
        button.Add<BoxCollider2D>(b => b.Size = new Vector2(2.8f, 0.8f));
        button.AddComponent<TouchListener>().events.Add(c, nameof(startAgain));
        var caption = new SceneObject("caption", button.Transform);
        caption.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        caption.Add<TextDisplay>(t =>
        {
            t.Text = GameLanguage.Text("room.startAgain");
            t.FontSize = 0.34f;
            t.Color = Palette.Paper;
            t.SortingOrder = order + 2;
        });

        card.SetActive(false);
        return c;
    }

    /// <summary>Puts the card up, growing out of the board's middle.</summary>
    public void Show()
    {
        if (Owner.ActiveSelf) return;
        Owner.SetActive(true);
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        TweenScale.Begin(Owner, 0.2f, Vector3.One);
    }

    /// <summary>The button: the room from the start, through the pause panel's restart wherever it sits.</summary>
    public void startAgain()
    {
        if (_restarting) return;
        _restarting = true;
        var restart = Runtime.Current?.FindObjectOfType<RestartLevel>(includeInactive: true);
        if (restart != null) { restart.OnClick(); return; }
        Log.Error($"StartAgainCard: no restart in the scene for '{Owner.Path}'; loading the room by its name");
        ProgressManager.Instance.loadLevel(ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName()));
    }
}
