using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Runs its list when the required scene object is dragged onto its object (an <see cref="InteractionItem"/>).</summary>
public sealed class ItemListener : TouchListener
{
    public SceneObject? requirementItem;
    public bool hideItem;
    /// <summary>Switch the own collider off once the item is taken, so it is accepted once.</summary>
    public bool disableCollider = true;
    public bool playItemSound;
    public bool playListenerSound;

    protected override void OnTouchClick() { }
    protected override void OnTouchDown() { }

    void OnItemTouch(SceneObject item)
    {
        if (!isTouch || item == null || item != requirementItem) return;
        SendMessage("OnItemAction");
        if (disableCollider)
        {
            var own = GetComponent<Collider2D>();
            if (own != null) own.Enabled = false;
        }
        if (hideItem) item.SetActive(false);
        if (playItemSound) item.GetComponent<AudioSource>()?.Play();
        if (playListenerSound) GetComponent<AudioSource>()?.Play();
        executeEvents();
    }
}
