using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The bouncing-ball game on the wall screen. Each touch of the screen kicks the ball up; its own
/// view follows it. Two strips of colour bars scroll left without end, 6.8 units every two
/// seconds, taking turns to come back in from the right. The ball (<see cref="Level089Ball"/>)
/// fails on a bar of another colour and takes the key at the top, which closes the game. Lives
/// on "Controller" (its audio source is the door sound); the game itself is <see cref="minigame"/>,
/// shown and hidden, and every position of the game here is local to it.
/// </summary>
public sealed class Level089Controller : Component
{
    public const float StripWidth = 6.8f, ScrollSeconds = 2f, FirstScrollAfter = 1f;
    public static readonly Vector2 Kick = new(0, 150);

    public List<SceneObject> colorCircles = new();
    public SceneObject? colorLine1, colorLine2, ball, camera2, blackPoint, screenCollider, doorlock;
    /// <summary>The game's root: its screen, its world and its view.</summary>
    public SceneObject? minigame;
    /// <summary>The screen on the wall that opens the game.</summary>
    public SceneObject? opener;
    public AudioSource? errorAudio, magicAudio, toolboxAudio, swipeAudio;
    /// <summary>The soft tick of a touch turned down.</summary>
    public AudioSource? refuseAudio;
    public AudioSource? prujina;

    bool isRotateLine1;
    Vector3 line1StartPos, line2StartPos, ballStartPos;
    Rigidbody2D? bollRigitbody;
    bool keyTaken;

    public bool KeyTaken => keyTaken;
    public bool IsShown => minigame != null && minigame.ActiveSelf;
    public Vector3 BallStartPos => ballStartPos;

    protected override void Start()
    {
        if (colorLine1 != null) line1StartPos = colorLine1.Transform.LocalPosition;
        if (colorLine2 != null) line2StartPos = colorLine2.Transform.LocalPosition;
        if (ball != null)
        {
            ballStartPos = ball.Transform.LocalPosition;
            bollRigitbody = ball.GetComponent<Rigidbody2D>();
            prujina ??= ball.GetComponent<AudioSource>();
        }
    }

    /// <summary>
    /// Bound to the screen on the wall. Every showing is a fresh game: the bars back at their start
    /// and scrolling a second later, the ball on the floor in its starting colour. Once the key is
    /// out there is nothing left to play, and the screen only shakes.
    /// </summary>
    public void showMinigame()
    {
        if (keyTaken || minigame == null)
        {
            if (opener != null) Wobble.Play(opener);
            Sfx.Play(refuseAudio, this, "refuse");
            return;
        }
        minigame.SetActive(true);
        // The room gives every camera the screen's shape when it starts; the game's view has the shape of its own window.
        var view = camera2?.GetComponent<Camera>();
        if (view != null) view.Aspect = view.PixelWidth / view.PixelHeight;
        Sfx.Play(swipeAudio, this, "swipe");
        CancelInvoke(nameof(moveColorLine));
        CancelInvoke(nameof(rotateLine));
        if (colorLine1 != null) TweenPosition.Begin(colorLine1, 0, line1StartPos);
        if (colorLine2 != null) TweenPosition.Begin(colorLine2, 0, line2StartPos);
        isRotateLine1 = false;
        Invoke(nameof(moveColorLine), FirstScrollAfter);
        var b = ball?.GetComponent<Level089Ball>();
        if (b != null) { b.CancelInvoke(); b.restartGame(); }
    }

    public void moveColorLine()
    {
        Slide(colorLine1);
        Slide(colorLine2);
        Invoke(nameof(rotateLine), ScrollSeconds);
    }

    static void Slide(SceneObject? line)
    {
        if (line == null) return;
        var p = line.Transform.LocalPosition;
        TweenPosition.Begin(line, ScrollSeconds, new Vector3(p.X - StripWidth, p.Y, p.Z));
    }

    public void rotateLine()
    {
        var gone = isRotateLine1 ? colorLine2 : colorLine1;
        if (gone != null) TweenPosition.Begin(gone, 0, line2StartPos);
        isRotateLine1 = !isRotateLine1;
        moveColorLine();
    }

    /// <summary>Bound to a touch on the screen: the ball gets a kick upwards.</summary>
    public void clickToScreen()
    {
        bollRigitbody?.AddForce(Kick);
        Sfx.Play(prujina, this, "spring");
    }

    protected override void Update()
    {
        if (ball == null || minigame == null || !minigame.ActiveSelf) return;
        float y = ball.Transform.LocalPosition.Y;
        if (y <= 0) return;
        if (camera2 != null) SetY(camera2, y);
        if (blackPoint != null) SetY(blackPoint, y + 1);
    }

    static void SetY(SceneObject o, float y)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Back to the start after a wrong bar: view and shade down, the ball on the floor, every circle back.</summary>
    public void restart()
    {
        if (camera2 != null) camera2.Transform.LocalPosition = new Vector3(0, 0, camera2.Transform.LocalPosition.Z);
        screenCollider?.SetActive(true);
        if (ball != null)
        {
            if (bollRigitbody != null)
            {
                bollRigitbody.Velocity = Vector2.Zero;
                bollRigitbody.AngularVelocity = 0;
            }
            TweenScale.Begin(ball, 0, Vector3.One);
            ball.Transform.LocalPosition = ballStartPos;
            if (bollRigitbody != null) bollRigitbody.Simulated = true;
        }
        if (blackPoint != null) blackPoint.Transform.LocalPosition = new Vector3(0, 1, blackPoint.Transform.LocalPosition.Z);
        for (int i = 0; i < colorCircles.Count; i++) colorCircles[i].SetActive(true);
    }

    /// <summary>The ball has met a bar of another colour: it stops where it is, bursts, and the game starts over a second later.</summary>
    public void fail()
    {
        Sfx.Play(errorAudio, this, "error");
        if (bollRigitbody != null) bollRigitbody.Simulated = false;
        if (ball != null) TweenScale.Begin(ball, 0.15f, new Vector3(1.35f, 1.35f, 1));
        screenCollider?.SetActive(false);
    }

    /// <summary>The key is in the bar: the game closes for good.</summary>
    public void keyReached()
    {
        keyTaken = true;
        hideMinigame();
    }

    /// <summary>The game's own close button: back to the room, the game as it was left to start afresh next time.</summary>
    public void closeMinigame()
    {
        Sfx.Play(swipeAudio, this, "swipe");
        hideMinigame();
    }

    public void hideMinigame()
    {
        CancelInvoke();
        minigame?.SetActive(false);
        if (camera2 != null) camera2.Transform.LocalPosition = new Vector3(0, 0, camera2.Transform.LocalPosition.Z);
    }

    /// <summary>Bound to the key dropped on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        Sfx.Play(toolboxAudio, this, "toolbox");
        LevelParts.OpenDoor(this);
    }
}
