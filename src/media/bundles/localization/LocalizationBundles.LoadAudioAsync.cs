/*
 * Moves a bundle's clips into the handler's language or non-language sound table. Load starts one
 * worker read and two coroutines that poll the same task: one hands the result through OnComplete
 * to BufferClips, the other only gives the scene loader something to wait on.
 */
using System.Collections;
using System.Collections.Generic;
using System.Threading.Tasks;
using Pello.Engine;

namespace Tolvo.Bundles;

public sealed partial class LocalizationBundles
{
    /// <summary>
    /// Reads every clip of a bundle on a worker, then fills one of the storage's tables with them. The next
    /// transition waits for it, so a scene never opens before its sounds.
    /// </summary>
    public sealed class LoadAudioAsync(bool localized, LocalizationBundles handler)
    {
        public bool localized { get; } = localized;

        public void Load(ContentBundle bundle)
        {
            var read = bundle.ReadAllAsync<AudioClip>();
            CoroutineHandler.Start(WaitFor(read, () => OnComplete(read)));
            SceneLoaderBase.AddLoadable(LoadableObject.FromRoutine("sounds of " + bundle.name, WaitFor(read, null)));
        }

        /// <summary>
        /// A failed or cancelled read becomes an empty list, because taking Result from it would
        /// throw.
        /// </summary>
        public void OnComplete(Task<List<AudioClip>> operation) => BufferClips(operation.IsCompletedSuccessfully ? operation.Result : []);

        public void BufferClips(List<AudioClip> assets)
        {
            var table = localized ? handler.language_sounds : handler.nonlanguage_sounds;
            if (assets.Count > 0)
            {
                // Cleared only once new clips are in hand, so an empty read keeps the earlier
                // sounds.
                table.Clear();
                foreach (var clip in assets)
                {
                    AddSound(clip, table);
                }
            }
            else
            {
                Log.Error(log_prefix + (localized ? "Localized" : "Non-Localized") + " AssetBundle have no AudioClips");
            }
            // Reached after an empty read too, so the target language is still reported ready.
            if (localized)
            {
                handler.SetReadyLanguage(handler.target_lang, true);
            }
        }

        private static IEnumerator WaitFor(Task task, System.Action? then)
        {
            // IsCompleted is also true for a faulted or cancelled task, so a failed read ends the
            // wait.
            while (!task.IsCompleted)
            {
                yield return null;
            }
            then?.Invoke();
        }
    }
}
