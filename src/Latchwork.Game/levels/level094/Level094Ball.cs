using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One ball of the column, named by its colour ("blueBall"). Shot, it flies straight up; the
/// first sector it meets decides where it stays, and a ball met after that is a crash.
/// </summary>
public sealed class Level094Ball : Component
{
    public const string PinName = "redLine2";
    public static readonly string[] SectorNames = { "blueColor", "pinkColor", "yellowColor", "greenColor" };

    public Level094Controller? controller;
    public Vector3 startPos;

    bool isCollised, landed;
    string colorWord = "";

    /// <summary>Its colour: the name without "Ball".</summary>
    public string ColorWord => colorWord.Length > 0 ? colorWord : colorWord = Name.Replace("Ball", "");
    public bool IsLanded => landed;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level094Controller>();
        if (controller == null) Log.Error($"{nameof(Level094Ball)}: no {nameof(Level094Controller)} in the scene for '{Owner.Path}'");
    }

    /// <summary>Up to the wheel from wherever it stands.</summary>
    public void move()
    {
        var z = Transform.LocalPosition.Z;
        TweenPosition.Begin(Owner, Level094Controller.ShotSeconds, new Vector3(0, Level094Controller.ShootY, z));
    }

    public void StopMoving()
    {
        var tw = GetComponent<TweenPosition>();
        if (tw != null) tw.Enabled = false;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (controller == null) return;
        var name = other.Owner.Name;
        if (name.Contains("Color"))
        {
            // A ball over the seam of two sectors takes the one it met first.
            if (landed) return;
            landed = true;
            controller.ballLanded(this, name.Replace("Color", ""));
        }
        else if (name.Contains("Ball"))
        {
            // Both balls of a crash hear it; the one just shot answers for the pair.
            if (isCollised || !landed || controller.LastShot != this) return;
            isCollised = true;
            CancelInvoke();
            controller.ballsTouched(this);
        }
    }

    public void checkCollisionWithBall()
    {
        if (isCollised) controller?.ballCrashed(this);
    }

    public void restart()
    {
        var anim = GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = false;
        controller?.restart();
    }

    /// <summary>Back into its place in the column, as it was when the room opened.</summary>
    public void BackToColumn(Transform container)
    {
        CancelInvoke();
        StopMoving();
        isCollised = landed = false;
        var anim = GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = false;
        Transform.SetParent(container, false);
        Transform.LocalPosition = startPos;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = true;
        var circle = GetComponent<CircleCollider2D>();
        if (circle != null) circle.Enabled = false;
        ShowPin(false);
    }

    public void ShowPin(bool on)
    {
        var pin = Transform.Find(PinName);
        var r = pin?.Owner.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = on;
    }
}
