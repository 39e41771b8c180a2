using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level008Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level008Scene.Name, phone);
}
