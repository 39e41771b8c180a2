/*
 * Deals the cards and runs each turn as a chain of timed calls. Start lays out the grid and
 * setPictures puts a picture under each card; a touch then goes through clickToCell and
 * scalePicture, which keeps a first card and compares a second with it. A match goes on to
 * hidePictures, a mismatch to closePicture, setOrderInLayer and disablePreviosPic. The steps share
 * previousOpenPic and currentPicture, so bigCollider has to stay on until the last step that reads
 * them. Each delay matches the tween before it, so the two must be changed together.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The memory board: 42 face-down cards, seven pictures six times each. Two cards turn at a
/// time; a pair of the same picture vanishes, two different ones turn back. An empty board clears
/// the blurred room and opens the door.
/// </summary>
public sealed class Level030Controller : Component
{
    /// <summary>
    /// 42 cards in rows of 6 make 7 rows, and setPictures spends one template per row's worth of
    /// cards, so arrPictures needs at least 7 entries. Six copies is an even number, so pairing
    /// never leaves a picture with an odd card.
    /// </summary>
    public const int Columns = 6, Cards = 42;
    public const float Pitch = 0.8f, TopY = 4.3f, LeftX = -2f, CardZ = -1f;
    /// <summary>Pictures of one template share their first this many characters.</summary>
    public const int NameKey = 7;

    public SceneObject? cell;
    public SceneObject? bigCollider;
    public SceneObject? blurBg;
    public SceneObject[] arrPictures = [];
    public AudioSource? clickAudio;
    public AudioSource? magicAudio;

    /// <summary>
    /// The first card of the turn, null while none is open; scalePicture tells the first card from
    /// the second by it.
    /// </summary>
    SceneObject? previousOpenPic;
    SceneObject? currentPicture;
    /// <summary>
    /// Starts at -1 because setPictures raises it before the first use.
    /// </summary>
    int pic = -1;
    /// <summary>
    /// Cards still on the board; it drops by two per matched pair.
    /// </summary>
    int cellsCount = Cards;
    readonly SceneObject[] arrCells = new SceneObject[Cards];
    /// <summary>
    /// Indexes of the cards that have no picture yet.
    /// </summary>
    readonly List<int> arrRandoms = new(Cards);

    public int CellsCount => cellsCount;
    public IReadOnlyList<SceneObject> Cells => arrCells;
    public SceneObject? PreviousOpenPic => previousOpenPic;

    protected override void Start()
    {
        if (cell == null) { Log.Error($"Level030Controller: no card template on '{Owner.Path}'"); return; }
        var at = new Vector3(LeftX, TopY, CardZ);
        for (int i = 0; i < Cards; i++)
        {
            // The row step comes before the first card too, so the top row lies at 4.3 - 0.8 = 3.5
            // and the seventh at 4.3 - 5.6 = -1.3, with x running from -2 to 2.
            at = i % Columns == 0 ? new Vector3(LeftX, at.Y - Pitch, CardZ) : at with { X = at.X + Pitch };
            var c = Instantiate(cell, Transform);
            c.Name = "card" + (i + 1);
            c.SetActive(true);
            c.Transform.Position = at;
            arrCells[i] = c;
            arrRandoms.Add(i);
        }
        setPictures();
    }

    /// <summary>
    /// Must run once, after Start has filled arrRandoms: it uses up that list and does not reset
    /// pic.
    /// </summary>
    public void setPictures()
    {
        for (int i = 0; i < Cards; i++)
        {
            if (i % Columns == 0) pic++;
            if (pic >= arrPictures.Length) { Log.Error($"Level030Controller: only {arrPictures.Length} picture templates on '{Owner.Path}'"); return; }
            var p = Instantiate(arrPictures[pic]);
            p.SetActive(true);
            // Drawing an index and then removing it gives each card exactly one picture, in random
            // order.
            int k = Rng.Range(0, arrRandoms.Count);
            p.Transform.SetParent(arrCells[arrRandoms[k]].Transform, false);
            arrRandoms.RemoveAt(k);
            p.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        }
    }

    public void clickToCell(SceneObject card)
    {
        Sfx.Play(clickAudio, this, "click");
        // The collider stays off while the card is open, so the same card cannot be tapped again
        // as its own partner.
        SetCollider(card, false);
        var s = card.Transform.LocalScale;
        TweenScale.Begin(card, 0.2f, new Vector3(0, s.Y, 1));
        currentPicture = card;
        // The board takes no touch while a card is half turned: a second tap in that moment would
        // take the place of this card and leave it stuck on its edge.
        bigCollider?.SetActive(true);
        Invoke(nameof(scalePicture), 0.2f);
    }

    /// <summary>
    /// Runs when the card is edge-on at zero width, so the swap from back to picture is not seen.
    /// </summary>
    public void scalePicture()
    {
        var card = currentPicture;
        if (card == null) return;
        SetOrder(Picture(card), 2);
        // Only the card's renderer goes off: the picture is its child, and switching the whole
        // object off would hide that as well.
        SetShown(card, false);
        TweenScale.Begin(card, 0.2f, new Vector3(1, card.Transform.LocalScale.Y, 1));
        if (previousOpenPic == null)
        {
            previousOpenPic = card;
            bigCollider?.SetActive(false);
            return;
        }
        bigCollider?.SetActive(true);
        if (SamePicture(PictureName(previousOpenPic), PictureName(card)))
        {
            // A match waits 0.2 s for the card to finish opening; a mismatch waits 0.4 s, which
            // leaves 0.2 s to look at the second picture.
            Invoke(nameof(hidePictures), 0.2f);
            Sfx.Play(magicAudio, this, "magic");
        }
        else Invoke(nameof(closePicture), 0.4f);
    }

    /// <summary>Two pictures match when their names agree in the first <see cref="NameKey"/> characters (a shorter name as a whole).</summary>
    public static bool SamePicture(string a, string b)
    {
        // The longer name sets the length, so "pic" does not match "pic_sun" just by being its
        // beginning, while "pic_sun" and "pic_sun2" agree in their first 7 characters.
        int n = Math.Min(NameKey, Math.Max(a.Length, b.Length));
        return string.CompareOrdinal(a, 0, b, 0, n) == 0;
    }

    public void hidePictures()
    {
        Shrink(previousOpenPic);
        Shrink(currentPicture);
        cellsCount -= 2;
        // Slightly longer than the 0.2 s shrink, so the board takes touches again only when both
        // cards are gone from sight.
        Invoke(nameof(removePicFromScene), 0.22f);
        Invoke(nameof(checkFinish), 0.22f);
    }

    /// <summary>
    /// The matched cards are not destroyed: they stay in arrCells at zero scale with their
    /// colliders off.
    /// </summary>
    public void removePicFromScene()
    {
        bigCollider?.SetActive(false);
        previousOpenPic = null;
    }

    public void closePicture()
    {
        HalfTurn(previousOpenPic);
        HalfTurn(currentPicture);
        Invoke(nameof(setOrderInLayer), 0.2f);
    }

    /// <summary>
    /// Both cards are edge-on again here, so their backs can return unseen before they widen.
    /// </summary>
    public void setOrderInLayer()
    {
        CoverUp(previousOpenPic);
        CoverUp(currentPicture);
        Invoke(nameof(disablePreviosPic), 0.2f);
    }

    /// <summary>
    /// Ends a mismatch about 1 s after the second tap (0.2 + 0.4 + 0.2 + 0.2) and makes both cards
    /// touchable again.
    /// </summary>
    public void disablePreviosPic()
    {
        if (previousOpenPic != null) SetCollider(previousOpenPic, true);
        if (currentPicture != null) SetCollider(currentPicture, true);
        bigCollider?.SetActive(false);
        previousOpenPic = null;
    }

    public void checkFinish()
    {
        // Reached after 21 pairs; the 1 s pause comes before the veil fades.
        if (cellsCount == 0) Invoke(nameof(hideDesk), 1f);
    }

    public void hideDesk()
    {
        if (blurBg != null) TweenColor.Begin(blurBg, 1f, new Color(1, 1, 1, 0));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }

    /// <summary>
    /// Takes the card's first child, so the card template must have no children of its own. A card
    /// without a picture gives null here and an empty name below.
    /// </summary>
    static SceneObject? Picture(SceneObject card) => card.Transform.ChildCount > 0 ? card.Transform.GetChild(0).Owner : null;
    static string PictureName(SceneObject card) => Picture(card)?.Name ?? "";

    static void Shrink(SceneObject? card)
    {
        if (card != null) TweenScale.Begin(card, 0.2f, Vector3.Zero);
    }

    static void HalfTurn(SceneObject? card)
    {
        if (card != null) TweenScale.Begin(card, 0.2f, new Vector3(0, card.Transform.LocalScale.Y, 1));
    }

    /// <summary>
    /// Puts back the dealt state: renderer on, the card at order 2 over its picture at order 1.
    /// </summary>
    static void CoverUp(SceneObject? card)
    {
        if (card == null) return;
        SetShown(card, true);
        TweenScale.Begin(card, 0.2f, new Vector3(1, card.Transform.LocalScale.Y, 1));
        SetOrder(card, 2);
        SetOrder(Picture(card), 1);
    }

    static void SetCollider(SceneObject o, bool on)
    {
        var b = o.GetComponent<BoxCollider2D>();
        if (b != null) b.Enabled = on;
    }

    static void SetShown(SceneObject o, bool on)
    {
        var s = o.GetComponent<SpriteRenderer>();
        if (s != null) s.Enabled = on;
    }

    static void SetOrder(SceneObject? o, int order)
    {
        var s = o?.GetComponent<SpriteRenderer>();
        if (s != null) s.SortingOrder = order;
    }
}
