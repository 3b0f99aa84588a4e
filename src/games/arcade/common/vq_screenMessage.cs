using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Zarn.Rook;

/// <summary>
/// A floating popup text: it holds for <see cref="_transformationDelay"/> seconds of play, then over
/// <see cref="lifeTime"/> fades out while scaling from <see cref="initScale"/> to <see cref="finalScale"/> of its
/// authored scale, and is removed half a second later. Play time stands still while the session does not play,
/// so popups hold during a pause.
/// </summary>
public sealed class vq_screenMessage : Component
{
    /// <summary>Seconds from the end of the fade to the popup's removal.</summary>
    private const double RemovalDelay = 0.5;

    private TextRenderer? tm;

    /// <summary>The text shown, set before the first frame.</summary>
    public string text = string.Empty;

    public float lifeTime = 0.5f;

    public float initialLifeTime;

    public Color color = Color.White;

    public Vec3 initScaleVec;

    public float initScale = 1;

    public float finalScale = 1;

    public float _transformationDelay = 1;

    private float _currentDelay;

    protected override void OnCreated()
    {
        tm = GetComponentInChildren<TextRenderer>(includeInactive: true);
        _currentDelay = _transformationDelay;
    }

    protected override void OnFirstFrame()
    {
        initialLifeTime = lifeTime;
        if (tm is not null)
        {
            tm.Content = text;
            tm.Color = color;
        }
        initScaleVec = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        if (_currentDelay > 0)
        {
            _currentDelay -= delta;
            return;
        }
        lifeTime -= delta;
        if (lifeTime < 0)
        {
            lifeTime = 0;
            Object.Destroy(RemovalDelay);
            Enabled = false;
        }
        var left = lifeTime / initialLifeTime;
        if (tm is not null)
        {
            tm.Color = tm.Color with { A = left };
        }
        Transform.LocalScale = Vec3.Lerp(initScaleVec * initScale, initScaleVec * finalScale, 1 - left);
    }
}
