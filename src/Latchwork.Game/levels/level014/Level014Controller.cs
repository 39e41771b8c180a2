using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hexagon board: 61 cells in rows of 5 to 9, some blocked, a ball on its start cell. An arrow
/// sends the ball straight on through free cells until a blocked or used cell or the edge; every
/// cell it crosses is used up. All cells used: the board slides away and the door opens. No arrow
/// left with cells to spare is a dead end: the board shakes with the error sound and a card under
/// it says so, with a button that plays the room from the start.
/// </summary>
public sealed class Level014Controller : Component
{
    public const int CellCount = 61;
    public static readonly int[] RowCounts = { 5, 6, 7, 8, 9, 8, 7, 6, 5 };
    public const float Pitch = 0.51f;
    public static readonly Color BlockedColor = Color.FromBytes(255, 58, 0, 255);

    public SceneObject? figura;
    public SceneObject? hexagonContainer;
    public SceneObject? ball;
    public SceneObject? colliderContainer;
    public SceneObject? ballCollider;
    public SceneObject? desk2;
    /// <summary>Put up at a dead end: why, and a button that starts the room again.</summary>
    public StartAgainCard? stuckCard;
    public List<SceneObject> arrArrows = new();
    public string mainBallHexName = "";
    public List<int> blackCirclePos = new();
    public AudioSource? magicAudio, clickAudio, breakAudio, swipeAudio, errorAudio;

    readonly List<SceneObject> arrFigures = new();
    static readonly float[] posX = { -1.06f, -1.32f, -1.58f, -1.84f, -2.10f, -1.84f, -1.58f, -1.32f, -1.06f };
    static readonly float[] posY = { 2.52f, 2.14f, 1.76f, 1.38f, 1.00f, 0.62f, 0.24f, -0.14f, -0.52f };
    // A move runs from the touch of an arrow until the arrows are shown again; touches between are
    // ignored, or a second move would start from a ball that has not landed yet.
    bool _moving;

    public IReadOnlyList<SceneObject> Cells => arrFigures;
    public bool IsMoving => _moving;
    /// <summary>No arrow is left and cells remain.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>Where cell <paramref name="k"/> lies inside the container (x, y).</summary>
    public static Vector2 CellPosition(int k)
    {
        int r = 0;
        while (k >= RowCounts[r]) { k -= RowCounts[r]; r++; }
        return new Vector2(posX[r] + Pitch * k, posY[r]);
    }

    protected override void Start()
    {
        if (figura == null || hexagonContainer == null)
        {
            Log.Error($"Level014Controller: '{Owner.Path}' needs its cell template and container set");
            return;
        }
        var previous = figura;
        for (int k = 0; k < CellCount; k++)
        {
            var cell = Instantiate(previous, hexagonContainer.Transform);
            cell.Name = figura.Name + k.ToString(CultureInfo.InvariantCulture);
            var at = CellPosition(k);
            cell.Transform.LocalPosition = new Vector3(at.X, at.Y, figura.Transform.LocalPosition.Z);
            arrFigures.Add(cell);
            previous = cell;
        }
        Invoke(nameof(setBlackCircles), 0.05f);
    }

    public void scaleMinigame()
    {
        Sfx.Play(clickAudio, this, nameof(clickAudio));
        if (desk2 == null) return;
        TweenPosition.Begin(desk2, 0.2f, new Vector3(0, 1, desk2.Transform.Position.Z));
        Invoke(nameof(scaleDesk2), 0.17f);
    }

    public void scaleDesk2()
    {
        if (desk2 != null) TweenScale.Begin(desk2, 0.3f, Vector3.One);
        Invoke(nameof(showDesk), 0.29f);
        Sfx.Play(swipeAudio, this, nameof(swipeAudio));
    }

    public void showDesk()
    {
        Owner.SetActive(true);
        desk2?.SetActive(false);
        hexagonContainer?.SetActive(true);
        ball?.SetActive(true);
    }

