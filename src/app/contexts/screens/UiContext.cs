using System.Collections.Generic;
using Ombra.Core;
using Ombra.UI.Models;
using Ombra.UI.Services;
using Pello.Engine.Injection;

namespace Ombra.UI;

/// <summary>
/// The context of a view holding screens: when started it binds one screen manager and every screen found on its
/// view's object and below it, inactive ones too, each as a value under <see cref="IScreenModel"/> named by its
/// type. A subclass adds its own bindings after calling this one's.
/// </summary>
public class UiContext(ContextView view, Context? parent = null) : SignalContext(view, parent)
{
    private IScreenManagerService? _screenManagerService;

    public IScreenManagerService? ScreenManagerService => _screenManagerService;

    /// <summary>Ticks the screen manager.</summary>
    public void Update(GameTime gameTime) => _screenManagerService?.Update(gameTime, false);

    protected override void mapBindings()
    {
        base.mapBindings();
        Bind<IScreenManagerService>().ToSingleton<ScreenManagerService>();
        _screenManagerService = Get<IScreenManagerService>();
        var screens = new List<IScreenModel>();
        View.Object.GetComponentsInChildren(screens, includeInactive: true);
        foreach (var screen in screens)
        {
            Bind<IScreenModel>().ToValue(screen).Named(screen.GetType());
        }
    }
}
