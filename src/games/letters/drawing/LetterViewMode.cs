namespace Letters;

/// <summary>What a letter or picture on a page is doing: dragged into place, standing still, or being painted.</summary>
public enum LetterViewMode
{
    Drag = 0,
    Idle = 1,
    Draw = 2,
}
