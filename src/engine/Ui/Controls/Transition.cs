namespace Pello.Engine.Ui;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the graphic with the colour of the state.</summary>
    ColorTint,

    /// <summary>Shows another sprite on the target image while pressed or disabled.</summary>
    SpriteSwap,
}

/// <summary>The state a control is in, as its transition shows it.</summary>
public enum SelectionState
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>The tints of a control's states and how long a change of tint takes, in real seconds.</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled, double FadeSeconds)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f), 0.1);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
