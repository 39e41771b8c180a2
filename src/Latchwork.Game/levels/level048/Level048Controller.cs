using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The letter panel: the buttons go A to R in the alphabet's order and then the finishing button.
/// A right press turns its button blue; a wrong one turns every button orange again and the order
/// starts over. The full order slides the panel away and opens the door. A button's key is its
/// object name without "Button"; the door sound is the audio source on this object.
/// </summary>
public sealed class Level048Controller : Component
{
    public const string Letters = "ABCDEFGHIJKLMNOPQR";
    public const string FinishKey = "finish";
    public const string Pass = Letters + FinishKey;

    string pass = Pass;
    string currentPass = "";

    public SceneObject?[] arrButtons = Array.Empty<SceneObject?>();
    public string sprBlueButton = "";
    public string sprOrangeButton = "";
    public AudioSource? clickAudio;
    public AudioSource? errorAudio;
    public AudioSource? magicAudio;

    public string CurrentPass => currentPass;

    /// <summary>A button was pressed; <paramref name="button"/> is the button's own object.</summary>
    public void clickToButton(SceneObject button)
    {
        if (button == null) return;
        currentPass += button.Name.Replace("Button", "");
        Sfx.Play(clickAudio, this, "click");
        if (pass.StartsWith(currentPass, StringComparison.Ordinal))
        {
            SetSprite(button, sprBlueButton);
            if (currentPass == pass)
            {
                for (int i = 0; i < arrButtons.Length; i++)
                {
                    var box = arrButtons[i]?.GetComponent<BoxCollider2D>();
                    if (box != null) box.Enabled = false;
                }
                Sfx.Play(magicAudio, this, "magic");
                Invoke(nameof(hideMinigame), 1f);
            }
            return;
        }

        Sfx.Play(errorAudio, this, "error");
        currentPass = "";
        for (int i = 0; i < arrButtons.Length; i++)
            if (arrButtons[i] != null) SetSprite(arrButtons[i]!, sprOrangeButton);
    }

    void SetSprite(SceneObject button, string sprite)
    {
        var r = button.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprite;
        else Log.Error($"Level048Controller: button '{button.Path}' has no sprite");
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
