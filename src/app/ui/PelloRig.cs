using Pello.Engine;

namespace Project;

/// <summary>
/// Builds Pello, the one character of the menus and games: her cut-out rig from her drawing, held to her joints'
/// limits, with her animations resting in <see cref="PelloAnimations.Rest"/> and her blink; the avatar model that
/// menus load; the avatar itself for a menu or result screen; and the animator beside a game's play field. Her feet
/// stand on the origin of the object she is placed under, <see cref="Height"/> world units tall.
/// </summary>
public static class PelloRig
{
    /// <summary>File units of her drawing to one world unit: the 800-unit drawing is five units high.</summary>
    public const double PixelsPerUnit = 160;

    /// <summary>World units from her soles to the top of her puffs.</summary>
    public const double Height = 4.5;

    /// <summary>The drawing, in the content folder.</summary>
    public const string Drawing = "art/pello.svg";

    /// <summary>The avatar name that menus load her by.</summary>
    public const string AvatarName = "Pello";

    /// <summary>The track her avatar's animations play on, over her rest.</summary>
    public const int AvatarTrack = 1;

    /// <summary>The mood pack a menu avatar falls back to.</summary>
    public const string DefaultPack = "default";

    /// <summary>Where the box that answers a touch sits and how large it is, world units from her feet.</summary>
    private static readonly Vec2 TouchBoxSize = new(2.5, Height);

    /// <summary>How far each part may turn either way.</summary>
    public static JointLimits Limits => CharacterLimits.Of("pello");

    /// <summary>Her rig, breathing at rest and blinking; its <see cref="CutoutPlayer"/> plays her animations.</summary>
    public static Template Rig { get; } = new("Pello", BuildRig);

    /// <summary>Her avatar model: the rig under an <see cref="SkeletalAvatarModel"/> that plays one animation at a time over her rest.</summary>
    public static Template AvatarModel { get; } = new(AvatarName, static () => new SceneObject(AvatarName)
    {
        Components = { new SkeletalAvatarModel() },
        Children = { Rig.Build() },
    });

    /// <summary>The resource path of her avatar model, as <see cref="AvatarLoader"/> finds it.</summary>
    public static string AvatarModelPath => string.Format(Device.Invariant, AvatarLoader.PathFormat, AvatarName, AvatarLoader.ModelVariant, AvatarName);

    /// <summary>
    /// Pello as a menu or result screen shows her: the loader places her model under its holder, the controller
    /// of type <typeparamref name="TController"/> plays her moods, and a touch within her box makes her answer.
    /// </summary>
    public static SceneObject Avatar<TController>() where TController : AvatarControllerBase, new()
    {
        RegisterAvatarModel();
        var holder = new SceneObject("Holder");
        return new SceneObject("Pello Avatar")
        {
            Components =
            {
                new AvatarLoader { avatarName = AvatarName, placeHolder = holder },
                new TController { defaultPack = Resources.Require<AnimationInfoPack>(AnimationInfoPack.Folder + DefaultPack) },
                new BoxCollider { Size = TouchBoxSize, Offset = new Vec2(0, Height / 2) },
            },
            Children = { holder },
        };
    }

    /// <summary>Pello beside a game's play field, standing at <paramref name="place"/>: her reactions, and her idle line after a quiet spell.</summary>
    public static SceneObject Animator(SceneObject place) => new("Pello Animator")
    {
        Components =
        {
            new PelloNewAnimator { avatarPlace = place, pelloSkeletonAnimationNormal = Rig },
            new IdleCounter(),
        },
    };

    /// <summary>Makes her avatar model a resource, once per run.</summary>
    public static void RegisterAvatarModel()
    {
        if (Resources.Load<Template>(AvatarModelPath) is null)
        {
            Resources.Register(AvatarModelPath, AvatarModel);
        }
    }

    private static SceneObject BuildRig()
    {
        var rig = CutoutRig.Build(Drawing, PixelsPerUnit, Limits) ?? new SceneObject("Pello");
        rig.Add(new CutoutPlayer { Animations = PelloAnimations.Library, Loop = true, AnimationName = PelloAnimations.Rest });
        rig.Add(new PelloBlink());
        return rig;
    }
}
