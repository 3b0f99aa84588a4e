/*
 * Runs a bundle load as a coroutine: a local file is opened on a worker, while a web address is
 * served from the cache or fetched in one or more tries. Each fetch goes from Attempt to Watch,
 * which polls the request, then to Answer and Take, which judge the result and dispose the
 * request. A nullable AfterError together with alternativeRetry decides whether the loop in
 * Download goes round again. Iterators cannot return a value or take out parameters, so these
 * report through callbacks. The load may end during a yield, which is why the waiting loops test
 * isDone.
 */
using System;
using System.Collections;
using System.Globalization;
using Pello.Engine;

namespace Tolvo.Bundles;

public partial class LoadAssetBundle
{
    /// <summary>How an error leaves the download: it gives up, or tries again after a pause.</summary>
    private enum AfterError
    {
        End,
        Retry,
    }

    private IEnumerator Download()
    {
        // A zero hash means no version was set. The hash is part of the cache key, so it must be
        // settled before IsCached and TryRead use it.
        if (bundle_hash.IsZero)
        {
            SetGlobalVersion();
        }
        try
        {
            if (!IsWebAddress(address))
            {
                yield return LoadLocal();
                yield break;
            }
            attempts_left = allowed_attempts;
            cached_version = IsCached();
            BundlesManager.LogMessage("Start Load: " + address + " Cached: " + cached_version);
            // A cached version needs no network, so the wait and its "Started" event are skipped.
            if (!cached_version)
            {
                var go = true;
                yield return WaitForNetwork(reachable => go = reachable);
                if (!go)
                {
                    yield break;
                }
            }
            alternative_address = AlternativeAddress();
            while (!isDone)
            {
                // Stays false unless Attempt calls back, so every ending that does not ask for a
                // retry also ends the loop.
                var again = false;
                yield return Attempt(retry => again = retry);
                if (!again)
                {
                    yield break;
                }
            }
        }
        finally
        {
            alternative_address = null;
            load_operation = null;
        }
    }

    private IEnumerator LoadLocal()
    {
        BundlesManager.LogMessage("Start Local load: " + address);
        var path = address;
        // A read-ahead counts only if it was started for this same path; after SetURL the path can
        // differ, and the file is then opened afresh.
        local_load = read_ahead is { } ahead && ahead.Path == path ? ahead.Opening : OpenLocalOnWorker(path);
        // Dropped once taken, so a later load of this object does not hand out the same opened
        // bundle again.
        read_ahead = null;
        while (!local_load.IsCompleted)
        {
            yield return null;
        }
        // Result is read only after success, since on a failed task it would throw; a failure
        // becomes null here.
        var bundle = local_load.IsCompletedSuccessfully ? local_load.Result : null;
        if (bundle is null)
        {
            // Opened again here only to say why, on the main thread's log.
            OpenLocal(path);
        }
        OnLoadDoneReturn(bundle);
    }

    private IEnumerator WaitForNetwork(Action<bool> answer)
    {
        BundlesManager.LogMessage("Is Cached: " + address + " Cached: " + false);
        if (allow_wait_connection)
        {
            // The app's one network wait: a carrier's network will do unless the user chose a local network only,
            // and its prompt shows only while a scene change waits for this load.
            yield return NetworkReachabilityHandler.WaitAllowLoading(
                () => allow_wait_connection && !isDone,
                () => loadMode == modeLoadForNextScene && SceneLoaderBase.IsLoadingLevel());
            SendEvent("Started");
            // The load may have ended during the wait, and then no request must start.
            answer(!isDone);
            yield break;
        }
        if (Platform.Reachability != NetworkReachability.NotReachable)
        {
            SendEvent("Started");
            answer(true);
            yield break;
        }
        BundlesManager.LogMessage("Skip Load: " + address + " Not Reachable network");
        BreakLoad(null);
        answer(false);
    }

