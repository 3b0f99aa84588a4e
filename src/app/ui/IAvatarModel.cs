namespace Project;

/// <summary>An animated avatar model that plays one named animation at a time.</summary>
public interface IAvatarModel
{
    /// <summary>Whether an animation plays now (or the model cannot take one yet).</summary>
    bool IsAnimating();

    /// <summary>Starts the named animation, lasting about as long as the voice line <paramref name="soundClip"/> (a sound id, or none for one pass); ignored while animating.</summary>
    void AnimateModel(string animationName, string? soundClip);
}
