using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Shared hit tests for items and slots, the children list and the level id text.</summary>
public sealed class ExtraManager : Component
{
    static readonly SingleInstance<ExtraManager> s_instance = new("ExtraManager", keepAcrossScenes: false);

    /// <summary>Made anew in each scene that asks.</summary>
    public static ExtraManager Instance => s_instance.Get();

    /// <summary>True in the desktop build: the mouse drives the touch dispatch.</summary>
    public static bool isDesktop => PlatformFlags.IsDesktop;

    /// <summary>7 gives "007", 42 gives "042", 100 gives "100": the form used in store keys.</summary>
    public string getLevelId(int levelId)
    {
        var s = levelId.ToString(CultureInfo.InvariantCulture);
        if (levelId < 10) return "00" + s;
        if (levelId < 100) return "0" + s;
        return s;
    }

    /// <summary>The direct children of an object, in child order.</summary>
    public SceneObject[] getChildren(Transform transform)
    {
        var ch = transform.Children;
        var r = new SceneObject[ch.Count];
        for (int i = 0; i < r.Length; i++) r[i] = ch[i].Owner;
        return r;
    }
}