    /// <summary>One try: from the cache when the version is there, else a request watched for stalls; tells whether to try again.</summary>
    private IEnumerator Attempt(Action<bool> retry)
    {
        // The version can be listed as cached and still fail to read; the try then falls through
        // to a request.
        if (cached_version && BundleCache.TryRead(address, bundle_hash) is { } cached)
        {
            BundlesManager.LogMessage("Complete: " + address + " Cached: " + true);
            loaddedBundle = cached;
            BreakLoad(cached);
            yield break;
        }
        // Later tries go straight to the network instead of reading the cache again.
        cached_version = false;
        // Chosen anew for each try, because the server switch is static: a switch made by another
        // loader takes effect here on the next try.
        var url = isUsingAlternativeServer && alternative_address is not null ? alternative_address : address;
        var request = HttpBundleRequest.Factory(url, RequestTimeout);
        load_operation = request;
        var aborted = false;
        yield return Watch(request, () => aborted = true);
        AfterError? after = null;
        if (aborted)
        {
            request.Dispose();
            after = OnError("Timeout");
        }
        else if (isDone)
        {
            request.Abort();
            request.Dispose();
            yield break;
        }
        else
        {
            after = Answer(request, url, out var pending);
            if (pending)
            {
                // The update panel is up and the listeners have heard nothing yet, so the load
                // stays open until something else ends it.
                while (!isDone)
                {
                    yield return null;
                }
                yield break;
            }
        }
        load_operation = null;
        if (after == AfterError.Retry)
        {
            yield return new WaitSeconds(Utils.isEditor ? 0.5 : RetryPause);
            retry(true);
        }
        else if (after is null && alternativeRetry)
        {
            // The move to the other server costs no attempt and no pause. The flag is cleared so
            // that it grants one extra try only.
            alternativeRetry = false;
            retry(true);
        }
    }

