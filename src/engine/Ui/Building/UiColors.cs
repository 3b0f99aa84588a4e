namespace Pello.Engine.Ui;

/// <summary>The colours the toolkit's ready-made controls take when given none, from the app's palette.</summary>
internal static class UiColors
{
    /// <summary>Text on light controls: the eyes' dark tone, never black.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    /// <summary>Panels and windows.</summary>
    public static readonly Color Panel = Color.Hex("#FFF4DE");

    /// <summary>The panels' shade: boxes, tracks and plain buttons on a panel.</summary>
    public static readonly Color PanelShade = Color.Hex("#F3DCB8");

    /// <summary>Handles and things switched on.</summary>
    public static readonly Color Teal = Color.Hex("#1FAAA7");

    public static readonly Color TealShade = Color.Hex("#14868E");

    /// <summary>A check mark.</summary>
    public static readonly Color Play = Color.Hex("#52B152");

    /// <summary>A control held by the finger.</summary>
    public static readonly Color Sun = Color.Hex("#FFCB35");
}
