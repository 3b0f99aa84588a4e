using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>The templates of what the conveyor makes.</summary>
public sealed class ObjectsGame
{
    public Template? puck;

    public Template? goldPuck;

    public Template? snowBall;

    public Template? starBonus;

    public Template? clockBonus;
}
