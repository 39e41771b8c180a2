using System.Numerics;

namespace Latchwork.Engine.Ads;

public enum AdOverlayKind { Interstitial, Rewarded }

/// <summary>
/// What a full-screen advertisement shows while it is up: the "Advertisement" label, the house
/// card and a close button, and for the rewarded kind a countdown to the reward. Times are real
/// seconds, so a paused game does not hold the overlay. It takes its clicks itself: a press and
/// release on the close button, by mouse or finger, while the button is enabled.
/// </summary>
public sealed class AdOverlay
{
    public const string Label = "Advertisement";
    /// <summary>The interstitial's close button works after this long.</summary>
    public const float InterstitialCloseDelay = 2f;
    /// <summary>How long the rewarded advertisement must run before it grants the reward.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>Top right, 64 pixels square, 16 from the edges (reference pixels, origin bottom-left).</summary>
    public static readonly Rect CloseButtonRect = new(Camera.ReferenceWidth - 80, Camera.ReferenceHeight - 80, 64, 64);
    public static readonly Rect CardRect = new(40, 220, Camera.ReferenceWidth - 80, 360);

    readonly FullScreenAd _ad;
    readonly AdLibrary _library;
    int _pressFinger = NoPress;
    const int NoPress = int.MinValue, MousePress = -1;

    internal AdOverlay(FullScreenAd ad, AdLibrary library, HouseAd card)
    {
        _ad = ad;
        _library = library;
        Kind = ad.OverlayKind;
        Card = card;
    }

    public AdOverlayKind Kind { get; }
    public HouseAd Card { get; }
    public FullScreenAd Ad => _ad;
    /// <summary>Real seconds since it came up.</summary>
    public float Elapsed { get; private set; }
    public bool IsOpen { get; private set; } = true;
    public bool RewardGranted { get; private set; }

    public float CloseDelay => Kind == AdOverlayKind.Interstitial ? InterstitialCloseDelay : 0f;
    public bool CloseEnabled => IsOpen && Elapsed >= CloseDelay;
    /// <summary>Seconds until the reward (rewarded kind only; 0 once granted).</summary>
    public float CountdownRemaining => Kind == AdOverlayKind.Rewarded ? MathF.Max(0, RewardSeconds - Elapsed) : 0;
    /// <summary>The countdown as the whole seconds a player reads: 5, 4, ... 1, then 0.</summary>
    public int CountdownSeconds => (int)MathF.Ceiling(CountdownRemaining);

    /// <summary>Closes it if the close button is enabled (a click on it). False when it cannot close yet.</summary>
    public bool Close()
    {
        if (!CloseEnabled) return false;
        IsOpen = false;
        _library.OnOverlayClosed(this);
        return true;
    }

    /// <summary>One frame: real time runs on, the reward falls due, then the pointer is read.</summary>
    internal void Tick(float realDelta, InputSystem input)
    {
        Elapsed += realDelta;
        if (Kind == AdOverlayKind.Rewarded && !RewardGranted && Elapsed >= RewardSeconds)
        {
            RewardGranted = true;
            ((RewardedAd)_ad).OnRewardEarned();
        }
        ReadPointer(input);
    }

    void ReadPointer(InputSystem input)
    {
        var touches = input.RawTouches;
        for (int i = 0; i < touches.Count && IsOpen; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (_pressFinger == NoPress && CloseButtonRect.Contains(t.Position)) _pressFinger = t.FingerId;
                    break;
                case TouchPhase.Ended when t.FingerId == _pressFinger:
                    _pressFinger = NoPress;
                    Release(t.Position);
                    break;
                case TouchPhase.Canceled when t.FingerId == _pressFinger:
                    _pressFinger = NoPress;
                    break;
            }
        }
        if (!IsOpen) return;
        if (input.RawMouseButtonDown && _pressFinger == NoPress && CloseButtonRect.Contains(input.MousePosition)) _pressFinger = MousePress;
        else if (input.RawMouseButtonUp && _pressFinger == MousePress)
        {
            _pressFinger = NoPress;
            Release(input.MousePosition);
        }
    }

    void Release(Vector2 at)
    {
        if (CloseButtonRect.Contains(at)) Close();
    }
}
