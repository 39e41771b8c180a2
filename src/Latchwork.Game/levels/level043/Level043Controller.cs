using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The festive poster room: the labels on the board swap places until each lies on its own;
/// then the gifts show under the tree, the tree moves aside from the door and the door opens.
/// </summary>
public sealed class Level043Controller : Component
{
    public const float TreeAsideX = 2f;

    public SceneObject[] arrLabels = Array.Empty<SceneObject>();
    public SceneObject? bigPoster;
    public SceneObject? gifts;
    public SceneObject? christmasTree;
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;

    bool isFinish;
    bool _solved;

    public bool IsFinish => isFinish;

    public void checkFinish()
    {
        for (int i = 0; i < arrLabels.Length; i++)
        {
            var l = arrLabels[i].GetComponent<Level043Label>();
            if (l == null || !l.isTruePos) return;
        }
        if (_solved) return;
        _solved = true;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrLabels.Length; i++)
        {
            var box = arrLabels[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        Invoke(nameof(showGifts), 1f);
        Invoke(nameof(hideChristmasTree), 1.01f);
    }

    /// <summary>A tap on the tree peeks at the gifts; once solved they show for good.</summary>
    public void showGifts()
    {
        if (isFinish || gifts == null) return;
        Sfx.Play(clickAudio, this, "click");
        // The solution shows them even when a peek had left them showing.
        gifts.SetActive(_solved || !gifts.ActiveSelf);
    }

    public void hideChristmasTree()
    {
        if (christmasTree != null)
        {
            var p = christmasTree.Transform.Position;
            TweenPosition.Begin(christmasTree, 0.6f, new Vector3(TreeAsideX, p.Y, 0));
        }
        isFinish = true;
        Invoke(nameof(openDoor), 1f);
    }

    public void showBigPoster()
    {
        if (!isFinish) bigPoster?.SetActive(true);
    }

    public void hideBigPoster()
    {
        Sfx.Play(clickAudio, this, "click");
        bigPoster?.SetActive(false);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
