using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The swipe maze: each swipe over the board asks the ball for the next leg of the route
/// <see cref="pass"/>. A swipe that does not go on with the route sounds wrong and puts the ball
/// back at its start, and the route begins again. Lives on "Items", which the ball tells of the finish.
/// </summary>
public sealed class Level073Controller : Component
{
    public SceneObject? ball;
    public SceneObject? swipeOject;
    public AudioSource? errorAudio, swipeAudio, magicAudio;

    readonly string pass = "LDLDRDLLDDRU";
    string currentPass = "";

    public string Pass => pass;
    public string CurrentPass => currentPass;

    Level073Ball? Ball => ball?.GetComponent<Level073Ball>();

    public void swipeUp() => Step('U');
    public void swipeLeft() => Step('L');
    public void swipeRight() => Step('R');
    public void swipeDown() => Step('D');

    void Step(char letter)
    {
        Sfx.Play(swipeAudio, this, "swipe");
        currentPass += letter;
        var b = Ball;
        if (currentPass.Length <= pass.Length && string.CompareOrdinal(currentPass, 0, pass, 0, currentPass.Length) == 0)
        {
            switch (letter)
            {
                case 'U': b?.moveUp(); break;
                case 'L': b?.moveLeft(); break;
                case 'R': b?.moveRight(); break;
                default: b?.moveDown(); break;
            }
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        b?.moveToStartPos();
        currentPass = "";
    }

    /// <summary>The ball is in the finish: no more swipes, and the door opens two seconds later.</summary>
    public void finish()
    {
        swipeOject?.SetActive(false);
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
