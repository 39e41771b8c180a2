using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>What a level changes of the room every level shares.</summary>
public sealed class RoomOptions
{
    /// <summary>Whether touches and dropped items reach the door (off: only the puzzle opens it).</summary>
    public bool IsTouchToOpen;
    /// <summary>The item that opens the door when dropped on it; empty: a touch does.</summary>
    public string RequiredObjectToOpen = "";
    /// <summary>Where the door stands; by default the door's own place, in the middle of the back wall, on the floor.</summary>
    public Vector3? DoorPosition;
    /// <summary>Rooms without items leave the bar out.</summary>
    public bool Inventory = true;
    public int InventorySlots = InventoryBar.DefaultSlotCount;
    /// <summary>Draws the plain wall and floor; a level with its own backdrop turns it off.</summary>
    public bool Backdrop = true;
}
