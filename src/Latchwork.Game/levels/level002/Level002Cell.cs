using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A tile of the runner: green counts and opens the row above, red starts the game over.</summary>
public sealed class Level002Cell : Component
{
    public Level002Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level002Controller>();
        if (controller == null) Log.Error($"Level002Cell: no Level002Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown()
    {
        var c = controller;
        if (c == null || c.youwin) return;
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null || sr.Sprite != c.sprGreen)
        {
            c.gameOver();
            return;
        }
        if (!c.isContainerMoved) c.clickToContainer();
        sr.Sprite = c.sprRed;
        c.countTap();
        Transform.Parent?.Owner.GetComponent<Level002Line>()?.unlockTop();
    }
}
