using System;
using System.Globalization;
using System.Text;
using System.Threading;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.DevMenu;

/// <summary>
/// The testing overlay the developer menu switches on: a draggable button over every scene, and beside it the
/// scene with its time, the count of full-screen advertisements seen, the play time and the frame rate, a slider
/// for the game's time scale, and a log of errors and exceptions that opens over everything. It lives on the
/// service container, so it stays across scene changes; its log and counts start empty each time it is made.
/// </summary>
public sealed partial class TestHelper : Component
{
    /// <summary>Characters of the log's width: longer lines wrap and add to its height.</summary>
    private const int WrapColumns = 55;
    private const int StackLines = 3;
    private const int RedBelow = 15;
    private const int OrangeBelow = 50;
    private const double InfoPeriod = 1;

    private readonly StringBuilder errorsList = new();
    private readonly Lock logGate = new();
    private GuiRect mainBtnRect;
    private GuiRect systemInfoRect;
    private GuiRect errorContentRect;
    private EventSystem? eventSystem;
    private int errorsCount;
    private int additionalLine;
    private int interShownCount;
    private int lastFPS;
    private double nextUpdateTime;
    private bool open = true;
    private bool openErrorsLog;
    private bool drag;
    private string totalSystemInfo = string.Empty;
    private string errorContent = string.Empty;
    private Vec2 startTouch;
    private double sceneLoadedAt;

    public bool IsOpen => open;

    public bool IsErrorLogOpen => openErrorsLog;

    public int ErrorsCount => errorsCount;

    public int FullscreenAdsSeen => interShownCount;

    /// <summary>The main button's place, in GUI units from the top left.</summary>
    public GuiRect MainButton => mainBtnRect;

    public string SystemInfo => totalSystemInfo;

    /// <summary>The collected log of errors, as the log window shows it.</summary>
    public string ErrorsText
    {
        get
        {
            lock (logGate)
            {
                return errorsList.ToString();
            }
        }
    }

    protected override void OnEnabled()
    {
        var larger = Math.Max(Screen.Width, Screen.Height);
        var smaller = Math.Min(Screen.Width, Screen.Height);
        mainBtnRect = new GuiRect(Screen.Width * 0.01, Screen.Height * 0.5, larger * 0.065, smaller * 0.06);
        systemInfoRect = new GuiRect(5, 0, Screen.Width / 2, Screen.Height / 2);
        sceneLoadedAt = Time.GameTime;
        Log.MessageLogged += OnLog;
        AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAd;
        Scene.ActiveChanged += OnSceneChanged;
    }

    protected override void OnDisabled()
    {
        Log.MessageLogged -= OnLog;
        AdsInterop.OnFullscreenAdVisibilityChanged -= OnFullscreenAd;
        Scene.ActiveChanged -= OnSceneChanged;
    }

    protected override void OnLateFrame()
    {
        Drag();
        if (Time.UnscaledTime < nextUpdateTime)
        {
            return;
        }
        nextUpdateTime = Time.UnscaledTime + InfoPeriod;
        lastFPS = Time.UnscaledDeltaTime > 0 ? (int)(1 / Time.UnscaledDeltaTime) : 0;
        fpsText = lastFPS.ToString(CultureInfo.InvariantCulture);
        if (open)
        {
            totalSystemInfo = DescribeFrame();
        }
    }

    /// <summary>The information panel's text: scene and its seconds, advertisements seen, play time, and the frame rate coloured when low.</summary>
    private string DescribeFrame()
    {
        var played = TimeSpan.FromSeconds(Time.UnscaledTime);
        var text = new StringBuilder()
            .Append("Scene: <b>").Append(Scene.Active.Name).Append("</b> : ")
            .Append(((int)(Time.GameTime - sceneLoadedAt)).ToString(CultureInfo.InvariantCulture)).Append(" sec")
            .Append("\nInter count ").Append(interShownCount.ToString(CultureInfo.InvariantCulture))
            .Append("\nTime: ").Append(string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)played.TotalMinutes, played.Seconds));
        if (lastFPS < OrangeBelow)
        {
            text.Append(lastFPS < RedBelow ? "<color=red>" : "<color=orange>");
        }
        text.Append(" FPS: ").Append(fpsText);
        if (lastFPS < OrangeBelow)
        {
            text.Append("</color>");
        }
        return text.ToString();
    }

    /// <summary>A press on the main button drags it, keeping the point where it was grabbed under the finger.</summary>
    private void Drag()
    {
        var finger = new Vec2(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);
        if (Input.PointerWentDown && mainBtnRect.Contains(finger))
        {
            drag = true;
            startTouch = finger - mainBtnRect.Position;
        }
        if (drag && Input.IsPointerDown)
        {
            var at = finger - startTouch;
            mainBtnRect = mainBtnRect with { X = at.X, Y = at.Y };
        }
        if (!Input.IsPointerDown || Input.PointerWentUp)
        {
            drag = false;
        }
    }

    /// <summary>Errors, assertions and exceptions are collected with at most three lines of their stack; the rest is ignored. Lines may come from any thread.</summary>
    private void OnLog(LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
        {
            return;
        }
        lock (logGate)
        {
            errorsCount++;
            errorsList.Append("-- ").Append(entry.Message).Append('\n');
            additionalLine += entry.Message.Length / WrapColumns;
            var taken = 0;
            foreach (var line in entry.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (taken++ == StackLines)
                {
                    break;
                }
                additionalLine += line.Length / WrapColumns;
                errorsList.Append(" > ").Append(line).Append('\n');
            }
            errorsList.Append('\n');
        }
    }

    private void OnFullscreenAd(bool visible)
    {
        if (visible)
        {
            interShownCount++;
        }
    }

    private void OnSceneChanged(Scene old, Scene current) => sceneLoadedAt = Time.GameTime;
}
