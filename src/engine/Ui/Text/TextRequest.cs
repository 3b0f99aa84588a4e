namespace Pello.Engine.Ui;

/// <summary>Everything that shapes a text's picture but its box and the pixel scale; two equal requests draw the same.</summary>
internal readonly record struct TextRequest(
    string Content,
    double Size,
    bool Bold,
    Color Color,
    TextAnchor Alignment,
    bool Wrap,
    bool ClipLines,
    bool BestFit,
    double MinSize,
    double MaxSize,
    double LineSpacing,
    Color OutlineColor,
    double OutlineWidth,
    bool Rich,
    int HighlightLink = -1,
    Color HighlightColor = default);
