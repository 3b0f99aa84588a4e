using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// The game menu's carousel over the tiles of <see cref="GameListView"/>. Tiles shown are the tiles counted, so
/// the snap points and the last played game match the tiles the child sees whatever the language leaves out.
/// It opens on the last played game; on first use, and whenever that was the first tile, it starts past the last
/// tile and glides back to the first over four seconds, from the moment the fade screen has gone, so the child
/// sees the whole glide. The centred tile's play button pulses.
/// </summary>
public sealed class SelectGameSlider : TileCarousel
{
    public const float _itemSize = 353.1807f;
    public const int _referenceScreenWidth = 800;

    /// <summary>Seconds of the glide in from past the last tile.</summary>
    public const double ScrollInSeconds = 4;

    /// <summary>Above this scale a tile is large enough for its play button to pulse.</summary>
    public const double PulseScale = 1.07;
    public const double PulseSize = 1.2;
    public const double PulseSeconds = 0.4;

    /// <summary>The glow behind the centred tile: the visual's first child, shown while the tile is large enough to pulse.</summary>
    public const string GlowName = "Glow";

    public GameListView? listView;

    /// <summary>The child position of the tile whose play button pulses.</summary>
    public int index;

    private Tween _scrollIn;
    private Routine? _glideOnceRevealed;

    public override float ItemSize => _itemSize;

    public override int ReferenceScreenWidth => _referenceScreenWidth;

    /// <summary>Lays the carousel out for the tiles the list has just made.</summary>
    public void OnSpawnObjects() => RequestLayout();

    protected override int CountTiles() => listView?.GameViews.Count ?? 0;

    protected override double ScaleAt(double x) => (float)(1.1 - (x * x / 25));

    protected override void OnFirstFrame()
    {
        listView ??= GetComponentInParent<GameListView>();
        base.OnFirstFrame();
    }

    protected override void Calculate()
    {
        StopPulse();
        index = 0;
        base.Calculate();
    }

    /// <summary>Centres the last played tile, or glides in to the first one when none was played or it was the first.</summary>
    protected override void PlaceAtStart(int count)
    {
        var views = listView!.GameViews;
        var first = views[0].Game?.id ?? string.Empty;
        var played = StoredSettings.GetString(GameView.LastPlayedKey, first);
        for (var i = 0; i < count; i++)
        {
            if (views[i].Game?.id != played)
            {
                continue;
            }
            if (played == first)
            {
                ScrollIn(count);
            }
            else
            {
                HorizontalNormalizedPosition = ConvertToPtr(i);
            }
            return;
        }
    }

    /// <summary>The pulse moves to a tile once it is larger than the pulsing one, judged by the scale of the last step.</summary>
    protected override void BeforeScale(int i, SceneObject visual)
    {
        ShowGlow(visual);
        if (listView is null || i == index)
        {
            return;
        }
        var scale = visual.Transform.LocalScale.X;
        if (scale <= PulseScale || Content!.Object.Children.Count <= index || scale <= Content.Object.Children[index].Children[0].Transform.LocalScale.X)
        {
            return;
        }
        StopPulse();
        if (listView.GetGameViewTransform(i) is { } button)
        {
            button.ScaleTo(PulseSize, PulseSeconds).SetLoops(-1, LoopMode.Yoyo);
        }
        index = i;
    }

    protected override void OnDisabled()
    {
        _scrollIn.Kill();
        base.OnDisabled();
    }

    /// <summary>From past the last tile back to the first; the view may pass its end meanwhile, and springs again after.</summary>
    private void ScrollIn(int count)
    {
        _scrollIn.Kill();
        StopRoutine(_glideOnceRevealed);
        Movement = ScrollMovement.Unrestricted;
        HorizontalNormalizedPosition = ConvertToPtr(count);
        _glideOnceRevealed = StartRoutine(GlideOnceRevealed());
    }

    private IEnumerator GlideOnceRevealed()
    {
        while (ServiceFade.IsShown)
        {
            yield return null;
        }
        _scrollIn = Tweens.To(() => HorizontalNormalizedPosition, v => HorizontalNormalizedPosition = v, ConvertToPtr(0), ScrollInSeconds, this)
            .OnComplete(() => Movement = ScrollMovement.Elastic);
    }

    private static void ShowGlow(SceneObject visual)
    {
        if (visual.Children.Count > 0 && visual.Children[0] is { Name: GlowName } glow)
        {
            var shown = visual.Transform.LocalScale.X > PulseScale;
            if (glow.ActiveSelf != shown)
            {
                glow.SetActive(shown);
            }
        }
    }

    private void StopPulse()
    {
        if (listView?.GetGameViewTransform(index) is { } button)
        {
            Tweens.Kill(button);
            button.LocalScale = Vec3.One;
        }
    }
}
