using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The funnel of every analytics event: it checks the name and hands the event to the sinks subscribed to
/// <see cref="OnLogEvent"/>. Only a mobile device has sinks' services, so elsewhere every event is dropped. Its
/// first use starts it: the app's start is reported on the next frame and every change of the active scene becomes
/// a screen event.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>Longest event name the services take.</summary>
    public const int MaxNameLength = 40;

    /// <summary>The field that carries a single value.</summary>
    public const string MessageField = "message";

    private const string NoneScene = "None";

    private static EventHandler? _onLogEvent;
    private static bool _started;

    /// <summary>A sink of events: the name and its fields (none for an event without fields).</summary>
    public delegate void EventHandler(string event_name, IReadOnlyDictionary<string, object>? fields);

    /// <summary>Called before a screen event is logged; it may change or clear the screen's name.</summary>
    public delegate void ScreenViewHandler(ref string screen_name, Scene scene);

    /// <summary>The prefix of the funnel's log lines.</summary>
    public static string log_tag => "Analytics ► ";

    /// <summary>When above 0, appended to screen names.</summary>
    public static int game_mode { get; set; }

    /// <summary>Asked before each screen event; none by default.</summary>
    public static ScreenViewHandler? OnScreenViewLog { get; set; }

    /// <summary>The sinks, called in subscription order.</summary>
    public static event EventHandler OnLogEvent
    {
        add
        {
            Start();
            _onLogEvent += value;
        }
        remove => _onLogEvent -= value;
    }

    /// <summary>Hands an event to the sinks; a name that is empty or longer than 40 characters is refused with an error line.</summary>
    public static void Log(string event_name, IReadOnlyDictionary<string, object>? fields)
    {
        Start();
        if (string.IsNullOrEmpty(event_name) || event_name.Length > MaxNameLength)
        {
            Pello.Engine.Log.Error(log_tag + "Invalid parameter name: Param names can be 1.." + MaxNameLength.ToString(CultureInfo.InvariantCulture) + " characters long!");
            return;
        }
        if (!Runtime.Current.Device.IsMobile || _onLogEvent is not { } sinks)
        {
            return;
        }
        try
        {
            foreach (var sink in sinks.GetInvocationList())
            {
                ((EventHandler)sink)(event_name, fields);
            }
        }
        catch (Exception e)
        {
            // The sinks after a failing one miss this event.
            Utils.LogException(e, log_tag);
        }
    }

    /// <summary>An event named after <paramref name="event_name"/>; a value makes the one field "message".</summary>
    public static void Log(Enum event_name, string? value) => Log(event_name.ToString(), value);

    public static void Log(string event_name, string? value) =>
        Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [MessageField] = value });

    /// <summary>An event with one field.</summary>
    public static void Log(Enum event_name, string field_name, object value) =>
        Log(event_name.ToString(), new Dictionary<string, object> { [field_name] = value });

    /// <summary>"key:value" pairs in the map's order, joined by ";"; empty for none.</summary>
    public static string ConvertFieldsToString(IEnumerable<KeyValuePair<string, object>>? fields)
    {
        if (fields is null)
        {
            return string.Empty;
        }
        var text = new StringBuilder();
        foreach (var (key, value) in fields)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(key).Append(':').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private static void Start()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        Scene.ActiveChanged += OnActiveSceneChanged;
        // The runtime's own queue: the main-thread queue would make its agent object now, before the first scene.
        Runtime.Current.Post(static () => Log(nameof(AnalyticsEvents.StartApplication), (IReadOnlyDictionary<string, object>?)null));
    }

    private static void OnActiveSceneChanged(Scene current, Scene next)
    {
        var name = next.Name;
        if (name == NoneScene)
        {
            return;
        }
        if (game_mode > 0)
        {
            name += "_" + game_mode.ToString(CultureInfo.InvariantCulture);
        }
        if (OnScreenViewLog is { } rename)
        {
            var renamed = name;
            try
            {
                rename(ref renamed, next);
                name = renamed;
            }
            catch (Exception e)
            {
                Utils.LogException(e, "AnalyticsManager OnScreenViewLog");
                // The name stays as the callbacks had left it when one failed.
                name = renamed;
            }
        }
        if (!string.IsNullOrEmpty(name))
        {
            Log(nameof(AnalyticsEvents.LogScreen), name);
        }
    }
}
