/*
 * Draws the overlay in immediate mode: each pass makes the styles if needed, then shows either the
 * error log or the main button with its panel, plus an errors button while the log is closed and
 * errors are counted. The button's place, the panel text and the error counts are kept up to date
 * by the frame and log handlers, and the drawing here reads them. Opening the log takes a copy of
 * the text and switches off the current event system; closing it switches that same one on again.
 */
using System;
using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Tolvo.DevMenu;

/// <summary>The overlay's drawing in the immediate-style interface, every pass, over every scene.</summary>
public sealed partial class TestHelper
{
    private const double SliderOffset = 1.1;
    private const double SliderLength = 3;
    /// <summary>
    /// The slider works in half steps of time scale, so 6 stands for a scale of 3.
    /// </summary>
    private const double SliderMax = 6;
    private const double ScaleStep = 0.5;
    private const double ErrorButtonGap = 3;
    private const double LogRightMargin = 20;
    private const double LogWidthShare = 0.95;

    private GuiStyle? btnStyle;
    private GuiStyle? labelStyle;
    private GuiStyle? clearStyle;
    /// <summary>
    /// The caching structs change themselves when called, so these fields must not be readonly:
    /// each call would then work on a copy and cache nothing.
    /// </summary>
    private FittedBacking infoBacking;
    private FittedBacking scaleBacking;
    private bool firstChange = true;
    private OverlayTexts texts;
    private string fpsText = "0";
    private Vec2 scrollPosition;

    protected override void OnGui()
    {
        MakeStyles();
        if (openErrorsLog)
        {
            ErrorLog();
        }
        else
        {
            DrawMainButton();
        }
        if (errorsCount > 0 && !openErrorsLog)
        {
            ErrorsButton();
        }
    }

    private void MakeStyles()
    {
        // One check covers all three styles, as they are made together. Dragging moves the button
        // without resizing it, so the font size, half its height, keeps fitting.
        if (btnStyle is not null)
        {
            return;
        }
        var size = (int)(mainBtnRect.Height / 2);
        btnStyle = Gui.Skin.Button.Copy("testHelperButton");
        btnStyle.FontSize = size;
        labelStyle = Gui.Skin.Label.Copy("testHelperLabel");
        labelStyle.FontSize = size;
        clearStyle = btnStyle.Copy("testHelperClear");
        clearStyle.Normal = new GuiStyleState();
        clearStyle.Active = new GuiStyleState();
    }

    private void DrawMainButton()
    {
        open = Gui.Toggle(mainBtnRect, open, open ? "Hide" : fpsText, btnStyle);
        if (!open)
        {
            return;
        }
        // Pale backings fitted to the words keep them readable over any scene, dark or busy.
        Gui.Box(infoBacking.Fit(systemInfoRect, totalSystemInfo, labelStyle!));
        Gui.Label(systemInfoRect, totalSystemInfo, labelStyle);
        var width = mainBtnRect.Width;
        var slider = new GuiRect(mainBtnRect.X + (width * SliderOffset), mainBtnRect.Y, width * SliderLength, mainBtnRect.Height);
        var value = Gui.HorizontalSlider(slider, Time.TimeScale * 2, 0, SliderMax);
        // The cast drops the fraction before halving: a slider at 3.7 gives 3, so a scale of 1.5.
        var scale = (int)value * ScaleStep;
        // Halves are exact in binary, so comparing directly is enough. The layout pass never
        // writes the scale.
        if (scale != Time.TimeScale && !Gui.IsLayoutPass)
        {
            Time.TimeScale = scale;
            if (firstChange)
            {
                firstChange = false;
                AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
            }
        }
        var scaleLabel = slider with { Y = slider.Y - mainBtnRect.Height };
        var scaleText = texts.Scale(Time.TimeScale);
        Gui.Box(scaleBacking.Fit(scaleLabel, scaleText, labelStyle!));
        Gui.Label(scaleLabel, scaleText, labelStyle);
    }

    private void ErrorsButton()
    {
        var rect = new GuiRect(mainBtnRect.X, mainBtnRect.YMax + ErrorButtonGap, mainBtnRect.Width * 2, mainBtnRect.Height);
        if (Gui.Button(rect, texts.Errors(errorsCount), btnStyle))
        {
            OpenErrorLog();
        }
    }

    private void ErrorLog()
    {
        scrollPosition = Gui.BeginScrollView(new GuiRect(5, 0, Screen.Width - 15, Screen.Height), scrollPosition, errorContentRect);
        if (Gui.Button(errorContentRect with { Width = errorContentRect.Width - LogRightMargin }, string.Empty, clearStyle))
        {
            CloseErrorLog();
        }
        // After a closing tap the text is already empty, yet the pass runs on so that the scroll
        // view is ended.
        Gui.Label(errorContentRect, errorContent, labelStyle);
        Gui.EndScrollView();
    }

    /// <summary>Opens the log over everything; the app's interface takes no taps while it is open.</summary>
    private void OpenErrorLog()
    {
        errorContent = ErrorsText;
        var lines = 0;
        foreach (var c in errorContent)
        {
            lines += c == '\n' ? 1 : 0;
        }
        // Wrapped lines add to the counted breaks: a 120-character message without a stack has 2
        // breaks and 120 / 55 = 2 extra, so 4 line heights. The style exists because OnGui makes
        // it before any button can lead here.
        errorContentRect = new GuiRect(0, 0, Screen.Width * LogWidthShare, labelStyle!.LineHeight * (lines + additionalLine));
        // Errors are appended, so scrolling to the full height shows the newest first.
        scrollPosition = new Vec2(0, errorContentRect.Height);
        eventSystem = EventSystem.Current;
        eventSystem.Enabled = false;
        openErrorsLog = true;
    }

    private void CloseErrorLog()
    {
        errorContent = string.Empty;
        if (eventSystem is not null)
        {
            eventSystem.Enabled = true;
        }
        openErrorsLog = false;
    }

    /// <summary>A backing for a label's words: its top left at the label's, as large as the words; measured again only when the words change.</summary>
    private struct FittedBacking
    {
        private string? text;
        private Vec2 size;

        public GuiRect Fit(GuiRect label, string words, GuiStyle style)
        {
            // Compares the instance, not the characters, so callers must pass the same string
            // while nothing changes; an equal but new string is measured again.
            if (!ReferenceEquals(words, text))
            {
                text = words;
                size = words.Length == 0 ? Vec2.Zero : style.CalcSize(words);
            }
            return label with { Width = Math.Min(size.X, label.Width), Height = Math.Min(size.Y, label.Height) };
        }
    }

    /// <summary>The overlay's changing words, made again only when their number changes, so a steady frame makes no text.</summary>
    private struct OverlayTexts
    {
        private double scale;
        private string? scaleText;
        private int errors;
        private string? errorsText;

        public string Scale(double value)
        {
            // The null check matters for a first value of 0, which equals the field's default and
            // would otherwise return no text.
            if (scaleText is null || value != scale)
            {
                scale = value;
                scaleText = "<b>Scale x" + value.ToString(CultureInfo.InvariantCulture) + "</b>";
            }
            return scaleText;
        }

        public string Errors(int count)
        {
            if (errorsText is null || count != errors)
            {
                errors = count;
                errorsText = "ERRORS: " + count.ToString(CultureInfo.InvariantCulture);
            }
            return errorsText;
        }
    }
}
