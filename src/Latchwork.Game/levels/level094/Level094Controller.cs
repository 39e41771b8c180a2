using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The colour wheel and the column of balls. Every touch shoots the top ball up into the turning
/// wheel; a ball that meets the sector of its own colour stays there and turns with the wheel. A
/// ball in a wrong sector, or a ball that lands on one already there, stops the wheel and the game
/// starts over from the first ball, in the same order. Every ball in, the wheel slides away and
/// the door opens.
/// </summary>
public sealed class Level094Controller : Component
{
    /// <summary>The column's step, the shot's height and time, and how far below the hub a ball sticks.</summary>
    public const float Step = 0.4f, ShootY = 1f, ShotSeconds = 0.2f, StickBelowHub = 1.6f;
    public const float NextBallAfter = 0.3f, WrongRestartAfter = 0.5f, CrashCheckAfter = 0.3f, CrashRestartAfter = 1f;
    public const float FinishAfter = 0.2f, HideAfter = 0.7f, SlideSeconds = 0.6f, DoorAfterSlide = 0.7f;
    public const float RestartShowAfter = 0.2f, RestartNextAfter = 0.8f;

    public int yellowBallCount, greenBallCount, pinkBallCount, blueBallCount;
    public SceneObject? blueBall, greenBall, yellowBall, pinkBall;
    public SceneObject? screenCollider, colorCircle, ballContainer, labelCount;
    /// <summary>The glass tube the column stands in and the backing that answers touches between shots; both leave with the wheel.</summary>
    public SceneObject? tube, machineBack;
    public readonly List<SceneObject> arrAllBalls = new();
    public SceneObject? currentBall;
    public AudioSource? magicAudio, errorAudio, clickAudio, refuseAudio;
    public int ballIndex;
    public bool isFinish;

    readonly List<SceneObject> arrBalls = new();
    float startBallY = -1.3f;
    Vector3 ballContainerStartPos;
    int stuckCount;
    bool failing;
    Level094Ball? flying, lastShot;

    /// <summary>Balls that sit in their own sector now.</summary>
    public int StuckCount => stuckCount;
    /// <summary>A failure is on its way to a restart.</summary>
    public bool IsFailing => failing;
    /// <summary>A ball is in flight and has not yet met the wheel.</summary>
    public bool IsFlying => flying != null;
    /// <summary>The ball shot last, the one that answers for a crash.</summary>
    public Level094Ball? LastShot => lastShot;
    /// <summary>Whether a touch now shoots a ball.</summary>
    public bool IsReady => !isFinish && !failing && flying == null && currentBall != null && screenCollider is { ActiveSelf: true };
    public Vector3 ContainerStartPos => ballContainerStartPos;

    protected override void Start()
    {
        if (ballContainer == null || colorCircle == null) { Log.Error($"{nameof(Level094Controller)}: no wheel or column on '{Owner.Path}'"); return; }
        ballContainerStartPos = ballContainer.Transform.LocalPosition;
        MakeBalls(yellowBall, yellowBallCount);
        MakeBalls(greenBall, greenBallCount);
        MakeBalls(pinkBall, pinkBallCount);
        MakeBalls(blueBall, blueBallCount);
        // Shuffled once: the order stays the same through every restart.
        while (arrBalls.Count > 0)
        {
            int i = Rng.Range(0, arrBalls.Count);
            arrAllBalls.Add(arrBalls[i]);
            arrBalls.RemoveAt(i);
        }
        for (int i = 0; i < arrAllBalls.Count; i++)
        {
            var ball = arrAllBalls[i];
            ball.Transform.SetParent(ballContainer.Transform, false);
            startBallY -= Step;
            ball.Transform.LocalPosition = new Vector3(0, startBallY, ball.Transform.LocalPosition.Z);
            ball.SetActive(true);
            var b = ball.GetComponent<Level094Ball>();
            if (b != null) b.startPos = ball.Transform.LocalPosition;
        }
        ShowCount(arrAllBalls.Count);
        nextBall();
    }

    void MakeBalls(SceneObject? template, int count)
    {
        if (template == null) return;
        for (int i = 0; i < count; i++) arrBalls.Add(Instantiate(template, ballContainer!.Transform));
    }

    public void nextBall()
    {
        // A shot that met no sector at all is no shot: the game starts over as after a wrong colour.
        if (flying != null) { Wrong(flying); return; }
        if (ballIndex >= arrAllBalls.Count)
        {
            // The last ball has to have stuck, like every other one.
            if (failing || stuckCount < arrAllBalls.Count) return;
            CancelInvoke();
            isFinish = true;
            Invoke(nameof(finish), FinishAfter);
            return;
        }
        currentBall = arrAllBalls[ballIndex];
        var circle = currentBall.GetComponent<CircleCollider2D>();
        if (circle != null) circle.Enabled = true;
        currentBall.SetActive(true);
        ballIndex++;
        screenCollider?.SetActive(true);
        SetWheelTurning(true);
        Invoke(nameof(setBallPosition), 0f);
    }

    public void setBallPosition()
    {
        if (ballContainer == null) return;
        var p = ballContainer.Transform.LocalPosition;
        TweenPosition.Begin(ballContainer, 0.2f, new Vector3(ballContainerStartPos.X, p.Y + Step, p.Z));
    }

