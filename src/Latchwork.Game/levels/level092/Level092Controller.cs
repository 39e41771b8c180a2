using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The wall of fans. The fan hum runs while any fan turns; once every fan turns the fans lock
/// (their colliders go off) and the door opens.
/// </summary>
public sealed class Level092Controller : Component
{
    public List<SceneObject> arrFans = new();
    public AudioSource? magicAudio, clickAudio, fanAudio;

    /// <summary>How many fans turn now.</summary>
    public int TurningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < arrFans.Count; i++)
                if (arrFans[i].GetComponent<AnimationPlayer>() is { Enabled: true }) n++;
            return n;
        }
    }

    // Fans that turn from the start are heard from the start.
    protected override void Start() => UpdateHum(TurningCount);

    public void checkFinish()
    {
        int turning = TurningCount;
        UpdateHum(turning);
        if (turning < arrFans.Count) return;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrFans.Count; i++)
        {
            var box = arrFans[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        Invoke(nameof(openDoor), 1f);
    }

    void UpdateHum(int turning)
    {
        if (fanAudio == null) { Log.Error($"{nameof(Level092Controller)}: no fan audio source on '{Owner.Path}'"); return; }
        if (turning == 0) fanAudio.Stop();
        else if (!fanAudio.IsPlaying) fanAudio.Play();
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
