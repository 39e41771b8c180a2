/*
 * Checks what Room.Build gives to a level: the door and its number, the bar, the pause and help
 * panels, the hint window, and the overlay that holds taps back. Most tests go through Level,
 * which registers the hint text, the menu and one room on a fresh host, loads the room and runs a
 * frame before handing the host over. The door number test instead registers the whole game and
 * visits each solvable level. The host belongs to the test, which disposes it.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;


/// <summary>What every level scene gets from the room it is built on.</summary>
public class RoomTests
{
    /// <summary>
    /// The puzzle runs after Room.Build in the same scene builder, so its pieces are added to a
    /// finished room. With null options the room is built on its defaults.
    /// </summary>
    static HeadlessHost Level(string scene, Action<Scene>? puzzle = null, RoomOptions? options = null)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        // Registered before the scene loads. The hint's key is "1", the id of Level003, which is
        // the level the hint test opens.
        h.Runtime.Resources.RegisterText(LevelsHelp.EnglishAsset, () => """{ "items": [ { "key": "1", "value": "Look under the rug." } ] }""");
        h.Runtime.Scenes.Register(MainMenuScene.Name, _ => { });
        h.Runtime.Scenes.Register(scene, s => { Room.Build(s, options); puzzle?.Invoke(s); });
        h.Runtime.Scenes.LoadNow(scene);
        h.Step();
        return h;
    }

    [Fact]
    public void A_level_built_on_the_room_has_every_part_the_game_looks_for()
    {
        using var h = Level("Level003");
        var rt = h.Runtime;
        // The search includes inactive objects because the panels start out hidden.
        foreach (var name in new[] { "Exit", "Inventory", Room.PauseButton, Settings.PanelObject, Help.PanelObject, PanelButton.TitleBar, PanelButton.ClickAudioObject })
            Assert.True(rt.FindIncludingInactive(name) != null, $"no '{name}' in the room");
        Assert.NotNull(rt.FindObjectOfType<TouchEngine>());
        Assert.NotNull(rt.FindObjectOfType<LevelsHelp>(includeInactive: true));
        Assert.NotNull(rt.FindObjectOfType<ButtonMusic>(includeInactive: true));
        Assert.NotNull(rt.FindObjectOfType<ButtonBackGoMenu>());
        Assert.NotNull(rt.FindObjectOfType<HideAdmobAds>());
        // The door takes its id from the scene's place in the table, so Level003 gives 1, and the
        // same id stands in the store as the last level once the room is loaded.
        Assert.Equal(1, rt.Find("Exit")!.GetComponent<Exit>()!.getLevelId());
        Assert.Equal(1, Store.GetInt("LastLevel"));
        // The pause and help buttons refer to each other, and each link is checked from its own
        // side.
        Assert.Same(rt.Find(Room.HelpButton), rt.Find(Room.PauseButton)!.GetComponent<Settings>()!.helpMenu);
        Assert.Same(rt.Find(Room.PauseButton), rt.Find(Room.HelpButton)!.GetComponent<Help>()!.pauseMenu);
        Assert.Equal("MainCamera", Camera.Main!.Owner.Tag);
        Assert.Equal(0.6f, Camera.Main.Aspect);
    }

    [Fact]
    public void Every_rooms_door_shows_its_number_with_or_without_a_bar()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        var wrong = new List<string>();
        int withoutBar = 0;
        foreach (var id in LevelSolutions.SolvableLevels(host.Runtime))
        {
            // Ids count from 1 and the list from 0.
            var scene = ScenesManager.levelAssociation[id - 1];
            host.Load(scene);
            host.Step();
            if (host.Runtime.Find(InventoryBar.Name) == null) withoutBar++;
            var labels = host.Runtime.FindAllWithTag(Inventory.DoorNumberTag);
            // Only labels the player can see are kept: an inactive or fully transparent one does
            // not count as a number on the door. One visible label with another text is enough to
            // fail the room.
            var shown = labels.Select(l => l.GetComponent<TextDisplay>()).Where(t => t != null && t.IsActiveAndEnabled && t.Color.A > 0).ToList();
            if (shown.Count == 0 || shown.Any(t => t!.Text != id.ToString()))
                wrong.Add($"{scene} (id {id}): " + (shown.Count == 0 ? "no number on the door" : string.Join(", ", shown.Select(t => $"'{t!.Text}'"))));
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // Makes sure that the walk met rooms without a bar, since otherwise the second half of the
        // rule would go untested.
        Assert.True(withoutBar >= 2, "the rooms without a bar are the ones this is about");
    }

    [Fact]
    public void Options_place_the_door_and_leave_the_bar_out()
    {
        using var h = Level("Level005", options: new RoomOptions { DoorPosition = new Vector3(1.5f, -1f, 2), Inventory = false, RequiredObjectToOpen = "key" });
        var door = h.Runtime.Find("Exit")!;
        Assert.Equal(new Vector3(1.5f, -1f, 2), door.Transform.LocalPosition);
        Assert.Equal("key", door.GetComponent<Exit>()!.requiredObjectToOpen);
        // With Inventory set to false the bar is not built at all, rather than built and hidden,
        // so even a search through inactive objects finds nothing.
        Assert.Null(h.Runtime.FindIncludingInactive("Inventory"));
    }

    [Fact]
    public void The_hint_button_shows_the_unlocked_hint_in_its_window()
    {
        using var h = Level("Level003");
        var hints = h.Runtime.FindObjectOfType<LevelsHelp>(includeInactive: true)!;
        Assert.False(hints.hintWindow!.ActiveSelf);
        Assert.True(hints.vkFbLink!.ActiveSelf);
        // Setting the flag by hand spares the test the advertisement; the click on ShowHint then
        // swaps the links for the hint window and fills in the text.
        hints.rewardReceived = true; // as after a rewarded advertisement watched to the end
        h.Runtime.Find(Help.PanelObject + "/Locked/ShowHint")!.GetComponent<UiButton>()!.Click();
        Assert.True(hints.hintWindow.ActiveSelf);
        Assert.False(hints.vkFbLink.ActiveSelf);
        Assert.Equal("Look under the rug.", hints.scrollViewLabel!.Text);
    }

    [Fact]
    public void The_overlay_keeps_taps_off_the_room_while_a_panel_is_up()
    {
        int taps = 0;
        using var h = Level("Level003", _ =>
        {
            var piece = new SceneObject("Piece");
            piece.Add<BoxCollider2D>(c => c.Size = new Vector2(2, 2));
            piece.Add<TapCounter>(t => t.Tapped = () => taps++);
        });
        // Replaces the runtime's input source, so it needs the host to exist and has to come
        // before the first click.
        var held = HeldInput.On(h);
        held.Click(h, new Vector2(240, 400));
        // The first click proves that the point lies on the piece. Without it, the unchanged count
        // after the panel opens would prove nothing.
        Assert.Equal(1, taps);

        h.Runtime.Find(Room.PauseButton)!.GetComponent<Settings>()!.OnClick();
        // Gives the panel time to come up before the same point is clicked again.
        h.Advance(0.7f);
        held.Click(h, new Vector2(240, 400));
        Assert.Equal(1, taps);
    }
}

/// <summary>
/// Passes a tap on its object to the test. OnTouchClick overrides nothing and is reached by its
/// name, so renaming it would silently stop the count; with Tapped unset a tap does nothing.
/// </summary>
public sealed class TapCounter : Component
{
    public Action? Tapped;
    public void OnTouchClick() => Tapped?.Invoke();
}
