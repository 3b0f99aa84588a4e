namespace Letters;

/// <summary>When a drawing surface is done: every guide point crossed and the mask painted, or the mask painted alone.</summary>
public enum PicProgressMode
{
    Points = 0,
    Fill = 1,
}
