using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.Loader;

namespace Tolvo;

/// <summary>The registry of scene offers, kept in ascending priority, and the check a transition runs once the screen is covered.</summary>
public partial class SceneLoaderBase
{
    private const int OfferRoom = 4;

    private static List<ISceneOffer>? offers_list;

    /// <summary>Registers <paramref name="offer"/>; an empty or already registered one is ignored.</summary>
    public static void AddOffer(ISceneOffer? offer)
    {
        if (offer is null || offer.IsEmpty())
        {
            return;
        }
        var offers = Offers();
        if (offers.Contains(offer))
        {
            return;
        }
        offers.Add(offer);
        SortByPriority(offers);
        LogMessage("Add Scene Offer: " + Describe(offer));
    }

    public static void RemoveOffer(ISceneOffer? offer)
    {
        if (offer is null || offers_list is null)
        {
            return;
        }
        LogMessage("Remove Scene Offer: " + Describe(offer));
        offers_list.Remove(offer);
    }

    /// <summary>Removes every registered offer of class <typeparamref name="T"/>.</summary>
    public static void RemoveOffers<T>() where T : ISceneOffer
    {
        if (offers_list is null)
        {
            return;
        }
        for (var i = offers_list.Count - 1; i >= 0; i--)
        {
            if (offers_list[i] is T offer)
            {
                LogMessage("Remove Scene Offer: " + Describe(offer));
                offers_list.RemoveAt(i);
            }
        }
    }

    /// <summary>The registered offer of class <typeparamref name="T"/> with the lowest priority, or none.</summary>
    public static T? FindOffer<T>() where T : class, ISceneOffer
    {
        foreach (var offer in Offers())
        {
            if (offer is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Asks the offers from the highest priority down, dropping those no longer valid. The first that redirects or
    /// shows an advertisement ends the check with its reply; it also notes the scene put aside and the previous scene.
    /// </summary>
    public static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        var offers = Offers();
        if (offers.Count == 0)
        {
            LogMessage("Check Scene Offers skipped, offers not found");
            return AllSkipped(current_scene);
        }
        LogMessage("Check Scene Offers found: " + offers.Count);
        for (var i = offers.Count - 1; i >= 0; i--)
        {
            if (i >= offers.Count)
            {
                continue;
            }
            var offer = offers[i];
            if (!offer.IsValid())
            {
                LogMessage("Check Scene Offers removed invalid: " + Describe(offer));
                offers.RemoveAt(i);
                continue;
            }
            OfferReply reply;
            try
            {
                reply = offer.TryShow(current_scene, target_scene);
            }
            catch (Exception e)
            {
                Utils.LogException(e, Tag + "offer");
                continue;
            }
            switch (reply)
            {
                case OfferReply.ShownNoAds:
                    LogMessage("Scene Offer redirect to " + GetTargetSceneName() + ": " + Describe(offer));
                    suspended_scene = target_scene;
                    TrySetPreviousSceneName(current_scene);
                    return reply;
                case OfferReply.ShowWithAds:
                    suspended_scene = null;
                    LogMessage("Scene Offer Shown with Ads: " + Describe(offer));
                    TrySetPreviousSceneName(current_scene);
                    return reply;
            }
        }
        return AllSkipped(current_scene);
    }

    /// <summary>Makes <paramref name="scene"/> the previous scene unless it is an offer's own scene.</summary>
    public static bool TrySetPreviousSceneName(string scene)
    {
        foreach (var offer in Offers())
        {
            if (offer.OfferScene() == scene)
            {
                return false;
            }
        }
        previous_scene = scene;
        return true;
    }

    private static OfferReply AllSkipped(string current_scene)
    {
        suspended_scene = null;
        TrySetPreviousSceneName(current_scene);
        LogMessage("All Offers are checked and skipped");
        return OfferReply.Skipped;
    }

    private static List<ISceneOffer> Offers()
    {
        if (offers_list is null)
        {
            InitializeSceneOffers();
        }
        return offers_list!;
    }

    /// <summary>Makes the registry with one instance of every class marked <see cref="InitializeSceneOfferAttribute"/> among the app's assemblies.</summary>
    private static void InitializeSceneOffers()
    {
        offers_list = new List<ISceneOffer>(OfferRoom);
        foreach (var type in MarkedOfferClasses())
        {
            try
            {
                var instance = Activator.CreateInstance(type);
                if (instance is not ISceneOffer offer)
                {
                    LogMessage("Offer " + type.FullName + " are not ISceneOffer", true);
                }
                else if (!offer.IsEmpty())
                {
                    offers_list.Add(offer);
                }
            }
            catch (Exception e)
            {
                Utils.LogException(e, Tag + "create offer");
            }
        }
        SortByPriority(offers_list);
        LogMessage("Initialize Scene Offers count: " + offers_list.Count);
    }

    /// <summary>The marked classes of this library and of the assemblies that build on it, in its load context.</summary>
    private static List<Type> MarkedOfferClasses()
    {
        var marked = new List<Type>();
        var library = typeof(SceneLoaderBase).Assembly;
        var context = AssemblyLoadContext.GetLoadContext(library) ?? AssemblyLoadContext.Default;
        foreach (var assembly in context.Assemblies)
        {
            if (assembly != library && !References(assembly, library))
            {
                continue;
            }
            try
            {
                foreach (var type in assembly.GetTypes())
                {
                    if (type.IsClass && !type.IsAbstract && type.IsDefined(typeof(InitializeSceneOfferAttribute), false))
                    {
                        marked.Add(type);
                    }
                }
            }
            catch (Exception e)
            {
                Utils.LogException(e, Tag + "create offer");
            }
        }
        return marked;
    }

    private static bool References(Assembly assembly, Assembly library)
    {
        var name = library.GetName().Name;
        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            if (reference.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A stable sort by ascending priority: offers of equal priority keep their order.</summary>
    private static void SortByPriority(List<ISceneOffer> offers)
    {
        for (var i = 1; i < offers.Count; i++)
        {
            var offer = offers[i];
            var j = i - 1;
            while (j >= 0 && offers[j].priority > offer.priority)
            {
                offers[j + 1] = offers[j];
                j--;
            }
            offers[j + 1] = offer;
        }
    }

    private static string Describe(ISceneOffer offer) => offer.GetType().Name + ":" + offer.OfferScene();
}
