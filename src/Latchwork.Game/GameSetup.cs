using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The one place the game plugs into a runtime: its art, its scenes. The window and the tests
/// call <see cref="Register"/> once after making the runtime; each new scene is added here.
/// </summary>
public static class GameSetup
{
    /// <summary>The scene the window opens when no scene is named.</summary>
    public static string FirstScene => MainMenuScene.Name;

    public static void Register(Runtime rt)
    {
        SpriteArt.Register();
        GameResources.Register(rt);
        rt.Scenes.Register(DemoScene.Name, DemoScene.Build);
        rt.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        rt.Scenes.Register(ItemsDemo.Name, ItemsDemo.Build);
        rt.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        Levels.Register(rt);
        // An address that will not open is shown to the player, who can type it in elsewhere.
        rt.Platform.UrlOpenFailed += url => rt.MainThread.Enqueue(() => ScreenNote.Show(GameLanguage.Text("note.link", url)));
    }
}
