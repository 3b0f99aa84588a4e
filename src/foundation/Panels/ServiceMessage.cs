using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// A one-line message on the service canvas, above every scene, that can hide itself after a while. It is made
/// once and then only shown and hidden. Without its template it is an invisible stand-in that accepts every call.
/// </summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    /// <summary>The template's resource path.</summary>
    public const string prefab_path = "ServiceMessage";

    /// <summary>The cells of the 3 x 3 anchor grid a row holds.</summary>
    private const int GridColumns = 3;
    private const double GridStep = 0.5;

    /// <summary>The message's text, or none on the stand-in.</summary>
    public Text? message { get; private set; }

    /// <summary>Set on the stand-in, which shows nothing.</summary>
    public bool is_empty_prefab { get; private set; }

    /// <summary>Shows <paramref name="text"/>; a <paramref name="duration"/> above 0 hides it that many seconds of game time later.</summary>
    public static ServiceMessage Show(string text, double duration)
    {
        if (!CheckUIAgent(prefab_path))
        {
            var standIn = ServiceContainer.AddComponent<ServiceMessage>();
            standIn.is_empty_prefab = true;
            return agent ?? standIn;
        }
        var shown = agent!;
        shown.Object.SetActive(true);
        shown.SetMessage(text);
        shown.CancelInvoke(shown.HideMessage);
        if (duration > 0)
        {
            shown.HideDelay(duration);
        }
        return shown;
    }

    /// <summary>Hides the message now, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Hide(double delay)
    {
        if (!agent.IsAlive() || agent!.is_empty_prefab)
        {
            return;
        }
        if (delay > 0)
        {
            agent.HideDelay(delay);
        }
        else
        {
            agent.HideMessage();
        }
    }

    /// <summary>Places the message by a cell of the 3 x 3 grid: 0 upper left, 4 centre, 7 lower centre, 8 lower right.</summary>
    public ServiceMessage SetPosition(int anchor)
    {
        if (!is_empty_prefab && Transform is RectTransform rect)
        {
            var point = new Vec2(anchor % GridColumns * GridStep, 1 - (anchor / GridColumns * GridStep));
            rect.SetLayout(point, point, rect.AnchoredPosition, rect.SizeDelta, point);
        }
        return this;
    }

    /// <summary>Aligns the text by a cell of the same grid.</summary>
    public ServiceMessage SetAlligment(int anchor)
    {
        if (!is_empty_prefab && message is not null)
        {
            message.Alignment = (TextAnchor)anchor;
        }
        return this;
    }

    public ServiceMessage SetMessage(string text)
    {
        if (!is_empty_prefab && message is not null)
        {
            message.Content = text;
        }
        return this;
    }

    /// <summary>Hides the message after <paramref name="delay"/> seconds of game time; a pause of game time holds it.</summary>
    public ServiceMessage HideDelay(double delay)
    {
        if (!is_empty_prefab)
        {
            Invoke(HideMessage, delay);
        }
        return this;
    }

    /// <summary>Switches the message off; it stays for the next <see cref="Show"/>.</summary>
    public void HideMessage()
    {
        if (!is_empty_prefab)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        message = GetComponentInChildren<Text>(includeInactive: true);
    }
}
