using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// The root of a live dialog: it pops its content open, holds the dialog's context and closes the dialog with a
/// result. A context whose result code has set closes the dialog on the next frame, silently. While enabled it
/// counts as a live dialog for <see cref="Dialog.DialogMode"/>. It animates on real time, so it opens while the
/// game's time stands still.
/// </summary>
public sealed class DialogController : Component
{
    public const double OPEN_TIME = 0.3;

    private const string ContentName = "Content";
    private const double OpenFrom = 0.5;

    /// <summary>The object whose children make up the dialog; made empty at start when the template sets none.</summary>
    public SceneObject? content;

    /// <summary>Further objects that open with the same animation.</summary>
    public List<SceneObject> elements = [];

    private bool _playSound;
    private IDialogContext? _context = new DialogContext();

    /// <summary>The controller of <paramref name="obj"/>, added when it has none; none for no object.</summary>
    public static DialogController? GetController(SceneObject? obj) => obj is null ? null : obj.GetComponent<DialogController>() ?? obj.Add(new DialogController());

    public void SetContext(IDialogContext? context)
    {
        if (context is not null)
        {
            _context = context;
        }
    }

    /// <summary>With sounds on, the dialog clicks and speaks now, and its closing sounds follow.</summary>
    public void SoundInit(bool soundOn)
    {
        if (soundOn)
        {
            AudioController.PlaySound(SoundIds.Click, StreamGroup.FX);
            AudioController.PlaySound(SoundIds.DialogVoice, StreamGroup.VOICE);
        }
        _playSound = soundOn;
    }

    /// <summary>Closes the dialog with <paramref name="result"/>: its sound, its special sound, the result into the context, then the dialog goes.</summary>
    public void Close(ModalResultEnum result)
    {
        if (_playSound && result != ModalResultEnum.None)
        {
            AudioController.PlaySound(result == ModalResultEnum.Cancel ? SoundIds.Cancel : SoundIds.Ok, StreamGroup.FX);
        }
        GetComponent<DialogSpecialSound>()?.PlaySpecialSound();
        if (_context is not null)
        {
            _context.ModalResult = result;
        }
        _context = null;
        Object.Destroy();
    }

    protected override void OnEnabled() => Dialog.EnterDialogMode();

    protected override void OnDisabled() => Dialog.ExitDialogMode();

    protected override void OnFirstFrame()
    {
        content ??= Object.Add(Object.Transform is RectTransform ? UiTree.Node(ContentName).Stretch() : new SceneObject(ContentName));
        if (_context is not null)
        {
            _context.ModalResult = ModalResultEnum.None;
            _context.InitDialog(content);
        }
        PopOpen(content);
        foreach (var element in elements)
        {
            PopOpen(element);
        }
    }

    /// <summary>A dialog that goes without an answer, as the back key takes a confirmation away, answers Cancel, so its caller stops waiting.</summary>
    protected override void OnDestroyed()
    {
        if (_context is { ModalResult: ModalResultEnum.None } unanswered)
        {
            unanswered.ModalResult = ModalResultEnum.Cancel;
        }
    }

    protected override void OnFrame()
    {
        if (_context is { ModalResult: not ModalResultEnum.None })
        {
            _context = null;
            Object.Destroy();
        }
    }

    private static void PopOpen(SceneObject target)
    {
        target.Transform.LocalScale = new Vec3(OpenFrom, OpenFrom, OpenFrom);
        target.Transform.ScaleTo(Vec3.One, OPEN_TIME).SetEase(Ease.Linear).SetUnscaled();
    }
}
