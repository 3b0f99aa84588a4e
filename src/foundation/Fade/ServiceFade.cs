using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The fade screen: a full-screen overlay, first on the service canvas so later panels lie above it, that covers
/// the app during scene transitions or for a game's own fade. Its children are the loading widgets. Receivers are
/// told when it begins to darken and when the app is fully visible again. Fades run on real time, so a paused game
/// does not slow them; a new fade interrupts the running one, whose callback runs first. A fade that uncovers
/// holds until the active scene has been drawn once and every drawing it asked for has been rasterised, so the
/// overlay never fades over a scene that is still blank on a busy machine. Hidden, it frees its pictures, a screen's
/// worth of pixels that no scene needs between transitions; they are drawn again the moment it shows.
/// </summary>
public class ServiceFade : AgentObject<ServiceFade>
{
    /// <summary>The template's resource path.</summary>
    public const string TemplatePath = "FadeScreen";

    /// <summary>The warning written when a fade is started while another runs, which stops where it stands.</summary>
    public const string InterruptedLine = "ServieFade ► The current dimming operation is interrupted to start a new one.";

    /// <summary>Opacity above which a fade counts as covering: the overlay shows and receivers hear of the darkening.</summary>
    private const double CoverFrom = 0.9;

    /// <summary>Opacity below which a finished fade counts as uncovered: the overlay hides.</summary>
    private const double ClearBelow = 0.01;

    /// <summary>Thresholds of the fallback without a template.</summary>
    private const double FallbackDark = 0.99;
    private const double FallbackVisible = 0.1;

    private static readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new();
    private static FadeJob? fadeJob;

    private readonly List<SceneObject> children = [];
    private CanvasGroup? fade_group;
    private Graphic? background;
    private Color default_color;

    /// <summary>Fades to <paramref name="target_alpha"/> in the template's own colour.</summary>
    public static Routine? FadeScreen(double target_alpha, double duration, Action? callback) => FadeScreen(target_alpha, duration, callback, Color.Clear);

    /// <summary>
    /// Fades the overlay to <paramref name="target_alpha"/> over <paramref name="duration"/> real seconds from its
    /// current opacity, in <paramref name="background_color"/> (fully transparent: the template's colour), then
    /// calls back. Answers the running fade, or none when it finished at once. Without the template it completes at
    /// once, with the receivers told according to the target.
    /// </summary>
    public static Routine? FadeScreen(double target_alpha, double duration, Action? callback, Color background_color)
    {
        if (!CheckUIAgent(TemplatePath, first: true) || agent!.fade_group is not { } group)
        {
            if (target_alpha > FallbackDark)
            {
                CallEventBeganToGetDark();
            }
            else if (target_alpha < FallbackVisible)
            {
                CallEventBecameFullyVisible();
            }
            callback?.Invoke();
            return null;
        }
        FinishJob();
        var fade = agent;
        if (fade.background is { } graphic)
        {
            graphic.Color = background_color == Color.Clear ? fade.default_color : background_color;
        }
        if (target_alpha > CoverFrom)
        {
            CallEventBeganToGetDark();
            fade.Object.SetActive(true);
        }
        if (duration > 0)
        {
            var job = new FadeJob(group, target_alpha, duration, callback);
            fadeJob = job;
            job.job = CoroutineHandler.Start(job.Run());
            return job.job;
        }
        group.Alpha = (float)target_alpha;
        if (target_alpha < ClearBelow)
        {
            fade.Hide();
            CallEventBecameFullyVisible();
        }
        callback?.Invoke();
        return null;
    }

    /// <summary>Uncovers (<paramref name="open"/>) or covers the screen over <paramref name="fade_time"/> seconds.</summary>
    public static void SceneTransition(bool open, Action? callback, double fade_time) => FadeScreen(open ? 0 : 1, fade_time, callback);

    /// <summary>Sets the opacity at once, finishing a running fade; receivers are not told and the overlay is neither shown nor hidden.</summary>
    public static void SetAlpha(double target_alpha)
    {
        if (!CheckUIAgent(TemplatePath, first: true))
        {
            return;
        }
        FinishJob();
        if (agent!.fade_group is { } group)
        {
            group.Alpha = (float)target_alpha;
        }
    }

    /// <summary>The overlay's opacity; 0 without an overlay.</summary>
    public static double Alpha => agent.IsAlive() && agent!.fade_group is { } group ? group.Alpha : 0;

    /// <summary>Whether the overlay is on screen now.</summary>
    public static bool IsShown => agent.IsAlive() && agent!.Object.ActiveSelf;

    public static void ShowLoadingUI() => SetLoadingUI(true);

    public static void HideLoadingUI() => SetLoadingUI(false);

