using System;
using System.Collections;
using System.Collections.Generic;
using FruitRain.SpawnObject;
using Pello.Engine;
using Project;

namespace Games.FruitRain;

/// <summary>
/// Throws the round's objects: a row of slots on the bottom edge of the view and a target box over its middle half;
/// each request picks a template of its kind, a slot and a target, makes the object under the objects container,
/// which throws itself, and waits a random pause. A request finding no slot reports 0 for the object at once.
/// </summary>
public sealed class CuttableObjectSpawner : Component
{
    public int _maxSpawnPlace = 3;
    public Template[] _spawnCommonObjects = [];
    public Template[] _spawnGoldObjects = [];
    public Template[] _spawnObstaclesObjects = [];
    public Template[] _spawnBoostObjects = [];
    public Template[] _spawnTutorialObject = [];
    public Template[] _spawnTutorialObstacleObject = [];
    public Template[] _tntObjects = [];
    public Template[] _pepperObjects = [];
    public Template[] _frozenObjects = [];
    public Template[] _honeyObjects = [];

    /// <summary>The objects container: every object made becomes its child.</summary>
    public SceneObject? _allObjectTransform;

    public Vec2 _delayBetweenSpawnObjects;

    public readonly List<SpawnPlace> _spawnPlaces = [];

    public Rect _targetObjectBounds;

    public void Initialization(Vec2 delayBetweenSpawnObjects, int maxSpawnPlace)
    {
        _delayBetweenSpawnObjects = delayBetweenSpawnObjects;
        _maxSpawnPlace = maxSpawnPlace;
        CreateSpawnPlaces();
    }

    /// <summary>Slots dividing the bottom edge of the main camera's view into equal parts, never at the corners; the target box from the same view.</summary>
    public void CreateSpawnPlaces()
    {
        _spawnPlaces.Clear();
        if (GlobalCamera.GetMainCamera() is not { } camera)
        {
            return;
        }
        var view = camera.OrthographicBounds();
        SetTargetBounds(view);
        var width = view.Width;
        for (var i = 1; i <= _maxSpawnPlace; i++)
        {
            _spawnPlaces.Add(new SpawnPlace(new Vec2(view.XMin + (width / (_maxSpawnPlace + 1) * i), view.YMin), true));
        }
        ResetSpawnPlaces();
    }

    /// <summary>The box at the view's centre and half its size.</summary>
    public void SetTargetBounds(Rect cameraBounds) => _targetObjectBounds = Rect.FromCenter(cameraBounds.Center, cameraBounds.Size / 2);

    public void ResetSpawnPlaces()
    {
        ShuffleList(_spawnPlaces);
        foreach (var place in _spawnPlaces)
        {
            place.IsEmpty = true;
        }
    }

    public static void ShuffleList(List<SpawnPlace> list)
    {
        var k = list.Count;
        while (k > 1)
        {
            var j = FruitRandom.Below(k);
            k--;
            (list[j], list[k]) = (list[k], list[j]);
        }
    }

    public SpawnPlace? GetFreeRandomPlace()
    {
        foreach (var place in _spawnPlaces)
        {
            if (place.IsEmpty)
            {
                place.IsEmpty = false;
                return place;
            }
        }
        return null;
    }

    public SpawnPlace? GetRandomPlace() => _spawnPlaces.Count == 0 ? null : _spawnPlaces[FruitRandom.Below(_spawnPlaces.Count)];

    public SpawnPlace? GetLeftRandomPlace() => TakeFree(static (a, b) => a.PlacePosition.X < b.PlacePosition.X);

    public SpawnPlace? GetRightRandomPlace() => TakeFree(static (a, b) => a.PlacePosition.X > b.PlacePosition.X);

    public static Vec2 GetRandomPointInBounds(Rect bounds) => new(
        bounds.Center.X + FruitRandom.Range(-bounds.Width / 2, bounds.Width / 2),
        bounds.Center.Y + FruitRandom.Range(-bounds.Height / 2, bounds.Height / 2));

    /// <summary>A point of the lower-left quarter.</summary>
    public static Vec2 GetLeftPointInBounds(Rect bounds) => new(
        bounds.Center.X + FruitRandom.Range(-bounds.Width / 2, 0),
        bounds.Center.Y + FruitRandom.Range(-bounds.Height / 2, 0));

    /// <summary>A point of the upper-right quarter.</summary>
    public static Vec2 GetRightPointInBounds(Rect bounds) => new(
        bounds.Center.X + FruitRandom.Range(0, bounds.Width / 2),
        bounds.Center.Y + FruitRandom.Range(0, bounds.Height / 2));

