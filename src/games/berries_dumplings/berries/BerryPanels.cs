using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;

namespace Games.PelloBerries;

/// <summary>The twelve pickup templates: five berries, their golden forms, the clock and the candy.</summary>
public sealed class BarriesSettings : SettingsBase
{
    public Template? carrotPrefab;

    public Template? cherryPrefab;

    public Template? conesPrefab;

    public Template? raspberryPrefab;

    public Template? strawberryPrefab;

    public Template? carrotGoldenPrefab;

    public Template? cherryGoldenPrefab;

    public Template? conesGoldenPrefab;

    public Template? raspberryGoldenPrefab;

    public Template? strawberryGoldenPrefab;

    public Template? timerPrefab;

    public Template? candyPrefab;

    public Template? GetCarrotPrefab() => carrotPrefab;

    public Template? GetCherryPrefab() => cherryPrefab;

    public Template? GetConesPrefab() => conesPrefab;

    public Template? GetRaspberryPrefab() => raspberryPrefab;

    public Template? GetStrawberryPrefab() => strawberryPrefab;

    public Template? GetTimerPrefab() => timerPrefab;

    public Template? GetСandyPrefab() => candyPrefab;

    /// <summary>The template of a kind, golden when asked and the kind has a golden form.</summary>
    public Template? Of(BerryTypes type, bool golden) => type switch
    {
        BerryTypes.Carrot => golden ? carrotGoldenPrefab : carrotPrefab,
        BerryTypes.Cherry => golden ? cherryGoldenPrefab : cherryPrefab,
        BerryTypes.Cones => golden ? conesGoldenPrefab : conesPrefab,
        BerryTypes.Raspberry => golden ? raspberryGoldenPrefab : raspberryPrefab,
        BerryTypes.Strawberry => golden ? strawberryGoldenPrefab : strawberryPrefab,
        BerryTypes.Timer => timerPrefab,
        _ => candyPrefab,
    };
}

/// <summary>The parent of the pickups that wait to be taken.</summary>
public sealed class PanelSpawnCarrot : PanelBase
{
}

/// <summary>
/// The areas where the pickups appear, one a berry kind; each holds zones, the children named "Zone" of its panel,
/// each a rectangle from the zone's place to that plus the offset of its child "ZoneEnd". Clocks and candies come
/// in any area. Picked pickups are moved here, above the waiting ones. The pickups gone are kept, one stack a
/// template, and come back as the next of their template.
/// </summary>
public sealed class PanelSpawnAreas : PanelBase
{
    public const string ZoneName = "Zone";

    public const string ZoneEndName = "ZoneEnd";

    public SpawnArea[] spawnAreas = [];

    private readonly TemplatePool<BerriesController> pools = new();

    private BarriesSettings? barriesSettings;

    public Vec3 GetRandomPosition(BerryTypes berryTypes) => Area(berryTypes)?.GetRandomPosition() ?? Vec3.Zero;

    /// <summary>A pickup of the kind at <paramref name="position"/> (a random place of its area when that is the origin), under this panel.</summary>
    public BerriesController? CreateBerry(BerryTypes berryTypes, bool isGolden, Vec3 position)
    {
        var template = barriesSettings?.Of(berryTypes, isGolden && BerryKinds.IsBerry(berryTypes));
        var area = Area(berryTypes);
        if (position == Vec3.Zero && area is not null)
        {
            position = area.GetRandomPosition();
        }
        var berry = pools.Take(template);
        if (berry is not null)
        {
            berry.Reuse(Object, position);
        }
        else if (Jvk_Helper.Instantiate(template, Object, position) is { } obj)
        {
            berry = obj.Add(new BerriesController());
            berry.KeepIn(pools.For(template!));
        }
        else
        {
            return null;
        }
        berry.SetBerryTypes(berryTypes);
        if (isGolden)
        {
            berry.ActivateGolden();
        }
        berry.Rise();
        return berry;
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        barriesSettings = GameEngine.GetInstance()?.GetSettings<BarriesSettings>();
        foreach (var area in spawnAreas)
        {
            area.Initialize();
        }
    }

    private SpawnArea? Area(BerryTypes berryTypes)
    {
        if (!BerryKinds.IsBerry(berryTypes))
        {
            return spawnAreas.Length == 0 ? null : spawnAreas[Runtime.Current.Device.Random.Next(spawnAreas.Length)];
        }
        foreach (var area in spawnAreas)
        {
            if (area.berryType == berryTypes)
            {
                return area;
            }
        }
        return null;
    }

    /// <summary>One area of the scene and the zones in it.</summary>
    public sealed class SpawnArea
    {
        public string id = "";

        public BerryTypes berryType;

        public SceneObject? panel;

        public List<SpawnAreaZone> spawnAreaZones = [];

        public BerryTypes GetBerryType() => berryType;

        public void Initialize()
        {
            spawnAreaZones = [];
            if (panel is null)
            {
                return;
            }
            foreach (var child in panel.Children)
            {
                if (child.Name == ZoneName && Jvk_Helper.FindChildByName(child, ZoneEndName, 1) is { } end)
                {
                    spawnAreaZones.Add(new SpawnAreaZone(child, end));
                }
            }
        }

        /// <summary>A uniform point of a uniformly chosen zone.</summary>
        public Vec3 GetRandomPosition()
        {
            var random = Runtime.Current.Device.Random;
            var zone = spawnAreaZones[random.Next(spawnAreaZones.Count)];
            var start = zone.GetZoneStart().Transform.LocalPosition;
            var end = zone.GetZoneEnd().Transform.LocalPosition;
            return new Vec3(start.X + (random.NextDouble() * end.X), start.Y + (random.NextDouble() * end.Y), 0);
        }
    }

    /// <summary>A zone's two marks.</summary>
    public sealed class SpawnAreaZone(SceneObject zoneStart, SceneObject zoneEnd)
    {
        public SceneObject GetZoneStart() => zoneStart;

        public SceneObject GetZoneEnd() => zoneEnd;
    }
}
