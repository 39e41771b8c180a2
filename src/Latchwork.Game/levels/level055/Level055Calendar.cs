using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One digit wheel of the calendar lock. Each tap shows the next of 0 to 9, then blank, then 0
/// again. Blank leaves the last verdict standing, so a wheel whose digit is 9 still counts while
/// it shows blank. Needs a box collider on its object.
/// </summary>
public sealed class Level055Calendar : Component
{
    static readonly string[] s_days = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "" };

    public TextDisplay? text;
    public int trueNumber;
    public bool isTrueNumber;
    public AudioSource? clickAudio;
    public Level055Controller? controller;

    string[] arrDays = s_days;
    string[] currentArr = s_days;
    int currentPos = -1;

    /// <summary>The entry shown, -1 before the first tap.</summary>
    public int CurrentPos => currentPos;

    protected override void Start()
    {
        controller = FindObjectOfType<Level055Controller>();
        if (controller == null) Log.Error($"Level055Calendar: no Level055Controller in the scene for '{Owner.Path}'");
        currentArr = arrDays;
    }

    void OnTouchUp()
    {
        Sfx.Play(clickAudio, this, "click");
        currentPos++;
        if (currentPos >= currentArr.Length) currentPos = 0;
        var entry = currentArr[currentPos];
        if (text != null) text.Text = entry;
        if (entry.Length == 0) return;
        if (int.Parse(entry, CultureInfo.InvariantCulture) == trueNumber)
        {
            isTrueNumber = true;
            controller?.checkFinish();
        }
        else isTrueNumber = false;
    }
}
