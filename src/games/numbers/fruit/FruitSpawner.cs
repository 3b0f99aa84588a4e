using System;
using System.Collections.Generic;
using FruitRain.SpawnObject;
using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts.FruitMechanic;

/// <summary>
/// Throws berries up from launch places spread evenly along the bottom edge of the view, the first on its left
/// edge and the last on its right, each at a random point of the middle half of the view. A group takes the free
/// places in a freshly shuffled order, one berry a place; a berry with no free place is skipped. Every berry it
/// throws stays listed, destroyed ones too, which count as gone.
/// </summary>
public class FruitSpawner : Component
{
    /// <summary>The parent of every thrown berry.</summary>
    public SceneObject? _allObjectTransform;

    /// <summary>How many launch places; at least 2.</summary>
    public int _maxSpawnPlace = 5;

    public Template? _currentPrefab;

    public bool _isInitializate;

    private readonly List<SpawnPlace> _spawnPlaces = [];
    private readonly List<FruitBehaviour> _fruits = [];
    private Rect _targetObjectBounds;

    /// <summary>Every berry thrown, in throwing order.</summary>
    public List<FruitBehaviour> Fruits => _fruits;

    public IReadOnlyList<SpawnPlace> SpawnPlaces => _spawnPlaces;

    /// <summary>The box the throws aim into.</summary>
    public Rect TargetBounds => _targetObjectBounds;

    /// <summary>The middle half of the view as the target, and the launch places along its bottom edge, all free.</summary>
    public void CreateSpawnPlaces()
    {
        _spawnPlaces.Clear();
        var camera = GlobalCamera.GetMainCamera() ?? Camera.Main;
        var view = camera?.OrthographicBounds() ?? new Rect(0, 0, 0, 0);
        _targetObjectBounds = Rect.FromCenter(view.Center, view.Size / 2);
        for (var i = 0; i < _maxSpawnPlace; i++)
        {
            var x = view.XMin + (i * view.Width / (_maxSpawnPlace - 1));
            _spawnPlaces.Add(new SpawnPlace(new Vec2(x, view.YMin), isEmpty: true));
        }
        ResetSpawnPlaces();
    }

    /// <summary>Shuffles the places and frees them all.</summary>
    public void ResetSpawnPlaces()
    {
        _spawnPlaces.ShuffleList();
        foreach (var place in _spawnPlaces)
        {
            place.IsEmpty = true;
        }
    }

    /// <summary>Throws up to <paramref name="count"/> berries, each from the next free place, each told to <paramref name="onClick"/> when it leaves play.</summary>
    public void SpawnGroup(int count, Action<FruitBehaviour?> onClick)
    {
        var random = Runtime.Current.Device.Random;
        for (var n = 0; n < count; n++)
        {
            var place = _spawnPlaces.Find(static p => p.IsEmpty);
            if (place is null || _currentPrefab is null)
            {
                continue;
            }
            place.IsEmpty = false;
            var bounds = _targetObjectBounds;
            var target = new Vec2(bounds.XMin + (random.NextDouble() * bounds.Width), bounds.YMin + (random.NextDouble() * bounds.Height));
            var berry = _currentPrefab.Instantiate(new Vec3(place.PlacePosition, 0), 0, _allObjectTransform).GetComponent<FruitBehaviour>();
            if (berry is null)
            {
                continue;
            }
            berry.Initialization(target, onClick);
            _fruits.Add(berry);
        }
        ResetSpawnPlaces();
    }

    /// <summary>Destroys every berry under the parent.</summary>
    public void Clear()
    {
        if (_allObjectTransform is null)
        {
            return;
        }
        foreach (var berry in _allObjectTransform.Children)
        {
            berry.Destroy();
        }
    }
}