    public IEnumerator SpawnCommonObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _spawnCommonObjects, smallCount);

    public IEnumerator SpawnGoldObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _spawnGoldObjects, smallCount);

    public IEnumerator SpawnBoostObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _spawnBoostObjects, smallCount);

    public IEnumerator SpawnTntObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _tntObjects, smallCount);

    public IEnumerator SpawnPepperObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _pepperObjects, smallCount);

    public IEnumerator SpawnFrozenObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _frozenObjects, smallCount);

    public IEnumerator SpawnHoneyObjects(int objectCount, Action<int> destroyCallback, int smallCount) => Spawn(objectCount, destroyCallback, _honeyObjects, smallCount);

    /// <summary>One cone from any slot, taken or not.</summary>
    public IEnumerator SpawnObstacle(Action<int> destroyCallback, bool isSmall) => Spawn(destroyCallback, _spawnObstaclesObjects, isSmall, notFreePlace: true);

    /// <summary>One tutorial fruit from the leftmost free slot, aimed into the lower-left quarter of the box; nothing when no slot is free.</summary>
    public IEnumerator SpawnTutorialObjects(int objectCount, Action<int> destroyCallback, int smallCount)
    {
        _ = objectCount;
        _ = smallCount;
        if (GetLeftRandomPlace() is { } place && _spawnTutorialObject.Length > 0)
        {
            if (Held)
            {
                yield return WhileHeld();
            }
            Throw(_spawnTutorialObject[FruitRandom.Below(_spawnTutorialObject.Length)], place, GetLeftPointInBounds(_targetObjectBounds), destroyCallback, false);
        }
        yield return Pause();
    }

    /// <summary>The first <paramref name="countObstacles"/> tutorial obstacles, in order, from the rightmost free slots.</summary>
    public IEnumerator SpawnTutorialObstacles(Action<int> destroyCallback, int countObstacles)
    {
        if (_spawnTutorialObstacleObject.Length == 0)
        {
            yield break;
        }
        for (var i = 0; i < countObstacles && i < _spawnTutorialObstacleObject.Length; i++)
        {
            if (GetRightRandomPlace() is { } place)
            {
                if (Held)
                {
                    yield return WhileHeld();
                }
                Throw(_spawnTutorialObstacleObject[i], place, GetRandomPointInBounds(_targetObjectBounds), destroyCallback, false);
            }
            yield return Pause();
        }
    }

    /// <summary>Removes every object under the container without a report.</summary>
    public void EndGame()
    {
        if (_allObjectTransform is null)
        {
            return;
        }
        foreach (var child in _allObjectTransform.Children)
        {
            child.Destroy();
        }
    }

    /// <summary>The first <paramref name="smallCount"/> of <paramref name="objectCount"/> objects thrown small.</summary>
    private IEnumerator Spawn(int objectCount, Action<int> destroyCallback, Template[] objectsGroup, int smallCount)
    {
        var smallLeft = smallCount;
        for (var i = 0; i < objectCount; i++)
        {
            var isSmall = smallLeft > 0;
            if (isSmall)
            {
                smallLeft--;
            }
            yield return Spawn(destroyCallback, objectsGroup, isSmall, notFreePlace: false);
        }
    }

    private IEnumerator Spawn(Action<int> destroyCallback, Template[] objectsGroup, bool isSmall, bool notFreePlace)
    {
        var index = objectsGroup.Length == 0 ? 0 : FruitRandom.Below(objectsGroup.Length);
        var place = notFreePlace ? GetRandomPlace() : GetFreeRandomPlace();
        if (place is not null && objectsGroup.Length > 0)
        {
            var target = GetRandomPointInBounds(_targetObjectBounds);
            if (Held)
            {
                yield return WhileHeld();
            }
            Throw(objectsGroup[index], place, target, destroyCallback, isSmall);
        }
        else
        {
            destroyCallback(0);
        }
        yield return Pause();
    }

    private void Throw(Template template, SpawnPlace place, Vec2 target, Action<int> destroyCallback, bool isSmall)
    {
        var obj = template.Instantiate(new Vec3(place.PlacePosition, 0), 0, _allObjectTransform);
        obj.GetComponent<CuttableObject>()?.Initialization(target, destroyCallback, isSmall);
    }

    /// <summary>
    /// Waits while the objects container is switched off (the session is paused): an object made under it would
    /// have no live body and its throw would be lost, so the wave holds until play goes on.
    /// </summary>
    private bool Held => _allObjectTransform is { ActiveInHierarchy: false } container && container.IsAlive();

    private WaitWhile WhileHeld() => new(() => Held);

    private WaitSeconds Pause() => Wait.Seconds(FruitRandom.Range(_delayBetweenSpawnObjects.X, _delayBetweenSpawnObjects.Y));

    private SpawnPlace? TakeFree(Func<SpawnPlace, SpawnPlace, bool> better)
    {
        SpawnPlace? best = null;
        foreach (var place in _spawnPlaces)
        {
            if (place.IsEmpty && (best is null || better(place, best)))
            {
                best = place;
            }
        }
        if (best is not null)
        {
            best.IsEmpty = false;
        }
        return best;
    }
}
