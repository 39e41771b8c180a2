using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The block game on the wall: three slots deal random figures, the player drags them onto the
/// grid, a figure whose every block finds a free cell is placed, full lines of ten are cleared,
/// and once enough blocks have been placed the game shrinks away and the door opens. Sits on
/// "Items", the parent of the whole game; its own audio source is the door sound.
/// </summary>
public sealed class Level024Controller : Component
{
    public const int LineLength = 10;

    public string[] arrColorCells = [];
    public SceneObject? horColliders;
    public SceneObject[] arrFigures = [];
    public SceneObject[] arrInventoryFigures = [];
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    public AudioSource? breakAudio;
    public AudioSource? errorAudio;
    public TextDisplay? lblScore;
    public int maxScore;
    public int score;
    public List<SceneObject> arrAddedToDelete = new();

    readonly List<SceneObject> arrObjToDelete = new();

    protected override void Start() => clickToPc();

    public void clickToPc()
    {
        Invoke(nameof(randomFigura), 0.5f);
        ShowScore();
    }

    void ShowScore()
    {
        if (lblScore != null)
            lblScore.Text = score.ToString(CultureInfo.InvariantCulture) + "/" + maxScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Deals a random figure into every empty slot.</summary>
    public void randomFigura()
    {
        if (arrFigures.Length == 0) return;
        for (int i = 0; i < arrInventoryFigures.Length; i++)
        {
            var slotObj = arrInventoryFigures[i];
            var slot = slotObj.GetComponent<Level024Inventory>();
            if (slot == null || !slot.isEmpty) continue;
            var template = arrFigures[Rng.Range(0, arrFigures.Length)];
            var copy = Instantiate(template, slotObj.Transform.Parent);
            copy.Name = template.Name + "_" + slotObj.Name;
            copy.SetActive(true);
            slot.isEmpty = false;
            var fig = copy.GetComponent<Level024FigureContainers>();
            if (fig != null)
            {
                fig.startPos = slotObj.Transform.LocalPosition with { Z = template.Transform.LocalPosition.Z };
                fig.inventoryParentobj = slotObj;
            }
            slot.tempObject = copy;
            copy.Transform.LocalPosition = slotObj.Transform.LocalPosition with { Z = template.Transform.LocalPosition.Z };
        }
    }

    /// <summary>After a placement: the score, then either a new deal and the line test, or the end of the game.</summary>
    public void checkInventoryState()
    {
        ShowScore();
        if (score < maxScore)
        {
            bool allEmpty = true;
            for (int i = 0; i < arrInventoryFigures.Length; i++)
            {
                var slot = arrInventoryFigures[i].GetComponent<Level024Inventory>();
                if (slot != null && !slot.isEmpty) { allEmpty = false; break; }
            }
            if (allEmpty) randomFigura();
            enableHorizontalColliders();
            return;
        }
        Sfx.Play(magicAudio, this, "magic");
        removeFiguresFromInventory();
        Invoke(nameof(finish), 1f);
    }

    public void enableHorizontalColliders()
    {
        horColliders?.SetActive(true);
        Invoke(nameof(checkFullCells), 0.1f);
    }

    public void checkFullCells()
    {
        if (horColliders == null) return;
        horColliders.SetActive(false);
        var lines = horColliders.Transform.Children;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Owner.GetComponent<Level024HorizontalCollider>();
            if (line == null) continue;
            if (line.arrCollisedObj.Count == LineLength)
            {
                for (int j = 0; j < line.arrCollisedObj.Count; j++)
                {
                    var cellObj = line.arrCollisedObj[j];
                    var cell = cellObj.GetComponent<Level024Cell>();
                    if (cell == null) continue;
                    if (cell.collisedObject != null)
                    {
                        TweenScale.Begin(cell.collisedObject, 0.4f, Vector3.Zero);
                        arrObjToDelete.Add(cell.collisedObject);
                    }
                    cell.isEmpty = true;
                    arrAddedToDelete.Remove(cellObj);
                }
            }
            line.arrCollisedObj.Clear();
        }
        Invoke(nameof(deleteCells), 0.2f);
    }

    public void deleteCells()
    {
        for (int i = 0; i < arrObjToDelete.Count; i++) Destroy(arrObjToDelete[i]);
        arrObjToDelete.Clear();
    }

    public void removeFiguresFromInventory()
    {
        for (int i = 0; i < arrInventoryFigures.Length; i++)
        {
            var slot = arrInventoryFigures[i].GetComponent<Level024Inventory>();
            if (slot == null || slot.isEmpty) continue;
            Destroy(slot.tempObject);
            slot.tempObject = null;
            slot.isEmpty = true;
        }
    }

    /// <summary>Bound to the game's restart button: an empty grid and a new deal, refused once the game is won.</summary>
    public void restart()
    {
        if (score >= maxScore) return;
        score = 0;
        ShowScore();
        for (int i = 0; i < arrAddedToDelete.Count; i++)
        {
            var cell = arrAddedToDelete[i].GetComponent<Level024Cell>();
            if (cell == null) continue;
            cell.isEmpty = true;
            Destroy(cell.collisedObject);
            cell.collisedObject = null;
        }
        arrAddedToDelete.Clear();
        removeFiguresFromInventory();
        randomFigura();
    }

    public void finish()
    {
        if (lblScore != null) lblScore.Text = "";
        TweenScale.Begin(Owner, 0.3f, Vector3.Zero);
        TweenPosition.Begin(Owner, 0.3f, Vector3.Zero);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
