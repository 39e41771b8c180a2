/*
 * Calls the Register of each listed level scene once, handing all of them the same runtime. A
 * scene that passes through LevelSolutions.Register gets its builder stored in the runtime and its
 * solution in a static table keyed by scene name. Playthrough.Solve later looks the solution up by
 * the active scene's name and throws if there is none. Nothing is built or played here; this only
 * fills the tables that loading and solving read.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The level scenes built so far, by room number; each adds its scene and solution in its own
/// Register. A room left out of this list fails a test by name.
/// </summary>
public static class Levels
{
    /// <summary>
    /// Run this before asking LevelSolutions for anything, since its table starts empty. Solutions
    /// are shared by the whole process while builders belong to the runtime passed in, so a second
    /// runtime needs its own call; that call just overwrites the solutions under the same names.
    /// The calls run in sequence, so an exception in one leaves the later rooms unregistered.
    /// </summary>
    public static void Register(Runtime rt)
    {
        Level001Scene.Register(rt);
        Level002Scene.Register(rt);
        Level003Scene.Register(rt);
        Level004Scene.Register(rt);
        Level005Scene.Register(rt);
        Level006Scene.Register(rt);
        Level007Scene.Register(rt);
        Level008Scene.Register(rt);
        Level009Scene.Register(rt);
        Level010Scene.Register(rt);
        Level011Scene.Register(rt);
        Level012Scene.Register(rt);
        Level013Scene.Register(rt);
        Level014Scene.Register(rt);
        Level015Scene.Register(rt);
        Level016Scene.Register(rt);
        Level017Scene.Register(rt);
        Level018Scene.Register(rt);
        Level019Scene.Register(rt);
        Level020Scene.Register(rt);
        Level021Scene.Register(rt);
        Level022Scene.Register(rt);
        Level023Scene.Register(rt);
        Level024Scene.Register(rt);
        Level025Scene.Register(rt);
        Level026Scene.Register(rt);
        Level027Scene.Register(rt);
        Level028Scene.Register(rt);
        Level029Scene.Register(rt);
        Level030Scene.Register(rt);
        Level031Scene.Register(rt);
        // The numbers jump from 031 to 036 here, and later pass over 039 and 049. The order and
        // gaps of these calls do not number the levels: LevelSolutions.SolvableLevels takes ids
        // from positions in ScenesManager.levelAssociation.
        Level036Scene.Register(rt);
        Level037Scene.Register(rt);
        Level038Scene.Register(rt);
        Level040Scene.Register(rt);
        Level041Scene.Register(rt);
        Level042Scene.Register(rt);
        Level043Scene.Register(rt);
        Level044Scene.Register(rt);
        Level045Scene.Register(rt);
        Level046Scene.Register(rt);
        Level047Scene.Register(rt);
        Level048Scene.Register(rt);
        // A gap shifts no later id: the scene at index 49 of that table gets id 50 even when index
        // 48 has no solution and is left out.
        Level050Scene.Register(rt);
        Level051Scene.Register(rt);
        Level052Scene.Register(rt);
        Level053Scene.Register(rt);
        Level054Scene.Register(rt);
        Level055Scene.Register(rt);
        Level056Scene.Register(rt);
        Level057Scene.Register(rt);
        Level058Scene.Register(rt);
        Level059Scene.Register(rt);
        Level060Scene.Register(rt);
        Level061Scene.Register(rt);
        Level062Scene.Register(rt);
        Level063Scene.Register(rt);
        Level064Scene.Register(rt);
        Level065Scene.Register(rt);
        Level066Scene.Register(rt);
        Level067Scene.Register(rt);
        Level068Scene.Register(rt);
        Level069Scene.Register(rt);
        Level070Scene.Register(rt);
        Level071Scene.Register(rt);
        Level072Scene.Register(rt);
        Level073Scene.Register(rt);
        Level074Scene.Register(rt);
        Level075Scene.Register(rt);
        Level076Scene.Register(rt);
        Level077Scene.Register(rt);
        Level078Scene.Register(rt);
        Level079Scene.Register(rt);
        Level080Scene.Register(rt);
        Level081Scene.Register(rt);
        Level082Scene.Register(rt);
        Level083Scene.Register(rt);
        Level084Scene.Register(rt);
        Level085Scene.Register(rt);
        Level086Scene.Register(rt);
        Level087Scene.Register(rt);
        Level088Scene.Register(rt);
        Level089Scene.Register(rt);
        Level090Scene.Register(rt);
        Level091Scene.Register(rt);
        Level092Scene.Register(rt);
        Level093Scene.Register(rt);
        Level094Scene.Register(rt);
        Level095Scene.Register(rt);
        Level096Scene.Register(rt);
        Level097Scene.Register(rt);
        Level098Scene.Register(rt);
        Level099Scene.Register(rt);
        Level100Scene.Register(rt);
    }
}