    /// <summary>A touch on the machine: the top ball flies up into the wheel.</summary>
    public void clickToScreen()
    {
        if (!IsReady) { refuse(); return; }
        var ball = currentBall!.GetComponent<Level094Ball>();
        if (ball == null) return;
        currentBall.Transform.SetParent(Transform, true);
        flying = lastShot = ball;
        ball.move();
        Invoke(nameof(nextBall), NextBallAfter);
        screenCollider?.SetActive(false);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>A touch while no ball can go: a tick and a shake of the tube.</summary>
    public void refuse()
    {
        if (isFinish) return;
        Sfx.Play(refuseAudio, this, "tick");
        if (tube != null) Wobble.Play(tube);
    }

    /// <summary>A shot ball met a sector: it sticks to the wheel there; a wrong colour fails the game.</summary>
    public void ballLanded(Level094Ball ball, string sectorColour)
    {
        if (ball != flying) return;
        flying = null;
        StickToWheel(ball);
        ball.ShowPin(true);
        if (ball.ColorWord.Contains(sectorColour))
        {
            stuckCount++;
            ShowCount(arrAllBalls.Count - stuckCount);
            return;
        }
        if (isFinish) return;
        Wrong(ball);
    }

    void Wrong(Level094Ball ball)
    {
        flying = null;
        if (failing) return;
        Hold();
        Sfx.Play(errorAudio, this, "error");
        ball.Invoke(nameof(Level094Ball.restart), WrongRestartAfter);
    }

    /// <summary>The shot ball landed on a ball already stuck: everything stops at once, the failure shows a moment later.</summary>
    public void ballsTouched(Level094Ball ball)
    {
        if (isFinish || failing) return;
        Hold();
        ball.Invoke(nameof(Level094Ball.checkCollisionWithBall), CrashCheckAfter);
    }

    /// <summary>The failure of a ball on a ball: its shudder, the error, the restart a second later.</summary>
    public void ballCrashed(Level094Ball ball)
    {
        var anim = ball.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = true;
        Sfx.Play(errorAudio, this, "error");
        ball.Invoke(nameof(Level094Ball.restart), CrashRestartAfter);
    }

    // The wheel stops, no ball is handed out or shot until the restart.
    void Hold()
    {
        failing = true;
        CancelInvoke(nameof(nextBall));
        SetWheelTurning(false);
        screenCollider?.SetActive(false);
    }

    void StickToWheel(Level094Ball ball)
    {
        var o = ball.Owner;
        ball.StopMoving();
        var wheel = colorCircle!.Transform;
        var w = wheel.LocalPosition;
        o.Transform.LocalPosition = new Vector3(w.X, w.Y - StickBelowHub, o.Transform.LocalPosition.Z);
        o.Transform.SetParent(wheel, true);
        // Turned so its pin points at the hub, whatever angle the wheel stands at.
        var p = o.Transform.LocalPosition;
        float deg = MathF.Atan2(-p.Y, -p.X) * 180f / MathF.PI - 90f;
        o.Transform.LocalEulerAngles = new Vector3(0, 0, deg);
    }

    public void restart()
    {
        if (isFinish) return;
        ShowCount(arrAllBalls.Count);
        CancelInvoke();
        SetWheelTurning(false);
        if (ballContainer != null)
        {
            var tw = ballContainer.GetComponent<TweenPosition>();
            if (tw != null) tw.Enabled = false;
        }
        for (int i = 0; i < arrAllBalls.Count; i++) arrAllBalls[i].SetActive(false);
        ballIndex = 0;
        stuckCount = 0;
        failing = false;
        flying = lastShot = null;
        currentBall = null;
        for (int i = 0; i < arrAllBalls.Count; i++)
            arrAllBalls[i].GetComponent<Level094Ball>()?.BackToColumn(ballContainer!.Transform);
        Invoke(nameof(enableBalls), RestartShowAfter);
        Invoke(nameof(nextBall), RestartNextAfter);
    }

    public void enableBalls()
    {
        if (ballContainer != null) ballContainer.Transform.LocalPosition = ballContainerStartPos;
        for (int i = 0; i < arrAllBalls.Count; i++) arrAllBalls[i].SetActive(true);
    }

    public void finish()
    {
        Sfx.Play(magicAudio, this, "magic");
        SetWheelTurning(false);
        Invoke(nameof(hideColorCircle), HideAfter);
        machineBack?.SetActive(false);
        if (colorCircle == null) return;
        foreach (var sector in Level094Ball.SectorNames) colorCircle.Transform.Find(sector)?.Owner.SetActive(false);
    }

    public void hideColorCircle()
    {
        if (colorCircle != null)
        {
            var p = colorCircle.Transform.LocalPosition;
            TweenPosition.Begin(colorCircle, SlideSeconds, new Vector3(5, p.Y, p.Z));
        }
        if (tube != null)
        {
            var p = tube.Transform.LocalPosition;
            TweenPosition.Begin(tube, SlideSeconds, new Vector3(-5, p.Y, p.Z));
        }
        Invoke(nameof(openDoor), DoorAfterSlide);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    void SetWheelTurning(bool on)
    {
        var anim = colorCircle?.GetComponent<AnimationPlayer>();
        if (anim != null && anim.Enabled != on) anim.Enabled = on;
    }

    /// <summary>Whether the wheel turns now.</summary>
    public bool WheelTurning => colorCircle?.GetComponent<AnimationPlayer>() is { Enabled: true };

    int shownCount = -1;
    void ShowCount(int n)
    {
        if (n == shownCount) return;
        shownCount = n;
        var label = labelCount?.GetComponent<TextDisplay>();
        if (label != null) label.Text = n.ToString();
    }
}
