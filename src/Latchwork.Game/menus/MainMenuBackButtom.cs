using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The back key on the main menu: it first closes what is open (an advertisement, the level
/// select, the privacy page); on the bare menu a second press within about a second quits, a
/// slower one counts as a new first press. The first press clicks so the player knows it was heard.
/// </summary>
public sealed class MainMenuBackButtom : Component
{
    public bool exit;
    public float time;
    public int clickCount;
    public AudioSource? clickAudio;

    protected override void Start()
    {
        if (Runtime.Current != null) Runtime.Current.Platform.KeepScreenAwake = true;
    }

    protected override void Update()
    {
        try
        {
            if (Input.GetKeyDown(Key.Escape) && BackKey.CloseTopmost())
            {
                // a press that closed something is no step towards quitting
                exit = false;
                time = 0;
                clickCount = 0;
            }
            else if (Input.GetKeyDown(Key.Escape))
            {
                exit = true;
                clickCount++;
                if (clickAudio != null && !clickAudio.IsPlaying) clickAudio.Play();
            }
        }
        catch (Exception)
        {
            Log.Info("ExitGame.class Error");
        }

        if (!exit) return;
        // Real frame time: the window counts the same whatever the time scale.
        time += Time.UnscaledDeltaTime;
        if (time > 1f)
        {
            exit = false;
            time = 0;
            clickCount = 0;
        }
        else if (clickCount >= 2)
        {
            Runtime.Current?.Platform.Quit();
        }
    }
}