    public void setBlackCircles()
    {
        foreach (int i in blackCirclePos)
        {
            if (i < 0 || i >= arrFigures.Count) { Log.Error($"Level014Controller: no cell {i} to block"); continue; }
            var cell = arrFigures[i];
            var sprite = cell.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Color = BlockedColor;
            Hexagon(cell).isBusy = true;
        }

        foreach (var cell in arrFigures)
        {
            if (cell.Name != mainBallHexName) continue;
            var sprite = cell.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = false;
            Hexagon(cell).isBusy = true;
            if (ball != null)
            {
                var c = cell.Transform.Position;
                ball.Transform.Position = new Vector3(c.X, c.Y, ball.Transform.Position.Z);
                ball.Transform.SetParent(Transform);
            }
        }
    }

    public void checkEmptyHex(Level014Arrow arrow)
    {
        if (_moving || ball == null || colliderContainer == null || ballCollider == null) return;
        var hex = ball.GetComponent<Level014Ball>();
        if (hex == null) { Log.Error($"Level014Controller: the ball '{ball.Path}' has no Level014Ball"); return; }
        _moving = true;
        hex.arrEmptyHex.Clear();
        colliderContainer.Transform.LocalEulerAngles = new Vector3(0, 0, arrow.arrowRotation);
        TweenPosition.Begin(ballCollider, 0.4f, new Vector3(-8, 0, 0));
        Invoke(nameof(colliderToStartPos), 0.43f);
    }

    public void colliderToStartPos()
    {
        if (ball == null || ballCollider == null) return;
        TweenPosition.Begin(ballCollider, 0f, Vector3.Zero);
        ballCollider.Transform.LocalPosition = Vector3.Zero;
        var used = ball.GetComponent<Level014Ball>()!.arrEmptyHex;
        foreach (var cell in used)
        {
            var sprite = cell.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = false;
            Hexagon(cell).isBusy = true;
        }
        if (used.Count > 0)
        {
            var c = used[used.Count - 1].Transform.Position;
            ball.Transform.Position = new Vector3(c.X, c.Y, ball.Transform.Position.Z);
            Sfx.Play(breakAudio, this, nameof(breakAudio));
        }
        ReawakenArrows();
    }

    // The arrows ride on the ball; off while it jumps, so none is hidden by a cell it only passed
    // on the way, and back on where they each look at their own cell afresh (unseen until
    // enableArrows shows those still standing).
    void ReawakenArrows()
    {
        foreach (var a in arrArrows)
        {
            a.SetActive(false);
            var sprite = a.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = false;
            a.SetActive(true);
        }
        Invoke(nameof(enableArrows), 0.05f);
    }

    public void enableArrows()
    {
        bool any = false;
        foreach (var a in arrArrows)
        {
            if (!a.ActiveSelf) continue;
            any = true;
            var sprite = a.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = true;
        }
        _moving = false;
        if (!any) checkFinish();
    }

    public void checkFinish()
    {
        foreach (var cell in arrFigures)
            if (!Hexagon(cell).isBusy) { Stuck(); return; }
        Sfx.Play(magicAudio, this, nameof(magicAudio));
        Invoke(nameof(hideDesk), 1f);
    }

    // Cells remain and the ball cannot move: say so, and offer the way to start again.
    void Stuck()
    {
        IsStuck = true;
        Sfx.Play(errorAudio, this, nameof(errorAudio));
        Wobble.Play(Owner).Degrees = 2.5f;
        if (stuckCard != null) stuckCard.Show();
        else Log.Error($"Level014Controller: '{Owner.Path}' has no card for a dead end");
    }

    public void hideDesk()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 1.3f);
    }

    public void openDoor()
    {
        // The slide leaves the board's far edge on the screen's rim; it is done with, so it goes.
        hexagonContainer?.SetActive(false);
        ball?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    static Level014Hexagon Hexagon(SceneObject cell) =>
        cell.GetComponent<Level014Hexagon>() ?? throw new InvalidOperationException($"cell '{cell.Path}' has no Level014Hexagon");
}
