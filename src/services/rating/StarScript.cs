using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Rating;

/// <summary>
/// One star of the rating dialog. Stars start dimmed; a finger going down on one tells every star where it lies,
/// and the stars up to it light up. Whether it counts as a positive rating is set in the scene.
/// </summary>
public sealed class StarScript : Component, IPointerDownHandler
{
    public const float DimAlpha = 100 / 255f;

    /// <summary>Whether choosing this star is a positive rating.</summary>
    public bool positive;

    private Graphic? starImage;

    /// <summary>Raised with the chosen star's kind and its x in the world.</summary>
    public static event Action<bool, double>? OnStarClicked;

    public bool IsLit => starImage is { Color.A: 1 };

    public void OnPointerDown(PointerEventData pointer) => OnStarClicked?.Invoke(positive, Transform.Position.X);

    protected override void OnCreated() => starImage = GetComponent<Graphic>();

    protected override void OnEnabled()
    {
        SetAlpha(DimAlpha);
        OnStarClicked += OnAnyStar;
    }

    protected override void OnDisabled() => OnStarClicked -= OnAnyStar;

    private void OnAnyStar(bool _, double x) => SetAlpha(Transform.Position.X <= x ? 1 : DimAlpha);

    private void SetAlpha(float alpha)
    {
        if (starImage is not null)
        {
            starImage.Color = starImage.Color.WithAlpha(alpha);
        }
    }
}
