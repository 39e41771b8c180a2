using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A numbered box of the grid; its object's name contains "box", which the places look for.</summary>
public sealed class Level028Box : Component
{
    public int number;
    public TextDisplay? text;
    public Color startColor = Color.White;

    protected override void Awake()
    {
        // Before any Start: the target places colour the boxes they hold when the room begins.
        var s = GetComponent<SpriteRenderer>();
        if (s != null) startColor = s.Color;
    }

    protected override void Start()
    {
        if (text != null) text.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColor(Color c)
    {
        var s = GetComponent<SpriteRenderer>();
        if (s != null) s.Color = c;
    }
}
