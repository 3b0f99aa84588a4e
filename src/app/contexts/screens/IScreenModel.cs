using Ombra.Core;
using Ombra.UI.Services;

namespace Ombra.UI.Models;

/// <summary>A screen the screen manager stacks and ticks.</summary>
public interface IScreenModel
{
    bool IsPopup { get; }

    ScreenState State { get; }

    /// <summary>The screen has been put on top of <paramref name="service"/>'s stack.</summary>
    void Attach(IScreenManagerService service);

    /// <summary>One tick: whether a screen above has the focus, and whether one above covers this one.</summary>
    void OnUpdate(GameTime gameTime, bool otherScreenHasFocus, bool coveredByOtherScreen);

    /// <summary>Asks the screen to leave, at once or through its hide transition.</summary>
    void ExitScreen();
}
