using Project;

namespace Games.Care;

/// <summary>
/// The care scenes in the catalogue: each entry's id is its scene's name, and each scene is one room built on
/// <see cref="CareScene"/>. They have no tuning of their own: the catalogue data marks them without a time limit.
/// </summary>
public static class CareCatalogue
{
    public const string ToysId = ToysScene.Name;

    /// <summary>The playroom as the app installs it.</summary>
    public static GameDescriptor Toys { get; } = new(ToysId, new AppScene(ToysScene.Name, ToysScene.Build));

    public const string HearthId = HearthScene.Name;

    /// <summary>The room with the hearth and the laundry as the app installs it.</summary>
    public static GameDescriptor Hearth { get; } = new(HearthId, new AppScene(HearthScene.Name, HearthScene.Build));

    public const string KitchenId = KitchenScene.Name;

    /// <summary>The kitchen as the app installs it.</summary>
    public static GameDescriptor Kitchen { get; } = new(KitchenId, new AppScene(KitchenScene.Name, KitchenScene.Build));
}
