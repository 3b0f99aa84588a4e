using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// What a bee's face and armour show: looking while it flies, squinting for a moment at a hit, happy while it
/// drinks and sad as it drops away. A hit that leaves it sends its outer armour piece tumbling: the shield first,
/// then the helmet.
/// </summary>
public sealed class BeeLook : Component
{
    /// <summary>Seconds of play a hit face lasts.</summary>
    private const float HitFaceSeconds = 0.35f;

    /// <summary>The armour pieces, outermost first, with the part each uncovers and the prop that tumbles.</summary>
    private static readonly (string Worn, string Bare, string Falling)[] Armour =
    [
        ("cargo_shield", "cargo_none", BeeTemplates.ShieldPiece),
        ("hat_helmet", "hat_none", BeeTemplates.HelmetPiece),
    ];

    /// <summary>The bee's rig, whose parts are shown and hidden.</summary>
    public CutoutRig? rig;

    private float _hitFace;
    private Mood _mood = Mood.Flying;

    private enum Mood
    {
        Flying,
        Drinking,
        Dropping,
    }

    /// <summary>A tap landed, leaving <paramref name="healthLeft"/>: a squint, and a piece of armour off while some is left.</summary>
    public void Hit(int healthLeft)
    {
        _hitFace = HitFaceSeconds;
        Face("eyes_squint", "brows_calm", "mouth_oh");
        if (healthLeft > 0)
        {
            ShedArmour();
        }
    }

    public void Drink()
    {
        _mood = Mood.Drinking;
        Face("eyes_happy", "brows_calm", "mouth_open");
    }

    public void Drop()
    {
        _mood = Mood.Dropping;
        Face("eyes_sad", "brows_sad", "mouth_sad");
    }

    protected override void OnFrame()
    {
        if (_hitFace <= 0)
        {
            return;
        }
        _hitFace -= Gameplay.Context?.Time.DeltaTime ?? 0;
        if (_hitFace <= 0 && _mood == Mood.Flying)
        {
            Face("eyes_open", "brows_calm", "mouth_smile");
        }
    }

    private void ShedArmour()
    {
        foreach (var (worn, bare, falling) in Armour)
        {
            if (rig?.Part(worn) is { ActiveSelf: true })
            {
                Show(bare);
                Resources.Load<Template>(falling)?.Instantiate(Transform.Position, 0);
                return;
            }
        }
    }

    private void Face(string eyes, string brows, string mouth)
    {
        Show(eyes);
        Show(brows);
        Show(mouth);
    }

    private void Show(string id) => rig?.Part(id)?.GetComponent<CutoutPart>()?.Show(true);
}
