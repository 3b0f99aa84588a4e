using System;
using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>One pen of the colour panel: pressed, it names its colour to the session; it shows itself chosen while it was the last pressed.</summary>
public sealed class ColorButtonView : InjectionView
{
    public const string PEN_SELECTED_FLAG = "Selected";

    /// <summary>How much larger the chosen pen stands.</summary>
    private const double SelectedScale = 1.25;

    public Graphic? _icon;

    private readonly Action<Color, ColorButtonView?> _onColorSelected;
    private Color _color = Color.White;
    private Button? _button;
    private Animator? _animator;

    public ColorButtonView() => _onColorSelected = OnColorSelected;

    [Inject]
    public ColorSelectSignal? ColorSelectedSignal { get; set; }

    public Color Color => _color;

    /// <summary>Whether this pen shows itself chosen.</summary>
    public bool IsSelected { get; private set; }

    public void SetColor(Color color)
    {
        _color = color;
        _icon?.Color = color;
    }

    public void OnButtonClick() => ColorSelectedSignal?.Dispatch(_color, this);

    protected override void OnViewCreated()
    {
        _button = GetComponent<Button>();
        _animator = GetComponent<Animator>();
        _button?.Clicked.AddListener(OnButtonClick);
    }

    protected override void OnFirstFrame() => ColorSelectedSignal?.AddListener(_onColorSelected);

    protected override void OnViewDestroyed() => ColorSelectedSignal?.RemoveListener(_onColorSelected);

    private void OnColorSelected(Color color, ColorButtonView? button)
    {
        IsSelected = ReferenceEquals(button, this);
        _animator?.SetBool(PEN_SELECTED_FLAG, IsSelected);
        Transform.LocalScale = IsSelected ? new Vec3(SelectedScale, SelectedScale, 1) : Vec3.One;
    }
}
