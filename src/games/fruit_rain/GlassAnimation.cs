using System.Collections;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The glass: its juice rises level by level, the apple plays, and each tap lowers the juice one level.</summary>
public sealed class GlassAnimation : Component
{
    public const string AppleClip = "AppleAnimation";

    /// <summary>The fill levels, lowest first.</summary>
    public SceneObject[] _waterObjects = [];

    public float _delayBetweenObjects = 0.1f;

    public Animation? _appleMovements;

    public IEnumerator Play()
    {
        for (var i = 0; i < _waterObjects.Length; i++)
        {
            if (i > 0)
            {
                _waterObjects[i - 1].SetActive(false);
            }
            _waterObjects[i].SetActive(true);
            yield return Wait.Seconds(_delayBetweenObjects);
        }
        if (_appleMovements is not null)
        {
            _appleMovements.Object.SetActive(true);
            _appleMovements.Play(AppleClip);
            yield return Wait.Seconds(_appleMovements.Clips.LengthOf(AppleClip));
        }
    }

    /// <summary>The highest level shown gives way to the one below it; nothing on an empty glass.</summary>
    public void TapOnGlass()
    {
        for (var i = _waterObjects.Length - 1; i >= 0; i--)
        {
            if (!_waterObjects[i].ActiveSelf)
            {
                continue;
            }
            if (i > 0)
            {
                _waterObjects[i - 1].SetActive(true);
            }
            _waterObjects[i].SetActive(false);
            return;
        }
    }
}