    /// <summary>
    /// Ends when the request is done, the load is done, or progress has stood still for
    /// StallSeconds; only the last calls abort. Stuck at 0.4 from time 100, a request is aborted at
    /// 135, but any step of at least 0.000001 before then clears the deadline.
    /// </summary>
    private IEnumerator Watch(IBundleRequest request, Action abort)
    {
        var last = 0.0;
        double? abortTime = null;
        while (!request.IsDone && !isDone)
        {
            var now = request.Progress;
            if (Math.Abs(now - last) < 1e-6)
            {
                abortTime ??= Time.UnscaledTime + StallSeconds;
                if (Time.UnscaledTime >= abortTime)
                {
                    request.Abort();
                    abort();
                    yield break;
                }
            }
            else
            {
                last = now;
                abortTime = null;
            }
            // Read until a length is known, as the header is missing before the answer arrives; a
            // missing header simply fails to parse.
            if (content_length == 0 && long.TryParse(request.Header("Content-Length"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var length))
            {
                content_length = length;
            }
            HandleNotReachableMessage();
            yield return null;
        }
    }

    /// <summary>Acts on a finished request; none when the load ended or switched servers (then <see cref="alternativeRetry"/> is set).</summary>
    private AfterError? Answer(IBundleRequest request, string url, out bool pending)
    {
        pending = false;
        // A missing file is final: neither a retry nor the alternative server is tried.
        if (request.ResponseCode == 404)
        {
            request.Dispose();
            if (allow_update_app_dialogue && Runtime.Current.Device.IsMobile)
            {
                ServiceMessage.Hide(0);
                SendEvent("Not found " + url);
                WarningPanel.ShowUpdateApplication();
                pending = true;
                return null;
            }
            BreakLoad(null);
            return null;
        }
        if (request.IsNetworkError || request.IsHttpError)
        {
            var error = request.Error + "|Code:" + request.ResponseCode.ToString(CultureInfo.InvariantCulture);
            request.Dispose();
            if (alternative_address is null || isUsingAlternativeServer)
            {
                return OnError(error);
            }
            UseAlternativeServer();
            alternativeRetry = true;
            return null;
        }
        BundlesManager.LogMessage("Complete: " + url + " Cached: " + false);
        return Take(request, url);
    }

    private AfterError? Take(IBundleRequest request, string url)
    {
        // Everything needed is copied out first, because the request is disposed before the
        // checks.
        var bytes = request.Bytes;
        var complete = request.Progress == 1;
        var code = request.ResponseCode;
        var downloaded = request.DownloadedBytes;
        request.Dispose();
        if (!complete)
        {
            // A part of a bundle never entered the cache; it counts as a failed try like any other.
            BundlesManager.LogMessage("Bundle was loaded not fully: " + url + ":" + downloaded + "/" + content_length);
            return OnError("Not fully downloaded");
        }
        var bundle = ContentBundle.Open(bytes, out var why);
        if (bundle is null)
        {
            BundlesManager.LogMessage("Bundle from " + url + " cannot be opened: " + why, true);
            return OnError("Bundle is Null|Code:" + code.ToString(CultureInfo.InvariantCulture));
        }
        // Stored only after it opened, so unreadable bytes stay out of the cache, and under the
        // main address even when the other server sent it, since lookups use that address.
        BundleCache.Store(address, bundle_hash, bytes);
        loaddedBundle = bundle;
        SendEvent("Done");
        BundleCache.ClearVersions(address, bundle_hash);
        BreakLoad(bundle);
        return null;
    }

    /// <summary>Counts an error; off a device, or without waiting for a network, each error counts twice.</summary>
    private AfterError OnError(string error)
    {
        if (IsBreakOnError(error))
        {
            return AfterError.End;
        }
        // The second call passes the error just recorded, so it costs an attempt but sends no
        // second event. With 3 attempts, a counted-once load ends on its fourth error (3, 2, 1, 0,
        // end); a counted-twice load ends on its second (3 to 1, then 0 and end).
        if (!(allow_wait_connection && Runtime.Current.Device.IsMobile) && IsBreakOnError(last_error))
        {
            return AfterError.End;
        }
        return AfterError.Retry;
    }

    private bool IsBreakOnError(string error)
    {
        // Replaced because an empty last_error means that no error has happened yet.
        if (error.Length == 0)
        {
            error = "Skip on lost connection";
        }
        BundlesManager.LogMessage("Load error: " + error + ". URL: " + address, true);
        if (error != last_error)
        {
            SendEvent(error);
        }
        // Tested before counting down, so 0 allowed attempts still permits the first try and ends
        // on its first error.
        if (attempts_left <= 0)
        {
            BreakLoad(null);
            return true;
        }
        attempts_left--;
        BundlesManager.LogMessage("Attempts left:" + attempts_left);
        last_error = error;
        return false;
    }

    private void UseAlternativeServer()
    {
        isUsingAlternativeServer = true;
        var root = BundlesManager.settings?.global_bundle_storage_alernativePath ?? string.Empty;
        BundlesManager.LogMessage("Change server from: " + TolvoSettings.settings.global_bundle_storage_path + " to: " + root, true);
        SendEvent("Change server");
    }

    private string? AlternativeAddress()
    {
        var alternative = BundlesManager.settings?.global_bundle_storage_alernativePath;
        var main = TolvoSettings.settings.global_bundle_storage_path;
        // Swaps the main root inside the address for the alternative one; null, when either root
        // is unset, means there is no server to switch to.
        return string.IsNullOrEmpty(alternative) || string.IsNullOrEmpty(main) ? null : address.Replace(main, alternative, StringComparison.Ordinal);
    }

    /// <summary>While a transition waits on this download and there is no network, a panel above the fade says so.</summary>
    private void HandleNotReachableMessage()
    {
        // After a recorded error the panel is left as it is; BreakLoad hides it at the end.
        if (last_error.Length != 0)
        {
            return;
        }
        var loading = SceneLoaderBase.IsLoadingLevel();
        var reachable = Platform.Reachability != NetworkReachability.NotReachable;
        if (network_panel is not null && (!loading || reachable))
        {
            HideNetworkPanel();
        }
        else if (network_panel is null && loading && !reachable)
        {
            network_panel = WarningPanel.Show(NetworkReachabilityHandler.LangTextWaitNetworcConnection(), true, true);
        }
    }
}
