using Pello.Engine;

namespace Project;

/// <summary>Places a copy of one of three templates, chosen by a difficulty mode (the Normal one when it starts), where it stands.</summary>
public sealed class PrefabLoader : Component
{
    public Template? easyObject;
    public Template? normalObject;
    public Template? hardObject;
    public SceneObject? parentCanvas;

    /// <summary>The Hard template for Hard, the Easy one for Easy, the Normal one for any other value; nothing when that one is missing.</summary>
    public void LoadAnimation(DifficultyMode currentDufficulty)
    {
        if (ModeChoice.Pick(currentDufficulty, easyObject, normalObject, hardObject) is not { } template)
        {
            return;
        }
        var copy = template.Instantiate(Transform.Position, Transform.Rotation);
        if (parentCanvas is not null)
        {
            copy.SetParent(parentCanvas, keepWorldPlacement: true);
        }
        copy.Transform.LocalScale = Transform.LocalScale;
    }

    protected override void OnFirstFrame() => LoadAnimation(DifficultyMode.Normal);
}
