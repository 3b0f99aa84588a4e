using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>Mirrors its progress value as the fill of the sprite and the texture widget of its own object, whichever it has.</summary>
public sealed class SpriteFillProgressView : ProgressView
{
    private WidgetSprite? _sprite;
    private WidgetTexture? _tex;

    protected override void OnFirstFrame()
    {
        _sprite = GetComponent<WidgetSprite>();
        _tex = GetComponent<WidgetTexture>();
    }

    protected override void OnFrame()
    {
        var progress = GetProgress();
        if (_sprite is not null)
        {
            _sprite.FillAmount = progress;
        }
        if (_tex is not null)
        {
            _tex.FillAmount = progress;
        }
    }
}
