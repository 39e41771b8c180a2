using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The back key (Escape) in a level goes to the main menu.</summary>
public sealed class ButtonBackGoMenu : Component
{
    protected override void Update()
    {
        try
        {
            if (Input.GetKeyDown(Key.Escape)) BackToMenu.Go();
        }
        catch (Exception)
        {
            Log.Info("ButtonBackGoMenu.class Error");
        }
    }
}
