using System;

namespace Project;

/// <summary>
/// One difficulty mode's session rules, and the one rule by which the whole app turns a score into completion
/// and stars. All of it is single-precision, as the stars shown and the stars stored must agree.
/// </summary>
public sealed class DifficultyParameters
{
    /// <summary>Stars a full completion gives.</summary>
    public const int MaxStars = 5;

    /// <summary>Lifts a completion that float rounding put just below a star (0.6 × 5 is 2.9999998).</summary>
    private const float StarRoundingAllowance = 0.001f;

    private const float CompletionPerStar = 1f / MaxStars;

    /// <summary>The session clock of this mode never runs (no time limit).</summary>
    public bool isInfinite;

    public bool showScore = true;

    /// <summary>Session time limit, in seconds.</summary>
    public float timeLimit = 180;

    /// <summary>The score that means full completion (five stars); positive.</summary>
    public int scoreToComplete = 1000;

    /// <summary>Stars required for this mode, as the game manager reports them.</summary>
    public int requiredStarCount;

    /// <summary>score ÷ <see cref="scoreToComplete"/>, clamped to 0..1.</summary>
    public float GetCompletion(int score) => Math.Clamp((float)score / scoreToComplete, 0f, 1f);

    /// <summary>0 to 5: a star for every fifth of the completion.</summary>
    public int GetReachedStars(int score) => (int)MathF.Floor(GetCompletion(score) * MaxStars + StarRoundingAllowance);

    /// <summary>The score that <paramref name="starNum"/> stars need.</summary>
    public int GetStarScore(int starNum) => (int)MathF.Floor(starNum * CompletionPerStar * scoreToComplete);
}
