using System;
using System.Collections;
using System.IO;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Loads one language's text table: from the built-in resources, or for an https address from its cache file,
/// else by download, kept in the cache folder under the app's version. The result goes to the callback: the
/// table, or none with failure. It runs inside a transition, or at once in the background.
/// </summary>
public sealed class LoadableLangText : LoadableObject
{
    /// <summary>The cache folder's subfolder of downloaded tables.</summary>
    public const string cacheFolder = "/CachedText/";

    private const string CacheEnding = ".t";

    private readonly TextFormat format;
    private readonly Languages.Language targetLang;
    private readonly LoadResult? onDone;
    private LocalizationText? result;
    private HttpGet? request;

    /// <summary>
    /// A load of the table of <paramref name="targetLang"/> at <paramref name="path"/> (a language the app ships is
    /// read from the built-in resources). The forms none and CSV are refused with an error: such a load does nothing.
    /// </summary>
    public LoadableLangText(PathInfo path, TextFormat format, LoadResult onDone, Languages.Language targetLang)
        : base(path.PathResource(targetLang, true, false))
    {
        if (format is TextFormat.none or TextFormat.Obsolete)
        {
            Log.Error("LoadableLangText: are not supported text format " + format);
            return;
        }
        this.format = format;
        this.targetLang = targetLang;
        this.onDone = onDone;
    }

    /// <summary>Told the table, or none, whether it loaded, and the language asked for.</summary>
    public delegate void LoadResult(LocalizationText? result, bool successfully, Languages.Language lang);

    /// <summary>No real progress is known: a value that runs from 0 to 1 every second of game time.</summary>
    public override double progress => Time.GameTime % 1;

    /// <summary>The load is over: a running download is released.</summary>
    public override void Dispose()
    {
        base.Dispose();
        Release();
    }

    /// <summary>The loading routine, one step a frame: a built-in table, or for an https address a cached or downloaded one.</summary>
    protected override IEnumerator GetInstruction()
    {
        if (onDone is null)
        {
            yield break;
        }
        if (!IsValidURL())
        {
            if (!LoadFromResources())
            {
                onDone(null, false, targetLang);
            }
            yield break;
        }
        yield return FetchRemote();
    }

    /// <summary>
    /// The cached table of <see cref="LoadableObject.identifier"/>, else its download: handed on whether it reads
    /// or not, and kept in the cache a frame later when it reads. Only https addresses come here in the app.
    /// </summary>
    internal IEnumerator FetchRemote()
    {
        if (onDone is null || LoadFromCache(out var cachedPath))
        {
            yield break;
        }
        request = HttpGet.Start(identifier + LocalizationManager.FileExtension(format));
        yield return request;
        var text = request.Succeeded ? request.Text : string.Empty;
        if (!request.Succeeded)
        {
            Log.Warning("LoadableLangText: " + request.Address + " " + request.Error);
        }
        var successfully = text.Length > 0 && LocalizationText.TryParse(text, format, out result, targetLang.ToString());
        onDone(result, successfully, targetLang);
        yield return null;
        if (successfully && cachedPath is not null)
        {
            WriteCache(cachedPath, text);
        }
        Release();
    }

    /// <summary>Reads the built-in table at <see cref="LoadableObject.identifier"/> and hands it on; false when there is none or it does not read.</summary>
    public bool LoadFromResources()
    {
        try
        {
            if (Resources.Load<TextAsset>(identifier) is not { } asset)
            {
                return false;
            }
            if (!LocalizationText.TryParse(asset.Text, format, out result, targetLang.ToString(), out var error))
            {
                Log.Error("LoadableLangText: could not read resources " + identifier + "\n" + error);
                return false;
            }
            onDone?.Invoke(result, true, targetLang);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "LoadableLangText: could not read resources " + identifier + "\n");
            return false;
        }
    }

    /// <summary>Hands on the cached table of <see cref="LoadableObject.identifier"/>; a cache file that is empty or does not read is deleted.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        cachedPath = GetCachePath(identifier);
        if (cachedPath is null || !File.Exists(cachedPath))
        {
            return false;
        }
        var text = string.Empty;
        try
        {
            text = File.ReadAllText(cachedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "LoadableLangText: Read cache error:");
        }
        if (text.Length > 0 && LocalizationText.TryParse(text, format, out result, targetLang.ToString()))
        {
            onDone?.Invoke(result, true, targetLang);
            return true;
        }
        try
        {
            File.Delete(cachedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "LoadableLangText: Delete cache error:");
        }
        return false;
    }

    /// <summary>
    /// The cache file of the table at <paramref name="url"/>: its last path segment, the app's version and ".t", in
    /// the cache folder's "CachedText". None when there is no cache folder or the segment is no plain file name.
    /// </summary>
    public static string? GetCachePath(string url)
    {
        if (Runtime.Current.Folders is not { } folders)
        {
            return null;
        }
        var name = url[(url.LastIndexOf('/') + 1)..] + Platform.Version + CacheEnding;
        return FileInFolder.Path(Path.Join(folders.Cache, cacheFolder), name, "LoadableLangText");
    }

    private static void WriteCache(string path, string text)
    {
        try
        {
            AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "LoadableLangText: Write cache error:");
        }
    }

    private void Release()
    {
        request?.Dispose();
        request = null;
    }
}
