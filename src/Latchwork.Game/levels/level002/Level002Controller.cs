/*
 * Keeps the shared state of a running game: the scroll, the tap count, the speed and which row is
 * topmost. Tiles call in through clickToContainer and countTap, while a wrong tile or a row
 * leaving with its green untapped calls gameOver. Rows move only as children of the container, and
 * each one lifts itself back to the top using previosMovedLine. The winning tap stops the scroll,
 * then timed calls run hideMiniGame and openDoor in turn.
 */
using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The tile runner: a column of rows scrolls down, one green tile in each. The player taps the
/// green tile of the lowest open row; a red tap, or a green tile that scrolls away, starts it over.
/// The first good tap starts the scrolling and every tenth makes it faster; forty good taps win.
/// </summary>
public sealed class Level002Controller : Component
{
    public const float StartSpeed = 1.5f, SpeedStep = 0.3f;
    /// <summary>
    /// A restart puts the bottom row at height 1 and rows leave below -2.5, so at the starting
    /// speed its green tile lasts about 2.3 seconds.
    /// </summary>
    public const float StartY = 1f;
    public const string TopRowName = "line8", BottomRowName = "line1";

    public SceneObject[] arrLines = Array.Empty<SceneObject>();
    public SceneObject? container;
    /// <summary>
    /// The topmost row. A row that wraps round is placed one spacing above it and then takes its
    /// place here, so a stale value would stack rows wrongly.
    /// </summary>
    public SceneObject? previosMovedLine;
    public SceneObject? blur;
    public bool isContainerMoved;
    public AudioSource? magicAudio, errorAudio, coinAudio;
    public string sprGreen = "green", sprRed = "red";
    public float speed = StartSpeed;
    public TextDisplay? label;
    public int clickCount;
    public bool youwin;
    public int cellClickCount = 40;

    protected override void Start()
    {
        previosMovedLine = row(TopRowName);
        showCount();
    }

    protected override void Update()
    {
        if (!isContainerMoved || container == null) return;
        var p = container.Transform.Position;
        container.Transform.Position = new Vector3(p.X, p.Y - speed * Time.DeltaTime, p.Z);
    }

    /// <summary>The row of that name, or null.</summary>
    public SceneObject? row(string name)
    {
        for (int i = 0; i < arrLines.Length; i++)
            if (arrLines[i] != null && arrLines[i].Name == name) return arrLines[i];
        return null;
    }

    public void clickToContainer() => isContainerMoved = true;

    /// <summary>A good tap on a green tile.</summary>
    public void countTap()
    {
        Sfx.Play(coinAudio, this, "coin");
        clickCount++;
        showCount();
        // Taps 10, 20 and 30 give speeds 1.8, 2.1 and 2.4.
        if (clickCount % 10 == 0) speed += SpeedStep;
        checkFinish();
    }

    public void showCount()
    {
        if (label != null) label.Text = clickCount.ToString(CultureInfo.InvariantCulture) + "/" + cellClickCount.ToString(CultureInfo.InvariantCulture);
    }

    public void gameOver()
    {
        Sfx.Play(errorAudio, this, "error");
        isContainerMoved = false;
        for (int i = 0; i < arrLines.Length; i++)
        {
            var r = arrLines[i];
            var line = r.GetComponent<Level002Line>();
            if (line == null) continue;
            r.Transform.LocalPosition = line.startPos;
            line.restartLine();
            line.setLocked(r.Name != BottomRowName);
        }
        // The rows are back in their starting order, so the next one to wrap must again be placed
        // above line8.
        previosMovedLine = row(TopRowName);
        if (container != null)
        {
            var z = container.Transform.Position.Z;
            container.Transform.Position = new Vector3(0, StartY, z);
        }
        clickCount = 0;
        speed = StartSpeed;
        showCount();
    }

    public void checkFinish()
    {
        // Equality is enough because the count rises by one per call, and tiles ignore touches
        // once youwin is set.
        if (clickCount != cellClickCount) return;
        isContainerMoved = false;
        youwin = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMiniGame), 1f);
    }

    public void hideMiniGame()
    {
        var clear = new Color(1, 1, 1, 0);
        for (int i = 0; i < arrLines.Length; i++)
        {
            var t = arrLines[i].Transform;
            for (int k = 0; k < t.ChildCount; k++)
            {
                var child = t.GetChild(k).Owner;
                // The lock veils have a renderer too, so they fade along with the tiles.
                if (child.GetComponent<SpriteRenderer>() == null) continue;
                TweenColor.Begin(child, 0.5f, clear);
                var box = child.GetComponent<BoxCollider2D>();
                if (box != null) box.Enabled = false;
            }
        }
        if (blur != null) TweenColor.Begin(blur, 0.5f, clear);
        if (label != null) label.Text = "";
        // The wait outlasts the half-second fade, so the door opens about two seconds after the
        // last tap.
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
