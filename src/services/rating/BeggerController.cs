using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>
/// The review panel of a scene: a few seconds after a five-star result it asks for a store review, but only where
/// the stored flag "begger_first_start" is 1 and no review was accepted before. Nothing in the app sets that flag,
/// so until something does the panel stays closed. The stored values are written with the next save of the
/// stored settings.
/// </summary>
public sealed class BeggerController : Component
{
    public const string FirstStartPref = "begger_first_start";
    public const string UsedPref = "begger_used";

    /// <summary>The panel, authored switched off.</summary>
    public SceneObject? BeggerPanel;

    /// <summary>The review page; an empty one opens nothing.</summary>
    public string AndroidUrl = string.Empty;

    /// <summary>Kept from the scene; the one review page above serves every store.</summary>
    public string iOSUrl = string.Empty;

    /// <summary>Game seconds before the panel opens.</summary>
    public int BeggerShowDelay = 4;

    /// <summary>Kept from the scene; nothing reads it.</summary>
    public bool Played;

    /// <summary>The panel component created last, or none.</summary>
    public static BeggerController? Instance { get; private set; }

    /// <summary>Told when the panel closes: true when the review was accepted.</summary>
    public static Action<bool>? PanelClosedAction { get; set; }

    /// <summary>The routine that opens the panel when the stored flags allow: the first start is marked, and no review was accepted.</summary>
    public IEnumerator ShowBegger()
    {
        if (StoredSettings.GetInt(FirstStartPref) != 1)
        {
            yield break;
        }
        if (!StoredSettings.HasKey(UsedPref))
        {
            StoredSettings.SetInt(UsedPref, 0);
        }
        else if (StoredSettings.GetInt(UsedPref) == 1)
        {
            yield break;
        }
        yield return Wait.Seconds(BeggerShowDelay);
        BeggerPanel?.SetActive(true);
    }

    /// <summary>The review is accepted: the panel closes for good and the review page opens.</summary>
    public void Accept()
    {
        BeggerPanel?.SetActive(false);
        PanelClosedAction?.Invoke(true);
        StoredSettings.SetInt(UsedPref, 1);
        if (AndroidUrl.Length > 0)
        {
            Platform.OpenAddress(AndroidUrl);
        }
    }

    /// <summary>Not now: the panel closes and may open again after the next five-star result.</summary>
    public void Dismiss()
    {
        BeggerPanel?.SetActive(false);
        PanelClosedAction?.Invoke(false);
    }

    protected override void OnCreated() => Instance = this;
}
