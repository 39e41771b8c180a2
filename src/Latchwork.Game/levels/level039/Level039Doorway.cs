using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The door between the boards. It is nailed shut: a touch on it thumps the door and rattles the
/// boards on their bolts, and the driver offered to it is turned back the same way, so the boards
/// are plainly what has to go. Once the driver is at work it only thumps; the way out, when it
/// opens, lies in front of it and takes the touches.
/// </summary>
public sealed class Level039Doorway : Component, IItemRefuser
{
    public Level039Controller? controller;
    public AudioSource? knockAudio;

    void OnTouchClick()
    {
        Sfx.Play(knockAudio, this, "knock");
        RattleBoards();
    }

    public void RefuseItem(Entity item) => RattleBoards();

    void RattleBoards()
    {
        if (controller == null || controller.Started) return;
        foreach (var desk in new[] { controller.desk1, controller.desk2 })
            if (desk != null) Wobble.Play(desk).Degrees = Level039Desk.RattleDegrees;
    }
}
