using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>Mirrors its progress value as the fill of the sprite and the texture widget of its own object, whichever it has.</summary>
public sealed class SpriteFillProgressView : ProgressView
{
    private WidgetSprite? sprite;
    private WidgetTexture? tex;

    protected override void OnFirstFrame()
    {
        sprite = GetComponent<WidgetSprite>();
        tex = GetComponent<WidgetTexture>();
    }

    protected override void OnFrame()
    {
        var progress = GetProgress();
        if (sprite is not null)
        {
            sprite.FillAmount = progress;
        }
        if (tex is not null)
        {
            tex.FillAmount = progress;
        }
    }
}
