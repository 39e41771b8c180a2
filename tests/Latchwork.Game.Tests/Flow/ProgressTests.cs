/*
 * Pins down the order of levels, the reading and writing of progress, and the change from one
 * scene to another. ScenesManager turns 1-based level ids into scene names and back, and
 * ProgressManager keeps progress in the store and asks for scenes by id. The managers are reached
 * through a static Instance that belongs to the running host, so a test makes its host before
 * touching them. A scene change is only a request: it waits in PendingScene until the next Step,
 * and what a handler does in between still counts.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// Level ids are places in levelAssociation counted from 1, so id n is table[n - 1]: Level003 is id
/// 1 and Level098 is id 100. Scene numbers and ids therefore differ, as with Level020, which is id
/// 7.
/// </summary>
public class LevelTableTests
{
    [Fact]
    public void Table_HoldsEveryScene001To102Once_Except049And101_InThePlayersOrder()
    {
        var table = ScenesManager.levelAssociation;
        Assert.Equal(100, table.Count);
        Assert.Equal(100, ScenesManager.getLevelsCount());
        var expected = new List<string>();
        for (int n = 1; n <= 102; n++)
            if (n != 49 && n != 101) expected.Add($"Level{n:000}");
        // Three-digit names sort by text as they do by number, so this compares the whole set,
        // duplicates included, regardless of the players' order. That order is sampled by the
        // three positions below.
        Assert.Equal(expected, table.OrderBy(s => s, StringComparer.Ordinal));
        Assert.Equal("Level003", table[0]);
        Assert.Equal("Level020", table[6]);
        Assert.Equal("Level098", table[99]);
    }

    [Fact]
    public void IdsAndNames_RoundTrip_AndIdsWithoutAScene_GiveNoName()
    {
        using var h = Kit.Host();
        var sm = ScenesManager.Instance;
        for (int id = 1; id <= 100; id++)
            Assert.Equal(id, ScenesManager.getIdByLevelName(sm.getLevelById(id)!));
        // Ids on either side of 1 to 100 give null and do not throw, so callers have to check the
        // name.
        Assert.Null(sm.getLevelById(0));
        Assert.Null(sm.getLevelById(101));
        Assert.Null(sm.getLevelById(-1));
    }

    /// <summary>
    /// Id 1 is both the answer for Level003 and the fallback for an unknown name, so a result of 1
    /// does not prove that the name is in the table. Case counts: "level003" is unknown and lands
    /// on 1 only through the fallback.
    /// </summary>
    [Theory]
    [InlineData("Level003", 1)]
    [InlineData("Level098", 100)]
    [InlineData("Level044", 8)]
    [InlineData("MainMenu", 1)]
    [InlineData("level003", 1)]
    [InlineData("Level049", 1)]
    [InlineData("", 1)]
    public void IdByLevelName_IsExact_AndUnknownNamesAreId1(string name, int id) =>
        Assert.Equal(id, ScenesManager.getIdByLevelName(name));

    /// <summary>
    /// The id is padded with zeros to three digits without being checked against the table, so 101
    /// still gives "101".
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(7, "007")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(42, "042")]
    [InlineData(99, "099")]
    [InlineData(100, "100")]
    [InlineData(101, "101")]
    public void LevelIdText_IsThreeDigits(int id, string text)
    {
        using var h = Kit.Host();
        Assert.Equal(text, ExtraManager.Instance.getLevelId(id));
    }

    [Fact]
    public void GameScenes_AreTheOnesNamedLevel()
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"), Kit.Empty("Level003"));
        var sm = ScenesManager.Instance;
        Assert.Equal("MainMenu", sm.getCurrentLevelName());
        Assert.False(sm.isRunGameScene);
        // The name alone decides, with case, and not what the host has registered: Level077 is no
        // scene of this host.
        Assert.True(sm.isGameScene("Level077"));
        Assert.False(sm.isGameScene("level077"));
        h.Load("Level003");
        Assert.True(sm.isRunGameScene);
    }
}

public class ProgressStoreTests
{
    /// <summary>
    /// Null stands for a key that was never written. Only 1 (Available) and 2 (Opened) are read
    /// back as they are.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void LevelState_ReadsOnlyAvailableAndOpened_AnythingElseIsClosed(int? stored, int read)
    {
        using var h = Kit.Host();
        // Written straight to the store, past setLevelState, so that values outside the enum can
        // get in.
        if (stored != null) Store.SetInt("level007.state", stored.Value);
        Assert.Equal(read, ProgressManager.Instance.getLevelState(7));
    }

    /// <summary>
    /// Reading has a floor of 1 and no ceiling: 101 comes back unchanged although the table ends at
    /// id 100.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(2, 2)]
    [InlineData(57, 57)]
    [InlineData(101, 101)]
    public void LastLevel_IsNeverBelow1_AndKeepsWhatWasWritten(int? stored, int read)
    {
        using var h = Kit.Host();
        if (stored != null) ProgressManager.Instance.setLastLevel(stored.Value);
        Assert.Equal(read, ProgressManager.Instance.getLastLevel());
    }

    [Fact]
    public void SetLevelState_WritesTheLevelKey_AndLogsTheLineAsItStands()
    {
        using var h = Kit.Host();
        ProgressManager.Instance.setLevelState(7, ProgressManager.LevelState.state.Opened);
        ProgressManager.Instance.setLevelState(100, ProgressManager.LevelState.state.Available);
        // The key carries the padded id, so level 7 is "level007.state". Changing the padding
        // would leave existing progress unread.
        Assert.Equal(2, h.Runtime.Store.GetInt("level007.state"));
        Assert.Equal(1, h.Runtime.Store.GetInt("level100.state"));
        var lines = h.Runtime.Log.Lines.Select(l => l.Text).ToList();
        // Contains on a list compares whole lines, so the state's name must follow "opened"
        // directly, with no space.
        Assert.Contains("level 007 has been openedOpened", lines);
        Assert.Contains("level 100 has been openedAvailable", lines);
        Assert.Equal(0, h.Runtime.Log.ErrorCount);
    }

    /// <summary>
    /// Stage 1 ignores its key and is open even when 0 is stored. Other stages need exactly 1, so 5
    /// leaves stage 2 closed.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(2, null, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 0, false)]
    [InlineData(1, 0, true)]
    public void StageIsOpen_Stage1Always_OthersOnlyWhenTheirKeyHolds1(int stage, int? stored, bool open)
    {
        using var h = Kit.Host();
        if (stored != null) Store.SetInt($"Stage{stage}isOpen", stored.Value);
        Assert.Equal(open, ProgressManager.Instance.StageIsOpen(stage));
    }

    [Fact]
    public void DamagedSaveOnDisk_ReadsAsDefaults_KeepsTheGoodLines_AndNeverThrows()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lw-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // One good line stands among damaged ones. State 99 is unknown and reads as 0,
            // LastLevel -3 is raised to 1, the unreadable state reads as 0, and a stage key of 7
            // is not 1, so the stage stays closed.
            File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName),
                "latchwork-store 1\nlevel001.state=2\nlevel002.state=99\nLastLevel=-3\nlevel003.state=\u0001\u0002junk\nStage2isOpen=7\n");
            // Declared inside the try block, so the host is disposed before the finally clause
            // deletes its directory.
            using var h = Kit.Host(PlatformKind.Desktop, dir);
            var pm = ProgressManager.Instance;
            Assert.Equal(2, pm.getLevelState(1));
            Assert.Equal(0, pm.getLevelState(2));
            Assert.Equal(0, pm.getLevelState(3));
            Assert.Equal(1, pm.getLastLevel());
            Assert.False(pm.StageIsOpen(2));
            // the game goes on writing progress into the repaired store
            pm.setLevelState(2, ProgressManager.LevelState.state.Available);
            Assert.Equal(1, pm.getLevelState(2));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}

public class SceneChangeTests
{
    [Fact]
    public void LoadLevel_1_LoadsLevel003NextFrame_AndSwitchesMultiTouchBackOn()
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"), Kit.Empty("Level003"));
        // Switched off first, so that finding it on afterwards shows loadLevel did it.
        h.Runtime.Input.MultiTouchEnabled = false;
        Assert.True(ProgressManager.Instance.loadLevel(1));
        Assert.True(h.Runtime.Input.MultiTouchEnabled);
        Assert.Equal("MainMenu", h.Runtime.Scenes.ActiveSceneName);
        h.Step();
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// An id without a scene name stops before any request is made, so the player stays where he
    /// is. An unknown name given to changeScene behaves differently: it sends him to the first
    /// level.
    /// </summary>
    [Theory]
    [InlineData(101)]
    [InlineData(0)]
    [InlineData(-4)]
    public void LoadLevel_WithoutAScene_AsksForNothing_AndReportsFalse(int id)
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"), Kit.Empty("Level003"));
        Assert.False(ProgressManager.Instance.loadLevel(id));
        Assert.Null(h.Runtime.Scenes.PendingScene);
        h.Step();
        Assert.Equal("MainMenu", h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ChangeScene_ToASceneThatCannotLoad_GoesToTheFirstLevel_AndReportsFalse_TheMenuRequestAfterItWins()
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"), Kit.Empty("Level003"));
        var sm = ScenesManager.Instance;
        // False means the scene asked for cannot load, not that nothing will happen: Level003 is
        // already pending. A later request replaces it, which is how the callers' menu request
        // wins.
        Assert.False(sm.changeScene("Level049"));
        Assert.Equal("Level003", h.Runtime.Scenes.PendingScene);
        // the callers' fallback: on false they ask for the menu in the same handler
        Assert.True(sm.changeScene("MainMenu"));
        h.Step();
        Assert.Equal("MainMenu", h.Runtime.Scenes.ActiveSceneName);

        // a level scene missing from the build (none are built yet) goes the same way
        Assert.False(ProgressManager.Instance.loadLevel(7));
        Assert.Equal("Level003", h.Runtime.Scenes.PendingScene);
    }

    [Fact]
    public void ChangeScene_WhenEvenTheFirstLevelIsMissing_StaysPut_WithoutThrowing()
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"));
        // The fallback Level003 is not registered here either, so both the unknown name and null
        // leave the menu in place.
        Assert.False(ScenesManager.Instance.changeScene("Nowhere"));
        Assert.False(ScenesManager.Instance.changeScene(null!));
        h.Step();
        Assert.Equal("MainMenu", h.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Reads the store in Awake, as the new scene is being set up. The value is static because the
    /// scene builder creates the component and the test holds no reference to it; the test
    /// therefore resets it first.
    /// </summary>
    sealed class ReadsLastLevelOnAwake : Component
    {
        public static int Seen;
        protected override void Awake() => Seen = ProgressManager.Instance.getLastLevel();
    }

    sealed class LevelButtonLike : Component
    {
        public void OnClick()
        {
            ProgressManager.Instance.loadLevel(1);
            ProgressManager.Instance.setLastLevel(1); // written after the request, read by the next scene
            ProgressManager.Instance.setLastLevel(42);
        }
    }

    [Fact]
    public void StoreWritesAfterTheLoadRequest_AreInPlaceWhenTheNewSceneStarts()
    {
        using var h = Kit.Host(
            ("MainMenu", _ => new SceneObject("button").AddComponent<LevelButtonLike>()),
            ("Level003", _ => new SceneObject("door").AddComponent<ReadsLastLevelOnAwake>()));
        ReadsLastLevelOnAwake.Seen = 0;
        // The handler asks for the scene, then writes 1 and 42. Seeing 42 shows that the load
        // waited for the whole handler; 1 would mean that it ran too early, or that nothing had
        // been stored.
        h.Runtime.Find("button")!.SendMessage("OnClick");
        h.Step();
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(42, ReadsLastLevelOnAwake.Seen);
    }

    [Fact]
    public void OpenScene_OnClick_GoesToItsScene()
    {
        using var h = Kit.Host(("MainMenu", _ => new SceneObject("play").Add<OpenScene>(o => o.scene_name = "Level003")), Kit.Empty("Level003"));
        h.Runtime.Find("play")!.SendMessage("OnClick");
        h.Step();
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// ScenesManager outlives a scene change, while the others are destroyed with their scene and
    /// made again at the next Instance call. A reference to one of those must not be kept across a
    /// load.
    /// </summary>
    [Fact]
    public void Managers_SceneManagerIsKept_TheOthersAreMadeAnewInEachScene()
    {
        using var h = Kit.Host(Kit.Empty("MainMenu"), Kit.Empty("Level003"));
        var sm = ScenesManager.Instance;
        var pm = ProgressManager.Instance;
        var em = ExtraManager.Instance;
        var lm = LogManager.Instance;
        Assert.Same(pm, ProgressManager.Instance);
        Assert.Equal(new[] { "ScenesManager", "ProgressManager", "ExtraManager", "LogManager" }, new[] { sm.Name, pm.Name, em.Name, lm.Name });

        h.Load("Level003");
        Assert.Same(sm, ScenesManager.Instance);
        Assert.False(sm.IsDestroyed);
        Assert.True(pm.IsDestroyed);
        Assert.NotSame(pm, ProgressManager.Instance);
        Assert.NotSame(em, ExtraManager.Instance);
        Assert.NotSame(lm, LogManager.Instance);
        Assert.Same(h.Runtime.Find("ScenesManager"), sm.Owner);

        LogManager.Instance.Log("hello from a binding");
        Assert.Contains("hello from a binding", h.Runtime.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Managers_FromAnEarlierRuntime_AreNotReused()
    {
        ScenesManager first;
        // The first host is disposed before the second is made, so even the manager that survives
        // scene changes must be built anew for a new runtime.
        using (var h1 = Kit.Host()) first = ScenesManager.Instance;
        using var h2 = Kit.Host();
        Assert.NotSame(first, ScenesManager.Instance);
    }
}
