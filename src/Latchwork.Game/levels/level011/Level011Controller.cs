using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key maze: every swipe on the key is one step of the secret path. A right step moves the
/// key on; a wrong one sounds an error, the key shows it and goes back to the start, and the path
/// begins again. At the finish the key becomes an item, the star over it glints, and the lock it
/// opens appears on the door. Lives on "Items", whose audio source is the door sound.
/// </summary>
public sealed class Level011Controller : Component
{
    public const string Pass = "RRDDLUUULLDDRRU";
    public const int FinishSparks = 24;

    public SceneObject? key;
    public SceneObject? doorlock;
    /// <summary>The star on the finish, drawn over the key so the goal shows with the key on it.</summary>
    public SceneObject? star;
    public string pass = Pass;
    public string currentPass = "";
    public AudioSource? errorAudio;
    public AudioSource? swipeAudio;
    public AudioSource? swordAudio;

    Level011Key? _key;

    /// <summary>The whole path is behind the key.</summary>
    public bool IsDone => currentPass.Length >= pass.Length;

    protected override void Start()
    {
        _key = key?.GetComponent<Level011Key>();
        if (_key == null) Log.Error($"Level011Controller: the key '{key?.Path}' has no Level011Key");
    }

    public void swipeUp() => step('U');
    public void swipeDown() => step('D');
    public void swipeLeft() => step('L');
    public void swipeRight() => step('R');

    void step(char c)
    {
        Sfx.Play(swipeAudio, this, "swipe");
        // The whole path is behind the key: it stays on the finish.
        if (IsDone) return;
        currentPass += c;
        if (pass.StartsWith(currentPass, StringComparison.Ordinal))
        {
            switch (c)
            {
                case 'U': _key?.moveUp(); break;
                case 'D': _key?.moveDown(); break;
                case 'L': _key?.moveLeft(); break;
                default: _key?.moveRight(); break;
            }
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        _key?.wrongStep();
        currentPass = "";
    }

    /// <summary>The key has reached the finish: it can be taken now, and the lock shows.</summary>
    public void keyToFinish()
    {
        var entity = key?.GetComponent<Entity>();
        if (entity != null) entity.clickToPickUpTurnOn();
        else Log.Error($"Level011Controller: the key '{key?.Path}' has no Entity to take");
        _key?.dust?.Emit(FinishSparks);
        if (star != null) Wobble.Play(star).Degrees = 25f;
        Sfx.Play(swordAudio, this, "sword");
        doorlock?.SetActive(true);
    }

    /// <summary>The key used on the lock.</summary>
    public void openDoor()
    {
        LevelParts.OpenDoor(this);
        doorlock?.SetActive(false);
    }
}
