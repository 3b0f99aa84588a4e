using System.Collections.Generic;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The river's floating thing, its bursts, the bear and the lane buttons. A floating thing is its rules and a touch
/// box on the root, over its water line, and a child picture that bobs; the rules choose which of its pictures it shows.
/// </summary>
internal static class RiverTemplates
{
    private const float SplashSeconds = 0.55f;
    private const float BumpSeconds = 0.8f;
    private const double SplashScale = 0.6;
    private const double BumpScale = 0.6;

    /// <summary>The bear draws over the things he swims into, and his splashes behind him.</summary>
    private const int BearOrder = 10;
    private const int SplashOrder = BearOrder - 1;

    /// <summary>The lane buttons sit under the tutorial's veil.</summary>
    private const int ButtonOrder = -10;

    public static readonly Template Item = new("RiverObject", BuildItem);

    public static readonly Template Splash = new("Splash", static () => new SceneObject("Splash")
    {
        Components = { new WaterSplash { seconds = SplashSeconds } },
        Children = { PropPicture("splash", SplashScale, ArcadeLayers.ActiveObjects, SplashOrder, RiverArt.SplashFoot) },
    });

    public static readonly Template BumpBurst = new("Bump", static () => new SceneObject("Bump")
    {
        Components = { new vq_tapPoof { fadeTime = BumpSeconds } },
        Children = { PropPicture("bump", BumpScale, ArcadeLayers.Effects) },
    });

    /// <summary>How far each part of the bear may turn, as his drawing allows.</summary>
    private static JointLimits Limits => new()
    {
        { "head", 15 },
        { "body", 8 },
        { "ear_l", 10 },
        { "ear_r", 10 },
        { "arm_l", 25 },
        { "arm_r", 25 },
    };

    /// <summary>The bear in his ring on <paramref name="laneY"/>: his rules, face and touch box on a body moved by its transform, and his rig under an object that bobs.</summary>
    public static SceneObject Bear(float laneY)
    {
        var rigObject = CutoutRig.Build(RiverArt.Bear, RiverArt.BearPixelsPerUnit, Limits) ?? new SceneObject("bear");
        var rig = rigObject.GetComponent<CutoutRig>();
        if (rig is not null)
        {
            rig.SortingLayer = ArcadeLayers.ActiveObjects;
            rig.Order = BearOrder;
        }
        var bear = new SceneObject("Bear")
        {
            Components =
            {
                new vq_Bear(),
                new BearLook { rig = rig, splash = Splash, bump = BumpBurst },
                new Animator { Controller = BearAnimations.Controller },
                new Rigidbody { Type = RigidbodyType.Kinematic },
                new BoxCollider { IsTrigger = true, Pickable = false, Size = RiverArt.BearTouchSize, Offset = RiverArt.TouchOffset },
            },
            Children = { new SceneObject(BearAnimations.Bob) { Children = { rigObject } } },
        };
        bear.Transform.LocalPosition = new Vec3(RiverArt.BearX, laneY, 0);
        return bear;
    }

    /// <summary>A lane button at <paramref name="place"/>: both its looks, a round touch area and a tap gesture.</summary>
    public static SceneObject Button(bool up, Vec3 place)
    {
        var look = up ? "lane_up" : "lane_down";
        var norm = PropPicture(look, 1 / RiverArt.ButtonPixelsPerUnit, ArcadeLayers.Popups, ButtonOrder);
        var press = PropPicture(look + "_pressed", 1 / RiverArt.ButtonPixelsPerUnit, ArcadeLayers.Popups, ButtonOrder + 1);
        var button = new SceneObject(up ? "Button Up" : "Button Down")
        {
            Components =
            {
                new vq_riverButton { up = up, norm = norm.GetComponent<ArtRenderer>(), press = press.GetComponent<ArtRenderer>() },
                new CircleCollider { Radius = RiverArt.ButtonRadius },
                new TapGesture(),
            },
            Children = { norm, press },
        };
        button.Transform.LocalPosition = place;
        return button;
    }

    /// <summary>A prop of the props drawing on its object, at <paramref name="scale"/> of its file size, turning about <paramref name="pivot"/> (its middle when none).</summary>
    public static SceneObject PropPicture(string prop, double scale, string layer, int order = 0, Vec2? pivot = null) => new(prop)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(RiverArt.Props)?.Part(prop),
                PixelsPerUnit = 1 / scale,
                Pivot = pivot,
                SortingLayer = layer,
                Order = order,
            },
        },
    };

    private static SceneObject BuildItem()
    {
        var props = VectorArt.Load(RiverArt.Props);
        ArtPart[] Parts(params string[] ids)
        {
            var parts = new List<ArtPart>(ids.Length);
            foreach (var id in ids)
            {
                if (props?.Part(id) is { } part)
                {
                    parts.Add(part);
                }
            }
            return [.. parts];
        }
        return new SceneObject("RiverObject")
        {
            Components =
            {
                new vq_riverObject
                {
                    time = Parts("time_lily", "time_ring"),
                    honey = Parts("honey_lily", "honey_raft"),
                    obstacle = Parts("stone", "rocks", "snag"),
                    speedBonus = Parts("boost_buoy", "boost_arrow"),
                    animals =
                    [
                        new Laundry { type = LaundryType.Hare, Sprites = Parts("hare_shirt", "hare_sock") },
                        new Laundry { type = LaundryType.Squirrel, Sprites = Parts("squirrel_towel", "squirrel_dress") },
                        new Laundry { type = LaundryType.Hedgehog, Sprites = Parts("hedgehog_mitten", "hedgehog_scarf") },
                    ],
                },
                new BoxCollider { IsTrigger = true, Pickable = false, Size = RiverArt.ItemTouchSize, Offset = RiverArt.TouchOffset },
            },
            Children =
            {
                new SceneObject("Picture")
                {
                    Components =
                    {
                        new ArtRenderer
                        {
                            PixelsPerUnit = RiverArt.ItemPixelsPerUnit,
                            Pivot = RiverArt.ItemWaterLine,
                            SortingLayer = ArcadeLayers.ActiveObjects,
                        },
                    },
                },
            },
        };
    }
}
