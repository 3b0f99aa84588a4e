using Pello.Engine;

namespace FruitRain.SpawnObject;

/// <summary>A place in a row where something can appear, and whether it is free.</summary>
public sealed class SpawnPlace(Vec2 placePosition, bool isEmpty)
{
    public Vec2 PlacePosition { get; set; } = placePosition;

    public bool IsEmpty { get; set; } = isEmpty;
}
