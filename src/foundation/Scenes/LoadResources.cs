using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo;

public partial class SceneLoaderBase
{
    /// <summary>
    /// Runs the queued loadables one after another, in order, reporting their share of the progress; a loadable
    /// that tells its size shows the bytes loaded in the service message. Each loadable runs at most once a pass,
    /// so one whose routine ended without finishing, or threw, cannot hold the transition.
    /// </summary>
    public sealed class LoadResources : IEnumerator
    {
        /// <summary>Grid position of the message: the lower centre of the screen.</summary>
        private const int MessagePosition = 7;

        /// <summary>Alignment of the message's text: upper right.</summary>
        private const int MessageAlignment = 2;

        private readonly string loading_message;
        private readonly HashSet<ILoadable> _handled = new(ReferenceEqualityComparer.Instance);
        private double load_percent;
        private ServiceMessage? service_mes;
        private bool continueLoad = true;
        private double done_percent;
        private object? _current;

        public LoadResources()
        {
            loading_message = Languages.GetLanguage() == Languages.Language.Russian
                ? " Пожалуйста, подождите, скачивается обновление."
                : " Please wait, the update is downloading.";
            LogMessage("Load resources for scene count: " + loaddable_list.Count);
        }

        public object? Current => _current;

        public bool MoveNext()
        {
            if (!continueLoad)
            {
                if (service_mes is not null)
                {
                    ServiceMessage.Hide(0);
                    service_mes = null;
                }
                loaddable_list.Clear();
                LogMessage("Load resources for scene done!");
                StartTrace.Mark("loadables done");
                _current = null;
                return false;
            }
            continueLoad = false;
            _current = null;
            var position = 0;
            foreach (var loadable in loaddable_list)
            {
                if (loadable is { isDone: false } && _handled.Add(loadable))
                {
                    continueLoad = true;
                    done_percent = (double)position / loaddable_list.Count;
                    _current = HandleLoadable(loadable, this);
                    break;
                }
                position++;
            }
            return true;
        }

        public void Reset()
        {
        }

        /// <summary>Moves the reported progress towards the current loadable's share, by at most the whole bar a second.</summary>
        public void UpdateLoadPercent(double progress)
        {
            var goal = done_percent + (progress / loaddable_list.Count);
            load_percent = Mathx.MoveTowards(load_percent, goal, Time.DeltaTime);
            ChangeLoadProgress(load_percent);
        }

        /// <summary>Shows <paramref name="progressBytes"/> and the waiting text in the service message; an empty text hides it.</summary>
        public void HandleMessage(string? progressBytes)
        {
            if (string.IsNullOrEmpty(progressBytes))
            {
                if (service_mes is not null)
                {
                    ServiceMessage.Hide(0);
                    service_mes = null;
                }
                return;
            }
            service_mes ??= ServiceMessage.Show(loading_message, 0).SetPosition(MessagePosition).SetAlligment(MessageAlignment);
            service_mes.SetMessage(progressBytes + loading_message);
        }
    }
}
