using Ombra.Core;
using Ombra.UI.Models;

namespace Ombra.UI.Services;

/// <summary>A stack of screens, bottom first, each ticked from the top down.</summary>
public interface IScreenManagerService
{
    void AddScreen(IScreenModel screen);

    void RemoveScreen(IScreenModel screen);

    void Update(GameTime gameTime, bool trace);

    void ExitAllScreens();

    void Trace();
}
