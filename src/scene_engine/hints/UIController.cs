using Pello.Engine;
using Project;
using Project.Events;
using Tolvo;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>
/// The tip cloud: shows the picture of what the child should act on next, and holds the item of an avatar drag
/// until the child takes it out by holding the cloud. While such an item waits the cloud stays up.
/// </summary>
public sealed class UIController : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The picture's largest width and height in the cloud, in its pixels, and the largest scale.</summary>
    public const float TipWidth = 150, TipHeight = 110, TipMaxScale = 1.7f;

    /// <summary>A texture this wide or high is a whole atlas, shown at scale 1.</summary>
    public const int AtlasSize = 4096;

    public float delayBeforeShowGameOver = 1;

    public NavigationInfo? gameOverNavigation;

    public AvatarDragStateController? currentAvatatStateController;

    public SpriteRenderer? BigImageTip;

    public SpriteRenderer? SmallImageTip;

    public SceneObject? Cloud;

    public static bool IsActive;

    public static bool IsHolded;

    public static UIController? Instance;

    protected override void OnCreated()
    {
        Instance = this;
        IsActive = false;
        IsHolded = false;
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    public static UIController? GetInstance() => Instance.IsAlive() ? Instance : null;

    public static void ShowTip(Sprite? sprite)
    {
        if (GetInstance() is not { } ui)
        {
            return;
        }
        ui.Cloud?.SetActive(true);
        if (ui.BigImageTip is { } image)
        {
            image.Sprite = sprite;
            image.Object.SetActive(true);
            var s = TipScale(sprite);
            image.Transform.LocalScale = new Vec3(s, s, 1);
        }
    }

    /// <summary>The picture's scale in the cloud, from its texture's size.</summary>
    public static float TipScale(Sprite? sprite)
    {
        if (sprite is null)
        {
            return 1;
        }
        var w = sprite.Texture.Width;
        var h = sprite.Texture.Height;
        return w == AtlasSize || h == AtlasSize ? 1 : System.Math.Min(System.Math.Min(TipWidth / w, TipHeight / h), TipMaxScale);
    }

    public static void HideTip()
    {
        if (GetInstance() is { currentAvatatStateController: null } ui)
        {
            ui.Cloud?.SetActive(false);
        }
    }

    public static void InteractableTip(AvatarDragStateController avatarDragStateController)
    {
        if (GetInstance() is not { } ui)
        {
            return;
        }
        Log.Info("START TIP");
        IsActive = true;
        ShowTip(avatarDragStateController.GetSprite());
        ui.currentAvatatStateController = avatarDragStateController;
    }

    public static void ResetInteractableTip()
    {
        if (GetInstance() is not { } ui)
        {
            return;
        }
        IsHolded = false;
        ShowTip(ui.currentAvatatStateController?.GetSprite());
        IsActive = true;
    }

    public static void ClearInteractableTip()
    {
        if (GetInstance() is not { } ui)
        {
            return;
        }
        IsHolded = false;
        Log.Info("FINISH TIP");
        ui.currentAvatatStateController = null;
        IsActive = false;
    }

    /// <summary>The cloud's world position; the argument is not used.</summary>
    public static Vec3 GetCloudPosition(Vec3 sourcePosition) => GetInstance()?.Cloud?.Transform.Position ?? Vec3.Zero;

    public static void SetProgress(float current, float total)
    {
    }

    /// <summary>The child holds the cloud: the waiting item goes under the finger.</summary>
    public void Hold()
    {
        if (currentAvatatStateController is null)
        {
            return;
        }
        Log.Info("HOLD");
        IsHolded = true;
        currentAvatatStateController.Activate();
        IsActive = false;
        Cloud?.SetActive(false);
    }

    public void RestartGame() => SceneLoaderBase.SwitchToScene(Scene.Active.Name, -1);

    public void ShowGameOver()
    {
    }

    public void HandleEvent(GameEvent e)
    {
    }

    public void GameStart(IGameplayContext context)
    {
    }

    public void GameUpdate(IGameplayContext context)
    {
    }

    public void GameFinish(IGameplayContext context)
    {
        if (delayBeforeShowGameOver > 0)
        {
            Invoke(ShowGameOver, delayBeforeShowGameOver);
        }
    }
}
