/*
 * Drives ScriptingHelp and the toolbox panel inside built rooms in a headless host. Rooms
 * registers the level scenes with the same room plus whatever the test adds, then loads Level020;
 * the tests look objects up by name, call the script and move the clock on to see the outcome. The
 * toolbox test registers its own scene, since that varies by row.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;


public class ScriptingHelpTests
{
    static HeadlessHost Rooms(Action<Scene> extra)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        h.Runtime.Scenes.Register("MainMenu", _ => { });
        foreach (var name in ScenesManager.levelAssociation)
            h.Runtime.Scenes.Register(name, scene => { Room.Build(scene); extra(scene); });
        h.Runtime.Scenes.LoadNow("Level020"); // id 7
        h.Step();
        return h;
    }

    [Fact]
    public void Open_door_plays_its_sound_and_opens_the_door_a_second_later()
    {
        using var h = Rooms(_ => new SceneObject("Script").Add<AudioSource>(a => a.Clip = new AudioClip("magic", new float[441])).Owner.AddComponent<ScriptingHelp>());
        var script = h.Runtime.Find("Script")!.GetComponent<ScriptingHelp>()!;
        var door = h.Runtime.Find("Exit")!.GetComponent<Exit>()!;
        script.openDoor();
        Assert.Equal(1, script.GetComponent<AudioSource>()!.PlayCount);
        // The two advances bracket the delay: still closed at 0.9 s, open at 1.1 s. The state key
        // below carries the id 7 padded to three digits, not the 20 of the scene name.
        h.Advance(0.9f);
        Assert.False(door.IsOpened);
        h.Advance(0.2f);
        Assert.True(door.IsOpened);
        Assert.Equal(2, Store.GetInt("level007.state"));
    }

    [Fact]
    public void Restart_level_reloads_the_room_through_the_pause_panel_button()
    {
        using var h = Rooms(_ => new SceneObject("Script").AddComponent<ScriptingHelp>());
        // The reloaded room has the same scene and object names, so a different Exit instance is
        // what proves that it was built anew.
        var oldDoor = h.Runtime.Find("Exit");
        h.Runtime.Find("Script")!.GetComponent<ScriptingHelp>()!.restartLevel();
        h.Step();
        Assert.Equal("Level020", h.Runtime.Scenes.ActiveSceneName);
        Assert.NotSame(oldDoor, h.Runtime.Find("Exit"));
    }

    /// <summary>
    /// The title shows the door id in two digits, not the number in the scene name: Level020 is
    /// door 7.
    /// </summary>
    [Theory]
    [InlineData("Level020", "DOOR 07")]
    [InlineData("Level073", "DOOR 43")]
    public void The_toolbox_panel_is_titled_with_the_door_and_slides_down_and_up(string scene, string title)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        using var _ = h;
        ToolboxMenu box = null!;
        h.Runtime.Scenes.Register(scene, s =>
        {
            Room.Build(s);
            var label = new SceneObject("Title").AddComponent<UiLabel>();
            box = new SceneObject("Toolbox").Add<ToolboxMenu>(t => t.DOOR_title = label);
        });
        h.Runtime.Scenes.LoadNow(scene);
        h.Step();
        Assert.Equal(title, box.DOOR_title!.Text);
        var panel = h.Runtime.Find(Settings.PanelObject)!;
        box.OnClick();
        // By 0.4 s the slide has ended, so the panel is measured at rest: y 240 when open, 790
        // when closed.
        h.Advance(0.4f);
        Assert.True(box.isOpen);
        Assert.Equal(240f, panel.Transform.LocalPosition.Y, 1);
        box.OnClick();
        h.Advance(0.4f);
        Assert.False(box.isOpen);
        Assert.Equal(790f, panel.Transform.LocalPosition.Y, 1);
    }
}
