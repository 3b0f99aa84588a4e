namespace Pello.Engine.Ui;

/// <summary>How a style looks in one state: its background (a sprite, tinted, or a plain colour) and its text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>Stretched over the control, its <see cref="GuiStyle.Border"/> kept unstretched; none draws <see cref="Background"/> as a plain colour.</summary>
    public Sprite? BackgroundSprite { get; set; }

    /// <summary>Tint of the background sprite (white while left clear), or the plain background colour; clear for none.</summary>
    public Color Background { get; set; } = Color.Clear;

    public Color TextColor { get; set; } = UiColors.Ink;

    public GuiStyleState Copy() => (GuiStyleState)MemberwiseClone();
}
