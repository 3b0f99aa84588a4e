using System;
using System.Collections;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The scene's gate for actions that need the network: the action runs when the advertising manager reports
/// ads on (the app's stand-in for a connection), otherwise the dialog of the check's kind shows.
/// </summary>
public sealed class PopupController : Component
{
    private const double FirstWait = 25;
    private const double SecondWait = 10;
    private const double ShowWaitingAfter = 2;

    public static PopupController? Instance;

    /// <summary>The dialogs by <see cref="ConnectionDialogType"/>.</summary>
    public DialogInfo?[] DialogInfos = new DialogInfo?[4];

    public DialogInfo? info;

    public SceneObject? waitingUI;

    /// <summary>An authored link to the scene's connection object; nothing here reads it.</summary>
    public SceneObject? Connect;

    public void CheckConnection(ConnectionDialogType type, Action? OnSuccess)
    {
        var index = (int)type;
        info = index >= 0 && index < DialogInfos.Length ? DialogInfos[index] : null;
        CheckInternet(OnSuccess, ShowDialog);
    }

    public void CheckInternet(Action? OnSuccess, Action? OnFail)
    {
        // The advertising flags stand for a connection: they allow an additional advertisement on a phone only.
        if (AdsInterop.AllowAdditionalAd)
        {
            OnSuccess?.Invoke();
        }
        else
        {
            OnFail?.Invoke();
        }
    }

    /// <summary>Asks two addresses in turn, showing the waiting panel when the first is slow; success as soon as one answers.</summary>
    public IEnumerator CheckInternet2(Action? OnSuccess, Action? OnFail, string testUrl, string testUrl2)
    {
        using var first = HttpGet.Start(testUrl);
        yield return Wait(first, FirstWait);
        if (first.Succeeded)
        {
            waitingUI?.SetActive(false);
            OnSuccess?.Invoke();
            yield break;
        }
        using var second = HttpGet.Start(testUrl2);
        yield return Wait(second, SecondWait);
        waitingUI?.SetActive(false);
        (second.Succeeded ? OnSuccess : OnFail)?.Invoke();
    }

    protected override void OnCreated() => Instance = this;

    private IEnumerator Wait(HttpGet request, double limit)
    {
        var started = Time.UnscaledTime;
        while (!request.IsDone && Time.UnscaledTime - started < limit)
        {
            if (Time.UnscaledTime - started > ShowWaitingAfter)
            {
                waitingUI?.SetActive(true);
            }
            yield return null;
        }
    }

    private void ShowDialog() => StartRoutine(Dialog.ShowDialog(info, null));

    /// <summary>The kinds of check, as indexes of <see cref="DialogInfos"/>.</summary>
    public enum ConnectionDialogType
    {
        Shop = 0,
        WatchVideo = 1,
        GameResult = 2,
        SocianNet = 3,
    }
}
