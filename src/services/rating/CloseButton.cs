using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Rating;

/// <summary>The rating dialog's cross: it ends the dialog; with nobody listening (the scene opened by itself) it goes to the first scene.</summary>
public sealed class CloseButton : Component
{
    public static event Action? OnClose;

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.Add(OnClick);

    private static void OnClick()
    {
        if (OnClose is { } listeners)
        {
            listeners();
            return;
        }
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.first_scene);
    }
}
