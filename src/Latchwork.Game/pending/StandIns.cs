// Temporary stand-ins for pieces other branches are building. Each one carries only what the door
// and the code locks call, and goes away as soon as the real piece lands on main.
using Latchwork.Engine;

namespace Latchwork.Engine
{
    public class Collider2D : Component { }
    public sealed class BoxCollider2D : Collider2D { public System.Numerics.Vector2 Size = System.Numerics.Vector2.One; }

    public sealed class SpriteRenderer : Component
    {
        public string? Sprite;
        public int SortingOrder { get; set; }
    }

    public sealed class TextRenderer : Component
    {
        public string Text = "";
    }

    public sealed class Animator : Component
    {
        public readonly List<string> Triggers = new();
        public void SetTrigger(string name) => Triggers.Add(name);
    }
}

namespace Latchwork.Game
{
    public class EventListener : Component
    {
        public EventBindingList events = new();
        public bool clearAfterExecuting;
        public void executeEvents() { events.Execute(); if (clearAfterExecuting) events.Clear(); }
    }

    public class TouchListener : EventListener
    {
        public bool isTouch = true;
        protected virtual void OnTouchClick() { if (isTouch) executeEvents(); }
    }

    public sealed class Entity : Component
    {
        public bool InInventory = true;
        public bool removeFromInventory() { if (!InInventory) return false; InInventory = false; Owner.SetActive(false); return true; }
    }

    public sealed class ProgressManager : Component
    {
        #pragma warning disable CS8981
        public static class LevelState { public enum state { Closed = 0, Available = 1, Opened = 2 } }
        public static ProgressManager Instance => Component.FindObjectOfType<ProgressManager>() ?? new SceneObject("ProgressManager").AddComponent<ProgressManager>();
        static string Key(int id) => "level" + id.ToString("000") + ".state";
        public void setLevelState(int levelId, LevelState.state s) { Store.SetInt(Key(levelId), (int)s); Log.Info("level " + levelId.ToString("000") + " has been opened" + s); }
        public int getLevelState(int levelNumber) { int v = Store.GetInt(Key(levelNumber)); return v is 1 or 2 ? v : 0; }
        public void setLastLevel(int levelId) => Store.SetInt("LastLevel", levelId);
        public int getLastLevel() { int v = Store.GetInt("LastLevel"); return v < 2 ? 1 : v; }
        public bool loadLevel(int levelId) => levelId >= 1 && levelId <= ScenesManager.levelAssociation.Length && ScenesManager.Instance.changeScene(ScenesManager.levelAssociation[levelId - 1]);
    }

    public sealed class ScenesManager : Component
    {
        public static readonly string[] levelAssociation = MakeTable();
        static string[] MakeTable() { var t = new string[100]; for (int i = 0; i < 100; i++) t[i] = "Level" + (i + 1).ToString("000"); t[0] = "Level003"; t[2] = "Level003x"; t[1] = "Level005"; t[2] = "Level074"; t[4] = "Level090"; t[73] = "Level084"; t[97] = "Level007"; t[99] = "Level098"; t[6] = "Level020"; return t; }
        public static ScenesManager Instance => Component.FindObjectOfType<ScenesManager>() ?? new SceneObject("ScenesManager").AddComponent<ScenesManager>();
        public static int getIdByLevelName(string levelName) { int i = Array.IndexOf(levelAssociation, levelName); return i < 0 ? 1 : i + 1; }
        public string getCurrentLevelName() => Runtime.Current!.Scenes.ActiveSceneName;
        public bool changeScene(string targetSceneName)
        {
            var s = Runtime.Current!.Scenes;
            if (s.CanLoad(targetSceneName)) { s.Load(targetSceneName); return true; }
            s.Load("Level003");
            return false;
        }
    }

    public sealed class AdsManager : Component
    {
        public int InterstitialRequests;
        public static AdsManager Instance => Component.FindObjectOfType<AdsManager>() ?? new SceneObject("_AdsManager").AddComponent<AdsManager>();
        public void ShowInterstitialDelayed() => InterstitialRequests++;
    }

    public sealed class AudioManager : Component
    {
        public int Pauses;
        public static AudioManager Instance => Component.FindObjectOfType<AudioManager>() ?? new SceneObject("_AudioManager").AddComponent<AudioManager>();
        public void bgSoundPause() => Pauses++;
    }
}
