using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The bootstrap: the first use brings up the audio and scene managers, and it keeps the level
/// select's current stage, which lives only in the store so the menu opens on the stage last seen.
/// A GameManager placed in a scene is only a trigger: it makes sure the long-lived one exists on
/// "_GameManager" and then removes itself.
/// </summary>
public sealed class GameManager : Component
{
    public const string containerName = "_GameManager";
    public const string CURRENT_STAGE = "CurrentStage";
    public const int stageCount = 4;

    static GameManager? inst;
    static Runtime? s_runtime;
    static bool s_spawning;

    /// <summary>The long-lived instance, made (with the audio and scene managers) on first use.</summary>
    public static GameManager Instance
    {
        get
        {
            if (!IsCurrent(inst)) spawn();
            return inst!;
        }
    }

    // An instance destroyed, or left from another engine runtime (tests make many), does not count.
    static bool IsCurrent(GameManager? gm) =>
        gm != null && !gm.IsDestroyed && !gm.Owner.IsDestroyed && ReferenceEquals(s_runtime, Runtime.Current);

    public static void spawn()
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        var obj = new SceneObject(containerName);
        rt.KeepAcrossScenes(obj);
        s_spawning = true;
        try { inst = obj.AddComponent<GameManager>(); }
        finally { s_spawning = false; }
        s_runtime = rt;
        inst.init();
    }

    protected override void Awake()
    {
        if (s_spawning) return; // the instance being made by spawn
        if (IsCurrent(inst) && Owner.Name == containerName && ReferenceEquals(inst, this)) return;
        _ = Instance;
        Destroy(this);
    }

    public void init()
    {
        var audio = AudioManager.Instance;
        _ = ScenesManager.Instance;
        audio.updatePlaying();
    }

    public int getStageCount() => stageCount;

    public int getCurrentStage() => Store.GetInt(CURRENT_STAGE, 0);

    public void setCurrentStage(int stageNumber) => Store.SetInt(CURRENT_STAGE, stageNumber);

    public void stageNext() => Store.SetInt(CURRENT_STAGE, getCurrentStage() + 1);

    public void stagePrevious() => Store.SetInt(CURRENT_STAGE, getCurrentStage() - 1);

    public void enable() => SetAllEnabled(true);

    public void disable() => SetAllEnabled(false);

    void SetAllEnabled(bool on)
    {
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].Enabled = on;
    }
}
