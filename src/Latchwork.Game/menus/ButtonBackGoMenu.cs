using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The back key (Escape) in a level closes what is open; with nothing open it goes to the main menu.</summary>
public sealed class ButtonBackGoMenu : Component
{
    protected override void Update()
    {
        try
        {
            if (Input.GetKeyDown(Key.Escape) && !BackKey.CloseTopmost()) BackToMenu.Go();
        }
        catch (Exception)
        {
            Log.Info("ButtonBackGoMenu.class Error");
        }
    }
}
