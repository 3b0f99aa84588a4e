namespace Tolvo.Rating;

/// <summary>How the rating dialog is shown.</summary>
public enum DialogState
{
    Hided = 0,

    /// <summary>The dialog lives in the rating scene.</summary>
    ShowOnScene = 1,

    /// <summary>The dialog is a copy of its template, kept across scenes.</summary>
    ShowPrefab = 2,
}
