using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>What the bear's face shows: glad, with a heart rising, when he catches a log he wants; sorry at a bad one; calm again after a moment of play.</summary>
public sealed class LogsBearLook : Component
{
    /// <summary>Seconds of play a glad or sorry face lasts.</summary>
    private const float FaceSeconds = 1.2f;

    public CutoutRig? rig;

    /// <summary>The heart that rises from him, made at <see cref="heartPlace"/> (world).</summary>
    public Template? heart;

    public Vec3 heartPlace;

    private float _faceLeft;

    public void Glad()
    {
        Face("eyes_happy", "brows_calm", "mouth_open");
        heart?.Instantiate(heartPlace, 0);
    }

    public void Sorry() => Face("eyes_sad", "brows_sad", "mouth_sad");

    protected override void OnFrame()
    {
        if (_faceLeft <= 0)
        {
            return;
        }
        _faceLeft -= Gameplay.Context?.Time.DeltaTime ?? 0;
        if (_faceLeft <= 0)
        {
            Show("eyes_open");
            Show("brows_calm");
            Show("mouth_smile");
        }
    }

    private void Face(string eyes, string brows, string mouth)
    {
        _faceLeft = FaceSeconds;
        Show(eyes);
        Show(brows);
        Show(mouth);
    }

    private void Show(string id) => rig?.Part(id)?.GetComponent<CutoutPart>()?.Show(true);
}
