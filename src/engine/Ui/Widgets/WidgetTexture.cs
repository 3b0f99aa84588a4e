namespace Pello.Engine.Ui;

/// <summary>A widget showing a whole texture, such as a picture made at run time.</summary>
public class WidgetTexture : Image, IWidget
{
    private Texture? _texture;

    /// <summary>The texture shown, stretched over the rectangle; none shows the plain colour.</summary>
    public Texture? MainTexture
    {
        get => _texture;
        set
        {
            if (value == _texture)
            {
                return;
            }
            _texture = value;
            Sprite = value is null ? null : new Sprite(value);
        }
    }

    public WidgetPanel? Panel => GetComponentInParent<WidgetPanel>();
}
