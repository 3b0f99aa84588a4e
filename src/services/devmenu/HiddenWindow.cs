using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Ads;

namespace Tolvo.DevMenu;

/// <summary>
/// The developer menu: a scrolling page of build and device information and rows of controls (rate the app, the
/// test overlay, clear all stored data, close), with lines, buttons and blocks that other parts of the app add
/// through marked methods. It is built over a few frames behind a loading bar, and a failing addition is logged
/// and left out.
/// </summary>
public sealed partial class HiddenWindow : CanvasConstructor
{
    public const double rightScrollOffset = 25;
    public const double singleControllLineHeight = 70;

    /// <summary>The page's colour: a dark teal.</summary>
    private static readonly Color PageColor = new(0, 0.208f, 0.208f, 1);
    private static readonly Color ScrollColor = new(1, 1, 1, 0.7f);
    private static readonly Color HandleColor = new(0.63f, 1, 0.63f, 1);
    private static readonly Color LoadingColor = new(0.6f, 0.6f, 0.6f, 0.7f);
    private static readonly Color ProgressColor = new(0.3f, 1, 0.3f, 1);

    private const double FirstContentHeight = 1000;
    private const double ProgressHeight = 70;
    private const double ProgressStart = 0.2;
    private const double TopMargin = 5;

    private readonly string backToSceneName;
    private readonly double safeAreaTopOffset;
    private readonly List<Extension> extensions = [];
    private RectTransform? mainContentTran;
    private RectTransform? loadProgressRect;
    private ScrollRect? mainScrollRect;
    private SceneObject? loading;

    public HiddenWindow(string backToSceneName, RectTransform parent)
        : base(HiddenInformation.MenuScene, parent)
    {
        HiddenInformation.isOpened = true;
        this.backToSceneName = backToSceneName;
        safeAreaTopOffset = Screen.SafeArea.Y / Screen.Height * parent.Rect.Height;
        CoroutineHandler.Start(Build());
    }

    /// <summary>The scene "Close" goes back to.</summary>
    public string BackToScene => backToSceneName;

    /// <summary>Whether the menu is built: the loading bar is gone.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The extensions found when the menu opened, highest priority first.</summary>
    public IReadOnlyList<Extension> Extensions => extensions;

    /// <summary>Opens this app's store page; on a desktop there is none.</summary>
    public void OpenRateAppURL()
    {
        var link = ConstSettings.GetApplicationMarketURL();
        if (link.Length > 0)
        {
            Platform.OpenAddress(link);
        }
    }

    /// <summary>Switches the test overlay on (made on the service container) or off (destroyed).</summary>
    public void ToggleTestHelper(ChangeToggle toggle, bool enabled)
    {
        _ = toggle;
        var existing = ServiceContainer.container.GetComponent<TestHelper>();
        if (enabled && existing is null)
        {
            ServiceContainer.AddComponent<TestHelper>();
        }
        else if (!enabled && existing is not null)
        {
            existing.Destroy();
        }
    }

    /// <summary>Tells the closing extensions, then loads the scene the menu was opened from, at once.</summary>
    public void CloseWindow()
    {
        foreach (var extension in extensions)
        {
            if (extension.type == HiddenMenuExtension.OnClosed)
            {
                Attach(extension, []);
            }
        }
        Scene.Load(backToSceneName);
        // As on the way in, no fade: the scene's own banner rule is applied here.
        AdsManager.RefreshSmallBannerForCurrentScene();
    }

    /// <summary>The build, a step a frame: the page, the extensions, the information, the controls, then the blocks.</summary>
    private IEnumerator Build()
    {
        yield return null;
        var height = safeAreaTopOffset + TopMargin;
        BuildMainContainer();
        FindExtensions();
        SetProgress(0.4);
        yield return null;
        height += AddInformation(height);
        SetContentHeight(height);
        SetProgress(0.5);
        yield return null;
        height += AddControlLines(height);
        SetContentHeight(height);
        SetProgress(0.7);
        yield return null;
        height = AddBlocks(height);
        SetContentHeight(height);
        loading?.Destroy();
        loading = null;
        IsBuilt = true;
    }

    private void BuildMainContainer()
    {
        baseObject.Add(new Image { Color = PageColor });
        mainContentTran = AddRectView(baseObject, FirstContentHeight, out var viewRect);
        viewRect.SetLayout(Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5, 1));
        mainContentTran.AnchoredPosition = new Vec2(-rightScrollOffset / 2, 0);
        mainScrollRect = viewRect.Object.GetComponent<ScrollRect>();
        var bar = UiTree.Scrollbar("Scroll", ScrollbarDirection.BottomToTop, ScrollColor, HandleColor);
        viewRect.Object.Add(bar);
        bar.Rect().SetLayout(new Vec2(1, 0), Vec2.One, Vec2.Zero, new Vec2(rightScrollOffset, 0), new Vec2(1, 0.5));
        if (mainScrollRect is not null)
        {
            mainScrollRect.VerticalScrollbar = bar.GetComponent<Scrollbar>();
            mainScrollRect.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        }
        loading = AddObject("Loading", baseObject, out var loadingRect);
        loadingRect.SetLayout(Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5, 0.5));
        loading.Add(new Image { Color = LoadingColor });
        AddObject("Progress", loading, out var progress, (0, 0.5, ProgressStart, 0.5), new Rect(0, 0, 0, ProgressHeight), 0, 0.5);
        progress.Object.Add(new Image { Color = ProgressColor });
        loadProgressRect = progress;
    }

    private void SetProgress(double share)
    {
        if (loadProgressRect is not null)
        {
            loadProgressRect.AnchorMax = new Vec2(share, loadProgressRect.AnchorMax.Y);
        }
    }

    private void SetContentHeight(double height)
    {
        if (mainContentTran is not null)
        {
            mainContentTran.SizeDelta = new Vec2(-rightScrollOffset, height);
        }
    }
}
