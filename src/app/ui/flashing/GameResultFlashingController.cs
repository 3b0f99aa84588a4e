using System.Collections.Generic;

namespace Project;

/// <summary>Flashes on a result screen when the session reached one of the listed star counts.</summary>
public sealed class GameResultFlashingController : FlashingController
{
    public List<int> starsCount = [];

    public override bool GetBlinkCondition() => Gameplay.Context is { } context && starsCount.Contains(context.GetReachedStars());
}
