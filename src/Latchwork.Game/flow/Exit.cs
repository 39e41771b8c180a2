using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The door of a level, on the scene object "Exit". Opening it shows the way out, stores the level
/// as finished, unlocks the next one and asks for an interstitial. It opens once per scene load.
/// While it is closed, a touch that does not open it knocks (a knock, the leaf rattles on its
/// hinge) and an item it does not take is refused with the same rattle, so the door never lets a
/// touch go by unanswered.
/// </summary>
public class Exit : Component, IItemTaker, IItemRefuser
{
    int levelId;
    /// <summary>Whether the door's collider is on, so touches and item drops reach it.</summary>
    public bool isTouchToOpen;
    /// <summary>Scene-object name of the item that opens the door; empty: a touch opens it.</summary>
    public string requiredObjectToOpen = "";
    /// <summary>The door picture; its animator has the trigger "open".</summary>
    public SceneObject? door;
    public SceneObject? arrow;
    public SceneObject? exitButton;
    public SceneObject? exitBackground;
    public AudioSource? soundOpen;
    /// <summary>The knock of the closed door.</summary>
    public AudioSource? soundKnock;
    /// <summary>The touch area behind the room that hears the touches on the closed door nothing else takes.</summary>
    public SceneObject? knockArea;
    bool isOpened;

    /// <summary>How far the leaf rattles on its hinge, in degrees: a rattle, not a swing.</summary>
    public const float RattleDegrees = 2f;

    public bool IsTouchToOpen
    {
        get => isTouchToOpen;
        set
        {
            isTouchToOpen = value;
            var collider = GetComponent<Collider2D>();
            if (collider != null) collider.Enabled = value;
        }
    }

    public bool IsOpened => isOpened;

    protected override void Awake()
    {
        IsTouchToOpen = isTouchToOpen;
        levelId = ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName());
        // Recorded before any Start, so the menu's "continue" always finds the level being played.
        ProgressManager.Instance.setLastLevel(levelId);
        Runtime.Current?.Platform.ForceCollect();
    }

    public int getLevelId() => levelId;

    public void open()
    {
        if (isOpened) return;
        // Asked of the long-lived manager, so it still fires if the player walks out at once.
        AdsManager.Instance.ShowInterstitialDelayed();
        isOpened = true;

        var animator = door?.GetComponent<Animator>();
        if (animator != null) animator.SetTrigger("open");
        else Log.Error($"{Owner.Path}: the door has no animator to play \"open\"");
        arrow?.SetActive(true);
        exitButton?.SetActive(true);
        if (soundOpen != null) soundOpen.Play();
        else Log.Error($"{Owner.Path}: Exit has no opening sound");
        exitBackground?.SetActive(true);
        knockArea?.SetActive(false);

        var progress = ProgressManager.Instance;
        if (progress.getLevelState(levelId) == (int)ProgressManager.LevelState.state.Opened) return; // a replay
        progress.setLevelState(levelId, ProgressManager.LevelState.state.Opened);
        int next = levelId + 1;
        if (progress.getLevelState(next) != (int)ProgressManager.LevelState.state.Opened)
        {
            progress.setLevelState(next, ProgressManager.LevelState.state.Available);
            progress.setLastLevel(next);
        }
    }

    public void openDelayed(float delay) => Invoke(nameof(open), delay);
    public void openDelayed_05() => openDelayed(0.5f);
    public void openDelayed_1() => openDelayed(1f);
    public void openDelayed_2() => openDelayed(2f);

    public void touchableEnable() => IsTouchToOpen = true;
    public void touchableDisable() => IsTouchToOpen = false;

    void OnTouchClick()
    {
        if (string.IsNullOrEmpty(requiredObjectToOpen)) open();
        else knock(); // a door that wants an item only knocks at a bare touch
    }

    /// <summary>The closed door's answer to a touch that does not open it: a knock and a rattle. Never opens it.</summary>
    public void knock()
    {
        if (isOpened) return;
        Sfx.Play(soundKnock, this, "knock");
        rattle();
    }

    /// <summary>The closed leaf rattles on its hinge.</summary>
    public void rattle()
    {
        if (isOpened || door == null) return;
        Wobble.Play(door).Degrees = RattleDegrees;
    }

    /// <summary>An item the door does not take: the bar plays its error sound, the leaf rattles.</summary>
    public void RefuseItem(Entity item) => rattle();

    public bool WantsItems => !string.IsNullOrEmpty(requiredObjectToOpen);

    public bool Takes(Entity item) =>
        item != null && !string.IsNullOrEmpty(requiredObjectToOpen) && item.Owner.Name == requiredObjectToOpen;

    void OnInventoryClick(Entity entity)
    {
        if (entity == null || string.IsNullOrEmpty(requiredObjectToOpen) || entity.Owner.Name != requiredObjectToOpen) return;
        entity.removeFromInventory();
        open();
    }
}
