namespace Project;

/// <summary>A good of the app's own economy, known by its asset name.</summary>
public sealed class Good
{
    public string itemId = string.Empty;

    public string title = string.Empty;

    public string description = string.Empty;

    public bool lifetime;

    public int virtualPrice = 1;

    /// <summary>The good's unlimited variant: a display of this good also follows that one's balance.</summary>
    public Good? unlimitGood;

    /// <summary>The good a pack holds, <see cref="packAmount"/> of it.</summary>
    public Good? packOf;

    public int packAmount;

    /// <summary>Goods have no pictures of their own.</summary>
    public object? GetPicture() => null;

    /// <summary>A pack holds at least one of another good that is no pack itself, so along a chain of packs the answer alternates.</summary>
    public bool IsPack() => packAmount >= 1 && packOf is not null && !packOf.IsPack();
}
