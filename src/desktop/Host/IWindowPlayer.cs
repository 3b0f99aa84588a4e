using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Plays the app in its window in place of a person, as a tour of the app does. The window calls it on its own
/// thread before each frame, to give that frame's input, and after each frame, to learn whether to save a picture
/// of it. With a player the window runs its frames one after another as fast as it can, each a sixtieth of a
/// second of the app's time however long it takes on the machine, so a slow machine slows the run, not the game.
/// </summary>
public interface IWindowPlayer
{
    /// <summary>Adds the next frame's input to <paramref name="input"/>; false once the player is done, and the app then quits.</summary>
    bool BeforeFrame(FrameInput input);

    /// <summary>The PNG file to save a picture of the frame just run to, once it is drawn, or none.</summary>
    string? PictureOfFrame();
}
