using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// A small window built in code that asks for a numeric code before something hidden opens. The code, what a
/// right one does and where a cancel goes all come from the caller, which reads the code from its settings: the
/// window only compares what is typed with it. A wrong code does nothing and says nothing.
/// </summary>
public class AccessGateWindow : CanvasConstructor
{
    public const string WindowName = "AccessGate";

    private const string GateFile = "art/panels/access_gate.svg";

    /// <summary>The window's share of its canvas, and the panel's around it.</summary>
    private static readonly (double MinX, double MinY, double MaxX, double MaxY) WindowAnchors = (0.2, 0.25, 0.8, 0.65);
    private static readonly (double MinX, double MinY, double MaxX, double MaxY) PanelAnchors = (0.16, 0.17, 0.84, 0.73);

    private const double RowSpacing = 10;

    /// <summary>Texture pixels per file unit of the pills, sharp on windows up to twice the screen's size.</summary>
    private const double PillScale = 2;

    /// <summary>The ends, top and bottom of a pill's drawing that keep their size as it stretches, in file units.</summary>
    private static readonly Padding PillBorder = new(44, 44, 40, 50);

    private Action<string>? _onSuccess;

    /// <param name="password">The code that opens the gate.</param>
    /// <param name="OnSuccess">Called with <paramref name="sceneOnCancel"/> when the right code is entered.</param>
    /// <param name="sceneOnCancel">The scene a cancel loads; empty only closes the window.</param>
    /// <param name="destroyWindowOnSuccses">Close the window before calling <paramref name="OnSuccess"/>.</param>
    public AccessGateWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
        : base(WindowName, CreateSimpleCanvas())
    {
        _onSuccess = OnSuccess;
        targetValue = password;
        this.destroyWindowOnSuccses = destroyWindowOnSuccses;
        returnToSceneOnCancel = sceneOnCancel ?? string.Empty;
        baseTran.AnchorMin = new Vec2(WindowAnchors.MinX, WindowAnchors.MinY);
        baseTran.AnchorMax = new Vec2(WindowAnchors.MaxX, WindowAnchors.MaxY);
        baseObject.Add(new VerticalLayout { Spacing = RowSpacing, ControlChildWidth = true, ControlChildHeight = true });
        passwordInput = AddInputField(baseObject);
        passwordInput.ContentType = InputContent.Pin;
        passwordInput.EditEnded.AddListener(CheckValidPassword);
        var enter = AddButton(baseObject, "Enter", CheckValidPassword);
        var cancel = AddButton(baseObject, "Cancel", CancelGate);
        Dress(enter, cancel);
    }

    /// <summary>Told, with the cancel scene, when the right code is entered.</summary>
    public event Action<string>? OnSuccess
    {
        add => _onSuccess += value;
        remove => _onSuccess -= value;
    }

    public InputField passwordInput { get; }

    public string targetValue { get; }

    public bool destroyWindowOnSuccses { get; }

    public string returnToSceneOnCancel { get; }

    /// <summary>Checks what the field holds now.</summary>
    public void CheckValidPassword() => CheckValidPassword(passwordInput.Text);

    /// <summary>With a subscriber and exactly the code: closes the window when asked, then calls the subscribers. Anything else changes nothing.</summary>
    public void CheckValidPassword(string content)
    {
        if (_onSuccess is null || !string.Equals(content, targetValue, StringComparison.Ordinal))
        {
            return;
        }
        if (destroyWindowOnSuccses)
        {
            DestroyWindow();
        }
        _onSuccess(returnToSceneOnCancel);
    }

    /// <summary>Removes the canvas that holds the window, and the window with it.</summary>
    public void DestroyWindow() => baseObject.Parent?.Destroy();

    /// <summary>Closes the window, or loads the cancel scene at once in place of the loaded ones.</summary>
    public void CancelGate()
    {
        if (returnToSceneOnCancel.Length == 0)
        {
            DestroyWindow();
            return;
        }
        Scene.Load(returnToSceneOnCancel);
    }

    public void LoadFirstScene() => CancelGate();

    /// <summary>The house look: a cream panel behind the rows, a white field, a green and a red pill with white words.</summary>
    private void Dress(Button enter, Button cancel)
    {
        if (VectorArt.Load(GateFile) is not { } art)
        {
            return;
        }
        var panel = AddObject("Panel", baseObject.Parent!, PanelAnchors, default, 0.5, 0.5);
        panel.Add(new ArtPicture { Art = art.Part("gate_panel"), RaycastTarget = false });
        panel.SiblingIndex = 0;
        Pill(passwordInput.GetComponent<Image>(), art.Part("gate_field"));
        Pill(enter.GetComponent<Image>(), art.Part("gate_enter"));
        Pill(cancel.GetComponent<Image>(), art.Part("gate_cancel"));
        foreach (var button in new[] { enter, cancel })
        {
            if (button.Object.GetComponentInChildren<Text>() is { } label)
            {
                label.Color = Color.White;
                label.Bold = true;
            }
        }
    }

    private static void Pill(Image? image, ArtPart? part)
    {
        if (image is null || part is null)
        {
            return;
        }
        image.Sprite = part.ToSprite(PillScale);
        image.Color = Color.White;
        image.Border = new Padding(PillBorder.Left * PillScale, PillBorder.Right * PillScale, PillBorder.Top * PillScale, PillBorder.Bottom * PillScale);
        image.BorderScale = 1 / PillScale;
    }
}
