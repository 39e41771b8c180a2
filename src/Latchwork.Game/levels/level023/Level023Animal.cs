using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One tile of the soap board. Its colour is in its name, and so is that of its zones: a tile
/// "soapRed2" belongs on a zone "Red". Whatever coloured thing enters it last decides: its own
/// zone makes it right, another zone or a tile sliding past makes it wrong; leaving changes
/// nothing. Needs a sprite, a trigger box and a kinematic body (it is moved by tweens).
/// </summary>
public sealed class Level023Animal : Component
{
    static readonly string[] s_colours = { "Red", "Blue", "Yellow" };

    public bool isTruePos;
    public Level023Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level023Controller>();
        if (controller == null) Log.Error($"Level023Animal: no Level023Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchUp() => controller?.clickToSoap(Owner);

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        for (int i = 0; i < s_colours.Length; i++)
        {
            if (!name.Contains(s_colours[i], StringComparison.Ordinal)) continue;
            isTruePos = Owner.Name.Contains(name, StringComparison.Ordinal);
            return;
        }
    }
}
