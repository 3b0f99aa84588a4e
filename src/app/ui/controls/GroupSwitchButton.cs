using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>
/// The base of the menu's sound switches: a canvas button on the same object, a picture that turns gray while its
/// group is muted (its off drawing when one is given, else a gray tint) and a label that reads "On" or "Off".
/// It refreshes whenever a language has loaded.
/// </summary>
public abstract class GroupSwitchButton : Component
{
    public const string OnKey = "On";
    public const string OffKey = "Off";

    /// <summary>The tint of a muted switch without an off drawing.</summary>
    public static readonly Color MutedTint = Color.Hex("#A9B4C9");

    public Image? _buttonSprite;
    public Text? _buttonLabel;

    /// <summary>The switch's drawings while on and while off; none keeps the picture and tints it.</summary>
    public ArtPart? _onArt;
    public ArtPart? _offArt;

    private Button? _button;

    /// <summary>The group whose mute the picture and the label show.</summary>
    protected abstract StreamGroup ShownGroup { get; }

    /// <summary>Shows the group's state: gray and "Off" while muted, white and "On" otherwise.</summary>
    public void Refresh()
    {
        var muted = AudioController.GetGroup(ShownGroup).IsMuted();
        if (_buttonSprite is ArtPicture picture && _offArt is not null)
        {
            picture.Art = muted ? _offArt : _onArt;
            picture.Color = Color.White;
        }
        else
        {
            _buttonSprite?.Color = muted ? MutedTint : Color.White;
        }
        _buttonLabel?.Content = LocalizationManager.GetString(muted ? OffKey : OnKey, muted ? OffKey : OnKey);
    }

    protected abstract void OnClick();

    /// <summary>Flips the group's mute and stores it.</summary>
    protected static void Toggle(StreamGroup group)
    {
        var container = AudioController.GetGroup(group);
        container.Mute(!container.IsMuted(), true);
    }

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _button?.Clicked.AddListener(OnClick);
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _button?.Clicked.RemoveListener(OnClick);
        LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;
    }

    private void OnLanguageLoaded(Languages.Language language) => Refresh();
}
