using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A menu button that goes to the scene named in the scene.</summary>
public sealed class OpenScene : Component
{
    public string scene_name = "";

    public void OnClick() => ScenesManager.Instance.changeScene(scene_name);
}
