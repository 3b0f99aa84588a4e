using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>Showing and hiding the dialog: in the rating scene, which the scene change brings, or as a copy of its template over any scene.</summary>
public static partial class RateMeModule
{
    /// <summary>
    /// Shows (<paramref name="show"/>) or hides the dialog, only on a mobile device; a show that is not
    /// <paramref name="forse"/>d waits for <see cref="CanShow"/>. With <paramref name="load_scene"/> the rating scene
    /// does the showing, so only the state changes; otherwise the template's copy is switched on or off. Hiding a
    /// shown dialog starts the pause before the next. True when the dialog changed.
    /// </summary>
    public static bool ShowDialogue(bool show, bool forse, bool load_scene)
    {
        Ensure();
        if (!Runtime.Current.Device.IsMobile)
        {
            return false;
        }
        if (show && !forse && !CanShow(Time.GameTime))
        {
            return false;
        }
        if (show)
        {
            positive = false;
        }
        if (is_shown != DialogState.Hided)
        {
            last_time = Time.GameTime + time_interval;
        }
        if (show)
        {
            is_shown = load_scene ? DialogState.ShowOnScene : DialogState.ShowPrefab;
            if (load_scene)
            {
                return true;
            }
        }
        else
        {
            var old = is_shown;
            is_shown = DialogState.Hided;
            if (old == DialogState.ShowOnScene || (old != DialogState.ShowPrefab && load_scene))
            {
                // The rating scene is about to be left.
                PlaySound(false);
                return true;
            }
        }
        if (Panel() is not { } panel)
        {
            return false;
        }
        panel.SetActive(show);
        if (!show)
        {
            PlaySound(false);
        }
        return true;
    }

    /// <summary>The template's copy, once made.</summary>
    internal static SceneObject? PanelCopy => rate_me_panel;

    /// <summary>The template's copy, made switched off on first use and kept across scenes; none, after an error line, without the template.</summary>
    private static SceneObject? Panel()
    {
        if (rate_me_panel.IsAlive())
        {
            return rate_me_panel;
        }
        if (Resources.Load<Template>(TemplateResource) is not { } template)
        {
            Log.Error("RateMeModuleRes contains no RateMeCanvas prefab");
            return null;
        }
        var copy = template.Build();
        copy.Name = template.Name + "(Clone)";
        copy.SetActive(false);
        Scene.Active.Add(copy);
        copy.KeepAcrossScenes();
        rate_me_panel = copy;
        return copy;
    }
}
