using Pello.Engine;
using Tolvo;

namespace Zarn.Rook;

/// <summary>
/// A scene switcher that outlives scene changes: the first one becomes the instance and later ones switch
/// themselves off. A requested scene is loaded through the app's scene loader with the default fade, its own
/// animator fading out when it is in its "done" state and back in when in "faded"; the space key in the scene
/// "menu" asks for the game scene.
/// </summary>
public sealed class vq_main : Component
{
    public const string LoaderScene = "loader";

    private static readonly int LoadHash = Animator.StringToId("load");
    private static readonly int FadedHash = Animator.StringToId("faded");
    private static readonly int DoneHash = Animator.StringToId("done");

    private static vq_main? _instance;

    public string nextSceneName = string.Empty;

    public string gameSceneName = "game";

    public string menuSceneName = "menu";

    public string asOpName = string.Empty;

    private Animator? _animator;

    /// <summary>The live switcher, if any.</summary>
    public static vq_main? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Hashes of the animator names it watches, so a game can test its states without strings.</summary>
    public static int LoadState => LoadHash;

    public static int FadedState => FadedHash;

    public static int DoneState => DoneHash;

    /// <summary>Whether the animator's current state carries tag <paramref name="name"/>, or its transition that name.</summary>
    public bool animInState(string name) => _animator is { } a && (a.HasTag(name) || a.IsInTransitionNamed(name));

    public bool animInState(int hash) => _animator is { } a && (Tagged(a, hash) || (a.CurrentTransition?.Name is { } t && Animator.StringToId(t) == hash));

    public void startGame() => nextSceneName = gameSceneName;

    /// <summary>Loads the scene "loader" straight through the engine and removes this switcher.</summary>
    public void ReturnToLoader()
    {
        Scene.LoadAsync(LoaderScene);
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        Object.Name = "main_" + Scene.Active.Name;
        if (Enabled && Instance is not null)
        {
            Object.SetActive(false);
            return;
        }
        _instance = this;
        Object.KeepAcrossScenes();
        _animator = GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        if (nextSceneName.Length > 0)
        {
            if (animInState(DoneHash))
            {
                _animator!.SetTrigger("fadeout");
            }
            LoadStep();
        }
        if (animInState(FadedHash))
        {
            _animator!.SetTrigger("fadein");
        }
        if (Input.KeyPressed(Key.Space) && Scene.Active.Name == menuSceneName)
        {
            nextSceneName = gameSceneName;
        }
    }

    private static bool Tagged(Animator animator, int hash) => animator.CurrentState?.Tag is { } tag && Animator.StringToId(tag) == hash;

    private void LoadStep()
    {
        asOpName = nextSceneName;
        nextSceneName = string.Empty;
        SceneLoaderBase.SwitchToScene(asOpName, -1);
    }
}
