using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// The loading overlay's controller: it shows a scene change's progress on a bar (the character's panel in the
/// start scene, a plain one elsewhere), takes the foundation's service message into the overlay, and shows the
/// bad-connection panel when the bar moves too slowly: the running mean of the intervals between its changes
/// goes over 0.3 s in the start scene or 0.4 s elsewhere, and the panel goes again below 0.15 s. One at a time.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public const string ServiceMessageName = "ServiceMessage(Clone)";

    /// <summary>Stall thresholds: mean seconds between changes of the bar.</summary>
    public const float FirstSceneStall = 0.3f;
    public const float StallElsewhere = 0.4f;
    public const float Recovered = 0.15f;

    /// <summary>Where the service message sits in the overlay, and its size there.</summary>
    public static readonly Vec3 MessagePlace = new(0, -95, 0);
    public static readonly Vec2 MessageSize = new(350, 75);

    private static LoadingScreenController? instance;

    public SceneObject? m_BadInternet;
    public SceneObject? m_Loading;
    public SceneObject? m_BearLoading;
    public Image? m_Progres;
    public Image? m_BearProgres;
    public SceneObject? m_TextParent;

    private SceneObject? m_TextObject;
    private SceneObject? m_BearTextObject;
    private Text? m_Text;
    private float delay;
    private float spd;
    private float lastProgress;

    /// <summary>The live controller, or none.</summary>
    public static LoadingScreenController? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The running mean of the intervals between two changes of the bar, in seconds.</summary>
    public float MeanInterval => spd;

    /// <summary>The app-load hook: waiting for the network accepts mobile data.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(LoadingScreenController));
        WaitAllowInternet.isUseWiFiOnly = false;
    }

    protected override void OnCreated()
    {
        SceneLoader.OnSceneLoaded += OnSceneLoaded;
        SceneLoaderBase.OnLoadProgressChange += OnProgress;
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnDisabled()
    {
        m_BadInternet?.SetActive(false);
        m_Loading?.SetActive(false);
        m_BearLoading?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        SceneLoader.OnSceneLoaded -= OnSceneLoaded;
        SceneLoaderBase.OnLoadProgressChange -= OnProgress;
    }

    protected override void OnFrame()
    {
        if (SceneLoaderBase.GetCurrentSceneName() == SceneLoaderBase.zero_scene)
        {
            FirstSceneFrame();
        }
        else
        {
            OtherSceneFrame();
        }
    }

    private void FirstSceneFrame()
    {
        m_BearLoading?.SetActive(true);
        if (!m_BearTextObject.IsAlive())
        {
            m_BearTextObject = SceneObject.Find(ServiceMessageName);
            m_Text = m_BearTextObject?.GetComponentInChildren<Text>();
            return;
        }
        m_Text?.Alignment = TextAnchor.MiddleCenter;
        if (m_BearTextObject!.ActiveSelf)
        {
            m_BadInternet?.SetActive(false);
            m_BearLoading?.SetActive(true);
            delay = spd = 0;
            return;
        }
        Measure();
        if (spd > FirstSceneStall)
        {
            m_BearLoading?.SetActive(false);
            m_BadInternet?.SetActive(true);
        }
        else if (spd < Recovered)
        {
            m_BadInternet?.SetActive(false);
            m_BearLoading?.SetActive(true);
        }
        lastProgress = Fill(m_Progres);
    }

    private void OtherSceneFrame()
    {
        m_BearLoading?.SetActive(false);
        if (!m_TextObject.IsAlive())
        {
            m_TextObject = SceneObject.Find(ServiceMessageName);
            m_Text = m_TextObject?.GetComponentInChildren<Text>();
            if (m_TextObject is not { ActiveSelf: true } found)
            {
                m_Loading?.SetActive(false);
                return;
            }
            found.SetParent(m_TextParent);
            if (found.Transform is RectTransform rect)
            {
                rect.SetSize(MessageSize);
            }
            found.Transform.LocalPosition = MessagePlace;
            m_Text?.Alignment = TextAnchor.MiddleCenter;
            return;
        }
        m_TextObject!.Transform.LocalPosition = MessagePlace;
        m_Text?.Alignment = TextAnchor.MiddleCenter;
        if (m_TextObject.ActiveSelf)
        {
            m_BadInternet?.SetActive(false);
            delay = spd = 0;
            return;
        }
        Measure();
        if (spd > StallElsewhere)
        {
            m_BadInternet?.SetActive(true);
        }
        else if (spd < Recovered)
        {
            m_BadInternet?.SetActive(false);
        }
        lastProgress = Fill(m_Progres);
    }

    /// <summary>The stall measure: the time since the bar last changed, folded into the running mean at each change.</summary>
    private void Measure()
    {
        delay += (float)Time.DeltaTime;
        if (Fill(m_Progres) != lastProgress)
        {
            spd = (spd + delay) * 0.5f;
            delay = 0;
        }
    }

    private void OnProgress(double progress)
    {
        if (SceneLoaderBase.GetCurrentSceneName() == SceneLoaderBase.zero_scene && m_BearLoading is { ActiveSelf: true })
        {
            m_BearProgres?.FillAmount = progress;
            return;
        }
        if (m_TextObject.IsAlive())
        {
            m_Loading?.SetActive(true);
            m_Progres?.FillAmount = progress;
        }
        else
        {
            m_Loading?.SetActive(false);
        }
    }

    /// <summary>The service message belongs to the scene that goes: it is destroyed, and the next scene's is found afresh.</summary>
    private void OnSceneLoaded(Scenes from, Scenes to)
    {
        if (m_BearTextObject.IsAlive())
        {
            m_BearTextObject!.Destroy();
        }
        else if (m_TextObject.IsAlive())
        {
            m_TextObject!.Destroy();
        }
    }

    private static float Fill(Image? image) => (float)(image?.FillAmount ?? 0);
}
