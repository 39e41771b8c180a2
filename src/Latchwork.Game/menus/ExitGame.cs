/*
 * Turns a click, a left-button release over the object's collider, or Escape into a quit request.
 * Update polls the last two each frame, and all three routes end in showBanner.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Quits on a click, on a mouse release over its collider, or at once on the back key.</summary>
public sealed class ExitGame : Component
{
    public void OnClick() => showBanner();

    protected override void Update()
    {
        try
        {
            // Returning here keeps a release in the same frame from asking to quit again.
            if (Input.GetKeyDown(Key.Escape)) { showBanner(); return; }
            if (Input.GetMouseButtonUp(0) && MouseOverOwnCollider()) showBanner();
        }
        catch (Exception)
        {
            Log.Info("ExitGame.class Error");
        }
    }

    bool MouseOverOwnCollider()
    {
        var col = GetComponent<Collider2D>();
        var cam = Camera.Main;
        // Without an enabled collider and a main camera, no release counts as a hit.
        if (col == null || !col.Enabled || cam == null) return false;
        var p = cam.ScreenToWorld(Input.MousePosition);
        return col.OverlapPoint(new Vector2(p.X, p.Y));
    }

    public void showBanner()
    {
        try { Runtime.Current?.Platform.Quit(); }
        catch (Exception e) { Log.Info("ExitGame.class Error " + e.Message); }
    }
}
