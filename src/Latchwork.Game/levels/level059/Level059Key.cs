using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The key in the thermometer: it cannot be taken while it is inside the thermometer, only once it is out.</summary>
public sealed class Level059Key : Component
{
    public const string Thermometer = "termometr";

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == Thermometer) GetComponent<Entity>()?.clickToPickUpTurnOff();
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == Thermometer) GetComponent<Entity>()?.clickToPickUpTurnOn();
    }
}
