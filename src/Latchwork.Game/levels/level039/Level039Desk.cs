using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A board bolted across the door. Knocked by hand it thuds and rattles on its bolts; once the
/// driver is at work it only thuds, so the bolt being worked stays under the driver. Fallen, it
/// settles and then lies where it came to rest: the way out that opens behind it is solid too,
/// and would shove a board still under physics across the floor.
/// </summary>
public sealed class Level039Desk : Component
{
    public const float RattleDegrees = 2.5f, SettleSeconds = 0.5f;

    public Level039Controller? controller;
    public AudioSource? knockAudio;

    bool landed;

    public bool IsLyingStill { get; private set; }

    void OnTouchClick()
    {
        Sfx.Play(knockAudio, this, "knock");
        if (controller == null || !controller.Started) Wobble.Play(Owner).Degrees = RattleDegrees;
    }

    void OnCollisionEnter2D(Collision2D hit)
    {
        if (landed) return;
        landed = true;
        Invoke(nameof(lieStill), SettleSeconds);
    }

    public void lieStill()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.BodyType = RigidbodyType2D.Static;
        IsLyingStill = true;
    }
}
