using System;
using Pello.Engine;

namespace Project;

/// <summary>Sizes a camera to its background picture, so the picture fills wide and narrow screens alike.</summary>
public sealed class BackgroundController : Component
{
    /// <summary>Height over width of the 16:9 screen the pictures are drawn for.</summary>
    private const float DesignHeightOverWidth = 0.5625f;

    public Camera? MainCamera { get; set; }

    protected override void OnFirstFrame() => Fit();

    /// <summary>Sets the camera's orthographic size from the picture's world size and the screen's shape.</summary>
    public void Fit()
    {
        if (GetComponent<SpriteRenderer>() is not { } spriteRenderer || MainCamera is null)
        {
            return;
        }
        var bounds = spriteRenderer.Bounds;
        var w = (float)bounds.Width;
        var h = (float)bounds.Height;
        var k = (float)MainCamera.Aspect;
        var a = w * DesignHeightOverWidth * 0.5f;
        var b = (w * 3 * 0.25f * 0.5f) - 0.45f;
        var c = b * 4 / 3;
        var f = a + ((c + ((w * 0.5f) - c - (a * k))) / ((1 / ((b - a) / ((w * 0.5f) - c))) + k));
        var screenHeightOverWidth = (float)(Screen.Height / Screen.Width);
        MainCamera.OrthographicSize = Math.Min(Math.Min(f, h * 0.5f), w * screenHeightOverWidth * 0.5f);
    }
}
