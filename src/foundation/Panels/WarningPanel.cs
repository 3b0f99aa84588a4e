using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// A modal box on the service canvas over a dimmed background, with an optional title, message, picture, toggle,
/// accept and cancel buttons and a progress indicator, set up by chained calls. Each <see cref="Show(bool, bool)"/>
/// makes a new panel, the newest being the current one; as an ordered view it hides the older ones until it closes.
/// Without its template the panel is an invisible stand-in that accepts every call.
/// </summary>
public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    /// <summary>The template's resource path.</summary>
    public const string prefab_path = "WarningPanel";

    /// <summary>The picture of the no-connection warning.</summary>
    public const string NoConnectionSprite = "Nointernet";

    /// <summary>Real seconds between the start of closing and the panel's end, room for its closing animation.</summary>
    public const double CloseSeconds = 0.5;

    /// <summary>A <see cref="close_delay"/> at or below this is no countdown.</summary>
    private const double CountdownOff = -10;

    /// <summary>Alpha a blinking picture dips to, and seconds a blink takes each way.</summary>
    private const float BlinkAlpha = 0.25f;
    private const double BlinkSeconds = 1;

    private const string ShowTrigger = "Show";
    private const string HideTrigger = "Hide";

    /// <summary>Optional animation with the triggers "Show" and "Hide".</summary>
    public Animator? animator { get; init; }

    public Text? tigle_text { get; init; }

    public Text? warning_text { get; init; }

    public Toggle? toggle { get; init; }

    public Text? toggle_text { get; init; }

    /// <summary>A picture; a tap on it counts as a tap on the accept button.</summary>
    public Image? image { get; init; }

    /// <summary>A fillable image for progress, or a busy indicator.</summary>
    public Image? process_indicator { get; init; }

    public Button? accept_button { get; init; }

    public Button? cancel_button { get; init; }

    /// <summary>Run when the dimmed background is tapped.</summary>
    public UiEvent click_on_fade { get; private set; } = new();

    /// <summary>Set on the stand-in, which shows nothing.</summary>
    public bool is_empty_prefab { get; private set; }

    /// <summary>The busy indicator runs.</summary>
    public bool endless_process_enabled { get; private set; }

    /// <summary>Real seconds until the panel closes itself; the countdown is off at −10 and below.</summary>
    public double close_delay { get; private set; } = -20;

    /// <summary>The panel is closing or closed.</summary>
    public bool disposed { get; private set; }

    /// <summary>Whether a current panel exists.</summary>
    public static bool IsShown => HasAgent;

    /// <summary>
    /// A new panel, the current one from now on; the one before stays on screen with its own life. It lies below the
    /// fade screen unless <paramref name="layer_above_fade"/>; as an ordered view below the fade, it hides the older
    /// views until it closes.
    /// </summary>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView)
    {
        SetAgent(null);
        if (CheckUIAgent(prefab_path, first: !layer_above_fade))
        {
            var panel = agent!;
            if (isOrderedView && !layer_above_fade)
            {
                OrderedViewsManager.AddView(panel, 0);
            }
            panel.animator?.SetTrigger(ShowTrigger);
            return panel;
        }
        CheckAgent();
        agent!.is_empty_prefab = true;
        return agent;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView) => Show(layer_above_fade, isOrderedView).SetMessage(message);

    /// <summary>Closes the current panel.</summary>
    public static void Hide() => agent?.HideMessage();

    public WarningPanel SetMessage(string text) => SetText(warning_text, text);

    public WarningPanel SetTitle(string text) => SetText(tigle_text, text);

    /// <summary>Shows the toggle with <paramref name="text"/> in state <paramref name="def_value"/>, telling only <paramref name="on_toggle"/> of later changes; an empty text hides it.</summary>
    public WarningPanel SetToggle(string? text, Action<bool>? on_toggle, bool def_value)
    {
        if (is_empty_prefab || toggle is null)
        {
            return this;
        }
        if (string.IsNullOrEmpty(text))
        {
            toggle.Object.SetActive(false);
            return this;
        }
        toggle.Object.SetActive(true);
        if (toggle_text is not null)
        {
            toggle_text.Content = text;
        }
        toggle.Changed.RemoveAllListeners();
        toggle.SetIsOnWithoutNotify(def_value);
        if (on_toggle is not null)
        {
            toggle.Changed.AddListener(on_toggle);
        }
        return this;
    }

    /// <summary>The toggle's state into <paramref name="value"/>; false, leaving it, on the stand-in.</summary>
    public bool TryGetToggleValue(ref bool value)
    {
        if (is_empty_prefab || toggle is null)
        {
            return false;
        }
        value = toggle.IsOn;
        return true;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept) => SetButton(accept_button, on_accept, close_on_accept);

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel) => SetButton(cancel_button, on_cancel, cloase_on_cancel);

    /// <summary>What a tap on the background does; it closes the panel when <paramref name="close_on_click"/>.</summary>
    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click)
    {
        click_on_fade.RemoveListener(HideMessage);
        if (on_fade_click is not null)
        {
            click_on_fade.AddListener(on_fade_click);
        }
        if (close_on_click)
        {
            click_on_fade.AddListener(HideMessage);
        }
        return this;
    }

    /// <summary>Shows <paramref name="sprite"/>; a tap on it presses accept. When <paramref name="isBlinking"/> it fades between full and a quarter, a second each way, on real time.</summary>
    public WarningPanel SetImage(Sprite? sprite, bool isBlinking)
    {
        if (is_empty_prefab || image is null)
        {
            return this;
        }
        image.Object.SetActive(true);
        image.Sprite = sprite;
        var tap = image.GetComponent<PointerClickHandler>() ?? image.Object.Add(new PointerClickHandler());
        tap.click -= OnImageClick;
        tap.click += OnImageClick;
        if (isBlinking)
        {
            var picture = image;
            var from = picture.Color.A;
            var blink = new DoSmoothInstruction(from, from == 1 ? BlinkAlpha : 1, BlinkSeconds, a => picture.Color = picture.Color.WithAlpha(a))
                .SetUnscaleTime(true)
                .SetLoop(-1, yoyo: true);
            StartRoutine(Run(blink));
        }
        return this;
    }

    /// <summary>Shows the indicator as a busy indicator, turning when <paramref name="with_rotation"/>.</summary>
    public WarningPanel SetEndlessProgress(bool with_rotation)
    {
        if (endless_process_enabled || process_indicator is null || is_empty_prefab)
        {
            return this;
        }
        process_indicator.Object.SetActive(true);
        if (with_rotation && process_indicator.GetComponent<EndlessRotation>() is null)
        {
            process_indicator.Object.Add(new EndlessRotation());
        }
        StartRoutine(EndlessIndicatorAction(process_indicator));
        endless_process_enabled = true;
        return this;
    }

    /// <summary>Shows <paramref name="percent"/> (0 to 1) on the indicator, stopping the busy indicator and any blinking. A failure is logged.</summary>
    public WarningPanel SetProgress(double percent)
    {
        try
        {
            var indicator = process_indicator ?? throw new InvalidOperationException("The panel has no progress indicator.");
            StopEndless(indicator);
            indicator.Object.SetActive(true);
            indicator.FillAmount = percent;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Warning Panel progress");
        }
        return this;
    }

    public WarningPanel HideProgressIndicator()
    {
        if (process_indicator is null)
        {
            return this;
        }
        StopEndless(process_indicator);
        process_indicator.Object.SetActive(false);
        return this;
    }

    /// <summary>Closes the panel <paramref name="delay"/> seconds of real time from now.</summary>
    public WarningPanel HideMessage(double delay)
    {
        close_delay = delay;
        return this;
    }

    /// <summary>Closes the panel: its "Hide" animation plays and it goes half a second of real time later. A closing panel cannot be closed again.</summary>
    public void HideMessage()
    {
        if (disposed)
        {
            return;
        }
        if (is_empty_prefab)
        {
            OrderedViewsManager.RemoveView(this);
            Destroy();
        }
        else
        {
            animator?.SetTrigger(HideTrigger);
            this.Invoke(DestroySelf, CloseSeconds, realtime: true, undestroyable: true);
        }
        disposed = true;
        if (agent == this)
        {
            SetAgent(null);
        }
    }

    /// <summary>Leaves the ordered views and destroys the panel's object.</summary>
    public void DestroySelf()
    {
        OrderedViewsManager.RemoveView(this);
        Destroy(Object);
    }

    /// <summary>Accepting an update: on Android this app's store page opens and the prompt stays; elsewhere there is no store to send the app to, so the prompt closes.</summary>
    public void OnAcceptUpdate()
    {
        if (Platform.Kind == PlatformKind.Android)
        {
            LinkOpener.Open(ConstSettings.GetApplicationMarketURL());
            return;
        }
        HideMessage();
    }

    /// <summary>A tap on the picture counts as a tap on accept.</summary>
    public void OnImageClick(PointerEventData eventData) => accept_button?.Clicked.Invoke();

    /// <summary>A tap on the dimmed background itself (not on the box above it) runs <see cref="click_on_fade"/>.</summary>
    public void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.PressHit == Object)
        {
            click_on_fade.Invoke();
        }
    }

    public void OnVisibilityChanged(bool visible)
    {
        if (!this.IsAlive())
        {
            return;
        }
        var wasActive = Object.ActiveSelf;
        Object.SetActive(visible);
        if (!visible)
        {
            return;
        }
        SetAgent(this);
        if (!wasActive)
        {
            animator?.SetTrigger(ShowTrigger);
            if (endless_process_enabled && process_indicator is not null)
            {
                // The old one ended when the object went off.
                StartRoutine(EndlessIndicatorAction(process_indicator));
            }
        }
    }

    protected override void OnFrame()
    {
        if (close_delay <= CountdownOff)
        {
            return;
        }
        if (close_delay < 0)
        {
            HideMessage();
        }
        close_delay -= Time.UnscaledDeltaTime;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OrderedViewsManager.RemoveView(this);
    }

    /// <summary>The busy indicator: its fill rises and falls once a second each way, and it turns over at each end.</summary>
    private static IEnumerator EndlessIndicatorAction(Image fillImage)
    {
        while (true)
        {
            var fill = Mathx.PingPong(Time.RealTime, 1);
            fillImage.FillAmount = fill;
            if (fill is < 0.01 or > 0.99)
            {
                var scale = fillImage.Transform.LocalScale;
                fillImage.Transform.LocalScale = new Vec3(-scale.X, 1, 1);
            }
            yield return null;
        }
    }

    private static IEnumerator Run(DoSmoothInstruction step)
    {
        yield return step;
    }

    private void StopEndless(Image indicator)
    {
        if (!endless_process_enabled)
        {
            return;
        }
        if (indicator.GetComponent<EndlessRotation>() is { } rotation)
        {
            rotation.Destroy();
        }
        StopAllRoutines();
        endless_process_enabled = false;
    }

    private WarningPanel SetText(Text? field, string text)
    {
        if (is_empty_prefab || field is null)
        {
            return this;
        }
        field.Object.SetActive(true);
        field.Content = text;
        return this;
    }

    private WarningPanel SetButton(Button? button, Action? call, bool close)
    {
        if (is_empty_prefab || button is null)
        {
            return this;
        }
        button.Object.SetActive(true);
        if (call is not null)
        {
            button.Clicked.AddListener(call);
        }
        if (close)
        {
            button.Clicked.RemoveListener(HideMessage);
            button.Clicked.AddListener(HideMessage);
        }
        return this;
    }
}
