using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A direction arrow beside the ball: touched, it sends the ball its way; over a used cell or the edge it hides.</summary>
public sealed class Level014Arrow : Component
{
    public float arrowRotation;
    public Level014Controller? controller;

    protected override void Start() => controller = FindObjectOfType<Level014Controller>();

    void OnTouchDown()
    {
        if (controller == null) return;
        controller.checkEmptyHex(this);
        Sfx.Play(controller.clickAudio, this, nameof(Level014Controller.clickAudio));
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o.Name.Contains(Level014Ball.CellMark, StringComparison.Ordinal))
        {
            var cell = o.GetComponent<Level014Hexagon>();
            if (cell != null && cell.isBusy) Owner.SetActive(false);
        }
        else if (o.Name.Contains(Level014Ball.EdgeMark, StringComparison.Ordinal)) Owner.SetActive(false);
    }
}
