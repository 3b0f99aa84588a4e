using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>Counts what the bear swam into; every <see cref="AnimalsToHappy"/>th thing makes the character cheer and starts the count again.</summary>
public sealed class AnimalCounter : Component
{
    /// <summary>The counter of the current scene: the one created last.</summary>
    public static AnimalCounter? Instance;

    public int AnimalsToHappy = 8;

    public int currentAnimals;

    public void OneMoreAnimal()
    {
        currentAnimals++;
        if (currentAnimals == AnimalsToHappy)
        {
            PelloNewAnimator.Instance?.PlayFunnyAnim();
            currentAnimals = 0;
        }
    }

    protected override void OnCreated() => Instance = this;
}
