using System;
using System.Runtime.Loader;
using System.Text;
using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>
/// The scene offer of the rating dialog: on leaving one of its scenes it takes the scene change to the rating
/// scene, holding the target, at most once per interval and only on a mobile device while no rating was final;
/// when the dialog ends, the held change goes on.
/// </summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    public const int OfferPriority = 50;

    /// <summary>The name by which the developer menu finds the app's offer.</summary>
    public const string AppOfferName = "RateMeOffer";

    public override int priority => OfferPriority;

    /// <summary>Off a mobile device there is no rating dialog.</summary>
    public override bool IsEmpty() => !Runtime.Current.Device.IsMobile || base.IsEmpty();

    public override bool CanBeShown(string current_scene) =>
        base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene) && RateMeModule.IsValidEvaluation();

    /// <summary>Marks the dialog shown in its scene; the change goes to the rating scene and holds its target.</summary>
    public override OfferReply OnShow(string current_scene)
    {
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        RateMeModule.ShowDialogue(true, true, true);
        OnShowDialog(current_scene, target_scene);
        return base.OnShow(current_scene);
    }

    public virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    public virtual void OnShowDialog(string current_scene, string target_scene)
    {
    }

    public virtual bool IsCanBeShown(string current_scene) => true;

    /// <summary>The developer menu's line on the rating dialog: after which scenes, and how often; or that it is off.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddRateMeInfoToHiddenMenu(StringBuilder infoBuilder)
    {
        infoBuilder.Append("Rate Me ");
        if (AppOffer() is not { } offer)
        {
            infoBuilder.Append("is <b>not defined!</b>");
        }
        else if (offer.IsEmpty())
        {
            infoBuilder.Append("is <b>disabled!</b>");
        }
        else
        {
            infoBuilder.Append("after: <b>");
            foreach (var scene in offer.ScenesList() ?? [])
            {
                infoBuilder.Append(scene).Append(' ');
            }
            infoBuilder.Append("</b>scenes. ");
            var interval = offer.Interval(SceneLoaderBase.GetCurrentSceneName());
            infoBuilder.Append(interval >= float.MaxValue ? "<b>Once per session</b>" : "With interval: <b>" + interval.ToString(Device.Invariant) + "</b> sec");
        }
        infoBuilder.Append('\n');
    }

    private void OnCloseDialog(bool positive)
    {
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }

    /// <summary>A new instance of the app's rating offer, found by its class name; none when there is none.</summary>
    private static RataMeBaseOffer? AppOffer()
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(RataMeBaseOffer).Assembly) ?? AssemblyLoadContext.Default;
        foreach (var assembly in context.Assemblies)
        {
            if (assembly.IsDynamic)
            {
                continue;
            }
            foreach (var type in assembly.GetExportedTypes())
            {
                if (type.Name == AppOfferName && typeof(RataMeBaseOffer).IsAssignableFrom(type) && !type.IsAbstract)
                {
                    return Runtime.Guard(type, static t => Activator.CreateInstance(t) as RataMeBaseOffer, null);
                }
            }
        }
        return null;
    }
}
