using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Tolvo;
using Xunit;

namespace Games.Care.Tests;

/// <summary>
/// A care room lets its pictures go when the child leaves it. The window's renderers keep a copy of every texture
/// drawn until the texture is disposed, so a room's rasterised pictures, washing surfaces and flashes left
/// undisposed would stay in memory, managed and native, for every visit.
/// </summary>
public sealed class CareLeavingTests
{
    private const int SceneFrameLimit = 600;

    /// <summary>Frames in the room before leaving: its surfaces and flashes are made on their first frames.</summary>
    private const int StayFrames = 60;

    [Theory]
    [InlineData(CareCatalogue.ToysId, ToysScene.Name)]
    [InlineData(CareCatalogue.HearthId, HearthScene.Name)]
    [InlineData(CareCatalogue.KitchenId, KitchenScene.Name)]
    public void LeavingTheRoomForTheMenuDisposesEveryPictureOnlyTheRoomShowed(string id, string scene) => Isolated.Run(static a =>
    {
        using var app = MenuLaunch.Launch(a.id, a.scene, InstalledGames.All);
        app.StepUntil(static () => CareBot.Runner() is not null, "the script", SceneFrameLimit);
        app.Step(StayFrames);
        var room = Shown();
        Assert.NotEmpty(room);
        SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
        app.WaitForScene("SelectGame");
        var menu = Shown();
        var kept = new List<string>();
        foreach (var texture in room)
        {
            if (!texture.IsDisposed && !menu.Contains(texture))
            {
                kept.Add(texture.Name);
            }
        }
        Assert.Empty(kept);
    }, (id, scene));

    /// <summary>The textures of every sprite in the loaded scenes, shown or hidden.</summary>
    private static HashSet<Texture> Shown()
    {
        var textures = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var root in Scene.Active.Roots)
        {
            foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (renderer.Sprite?.Texture is { } texture)
                {
                    textures.Add(texture);
                }
            }
        }
        return textures;
    }
}
