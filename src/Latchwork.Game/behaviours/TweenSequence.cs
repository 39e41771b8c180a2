using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Plays its tweens one after another: each one's end starts the next, and the end of the last runs
/// this sequence's own on-finished list. The sequence animates nothing itself. The index is never
/// reset, so the chain plays once; enabled again, the first tween plays and the sequence then ends.
/// </summary>
public sealed class TweenSequence : Tweener
{
    public readonly List<Tweener?> tweeners = new();
    public int currentTweenIndex;
    Action? _onTweenFinished;

    public void addTweener(Tweener tweener) => tweeners.Add(tweener);

    public void resetTweeners()
    {
        for (int i = 0; i < tweeners.Count; i++) tweeners[i]?.ResetToBeginning();
    }

    protected override void Awake()
    {
        _onTweenFinished = OnTweenFinished;
        for (int i = 0; i < tweeners.Count; i++)
        {
            var t = tweeners[i];
            if (t == null) continue;
            t.OnFinished.Add(_onTweenFinished);
            t.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (tweeners.Count > 0 && tweeners[0] != null) tweeners[0]!.Enabled = true;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < tweeners.Count; i++)
            if (tweeners[i] != null) tweeners[i]!.Enabled = false;
    }

    // Time passes in the tweens of the list, not here.
    protected override void Update() { }
    protected override void Apply(float t) { }

    public void OnTweenFinished()
    {
        currentTweenIndex++;
        if (currentTweenIndex >= tweeners.Count)
        {
            for (int i = 0; i < OnFinished.Count; i++) OnFinished[i]();
            OnFinishedBindings.Execute();
            Enabled = false;
            return;
        }
        var next = tweeners[currentTweenIndex];
        if (next != null) next.Enabled = true;
    }
}
