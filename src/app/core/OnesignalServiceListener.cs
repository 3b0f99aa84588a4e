using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Project.Events;

namespace Project;

/// <summary>
/// Turns a push notification into a reward: shortly after one arrives, the good's balance is announced as grown
/// by <see cref="RewardAmount"/> and the reward's dialog opens. No push service is connected, so nothing calls
/// <see cref="HandleNotification"/>.
/// </summary>
public sealed class OnesignalServiceListener : Component
{
    public const int RewardAmount = 10;

    /// <summary>Seconds of game time between the notification and the reward.</summary>
    public const float RewardDelay = 0.7f;

    private static bool _rewardRequested;

    public Good? good { get; set; }

    /// <summary>The dialog that tells of the reward.</summary>
    public DialogInfo? dialog { get; set; }

    /// <summary>Marks a reward request; the listener of the scene picks it up on its next frame.</summary>
    public static void HandleNotification(string message, IReadOnlyDictionary<string, object>? additionalData, bool isActive) => _rewardRequested = true;

    protected override void OnFrame()
    {
        if (!_rewardRequested)
        {
            return;
        }
        _rewardRequested = false;
        StartRoutine(Reward(RewardDelay));
    }

    private IEnumerator Reward(float delay)
    {
        while (delay >= 0)
        {
            delay -= (float)Time.DeltaTime;
            yield return null;
        }
        Notification<GoodEvent>.Notify(new GoodEvent(good?.itemId ?? string.Empty, GoodEvent.BALANCE_CHANGED, RewardAmount));
        StartRoutine(Dialog.ShowDialog(dialog, null));
        yield return null;
    }
}
