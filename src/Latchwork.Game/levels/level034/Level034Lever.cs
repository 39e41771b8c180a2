using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The machine's lever. A touch throws it on (animation "on"); a second later the machine starts.
/// While on it cannot be touched: only the float switch throws it back ("off"), and a second after
/// that the machine stops and the lever can be pulled again.
/// </summary>
public sealed class Level034Lever : Component
{
    public const float SettleSeconds = 1f;
    public const string OnTrigger = "on", OffTrigger = "off";

    /// <summary>The lever is on.</summary>
    public bool isEnabled;
    public Level034Controller? controller;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level034Controller>();
        if (controller == null) Log.Error($"Level034Lever: no Level034Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown(System.Numerics.Vector2 pos) => clickToLever();

    public void clickToLever()
    {
        if (isEnabled)
        {
            offLever();
            Level034Controller.SetCollider(Owner, false);
            return;
        }
        GetComponent<Animator>()?.SetTrigger(OnTrigger);
        Level034Controller.SetCollider(Owner, false);
        isEnabled = true;
        Invoke(nameof(enableBoxCollider), SettleSeconds);
    }

    public void offLever()
    {
        CancelInvoke();
        GetComponent<Animator>()?.SetTrigger(OffTrigger);
        isEnabled = false;
        Invoke(nameof(enableBoxCollider), SettleSeconds);
    }

    /// <summary>The lever has settled: the machine follows it. Its own collider comes back only with the machine stopped.</summary>
    public void enableBoxCollider()
    {
        if (controller == null) return;
        if (isEnabled) controller.enableTesla();
        else controller.disableTesla();
        Sfx.Play(controller.clickAudio, this, "click");
    }
}
