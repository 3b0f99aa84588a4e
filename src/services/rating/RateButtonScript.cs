using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Rating;

/// <summary>
/// The rating dialog's rate button. It waits, still and not pressable, until a star is chosen, unless it ignores
/// the stars, in which case a press counts as a positive rating.
/// </summary>
public sealed class RateButtonScript : Component
{
    public bool ignoreStars;

    /// <summary>The button's animation, if the scene gives it one: it plays once the button may be pressed.</summary>
    public Animation? animator;

    private Button? btn;

    public static event Action? OnRateClicked;

    protected override void OnCreated()
    {
        btn = GetComponent<Button>();
        btn?.Clicked.Add(OnClick);
    }

    protected override void OnEnabled()
    {
        if (ignoreStars)
        {
            return;
        }
        SetReady(false);
        StarScript.OnStarClicked += OnStar;
    }

    protected override void OnDisabled() => StarScript.OnStarClicked -= OnStar;

    private void OnStar(bool positive, double x) => SetReady(true);

    private void SetReady(bool ready)
    {
        if (btn is not null)
        {
            btn.Interactable = ready;
        }
        if (animator is not null)
        {
            animator.Enabled = ready;
        }
    }

    private void OnClick()
    {
        if (ignoreStars)
        {
            RateMeModule.Positive = true;
        }
        if (btn is { Interactable: true })
        {
            OnRateClicked?.Invoke();
        }
    }
}
