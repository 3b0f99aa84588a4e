using System;
using System.Collections.Generic;
using Ombra.Core;
using Ombra.UI.Models;
using Pello.Engine;

namespace Ombra.UI.Services;

/// <summary>
/// Keeps the screens bottom first and, at each tick, walks them from the top: the topmost showing screen has the
/// focus, every screen below a showing one loses it, and a showing screen that is no popup makes those below it
/// hide. A screen may leave the stack while it is ticked; those below it are still ticked in the same pass.
/// </summary>
public sealed class ScreenManagerService : IScreenManagerService
{
    private readonly List<IScreenModel> _screens = [];
    private readonly List<IScreenModel> _screensToUpdate = [];

    /// <summary>The screens, bottom first.</summary>
    public IReadOnlyList<IScreenModel> Screens => _screens;

    public void AddScreen(IScreenModel screen)
    {
        if (_screens.Contains(screen))
        {
            throw new ArgumentException(string.Format(Device.Invariant, "Screen {0} is already added", screen));
        }
        screen.Attach(this);
        _screens.Add(screen);
    }

    public void RemoveScreen(IScreenModel screen)
    {
        if (!_screens.Contains(screen))
        {
            throw new ArgumentException(string.Format(Device.Invariant, "Screen {0} wasn't registered", screen));
        }
        _screensToUpdate.Remove(screen);
        _screens.Remove(screen);
    }

    public void Update(GameTime gameTime, bool trace)
    {
        _screensToUpdate.Clear();
        _screensToUpdate.AddRange(_screens);
        var otherScreenHasFocus = false;
        var coveredByOtherScreen = false;
        while (_screensToUpdate.Count > 0)
        {
            var screen = _screensToUpdate[^1];
            _screensToUpdate.RemoveAt(_screensToUpdate.Count - 1);
            screen.OnUpdate(gameTime, otherScreenHasFocus, coveredByOtherScreen);
            if (screen.State is ScreenState.TRANSITION_ON or ScreenState.ACTIVE)
            {
                otherScreenHasFocus = true;
                if (!screen.IsPopup)
                {
                    coveredByOtherScreen = true;
                }
            }
        }
        if (trace)
        {
            Trace();
        }
    }

    /// <summary>Asks every screen registered now to leave, bottom first.</summary>
    public void ExitAllScreens()
    {
        var screens = _screens.ToArray();
        foreach (var screen in screens)
        {
            screen.ExitScreen();
        }
    }

    public void Trace()
    {
        Log.Info("======== Screen Manager Trace ====");
        for (var i = 0; i < _screens.Count; i++)
        {
            Log.Info(string.Format(Device.Invariant, "{0} - Popup: {1} - State: {2}", i + 1, _screens[i].IsPopup, _screens[i].State));
        }
    }
}