    /// <summary>Registers <paramref name="receiver"/> once.</summary>
    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        foreach (var held in fade_receivers)
        {
            try
            {
                if (Equals(held, receiver))
                {
                    return;
                }
            }
            catch (Exception e)
            {
                Utils.LogException(e, "ServiceFade");
            }
        }
        fade_receivers.AddLast(receiver);
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => fade_receivers.Remove(receiver);

    /// <summary>Removes every receiver of class <typeparamref name="T"/>.</summary>
    public static void RemoveReceiver<T>() where T : IFadeCallbackReceiver
    {
        for (var node = fade_receivers.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value is T)
            {
                fade_receivers.Remove(node);
            }
            node = next;
        }
    }

    public static T? FindReceiver<T>() where T : class, IFadeCallbackReceiver
    {
        foreach (var receiver in fade_receivers)
        {
            if (receiver is T found)
            {
                return found;
            }
        }
        return null;
    }

    public static void CallEventBeganToGetDark()
    {
        StartTrace.Mark("screen covering");
        TellReceivers(static r => r.OnScreenBeganToGetDark());
    }

    public static void CallEventBecameFullyVisible()
    {
        StartTrace.Mark("screen uncovered");
        TellReceivers(static r => r.OnScreenBecameFullyVisible());
    }

    /// <summary>Takes the template's parts, then hides the overlay until the first fade.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsAgent)
        {
            return;
        }
        children.Clear();
        foreach (var child in Object.Children)
        {
            children.Add(child);
        }
        fade_group = GetComponent<CanvasGroup>();
        background = GetComponent<Graphic>();
        default_color = background?.Color ?? Color.Black;
        Object.SetActive(false);
    }

    /// <summary>Takes the overlay off the screen and lets its pictures' pixels go until it shows again.</summary>
    private void Hide()
    {
        Object.SetActive(false);
        ArtSystem.FreeRastersUnder(Object);
    }

    private static void SetLoadingUI(bool shown)
    {
        if (!agent.IsAlive())
        {
            return;
        }
        foreach (var child in agent!.children)
        {
            child.SetActive(shown);
        }
    }

    private static void TellReceivers(Action<IFadeCallbackReceiver> call)
    {
        for (var node = fade_receivers.First; node is not null;)
        {
            var next = node.Next;
            try
            {
                call(node.Value);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "ServiceFade");
            }
            node = next;
        }
    }

    /// <summary>Ends a running fade where it stands and runs its callback, with a warning that it was interrupted.</summary>
    private static void FinishJob()
    {
        if (fadeJob is not { } running)
        {
            return;
        }
        Log.Warning(InterruptedLine);
        fadeJob = null;
        running.Finish();
    }

    /// <summary>
    /// One fade: the opacity moves at a fixed speed on real time until it reaches its target. One that uncovers
    /// starts moving only once the frame it began in has been drawn and the active scene's art has all landed;
    /// once moving it goes on, so a picture that asks for a new size meanwhile does not make it stutter.
    /// </summary>
    private sealed class FadeJob
    {
        private readonly CanvasGroup target;
        private readonly double alpha;
        private readonly int startFrame;
        private bool waitsForScene;
        private double multiplier;
        private Action? callback;

        public FadeJob(CanvasGroup target, double targetAlpha, double duration, Action? callback)
        {
            this.target = target;
            this.callback = callback;
            alpha = Math.Clamp(targetAlpha, 0, 1);
            multiplier = Utils.CalcMultiplier(target.Alpha, alpha, duration);
            waitsForScene = alpha < target.Alpha;
            startFrame = Time.FrameCount;
        }

        public Routine? job;

        public System.Collections.IEnumerator Run()
        {
            while (multiplier > 0 && target.Alpha != (float)alpha)
            {
                yield return null;
                if (waitsForScene && SceneNotDrawnYet())
                {
                    continue;
                }
                if (waitsForScene)
                {
                    StartTrace.Mark("scene drawn, uncovering");
                }
                waitsForScene = false;
                target.Alpha = (float)Mathx.MoveTowards(target.Alpha, alpha, Time.UnscaledDeltaTime * multiplier);
            }
            if (fadeJob == this)
            {
                fadeJob = null;
            }
            job = null;
            if (alpha < ClearBelow && agent.IsAlive())
            {
                agent!.Hide();
                CallEventBecameFullyVisible();
            }
            Callback();
        }

        /// <summary>
        /// Whether the scene under the overlay would still show holes: the frame this fade began in is not drawn
        /// yet (drawing is what asks for the art), or some of the art its pictures asked for has not landed.
        /// </summary>
        private bool SceneNotDrawnYet() => Time.FrameCount <= startFrame || ArtSystem.Of().IsPendingIn(Scene.Active);

        /// <summary>Stops where the opacity stands and calls back.</summary>
        public void Finish()
        {
            multiplier = 0;
            job?.Stop();
            job = null;
            try
            {
                Callback();
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Service Fade Callback");
            }
        }

        private void Callback()
        {
            var call = callback;
            callback = null;
            call?.Invoke();
        }
    }
}
