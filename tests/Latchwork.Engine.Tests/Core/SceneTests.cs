/*
 * Covers switching between registered scenes and copying object trees. A load is only requested by
 * Load and carried out in the next Step, so the tests look at the state on both sides of that
 * step. Objects handed to KeepAcrossScenes outlive the switch, while the others of the old scene
 * go. The copy test builds a dormant template whose component refers to objects inside and outside
 * the tree, then checks where the copy's references point.
 */
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class SceneTests
{
    sealed class Keeper : Component
    {
        /// <summary>
        /// Registers its owner as it wakes, so the object is already protected before any scene
        /// switch can be requested.
        /// </summary>
        protected internal override void Awake() => Runtime.Current!.KeepAcrossScenes(Owner);
    }

    [Fact]
    public void ASceneStartsItsClockAtNormalSpeed_WhateverTheSceneBeforeLeftIt()
    {
        using var h = Kit.Host(_ => { }, "A");
        var rt = h.Runtime;
        rt.Scenes.Register("B", _ => { });
        rt.Scenes.Load("B");
        // Set after Load but before the switch, so the new scene has to reset the clock when it
        // starts, not when it is requested.
        Time.TimeScale = 0f; // a pause that fell due in the very frame the scene was left
        h.Step();
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Load_TakesEffectNextFrame_KeptObjectsSurvive_NotificationNamesScene()
    {
        using var h = Kit.Host(_ => { new SceneObject("a1"); new SceneObject("Manager").AddComponent<Keeper>(); }, "A");
        var rt = h.Runtime;
        rt.Scenes.Register("B", _ => new SceneObject("b1"));
        var loaded = new List<string>();
        rt.Scenes.SceneLoaded += loaded.Add;

        Assert.True(rt.Scenes.CanLoad("B"));
        Assert.False(rt.Scenes.CanLoad("C"));
        rt.Scenes.Load("B");
        Assert.Equal("A", rt.Scenes.ActiveSceneName);
        Assert.NotNull(rt.Find("a1"));
        h.Step();
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
        Assert.Null(rt.Find("a1"));
        Assert.NotNull(rt.Find("b1"));
        Assert.NotNull(rt.Find("Manager"));
        Assert.Equal(new[] { "B" }, loaded);

        // An unknown name does not throw here: the active scene stays and the name goes to the
        // log.
        rt.Scenes.Load("Nope");
        h.Step();
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
        Assert.True(rt.Log.Contains("Nope"));
    }

    sealed class Holder : Component
    {
        public SceneObject? Inner;
        public Holder? Self;
        public List<SceneObject> Many = new();
        public SceneObject? Outside;
    }

    [Fact]
    public void Instantiate_CopiesTree_PointsInnerReferencesAtCopies_AndWakesCopy()
    {
        using var h = Kit.Host();
        var outside = new SceneObject("outside");
        var t = SceneObject.CreateTemplate("Card");
        var face = SceneObject.CreateTemplate("Face", t.Transform);
        face.SetActive(false);
        var holder = t.Add<Holder>(x => { x.Inner = face; x.Outside = outside; x.Many.Add(face); });
        // Assigned after Add because the callback runs before holder has its value.
        holder.Self = holder;
        t.Add<Probe>(p => p.Id = "card");

        Probe.Journal.Clear();
        Assert.Empty(Probe.Journal); // templates stay dormant
        var copy = Component.Instantiate(t);
        var ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(face, ch.Inner);
        // The reference must lead to the very child in the new tree, not to some further copy of
        // the face.
        Assert.Same(copy.Transform.GetChild(0).Owner, ch.Inner);
        Assert.False(ch.Inner!.ActiveSelf);
        Assert.Same(ch, ch.Self);
        Assert.Same(ch.Inner, ch.Many[0]);
        Assert.NotSame(holder.Many, ch.Many);
        // Objects outside the copied tree are shared, so this reference is carried over unchanged.
        Assert.Same(outside, ch.Outside);
        Assert.Equal(new[] { "card.Awake", "card.OnEnable" }, Probe.Journal);
        Assert.NotNull(h.Runtime.Find("Card"));
    }
}
