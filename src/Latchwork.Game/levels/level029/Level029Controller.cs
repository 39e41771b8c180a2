using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dark room: light the candle with the matches, put the four bulbs in their places while the
/// candle burns and the lamp is on, screw the ultraviolet bulb into the chandelier, switch the
/// lamp off and the hidden code shows on the wall. The code lock of the scene opens the door.
/// </summary>
public sealed class Level029Controller : Component
{
    public const int Bulbs = 4;
    public static readonly Color LitTint = Color.FromBytes(200, 200, 200, 255);
    /// <summary>The bulbs' places, in the bulbs' parent's space, filled in order.</summary>
    public static readonly Vector3[] Places =
    {
        new(-2.2f, 0.5f, -0.3f), new(-2.13f, 0.56f, -0.3f), new(-2.094f, 0.58f, -0.3f), new(-1.95f, 0.6f, -0.3f),
    };

    public SceneObject[] arrLamps = [];
    public SceneObject? fire;
    public SceneObject? svechka;
    public SceneObject? light;
    public SceneObject? vikluchatel;
    public SceneObject? pointMain;
    public SceneObject? pointCenter;
    public SceneObject? ultrafiolet;
    public SceneObject? magic;
    public SceneObject? label;
    public readonly List<Vector3> arrLampPos = new(Bulbs);
    public string sprLampFull = "";
    public int lampInTableCount;

    protected override void Start()
    {
        arrLampPos.Clear();
        arrLampPos.AddRange(Places);
    }

    public bool IsLit => fire != null && fire.ActiveSelf;
    public bool IsLightOn => light != null && light.ActiveSelf;

    /// <summary>The matches used on the candle.</summary>
    public void matchesToSvechka()
    {
        fire?.SetActive(true);
        var box = svechka?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        pointCenter?.SetActive(false);
        var glow = pointMain?.GetComponent<SpriteRenderer>();
        if (glow != null) glow.Enabled = true;
    }

    /// <summary>A bulb asks to be put in the next free place; false while it may not.</summary>
    public bool TakePlace(out Vector3 place)
    {
        place = default;
        if (!IsLit || !IsLightOn || arrLampPos.Count == 0) return false;
        place = arrLampPos[0];
        arrLampPos.RemoveAt(0);
        lampInTableCount++;
        return true;
    }

    /// <summary>The ultraviolet bulb used on the chandelier: it only fits once all four bulbs are in.</summary>
    public void ultrafioletToLustra()
    {
        if (lampInTableCount != Bulbs) return;
        ultrafiolet?.SetActive(true);
        var bar = Find("Inventory")?.GetComponent<Inventory>();
        if (bar != null) bar.removeActiveEntity();
        else Log.Error($"Level029Controller: no \"Inventory\" to take the ultraviolet bulb from (from '{Owner.Path}')");
    }

    /// <summary>A touch on the switch.</summary>
    public void clickToVikluchatel()
    {
        Sfx.PlayOn(vikluchatel, this, "switch");
        if (light == null) return;
        if (lampInTableCount < Bulbs)
        {
            light.SetActive(!light.ActiveSelf);
            var tint = light.ActiveSelf ? LitTint : Color.White;
            for (int i = 0; i < arrLamps.Length; i++)
            {
                var s = arrLamps[i].GetComponent<SpriteRenderer>();
                if (s != null) s.Color = tint;
            }
            return;
        }
        if (ultrafiolet == null || !ultrafiolet.ActiveSelf) return;
        if (light.ActiveSelf)
        {
            magic?.SetActive(true);
            light.SetActive(false);
            label?.SetActive(true);
        }
        else
        {
            magic?.SetActive(false);
            label?.SetActive(false);
            light.SetActive(true);
        }
    }
}
