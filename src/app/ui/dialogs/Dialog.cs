using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The app's modal dialogs. A caller runs a <c>ShowDialog</c> routine, which makes the dialog from its template
/// and, for the waiting forms, ends the frame after the dialog's context has a result. <see cref="DialogMode"/>
/// tells whether any dialog is live.
/// </summary>
public static class Dialog
{
    private static int _modeCounter;

    public static bool DialogMode => _modeCounter > 0;

    public static void EnterDialogMode() => _modeCounter++;

    public static void ExitDialogMode()
    {
        if (_modeCounter > 0)
        {
            _modeCounter--;
        }
    }

    /// <summary>Shows <paramref name="template"/> with <paramref name="context"/> (a plain one when none) and waits for its result.</summary>
    public static IEnumerator ShowDialog(Template? template, IDialogContext? context)
    {
        if (template is null)
        {
            yield break;
        }
        var controller = DialogController.GetController(template.Instantiate())!;
        context ??= new DialogContext();
        controller.SetContext(context);
        yield return WaitForResult(context);
    }

    /// <summary>
    /// Shows a stock dialog: its sounds as the info says, its title and text looked up and then changed by the
    /// replacement pairs in order, and waits for its result. Nothing happens without an info or a template.
    /// </summary>
    public static IEnumerator ShowDialog(DialogInfo? info, IDialogContext? context, IReadOnlyDictionary<string, string>? replaceTitle = null, IReadOnlyDictionary<string, string>? replaceText = null)
    {
        if (info?.prefab is null)
        {
            yield break;
        }
        var controller = Open(info);
        context ??= new DialogContext();
        if (MessageDialogView.GetView(controller.content) is { } view)
        {
            view.Title = Replace(LocalizationManager.GetString(info.title), replaceTitle);
            view.Text = Replace(LocalizationManager.GetString(info.text), replaceText);
            view.UpdateView();
        }
        controller.SetContext(context);
        yield return WaitForResult(context);
    }

    /// <summary>Shows a stock dialog with the caller's text, looked up when <paramref name="isLocalize"/>; it does not wait for a result.</summary>
    public static IEnumerator ShowDialog(DialogInfo? info, string description, bool isLocalize)
    {
        if (info is null)
        {
            Log.Error("info dialog is null");
            yield break;
        }
        if (info.prefab is null)
        {
            Log.Error("info dialog prefab is null");
            yield break;
        }
        var controller = Open(info);
        if (MessageDialogView.GetView(controller.content) is { } view)
        {
            view.Title = LocalizationManager.GetString(info.title);
            view.Text = isLocalize ? LocalizationManager.GetString(description) : description;
            view.UpdateView();
        }
        yield return null;
    }

    /// <summary>Closes the dialog that holds <paramref name="instance"/> with <paramref name="modalResult"/>; nothing for an object in no dialog.</summary>
    public static void CloseDialog(SceneObject? instance, ModalResultEnum modalResult)
    {
        if (instance?.GetComponentInParent<DialogController>() is { } controller)
        {
            controller.Close(modalResult);
        }
    }

    private static DialogController Open(DialogInfo info)
    {
        var controller = DialogController.GetController(info.prefab!.Instantiate())!;
        controller.SoundInit(info.SoundOn);
        return controller;
    }

    private static IEnumerator WaitForResult(IDialogContext context)
    {
        while (context.ModalResult == ModalResultEnum.None)
        {
            yield return null;
        }
        yield return null;
    }

    private static string Replace(string text, IReadOnlyDictionary<string, string>? pairs)
    {
        if (pairs is null)
        {
            return text;
        }
        foreach (var (key, value) in pairs)
        {
            text = text.Replace(key, value, System.StringComparison.Ordinal);
        }
        return text;
    }
}
