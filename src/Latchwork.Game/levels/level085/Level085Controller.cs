using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Two swinging axes before the door. The chair lets the player reach them, the rope ties the
/// right one aside, and the wooden leg wedged in the door frame while the left one is swung out
/// holds it there; then the door opens.
/// </summary>
public sealed class Level085Controller : Component
{
    public SceneObject? chair, rope, leftAx, rightAx, LeftAx2, brusok, axCollider;

    bool _jammed;

    public bool IsJammed => _jammed;

    public void chairToAx() => chair?.SetActive(true);

    public void ropeToAx()
    {
        rope?.SetActive(true);
        rightAx?.SetActive(false);
    }

    public void legToDoor()
    {
        var zone = axCollider?.GetComponent<Level085AxCollider>();
        if (zone == null)
        {
            Log.Error($"Level085Controller: no Level085AxCollider on '{axCollider?.Path}'");
            return;
        }
        if (_jammed || !zone.isCollised) return;
        _jammed = true;
        brusok?.SetActive(true);
        leftAx?.SetActive(false);
        LeftAx2?.SetActive(true);
        FindObjectOfType<Inventory>()?.removeActiveEntity();
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
