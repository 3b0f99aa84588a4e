using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Base of the app's loadables. It runs inside the next transition, or starts at once in the background; it can
/// also register itself as a scene offer, so that it queues itself whenever a transition heads for a scene that
/// needs it. A done loadable is never queued again.
/// </summary>
public abstract class LoadableObject : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;
    public const byte modeLoadAsync = 1;
    public const byte modeLoadForNextScene = 2;

    /// <summary>Bytes a kilobyte.</summary>
    private const double Kilo = 1024;

    private static readonly string[] Units = ["b", "Kb", "Mb", "Gb"];

    private readonly string _identifier;
    private bool _isDone;
    private Routine? _asyncLoad;

    protected LoadableObject(string identifier) => _identifier = identifier;

    public virtual string identifier => _identifier;

    public virtual bool isDone => _isDone;

    public abstract double progress { get; }

    public virtual int priority => 40;

    /// <summary>How loading was asked for: <see cref="modeNotLoad"/>, <see cref="modeLoadAsync"/> or <see cref="modeLoadForNextScene"/>.</summary>
    public byte loadMode { get; protected set; }

    /// <summary>The default loader has started.</summary>
    public bool loadPrepared { get; protected set; }

    /// <summary>The scenes this loadable is needed for (empty: every scene), or none when it is no offer.</summary>
    public IReadOnlyCollection<string>? dependent_scenes { get; private set; }

    /// <summary>The total size in bytes, when known; 0 otherwise.</summary>
    protected long content_length { get; set; }

    /// <summary>A loadable that runs <paramref name="routine"/>, with a saw-tooth progress for work that has no measurable one.</summary>
    public static LoadableObject FromRoutine(string identifier, IEnumerator routine) => new LoadableEnumerator(identifier, routine);

    /// <summary>"current/total unit" in the largest unit up to Gb that the total reaches, each number rounded to two decimals: 1 572 864 of 10 485 760 reads 1.5/10 Mb.</summary>
    public static string BytesToString(long current, long total)
    {
        var power = Math.Max(0, (int)Math.Floor(MathF.Log(total, (float)Kilo)));
        var scale = Math.Pow(Kilo, power);
        var unit = power < Units.Length ? Units[power] : Units[0];
        return Math.Round(current / scale, 2).ToString(CultureInfo.InvariantCulture) + "/"
            + Math.Round(total / scale, 2).ToString(CultureInfo.InvariantCulture) + " " + unit;
    }

    public virtual string? GetProgressBytesString() =>
        content_length == 0 ? string.Empty : BytesToString((long)((float)progress * content_length), content_length);

    /// <summary>Queues this loadable for the next transition; a done one is refused with an error line.</summary>
    public LoadableObject LoadForNextScene()
    {
        if (isDone)
        {
            Log.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
            return this;
        }
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject Preload() => LoadForNextScene();

    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Starts the default loader now, in the background; nothing when done or already started.</summary>
    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared)
        {
            return this;
        }
        loadMode = modeLoadAsync;
        _asyncLoad = CoroutineHandler.Start(DefaultLoader());
        return this;
    }

    /// <summary>
    /// Queues this loadable; outside the start scene it also starts loading at once, so the next transition waits
    /// only for what is left. In the start scene it runs inside the first transition.
    /// </summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (isDone)
        {
            Log.Error("LoadableObject already loaded, but you try call LoadOnZeroScene().");
            return this;
        }
        if (!loadPrepared && !SceneLoaderBase.IsSceneActive(SceneLoaderBase.zero_scene))
        {
            LoadAsync();
        }
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <summary>Needed for <paramref name="necessary_for_scenes"/> (empty: every scene): queued now when the running transition heads there, and on later transitions as an offer.</summary>
    public LoadableObject SetNecessaryFor(IReadOnlyCollection<string> necessary_for_scenes)
    {
        if (isDone)
        {
            return this;
        }
        if (SceneLoaderBase.IsLoadingLevel() && (necessary_for_scenes.Count == 0 || necessary_for_scenes.Contains(SceneLoaderBase.GetTargetSceneName())))
        {
            SceneLoaderBase.AddLoadable(this);
            if (dependent_scenes is not null)
            {
                SceneLoaderBase.RemoveOffer(this);
            }
        }
        else if (dependent_scenes is null)
        {
            dependent_scenes = necessary_for_scenes;
            SceneLoaderBase.AddOffer(this);
        }
        dependent_scenes = necessary_for_scenes;
        return this;
    }

    /// <summary>Takes this loadable out of the offers and the queue.</summary>
    public LoadableObject ClearNecessaryAll()
    {
        if (isDone)
        {
            return this;
        }
        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(this);
        dependent_scenes = null;
        return this;
    }

    /// <summary>Whether <see cref="identifier"/> is an absolute https address.</summary>
    public bool IsValidURL() => Uri.TryCreate(identifier, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The loading routine: the default loader, or, when that already runs in the background, a wait for its end.</summary>
    public virtual IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? WaitUntilDone() : DefaultLoader();
    }

    public virtual void Dispose()
    {
        _isDone = true;
        GC.SuppressFinalize(this);
    }

    public virtual bool IsEmpty() => false;

    public virtual bool IsValid() => !isDone && dependent_scenes is not null;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene && dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(target_scene)))
        {
            SceneLoaderBase.AddLoadable(this);
        }
        return OfferReply.Skipped;
    }

    public IReadOnlyCollection<string>? ScenesList() => dependent_scenes;

    public string? OfferScene() => null;

    /// <summary>The subclass's loading routine.</summary>
    protected abstract IEnumerator GetInstruction();

    /// <summary>Marks the loadable done or not; subclasses that finish on their own terms set it.</summary>
    protected void SetDone(bool done) => _isDone = done;

    private IEnumerator DefaultLoader()
    {
        loadPrepared = true;
        _isDone = false;
        yield return GetInstruction();
        if (loadPrepared)
        {
            _isDone = true;
        }
    }

    /// <summary>Waits for the background loader; a loader that ended without finishing, or threw, is not waited for.</summary>
    private IEnumerator WaitUntilDone()
    {
        while (!isDone && _asyncLoad is { IsRunning: true })
        {
            yield return null;
        }
    }

    private sealed class LoadableEnumerator(string identifier, IEnumerator instruction) : LoadableObject(identifier)
    {
        /// <summary>Turns of the saw-tooth per second of game time.</summary>
        private const double SawRate = 0.3;

        public override double progress => Time.GameTime * SawRate % 1;

        protected override IEnumerator GetInstruction() => instruction;
    }
}
