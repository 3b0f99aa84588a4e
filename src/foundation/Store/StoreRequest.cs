using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo;

/// <summary>A GET of a store page as a desktop browser would ask for it, polled on the persistent routine host until it ends.</summary>
internal static class StoreRequest
{
    /// <summary>Makes the store answer with its desktop page, whose markup the parsers know.</summary>
    public const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    private static readonly KeyValuePair<string, string>[] Headers = [new("User-Agent", UserAgent)];

    /// <summary>Starts the request; <paramref name="onDone"/> gets it, ended, on the main thread. The caller disposes it.</summary>
    public static HttpGet Start(string address, Action<HttpGet> onDone)
    {
        var get = HttpGet.Start(address, Headers);
        CoroutineHandler.Start(Await(get, onDone));
        return get;
    }

    /// <summary>A routine that starts the request and waits for it; <paramref name="onDone"/> reads it, and it is released right after.</summary>
    public static IEnumerator Fetch(string address, Action<HttpGet> onDone)
    {
        using var get = HttpGet.Start(address, Headers);
        yield return get;
        onDone(get);
    }

    private static IEnumerator Await(HttpGet get, Action<HttpGet> onDone)
    {
        yield return get;
        onDone(get);
    }
}
