using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>A canvas button that switches to <see cref="scene"/> with the default fade.</summary>
public sealed class SwitchToSceneScript : Component
{
    public Scenes scene;

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.AddListener(Switch);

    private void Switch() => SceneLoader.SwitchToScene(scene, -1);
}
