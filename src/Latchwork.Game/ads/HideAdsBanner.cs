using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Hides a scene object on click.</summary>
public sealed class HideAdsBanner : Component
{
    public SceneObject? hidenObject;

    public void OnClick()
    {
        if (hidenObject.IsAlive()) hidenObject!.SetActive(false);
    }
}
