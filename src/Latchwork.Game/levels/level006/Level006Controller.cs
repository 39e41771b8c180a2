using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The picture-sorting board: lines of slots holding pieces of four kinds. A swipe slides a piece
/// along its line as far as it goes; from a slot named "col5" a piece can also step up or down.
/// Every line holding four of one kind solves it.
/// </summary>
public sealed class Level006Controller : Component
{
    public static readonly Vector3 ZoomedScale = Vector3.One, ZoomedPosition = new(0, 0.7f, 0), GonePosition = new(5, 0, 0);

    public SceneObject[] lines = Array.Empty<SceneObject>();
    /// <summary>Over the whole board; while active it takes every touch.</summary>
    public SceneObject? bigCollider;
    /// <summary>The probe that finds the slots along a line.</summary>
    public SceneObject? objectCollider;
    public AudioSource? magicAudio, swipeAudio;
    public SceneObject[] arrFishki = Array.Empty<SceneObject>();
    public SceneObject[] arrColliders = Array.Empty<SceneObject>();
    /// <summary>The arrows a tapped picture shows: along its groove, and up and down in the upright one.</summary>
    public SpriteRenderer? swipeCue, stepCue;
    public const float CueSeconds = 0.9f;

    bool _solved;
    float _cueLeft;
    public bool isSolved => _solved;

    /// <summary>A tap on a picture shows the way it can be swiped: arrows beside it that spread and fade.</summary>
    public void showSwipeCue(Level006Object piece, bool upright)
    {
        if (_solved || swipeCue == null) return;
        var at = piece.Transform.LocalPosition;
        swipeCue.Transform.LocalPosition = new Vector3(at.X, at.Y, swipeCue.Transform.LocalPosition.Z);
        swipeCue.Owner.SetActive(true);
        if (stepCue != null)
        {
            stepCue.Transform.LocalPosition = new Vector3(at.X, at.Y, stepCue.Transform.LocalPosition.Z);
            stepCue.Owner.SetActive(upright);
        }
        _cueLeft = CueSeconds;
        ShowCue(0);
    }

    public bool IsCueShown => swipeCue != null && swipeCue.Owner.ActiveSelf;

    protected override void Update()
    {
        if (_cueLeft <= 0) return;
        _cueLeft -= Time.DeltaTime;
        if (_cueLeft <= 0)
        {
            swipeCue?.Owner.SetActive(false);
            stepCue?.Owner.SetActive(false);
            return;
        }
        ShowCue(1 - _cueLeft / CueSeconds);
    }

    // The arrows at a point of their run: spreading out a little, fading in the last third.
    void ShowCue(float done)
    {
        float spread = 1 + 0.25f * done;
        var c = new Color(1, 1, 1, done < 0.66f ? 1 : (1 - done) / 0.34f);
        if (swipeCue != null) { swipeCue.Transform.LocalScale = new Vector3(spread, 1, 1); swipeCue.Color = c; }
        if (stepCue != null) { stepCue.Transform.LocalScale = new Vector3(spread, 1, 1); stepCue.Color = c; }
    }

    public void scaleMinigame()
    {
        // once solved the board slides away; a tap on it must not call it back over the door
        if (_solved) return;
        TweenScale.Begin(Owner, 0.2f, ZoomedScale);
        TweenPosition.Begin(Owner, 0.2f, ZoomedPosition);
        bigCollider?.SetActive(false);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    /// <summary>Solved when every line has been found sorted; otherwise the board takes touches again.</summary>
    public void checkFinish()
    {
        // several pieces' checks may still be pending once it is solved: it ends once
        if (_solved) return;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].GetComponent<Level006Line>();
            if (line == null || !line.isTruePos)
            {
                bigCollider?.SetActive(false);
                return;
            }
        }
        _solved = true;
        Sfx.Play(magicAudio, this, "magic");
        bigCollider?.SetActive(true);
        Invoke(nameof(hideMinigame), 1f);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 1f, GonePosition);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
