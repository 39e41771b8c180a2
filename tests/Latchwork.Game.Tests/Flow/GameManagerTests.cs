/*
 * Checks how GameManager comes to life and keeps its stage number. It is started either by a
 * component placed in a scene or by the first use of Instance, and both ways must end with one
 * long-lived manager that also brings up the audio and scenes managers. The stage tests change the
 * number through the manager and compare it with the store.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class GameManagerTests
{
    /// <summary>
    /// Used as a scene builder: the scene then holds a Boot object that carries the trigger
    /// component.
    /// </summary>
    static void Trigger(Scene _) => new SceneObject("Boot").AddComponent<GameManager>();

    /// <summary>
    /// Inactive objects are counted too, so a disabled duplicate would not go unnoticed.
    /// </summary>
    static int Count<T>(HeadlessHost h) where T : class => h.Runtime.FindObjectsOfType<T>(includeInactive: true).Count;

    [Fact]
    public void A_scene_placed_trigger_brings_the_managers_up_once_and_removes_itself()
    {
        using var h = AudioKit.Host(("MainMenu", Trigger), ("Level003", Trigger));
        h.Step();
        var gm = GameManager.Instance;
        Assert.Equal(GameManager.containerName, gm.Owner.Name);
        Assert.Equal(1, Count<GameManager>(h));
        // Just the component is gone; the Boot object itself must still be found.
        Assert.Null(h.Runtime.Find("Boot")!.GetComponent<GameManager>());
        Assert.NotNull(h.Runtime.Find(AudioManager.ObjectName));
        Assert.NotNull(h.Runtime.Find("ScenesManager"));
        // The menu tune plays at once in the menu.
        Assert.Contains(AudioManager.Instance.arrMainMenuBgAudioSource, s => s.IsPlaying);

        // A later scene's trigger leaves the long-lived one alone and starts no second audio manager.
        h.Load("Level003");
        // The step gives the second trigger its turn before the counts are taken.
        h.Step();
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(1, Count<GameManager>(h));
        Assert.Equal(1, Count<AudioManager>(h));
        Assert.Null(h.Runtime.Find("Boot")!.GetComponent<GameManager>());
        Assert.DoesNotContain(AudioManager.Instance.arrMainMenuBgAudioSource, s => s.IsPlaying);
    }

    [Fact]
    public void Instance_without_a_trigger_makes_the_managers_at_once()
    {
        using var h = AudioKit.Host(("MainMenu", _ => { }));
        Assert.Null(h.Runtime.Find(AudioManager.ObjectName));
        var gm = GameManager.Instance;
        Assert.NotNull(h.Runtime.Find(AudioManager.ObjectName));
        Assert.NotNull(h.Runtime.Find("ScenesManager"));
        Assert.Contains(AudioManager.Instance.arrMainMenuBgAudioSource, s => s.IsPlaying);
        h.Load("MainMenu");
        Assert.Same(gm, GameManager.Instance); // kept across the scene change
    }

    /// <summary>
    /// A null means that nothing is stored, which reads as stage 0, so next gives 1 just as it does
    /// from a stored 0. The read rows call neither operation and check the value as it stands.
    /// </summary>
    [Theory]
    [InlineData(null, "next", 1)]
    [InlineData(0, "next", 1)]
    [InlineData(2, "previous", 1)]
    [InlineData(3, "previous", 2)]
    [InlineData(null, "read", 0)]
    [InlineData(2, "read", 2)]
    public void Stages_live_in_the_store(int? stored, string op, int expected)
    {
        using var h = AudioKit.Host(("MainMenu", _ => { }));
        // Written before Instance is first used, so the manager starts with the stored stage in
        // place.
        if (stored.HasValue) Store.SetInt(GameManager.CURRENT_STAGE, stored.Value);
        var gm = GameManager.Instance;
        if (op == "next") gm.stageNext();
        else if (op == "previous") gm.stagePrevious();
        Assert.Equal(expected, gm.getCurrentStage());
        Assert.Equal(expected, Store.GetInt(GameManager.CURRENT_STAGE, 0));
        Assert.Equal(4, gm.getStageCount());
    }
}
