using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// A question a grown-up answers and a small child cannot: a multiplication with nine answer buttons, drawn on
/// top of everything over a darkened screen. Features meant for parents ask <see cref="ShowGate"/> first and go
/// on only when told true. Each question takes one try; the close button gives false. One gate lives in the app
/// and outlives scenes; with none, every request is told false at once.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string WindowStyle = "window";
    public const string ButtonStyle = "button";
    public const string CloseButtonStyle = "closeButton";
    public const string CaptionStyle = "captionLabel";
    public const string DescriptionStyle = "descriptionLabel";
    public const string QuestionStyle = "questionLabel";

    private const int AnswerCount = 9;
    private const int AnswersPerRow = 3;
    private const int WindowIdOffset = 100;
    private const int GuiDepth = -1000;
    private const float MaskAlpha = 0.6f;
    private const double VirtualWidth = 1024;
    private const double VirtualHeight = 768;
    private const double WindowWidth = 682.6667;
    private const double WindowHeight = 512;

    private static ParentalGate? _instance;

    /// <summary>True when the window opens, false once it has closed.</summary>
    public static event Action<bool>? OnActivate;

    public GuiSkin? skin;

    public string caption = "Ask your parents!";

    public string description = "Parental permission is required to continue.";

    public bool showMask = true;

    public float windowScale = 1;

    /// <summary>Made while the window is up: an input blocker.</summary>
    public Template? blockPrefab;

    /// <summary>Where the labels and buttons sit in the window; the default stacks them as the drawing does.</summary>
    public GateLayout layout = GateLayout.Default;

    private Texture? m_maskTexture;
    private IParentalGateGoal? _goal;
    private string[] _answers = new string[AnswerCount];
    private string _question = string.Empty;
    private bool _showing;
    private string _userAnswer = string.Empty;
    private bool _closeRequest;
    private Color _maskColor = new(0, 0, 0, 1);
    private double windowW;
    private double windowH;
    private readonly Action<int> _drawWindow;

    public ParentalGate()
    {
        _drawWindow = DrawWindowGUI;
        Array.Fill(_answers, string.Empty);
    }

    /// <summary>Whether a live gate shows its window now.</summary>
    public static bool Visible => _instance.IsAlive() && _instance!._showing;

    /// <summary>
    /// Puts up a new question; <paramref name="handler"/> later hears whether it was answered right. With no live
    /// gate the answer is no at once; while a window is up the new request is ignored.
    /// </summary>
    public static void ShowGate(Action<bool>? handler)
    {
        if (handler is null)
        {
            return;
        }
        if (!_instance.IsAlive())
        {
            handler(false);
            return;
        }
        _instance!.InternalShowGate(handler);
    }

    public void InternalShowGate(Action<bool> handler)
    {
        if (!_showing && GenerateNewGoal())
        {
            StartRoutine(Window(handler));
        }
    }

    /// <summary>A new question with its nine answers, shuffled; false without a question component.</summary>
    public bool GenerateNewGoal()
    {
        if (_goal is null)
        {
            return false;
        }
        _goal.Generate();
        _answers = _goal.GetAnswers(AnswerCount);
        _question = _goal.GetQuestion();
        Shuffle(_answers);
        return true;
    }

    /// <summary>Swaps each place, last to first, with a place drawn from the whole array.</summary>
    public static void Shuffle(string[] array)
    {
        var random = Runtime.Current.Device.Random;
        for (var i = array.Length - 1; i >= 0; i--)
        {
            var j = random.Next(array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>The same as pressing the answer button that shows <paramref name="answer"/>.</summary>
    public void SetAnswer(string answer)
    {
        _userAnswer = answer;
        _closeRequest = true;
    }

    /// <summary>The answers in the order of the buttons, row by row.</summary>
    public string[] Answers => _answers;

    public string Question => _question;

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Object.Destroy();
            return;
        }
        _instance = this;
        Object.KeepAcrossScenes();
        m_maskTexture = new Texture(2, 2, "gate mask");
        m_maskTexture.Fill(Color.White);
        _maskColor = _maskColor.WithAlpha(MaskAlpha);
    }

    protected override void OnFirstFrame() => _goal = GetComponent<IParentalGateGoal>();

    protected override void OnDestroyed()
    {
        m_maskTexture = null;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnGui()
    {
        if (!_showing || _goal is null)
        {
            return;
        }
        if (skin is not null)
        {
            Gui.Skin = skin;
        }
        Gui.Matrix = Affine.Scaling(Screen.Width / VirtualWidth, Screen.Height / VirtualHeight);
        Gui.Depth = GuiDepth;
        if (showMask && m_maskTexture is not null)
        {
            Gui.Color = _maskColor;
            Gui.DrawTexture(new GuiRect(0, 0, VirtualWidth, VirtualHeight), m_maskTexture);
        }
        windowW = WindowWidth;
        windowH = WindowHeight;
        var scale = Math.Min(Screen.Height / VirtualHeight, Screen.Width / VirtualWidth) * windowScale;
        Gui.Matrix = Affine.Translation(new Vec2(Screen.Width / 2, Screen.Height / 2)) * Affine.Scaling(scale, scale);
        Gui.Color = Color.White;
        Gui.ModalWindow(Object.GetHashCode() + WindowIdOffset, new GuiRect(-windowW / 2, -windowH / 2, windowW, windowH), _drawWindow, string.Empty, Gui.Skin[WindowStyle]);
    }

    private IEnumerator Window(Action<bool> handler)
    {
        _showing = true;
        _closeRequest = false;
        OnActivate?.Invoke(true);
        AudioController.PlaySound(SoundIds.DialogPop, StreamGroup.FX);
        var blocker = blockPrefab?.Instantiate();
        while (!_closeRequest)
        {
            yield return null;
        }
        handler(_goal?.CheckAnswer(_userAnswer) == true);
        yield return null;
        blocker.DestroyIfAlive();
        OnActivate?.Invoke(false);
        _showing = false;
    }

    private void DrawWindowGUI(int id)
    {
        var close = Gui.Skin[CloseButtonStyle];
        var closeSize = close.FixedWidth > 0 ? new Vec2(close.FixedWidth, close.FixedHeight) : close.Normal.BackgroundSprite?.Region.Size ?? Vec2.Zero;
        if (Gui.Button(new GuiRect(windowW - closeSize.X, 0, closeSize.X, closeSize.Y), string.Empty, close))
        {
            SetAnswer(string.Empty);
        }
        var l = layout.Scaled(windowW, windowH);
        Gui.Label(l.Caption, caption, Gui.Skin[CaptionStyle]);
        Gui.Label(l.Description, description, Gui.Skin[DescriptionStyle]);
        Gui.Label(l.Question, _question, Gui.Skin[QuestionStyle]);
        var button = Gui.Skin[ButtonStyle];
        for (var i = 0; i < _answers.Length; i++)
        {
            if (Gui.Button(l.Answer(i / AnswersPerRow, i % AnswersPerRow), _answers[i], button))
            {
                SetAnswer(_answers[i]);
            }
        }
    }
}
